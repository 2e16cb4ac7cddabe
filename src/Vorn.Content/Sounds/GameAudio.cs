/*
 * Sets up the game's mixer and two banks of named sounds, and adds to a scene the components that
 * play them. Every bank entry made here goes out through the World group, as do the three groups
 * below it, so the Flashed snapshot needs to change only World. AddController hands SceneBank to
 * the controller; PlayerBank is left for its users to pick up.
 */
namespace Vorn.Content;

/// <summary>The mixer, and the banks from which game code plays sounds by name.</summary>
public static class GameAudio
{
    private const int Voices = 16;

    /// <summary>
    /// Must stay above the mixer and the banks: static initialisers run in textual order, and those
    /// below would otherwise store a null group.
    /// </summary>
    private static readonly MixerGroup World = new() { Name = "World" };

    /// <summary>A flash grenade muffles the world, and leaves the interface and the ringing as they are.</summary>
    public static SoundMixer Mixer { get; } =
        new()
        {
            Name = "Mixer",
            Groups = [World, Below("FP Weapon"), Below("TP Weapon"), Below("Footsteps")],
            Snapshots =
            [
                new() { Name = "Default" },
                new()
                {
                    Name = "Flashed",
                    Levels =
                    {
                        [World.Name] = new() { Volume = 0.35f, Cutoff = 450 },
                    },
                },
            ],
        };

    /// <summary>What the local player hears of their own movement.</summary>
    public static kv_AudioBank PlayerBank { get; } =
        new()
        {
            Name = "PlayerBank",
            AudioBank =
            [
                Own("jump", PlayerSounds.Jump, 0.6f),
                Own("double-jump", PlayerSounds.DoubleJump, 0.7f),
                Own("slide", PlayerSounds.Slide, 0.8f),
                Own("landing", PlayerSounds.Landing, 0.8f),
                Own("crouch", PlayerSounds.Crouch, 0.8f),
            ],
        };

    /// <summary>
    /// The first three entries have no place in the world, while the beacon and the jump pad are
    /// spatial. Names are the lookup keys, so renaming one means changing the code that asks for
    /// it.
    /// </summary>
    public static kv_AudioBank SceneBank { get; } =
        new()
        {
            Name = "SceneBank",
            AudioBank =
            [
                Own("body-hit", InterfaceSounds.BodyHit, 0.8f),
                Own("head-hit", InterfaceSounds.HeadHit, 0.9f),
                Own("switch-fire-type", WeaponSounds.SwitchFireType, 0.8f),
                Placed("drop-indicator-spawn", WorldSounds.DropBeacon),
                Placed("jump-pad-bounce", WorldSounds.JumpPad),
            ],
        };

    /// <summary>Gives a scene its voices and the sounds of its controls.</summary>
    public static kv_AudioController AddController(SceneObject host, SoundClip? music = null)
    {
        // The inner Add runs first and returns the new source, which ControlSounds then plays
        // through. That source is given no mixer group here, which keeps it apart from World's
        // levels.
        var controls = host.AddChild("Control sounds");
        controls.Add(
            new ControlSounds
            {
                Source = controls.Add(new SoundSource { Volume = 0.6f }),
                Hover = InterfaceSounds.Hover,
                Press = InterfaceSounds.Click,
            }
        );
        // Without music the background clip is null.
        return host.Add(
            new kv_AudioController
            {
                audioController = new() { audioBank = SceneBank, numberOfAudioInstances = Voices },
                BackgroundClip = music,
            }
        );
    }

    /// <summary>
    /// Having World as parent is what makes a change to World reach this group as well.
    /// </summary>
    private static MixerGroup Below(string name) => new() { Name = name, Parent = World };

    /// <summary>
    /// Leaves SpacialAudio at its default, whereas Placed turns it on and leaves Volume at its
    /// default.
    /// </summary>
    private static kv_AudioBank.AudioInfo Own(string name, SoundClip clip, float volume) =>
        new()
        {
            Name = name,
            Clip = clip,
            Volume = volume,
            AudioMixerGroup = World,
        };

    private static kv_AudioBank.AudioInfo Placed(string name, SoundClip clip) =>
        new()
        {
            Name = name,
            Clip = clip,
            SpacialAudio = true,
            AudioMixerGroup = World,
        };
}
