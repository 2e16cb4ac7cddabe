/*
 * Keeps the running shakes by key and counts each one's time down from 1 to 0. Each frame Update
 * samples them all, adds the samples and sets the angles to the resting ones plus that sum, with a
 * share for the sub-transforms. As the angles are always set from the stored rest, the shakes
 * leave no drift, but the rest must be taken again when the pose changes. Shakes come in through
 * SetShake, AddShake or the local player's shake event.
 */
namespace Vorn;

/// <summary>Turns its transform, and any others, by the sum of the running shakes.</summary>
public sealed class kv_CameraShaker : kv_CameraShakerBase
{
    private const float ElasticSwing = -6.5f * MathF.PI;
    /// <summary>
    /// Serves both as the floor of a divisor and as the length below which a vector has no usable
    /// direction.
    /// </summary>
    private const float Negligible = 1e-6f;

    public SubShakeTransform[] subShakeTransforms = [];

    private readonly OrderedDictionary<string, ShakerPresent> shakersRunning = [];
    /// <summary>
    /// Holds the resting angles, not a place.
    /// </summary>
    private Vector3 OrigiPosition;
    private Vector2 noiseSeed;

    // Whether the view is off its origin. The last sample of the last shake is shown for its frame, like any other,
    // and the frame after it levels the view.
    private bool isTurned;

    /// <summary>
    /// Gives 0 at 0 and 1 at 1, and overshoots between them, to about 1.34 near 0.15.
    /// </summary>
    public static float ElasticIn(float t) => MathF.Pow(2, -10 * t) * MathF.Sin((t + 1) * ElasticSwing) + 1;

    public override void SetShake(ShakerPresent? present, string key) => AddShake(present, key, 1);

    /// <summary>Starts a shake at full strength, in place of any under the same key.</summary>
    public void AddShake(ShakerPresent? present, string key, float influenced = 1)
    {
        if (present is null)
            return;

        (present.starting, present.currentTime, present.influence) = (false, 1, influenced);
        // The object itself is kept and its countdown is written into it, so each key needs an
        // object of its own: one held under two keys would run down twice as fast.
        shakersRunning[key] = present;
    }

    public override void RemoveShake(string key)
    {
        // While other shakes remain, the next Update drops this one's share. Only the last one to
        // go has to level the view here.
        if (shakersRunning.Remove(key) && shakersRunning.Count == 0)
            Turn(Vector3.Zero);
    }

    public override void Stop()
    {
        shakersRunning.Clear();
        Turn(Vector3.Zero);
    }

    public override void SetCurrentAsOriginPosition()
    {
        // Call this while the view is level, or the turn of a running shake becomes part of the
        // rest.
        OrigiPosition = Transform.LocalAngles;
        foreach (var sub in subShakeTransforms)
            sub.OriginRotation = sub.Transform?.LocalAngles ?? default;
    }

    public Vector3 ShakeSimple(float intensity, float influence, float time)
    {
        // An intensity of 2 at full influence and time 1 gives a reach of 1, so X and Y each fall
        // between -1 and 1.
        var reach = intensity * influence * ElasticIn(Maths.Clamp01(time)) / 2;
        return new Vector3(Rng.Range(-reach, reach), Rng.Range(-reach, reach), 0);
    }

    public Vector3 ShakePerlinNoise(
        float amplitude,
        float frequency,
        int octaves,
        float persistence,
        float lacunarity,
        float burstFrequency,
        int burstContrast,
        float influence
    )
    {
        var (sum, weight) = (Vector2.Zero, 1f);
        // Speed, persistence and lacunarity are all bounded, so odd settings can't stop the noise
        // or make later octaves weigh more than the first.
        var travelled = MathF.Max(frequency, 0.0001f) * Time.Now;
        for (var octave = 0; octave < Math.Max(octaves, 1); octave++)
        {
            var (x, y) = (noiseSeed.X + travelled, noiseSeed.Y + travelled);
            // Doubling and taking away one centres noise of 0 to 1 on zero. The unequal factors
            // make the two axes read different places.
            sum += (2 * new Vector2(Maths.Perlin(x, y * 0.57f), Maths.Perlin(x * 0.61f, y)) - Vector2.One) * weight;
            weight *= Maths.Clamp01(persistence);
            travelled *= MathF.Max(lacunarity, 1.0001f);
        }

        // The noise gives only the direction; the strength comes from the factors below. A sum
        // near zero can't be normalized, so the diagonal stands in.
        var direction = Vector2.Normalize(sum.Length() > Negligible ? sum : Vector2.One);
        return new Vector3(direction, 0) * amplitude * influence * Burst(burstFrequency, burstContrast);
    }

