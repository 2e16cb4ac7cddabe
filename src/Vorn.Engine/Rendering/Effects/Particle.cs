namespace Vorn.Engine;

/// <summary>One speck of a <see cref="ParticleEmitter"/>. Times are seconds, angles radians.</summary>
public record struct Particle(
    Vector3 Position,
    Vector3 Velocity,
    float Life,
    float Size,
    float Angle,
    float Spin,
    float Age = 0
);
