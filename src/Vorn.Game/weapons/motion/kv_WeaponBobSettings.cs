namespace Vorn;

/// <summary>How the weapons swing, breathe and tremble. Angles are degrees and distances metres.</summary>
public sealed class kv_WeaponBobSettings : Asset
{
    public kv_SpringTransform? spring;
    public float WalkSpeedMultiplier = 1;

    /// <summary>Roll while walking.</summary>
    public float EulerZAmount = 5;

    /// <summary>Pitch while walking.</summary>
    public float EulerXAmount = 5;
    public float WalkOscillationAmount = 0.04f;
    public float WalkLerpSpeed = 2;
    public float RunSpeedMultiplier = 1;
    public float RunEulerZAmount = 5;
    public float RunEulerXAmount = 5;
    public float RunOscillationAmount = 0.1f;
    public float RunLerpSpeed = 4;
    public float idleBreathingAmplitude = 0.002f;

    /// <summary>Radians a second.</summary>
    public float idleBreathingFrequency = 1.4f;
    public float idleSwayAmplitude = 0.6f;
    public float idleAimMultiplier = 0.08f;

    /// <summary>The share of the breathing that the camera follows.</summary>
    public float idleCameraMultiplier = 0.1f;
    public bool useNoiseMovement = true;

    /// <summary>The most that the hands stray in one frame.</summary>
    public float maxNoiseIntensity = 0.1f;
    public float maxNoiseFrequency = 0.5f;
    public float noiseFrequencyTransitionSpeed = 1;
    public float noiseStiffness = 200;
    public float noiseDamping = 8;
    public float noiseAimMultiplier = 0.1f;
    public float noiseZMultiplier = 1;

    /// <summary>The least and most seconds between two tremors.</summary>
    public Vector2 noiseIntervalRange = new(1, 5);

    /// <summary>The least and most seconds that a tremor lasts.</summary>
    public Vector2 noiseDurationRange = new(0.1f, 1);

    /// <summary>The share of the swing that is left while aiming.</summary>
    public float AimIntensity = 0.01f;
    public float aimRotationIntensity = 0.33f;
    public bool pitchTowardUp = true;
    public Curve rollCurve = Curve.EaseInOut(0, 0, 1, 1);
    public Curve pitchCurve = Curve.EaseInOut(0, 0, 1, 1);
}
