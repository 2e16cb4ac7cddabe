namespace Vorn;

/// <summary>How looking around feels.</summary>
public sealed class MouseLookSettings : Asset
{
    /// <summary>Whether aiming scales the look speed or sets one of its own.</summary>
    public enum AimSensitivityAdjust
    {
        Relative,
        Fixed,
    }

    /// <summary>Averages the input of the last <see cref="framesOfSmoothing"/> frames.</summary>
    public bool useSmoothing = true;

    public int framesOfSmoothing = 5;

    /// <summary>Lets the view trail the input, closing <see cref="smoothTime"/> times the gap each second.</summary>
    public bool lerpMovement;

    public float smoothTime = 5;
    public AimSensitivityAdjust aimSensitivityAdjust = AimSensitivityAdjust.Relative;

    /// <summary>Metres from the pivot to an orbiting camera.</summary>
    public float orbitDistance = 5;

    public float minOrbitDistance = 1;
    public Vector3 orbitPivotOffset = new(0, 1.5f, 0);
    public LayerMask orbitCollisionMask = LayerMask.Of(Layers.Default);
    public float orbitSmoothTime = 10;

    /// <summary>Takes the place of the system's pointer. Its top left corner points.</summary>
    public Sprite? customCursor;
}
