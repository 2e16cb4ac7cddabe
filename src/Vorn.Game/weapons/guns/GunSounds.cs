/*
 * Routes a gun's clips to the right source and times those that come in sequence. Connect must run
 * first, because until then the sources are null and the private Play quietly does nothing. Shots
 * use the source obtained from the gun manager or the player's layered one, while other sounds use
 * the gun's own source and the bolt has another. ReloadSequence runs as a routine beside the
 * magazine's own wait.
 */
namespace Vorn;

/// <summary>Plays a gun's sounds. Shots go to sources that the guns share, so that they ring on after a switch.</summary>
internal sealed class GunSounds(kv_Gun gun)
{
    private const float UnchangedSpatialBlend = -1;
    private const float ShellGap = 0.025f;
    private const float HeadSettleTime = 0.65f;

    private SoundSource? source;
    private SoundSource? FireSource;
    private SoundSource? boltSource;
    private float defaultVolume = 1;

    /// <summary>The mixer group of the local player's weapon.</summary>
    public static MixerGroup? Group => kv_GlobalReferences.I?.VornAudioMixer?.FindGroup("FP Weapon");

    public void Connect()
    {
        FireSource = gun.GunManager.GetFireAudioSource();
        source = gun.Get<SoundSource>() ?? gun.SceneObject.Add(new SoundSource());
        source.Group = Group;
        defaultVolume = source.Volume;
    }

    public void ShareVolume() => FireSource?.Volume = defaultVolume;

    /// <summary>
    /// Volume is relative to the gun's own: 0.33 on a default of 0.8 plays at 0.264.
    /// </summary>
    public void Play(SoundClip? clip, float pitch = 1, float volume = 1) =>
        Play(source, clip, pitch, defaultVolume * volume);

    public void PlayFire(SoundClip? clip)
    {
        var pitch = Rng.Range(gun.fireSoundPitch.X, gun.fireSoundPitch.Y);
        if (clip is not null && gun.PlayerReferences.fireAudioSource is { } layers)
            layers.Play(clip, 1, pitch, UnchangedSpatialBlend);
        else
            Play(FireSource, clip, pitch, defaultVolume);

        // When the animation supplies the reload sounds, the bolt is left out here so that it is
        // not heard twice.
        if (gun.boltSound is not null && !gun.SoundReloadByAnim)
            gun.StartRoutine(WorkBolt());
    }

    public void PlayReloadPart(int part)
    {
        if (gun.SoundReloadByAnim)
            return;

        Play(
            part switch
            {
                0 => gun.ReloadSound,
                1 => gun.ReloadSound2,
                2 => gun.ReloadSound3,
                _ => null,
            }
        );
    }

    /// <summary>Magazine out, magazine in and bolt, each with its nod of the head, spread over the reload.</summary>
    public IEnumerator<Wait> ReloadSequence()
    {
        // With all three clips, a reload of 3 seconds sounds at 0, 1 and 2 seconds, and the head
        // returns at 2.65.
        var part = gun.ReloadTime / 3;
        if (gun.ReloadSound is not null)
        {
            Play(gun.ReloadSound);
            gun.GunManager.HeadAnimation(1, 1);
        }
        if (gun.ReloadSound2 is not null)
        {
            var takesShells = gun.WeaponType == GunType.Shotgun;
            // Shotguns repeat the clip for each missing shell: 5 shells in a part of 1 second come
            // every 1 / 5 + 0.025 = 0.225 seconds. A full magazine gives 0, so the loop and its
            // division are skipped.
            var count = takesShells ? gun.BulletsPerMagazine - gun.bulletsLeft : 1;
            for (var i = 0; i < count; i++)
            {
                yield return Wait.Seconds(takesShells ? part / count + ShellGap : part);
                Play(gun.ReloadSound2);
            }
        }
        if (gun.ReloadSound3 is not null)
        {
            yield return Wait.Seconds(part);
            Play(gun.ReloadSound3);
            gun.GunManager.HeadAnimation(2, 1);
        }
        yield return Wait.Seconds(HeadSettleTime);
        gun.GunManager.HeadAnimation(0, 1);
    }

    private IEnumerator<Wait> WorkBolt()
    {
        yield return Wait.Seconds(gun.delayForSecondFireSound);
        // Made at the first use and then kept; a source of its own keeps the bolt from replacing a
        // clip on the gun's main source.
        boltSource ??= gun.SceneObject.Add(new SoundSource { Group = Group });
        Play(boltSource, gun.boltSound, 1, defaultVolume);
    }

    private static void Play(SoundSource? from, SoundClip? clip, float pitch, float volume)
    {
        if (from is null || clip is null)
            return;

        (from.Clip, from.Pitch, from.Volume) = (clip, pitch, volume);
        from.Play();
    }
}
