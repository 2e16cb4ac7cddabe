namespace Vorn;

/// <summary>How the first-person camera sways, rolls and dips. Angles are in degrees.</summary>
public sealed class kv_CameraMotionSettings : Asset
{
    public kv_SpringTransform? spring;
    public kv_Spring? zoomSpring;

    /// <summary>A factor on the rotations that others add, and on curve shakes.</summary>
    public float motionMultiplier = 1;

    /// <summary>How fast the roll follows strafing.</summary>
    public float smooth = 4;

    /// <summary>The greatest roll from turning.</summary>
    public float tiltAngle = 6;

    /// <summary>The roll from strafing.</summary>
    public float sideMoveEffector = 3;

    /// <summary>A factor on the roll while aiming.</summary>
    public float aimMultiplier = 0.5f;

    public float breatheAmplitude = 0.5f;

    /// <summary>Seconds for each radian of the breathing sway.</summary>
    public float breathePeriod = 1;

    /// <summary>The dip on landing; a jump dips half as far.</summary>
    public float DownAmount = 8;

    public List<CurveItem> shakeCurves = [];

    public Curve? GetCurve(string name) => shakeCurves.Find(item => item.Name == name)?.Curve;

    /// <summary>A named roll over the time from 0 to 1.</summary>
    public sealed class CurveItem
    {
        public string Name = "";
        public Curve Curve = new();
    }
}
