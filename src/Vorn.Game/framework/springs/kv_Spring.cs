namespace Vorn;

/// <summary>A damped spring on one number. The asset is a template: each user advances a copy of its own.</summary>
public sealed class kv_Spring : Asset
{
    private const int MaxSubSteps = 16;

    public float stiffness = 169;

    /// <summary>Twice the root of stiffness times mass settles fastest without overshooting.</summary>
    public float damping = 26;

    public float mass = 1;

    /// <summary>Seconds in the longest sub-step.</summary>
    public float maxStep = 1 / 120f;

    public float Target;
    public float Current;
    public float Velocity;

    private readonly List<TargetLayer> layers = [];
    private (float Stiffness, float Damping)? authored;

    public kv_Spring InitAndGetInstance() => this.Copy();

    public void UpdateSpring(float deltaTime)
    {
        if (deltaTime <= 0)
            return;

        var goal = Target + UpdateLayers(deltaTime);
        var steps = Math.Clamp((int)MathF.Ceiling(deltaTime / Maths.Clamp(maxStep, 0.001f, 0.05f)), 1, MaxSubSteps);
        var step = deltaTime / steps;
        for (var i = 0; i < steps; i++)
        {
            var force = -MathF.Max(stiffness, 0) * (Current - goal) - MathF.Max(damping, 0) * Velocity;
            Velocity += step * force / MathF.Max(mass, 0.0001f);
            Current += step * Velocity;
        }
    }

    /// <summary>Sets an offset on the target; layer -1 is the target itself, and has no record.</summary>
    public TargetLayer? SetTargetLayer(int layer, float target, bool autoReset = false)
    {
        if (layer < 0)
        {
            Target = target;
            return null;
        }

        var found = SpringLayer.At(layers, layer, autoReset);
        found.Target = target;
        return found;
    }

    /// <summary>Scales the authored stiffness and damping; calls do not compound.</summary>
    public void SetMultiplier(float multiplier)
    {
        var original = authored ??= (stiffness, damping);
        (stiffness, damping) = (original.Stiffness * multiplier, original.Damping * multiplier);
    }

    private float UpdateLayers(float deltaTime)
    {
        var sum = 0f;
        foreach (var layer in layers)
            sum += layer.Target *= layer.ShareKeptAfter(deltaTime);
        return sum;
    }

    public sealed class TargetLayer : SpringLayer
    {
        public float Target;
    }
}
