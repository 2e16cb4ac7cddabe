namespace Vorn;

/// <summary>Plays a character's steps, in the sound of the surface below it. Without settings it is silent.</summary>
public sealed class kv_Footstep : Component
{
    private const float RayLength = 5;

    /// <summary>Metres above the feet at which the ray starts, because it would miss a floor that it started in.</summary>
    private const float RayLift = 0.2f;

    private const float WalkBand = 1;
    private const float FullVolumeShare = 0.05f;

    public kv_FootStepsLibrary? footStepsLibrary;
    public kv_FootstepSettings? settings;
    public float volumeMultiplier = 1;

    private SoundSource? audioSource;
    private float nextRate;
    private float lastStepTime;
    private float timeOffset;
    private bool silent;

    /// <summary>Steps when one is due. Call it in each frame in which the character moves.</summary>
    public void UpdateStep(float speed)
    {
        if (settings is null || Time.Now + timeOffset - lastStepTime <= nextRate)
            return;

        var sprinting = speed > settings.walkSpeed + WalkBand;
        if (sprinting)
            nextRate = settings.runStepRate;
        else
            nextRate = speed < settings.walkSpeed - WalkBand ? settings.crouchStepRate : settings.walkStepRate;
        DetectAndPlaySurface(sprinting);
        lastStepTime = Time.Now;
    }

    public void DetectAndPlaySurface(bool sprinting = false)
    {
        var from = Transform.Position + Vector3.Up * RayLift;
        if (
            settings is null
            || !Physics.Raycast(from, Vector3.Down, out var hit, RayLength + RayLift, settings.surfaceLayers)
        )
            return;

        PlayStepForTag(
            hit.Collider.Get<kv_TerrainSurfaces>()?.GetSurfaceTag(hit.Point) ?? hit.Collider.SceneObject.Tag,
            sprinting
        );
    }

    public void PlayStepForTag(string tag, bool sprint = false) => PlayStepSound(GetStepSoundFor(tag), sprint);

    /// <summary>A new step cuts the last one short.</summary>
    public void PlayStepSound(SoundClip? clip, bool sprint = false)
    {
        if (silent || clip is null || settings is null || audioSource is null)
            return;

        audioSource.Pitch = footStepsLibrary?.GetRandomPitch(sprint) ?? audioSource.Pitch;
        audioSource.Volume = volumeMultiplier * (footStepsLibrary?.GetRandomVolume() ?? 1) * settings.stepsVolume;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    public SoundClip? GetStepSoundFor(string tag) => footStepsLibrary?.GetGroupFor(tag)?.GetRandomClip();

    public void SetVolumeMuliplier(float multiplier) => volumeMultiplier = multiplier;

    public void SetSilent(bool value) => silent = value;

    /// <summary>Keeps characters that walk together from stepping in unison.</summary>
    public void SetTimeOffset() => timeOffset = Rng.Range(0, 0.1f);

    protected override void OnCreated()
    {
        audioSource = Get<SoundSource>() ?? SceneObject.Add(new SoundSource());
        (audioSource.PlayOnEnable, audioSource.SpatialBlend) = (false, 1);
        if (kv_AudioController.Instance is not { } hearing)
            return;

        audioSource.MaxDistance = hearing.maxFootstepDistance;
        audioSource.MinDistance = hearing.maxFootstepDistance * FullVolumeShare;
        audioSource.Rolloff = hearing.audioRolloffMode;
    }
}
