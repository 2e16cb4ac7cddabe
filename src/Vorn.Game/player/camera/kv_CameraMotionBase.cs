namespace Vorn;

/// <summary>Takes offsets for the first-person camera in layers, which add up. Layer -1 is the base value.</summary>
public abstract class kv_CameraMotionBase : kv_Behaviour
{
    public abstract void AddCameraRotation(int layer, Vector3 rotation, bool autoReset = false);

    public abstract void AddCameraPosition(int layer, Vector3 position, bool autoReset = false);

    public abstract void AddCameraFOV(int layer, float extraFov, bool autoReset = false);

    public abstract void SetActiveBreathing(bool active, float amplitude = 0);

    /// <summary>Rolls the view once along a named curve.</summary>
    public virtual void PlayCurveShake(string curveName, float duration, float multiplier = 1, float delay = 0) { }
}
