namespace Vorn;

/// <summary>A damped spring on three numbers, with layered targets and a dying wobble.</summary>
public sealed class kv_SpringVector3 : Asset
{
    /// <summary>Seconds. A longer frame slows the spring down, so that one step of it stays stable.</summary>
    private const float LongestStep = 0.0333f;
    private const float WaveEndsBelow = 0.03f;

    public Vector3 Target;
    public Vector3 Current;
    public Vector3 Velocity;

    /// <summary>Slows the motion, but not the build-up of speed.</summary>
    public float TimeScale = 1;

    /// <summary>A spring that is not enabled stands still and drives nothing.</summary>
    public bool Enable;

    public float Stiffness = 10;
    public float Damping = 1;
    public float Mass = 1;

    /// <summary>Treats the values as degrees, and so takes the short way round.</summary>
    public bool useDeltaAngles;

    private readonly List<TargetLayer> layers = [];
    private (float Stiffness, float Damping)? authored;
    private Vector3 sineWaveVector;
    private float sineWaveTime;
    private float sineWaveAmplitude;
    private float sineWaveFrequency;
    private float sineWaveDecayConstant;

    public kv_SpringVector3() { }

    public kv_SpringVector3(
        Vector3 target,
        float stiffness,
        float damping,
        float mass,
        Vector3 initialValue,
        Vector3 initialVelocity
    )
    {
        (Stiffness, Damping, Mass) = (stiffness, damping, mass);
        Init(target, initialValue, initialVelocity);
    }

    public bool isPlayingSineWave { get; private set; }

    /// <summary>Current minus target, in [-180, 180].</summary>
    public static float DeltaAngle(float current, float target) => Maths.DeltaAngle(target, current);

    public void Init(Vector3 target, Vector3 initialValue, Vector3 initialVelocity)
    {
        (Target, Current, Velocity) = (target, initialValue, initialVelocity);
        (authored, TimeScale) = (null, 1);
    }

    public void Update(float deltaTime)
    {
        if (!Enable || deltaTime <= 0)
            return;

        if (isPlayingSineWave)
            UpdateSineWave(deltaTime);
        var goal = Target + UpdateLayers(deltaTime);

        // One step a frame: a spring whose damping times this step passes 2 swings up, so content keeps below that.
        var step = MathF.Min(deltaTime, LongestStep);
        Velocity += step * (-Damping * Velocity - Stiffness * DisplacementFrom(goal)) / Mass;
        Current += step * TimeScale * Velocity;
    }

    /// <inheritdoc cref="kv_Spring.SetTargetLayer"/>
    public TargetLayer? SetTargetLayer(int layer, Vector3 target, bool autoReset = false)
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

    /// <inheritdoc cref="kv_Spring.SetMultiplier"/>
    public void SetMultipliers(float stiffnessMul, float dampingMul)
    {
        var original = authored ??= (Stiffness, Damping);
        (Stiffness, Damping) = (original.Stiffness * stiffnessMul, original.Damping * dampingMul);
    }

    /// <summary>Swings layer 0 along an axis until the swing has died down.</summary>
    public void StartDecayingSineWave(Vector3 axis, float amplitude, float frequency, float decayConstant)
    {
        (sineWaveVector, sineWaveAmplitude, sineWaveFrequency) = (axis, amplitude, frequency);
        (sineWaveDecayConstant, sineWaveTime, isPlayingSineWave) = (decayConstant, 0, true);
    }

    public void StopSineWave()
    {
        isPlayingSineWave = false;
        SetTargetLayer(0, Vector3.Zero);
    }

    public void UseDeltaAngle(bool use) => useDeltaAngles = use;

    public bool IsNear(float distance) => Vector3.Distance(Current, Target) <= distance;

    public bool IsComplete() => Current == Target;

    private Vector3 DisplacementFrom(Vector3 goal) =>
        useDeltaAngles
            ? new(DeltaAngle(Current.X, goal.X), DeltaAngle(Current.Y, goal.Y), DeltaAngle(Current.Z, goal.Z))
            : Current - goal;

    private void UpdateSineWave(float deltaTime)
    {
        var swing = MathF.Sin(sineWaveTime * sineWaveFrequency * MathF.Tau);
        SetTargetLayer(0, sineWaveVector * sineWaveAmplitude * Envelope() * swing);
        sineWaveTime += deltaTime;
        if (Envelope() < WaveEndsBelow)
            StopSineWave();

        float Envelope() => MathF.Exp(-sineWaveDecayConstant * sineWaveTime);
    }

    private Vector3 UpdateLayers(float deltaTime)
    {
        var sum = Vector3.Zero;
        foreach (var layer in layers)
            sum += layer.Target *= layer.ShareKeptAfter(deltaTime);
        return sum;
    }

    public sealed class TargetLayer : SpringLayer
    {
        public Vector3 Target;
    }
}