    public Vector3 ShakeOscillation(float progress, ShakerPresent present)
    {
        // Progress runs from 1 down to 0. The phase is 1 at the start and 0 at the end, so with
        // whole octaves the roll starts and ends level, swinging fastest early on.
        var phase = MathF.Pow(2, 10 * progress) * MathF.Sin((1 - progress) * ElasticSwing) + 1;
        return Vector3.UnitZ * present.amplitude * MathF.Sin(MathF.Tau * present.octaves * phase);
    }

    /// <summary>
    /// Time counts down, so it is reversed to play the curve forwards: 0.75 left reads the curve at
    /// 0.25.
    /// </summary>
    public Vector3 ShakeCurve(float time, ShakerPresent present) =>
        Vector3.UnitZ * present.curve.Evaluate(1 - Maths.Clamp01(time)) * present.amplitude * present.influence;

    protected override void OnCreated()
    {
        noiseSeed = new Vector2(Rng.Range(1f, 17f), Rng.Range(8f, 24f));
        SetCurrentAsOriginPosition();
    }

    protected override void OnEnabled() => kv_EventHandler.onLocalPlayerShake += OnShake;

    protected override void OnDisabled() => kv_EventHandler.onLocalPlayerShake -= OnShake;

    protected override void Update()
    {
        if (shakersRunning.Count == 0)
        {
            // Without this check an idle shaker would force its rest on the transform each frame.
            if (isTurned)
                Turn(Vector3.Zero);
            return;
        }

        var sum = Vector3.Zero;
        // Runs backwards, so that removing an entry doesn't shift those still to be visited.
        for (var i = shakersRunning.Count - 1; i >= 0; i--)
        {
            var shake = shakersRunning.GetAt(i).Value;
            sum += Sample(shake, shake.currentTime);
            // A looping shake stays at full time until it is removed, replaced or stopped.
            if (shake.Loop)
                continue;

            // A duration of 2 with a fade-in of 0.25 lasts 1.5 seconds. A length of zero ends
            // after one frame.
            shake.currentTime -= Time.Delta / MathF.Max(shake.Duration * (1 - shake.fadeInTime), Negligible);
            if (shake.currentTime <= 0)
                shakersRunning.RemoveAt(i);
        }
        Turn(sum);
    }

    private void OnShake(ShakerPresent present, string key, float influence) => AddShake(present, key, influence);

    /// <summary>
    /// Noise and random shakes fade as their amplitude shrinks with the time left; the other two
    /// take that time as their place in the motion.
    /// </summary>
    private Vector3 Sample(ShakerPresent shake, float left) =>
        shake.shakeMethod switch
        {
            ShakerPresent.ShakeMethod.PerlinNoise => ShakePerlinNoise(
                shake.amplitude * left,
                shake.frequency,
                shake.octaves,
                shake.persistance,
                shake.lacunarity,
                shake.burstFrequency,
                shake.burstContrast,
                shake.influence
            ),
            ShakerPresent.ShakeMethod.RandomSet => ShakeSimple(shake.amplitude * left, shake.influence, left),
            ShakerPresent.ShakeMethod.Oscillation => ShakeOscillation(left, shake),
            ShakerPresent.ShakeMethod.Curve => ShakeCurve(left, shake),
            _ => Vector3.Zero,
        };

    private float Burst(float frequency, int contrast)
    {
        if (frequency <= 0)
            return 1;

        var place = noiseSeed + new Vector2(Time.Now * frequency);
        // Stays between 0.85 and 1, and more contrast keeps it lower: noise of 0.5 with a contrast
        // of 2 gives 0.8875.
        return Maths.Lerp(0.85f, 1, MathF.Pow(Maths.Perlin(place.X, place.Y), Math.Max(contrast, 1)));
    }

    private void Turn(Vector3 offset)
    {
        isTurned = offset != Vector3.Zero;
        Transform.LocalAngles = OrigiPosition + offset;
        foreach (var sub in subShakeTransforms)
            sub.Transform?.LocalAngles = sub.OriginRotation + offset * sub.Influence;
    }

    /// <summary>Another transform that takes a share of the shake.</summary>
    public sealed class SubShakeTransform
    {
        public Transform? Transform;
        public float Influence = 1;
        /// <summary>
        /// Filled in by SetCurrentAsOriginPosition, which OnCreated calls, so a value set before
        /// then is lost.
        /// </summary>
        public Vector3 OriginRotation;
    }
}
