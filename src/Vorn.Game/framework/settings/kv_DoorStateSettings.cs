namespace Vorn;

/// <summary>How a kind of door swings and sounds. Rotations are local angles in degrees.</summary>
public sealed class kv_DoorStateSettings : Asset
{
    /// <summary>Seconds for one swing.</summary>
    public float TransitionDuration = 1;

    public Vector3 CloseRotation;
    public Vector3 OpenInsideRotation;
    public Vector3 OpenOutsideRotation;
    public SoundClip? OpenSound;
    public SoundClip? CloseSound;
    public Curve TransitionEasing = Curve.EaseInOut(0, 0, 1, 1);
}
