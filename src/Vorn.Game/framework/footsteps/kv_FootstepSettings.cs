namespace Vorn;

/// <summary>How often and how loudly characters step.</summary>
public sealed class kv_FootstepSettings : Asset
{
    /// <summary>What can be stepped on; never a character's layer.</summary>
    public LayerMask surfaceLayers = LayerMask.Of(Layers.Default);

    public float stepsVolume = 0.7f;
    public float stealthModeVolumeMultiplier = 0.1f;

    /// <summary>Metres a second. Within 1 of this a character walks; below it creeps, and above it runs.</summary>
    public float walkSpeed = 4;

    /// <summary>Seconds between steps.</summary>
    public float walkStepRate = 0.44f;

    public float runStepRate = 0.34f;
    public float crouchStepRate = 0.54f;
}
