namespace Vorn.Engine;

/// <summary>While it is enabled, the main camera adapts to the light around it as an eye does.</summary>
public sealed class AutoExposure : Component
{
    /// <summary>The most that a dark place is brightened.</summary>
    public float MaxGain = 1.8f;

    /// <summary>Seconds that most of a change takes.</summary>
    public float AdaptTime = 0.8f;

    /// <summary>The factor on the scene's exposure.</summary>
    public float Gain { get; private set; } = 1;

    /// <summary>For hosts: the light at the camera, as a share of that under open sky.</summary>
    public void Adapt(float brightness, float seconds)
    {
        var wanted = Maths.Clamp(1 / MathF.Sqrt(MathF.Max(brightness, 1e-3f)), 1, MaxGain);
        Gain = Maths.Lerp(Gain, wanted, 1 - MathF.Exp(-seconds / AdaptTime));
    }

    protected override void OnDisabled() => Gain = 1;
}
