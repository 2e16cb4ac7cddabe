namespace Vorn.Engine;

/// <summary>Sends out small pictures that fly, grow and fade: sparks, smoke, flashes, spent cases.</summary>
public sealed class ParticleEmitter : AnimatedEffect
{
    private const float EarthGravity = 9.81f;

    public bool PlaysOnEnable = true;
    public bool Loops;

    /// <summary>Seconds in one cycle of emission.</summary>
    public float Duration = 1;

    /// <summary>Particles a second.</summary>
    public float Rate;

    public Burst[] Bursts = [];
    public int MaxParticles = 64;

    public EmitterShape Shape;

    /// <summary>Metres: of the cone's disc, the ball or the ring.</summary>
    public float Radius;

    /// <summary>Degrees from the cone's axis to its side.</summary>
    public float ConeAngle = 25;

    public Vector3 BoxSize = Vector3.One;

    /// <summary>Seconds.</summary>
    public Interval Life = 1;

    /// <summary>Metres a second, at birth.</summary>
    public Interval Speed = 1;

    /// <summary>Metres across.</summary>
    public Interval Size = 0.1f;

    /// <summary>Degrees that the picture is turned at birth.</summary>
    public Interval Angle = new(0, 360);

    /// <summary>Degrees a second.</summary>
    public Interval Spin;

    public Color Color = Color.White;

    /// <summary>A factor on the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife;

    /// <summary>A factor on the colour, from birth at 0 to death at 1.</summary>
    public Gradient? ColorOverLife;

    /// <summary>The share of real gravity that pulls; below 0, particles rise.</summary>
    public float Gravity;

    /// <summary>How fast speed is lost: at 1, about two thirds of it each second.</summary>
    public float Drag;

    /// <summary>Seconds of its flight that a particle is drawn out over. Its picture's right side leads.</summary>
    public float Stretch;

    /// <summary>Whether particles are carried along with the object after birth, as a muzzle flash is.</summary>
    public bool MovesWithObject;

    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float owed;
    private Bounds extent;

    public bool IsEmitting { get; private set; }

    /// <summary>True until emission has ended and the last particle has died.</summary>
    public bool IsPlaying => IsEmitting || count > 0;

    /// <summary>In the world, or relative to the object with <see cref="MovesWithObject"/>.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public override Bounds? Bounds => count == 0 ? null : extent.Transformed(ToWorld);

    private Matrix4x4 ToWorld => MovesWithObject ? Pose : Matrix4x4.Identity;

    private Matrix4x4 Pose =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) with
        {
            Translation = Transform.Position,
        };

    /// <summary>Starts a cycle, here and in the emitters below. Living particles fly on.</summary>
    public void Play() => InTree(Transform, static emitter => emitter.Begin());

    /// <summary>Ends emission, here and in the emitters below. Living particles fly on.</summary>
    public void Stop() => InTree(Transform, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the living particles, here and in the emitters below.</summary>
    public void Clear() => InTree(Transform, static emitter => emitter.count = 0);

    /// <summary>Sends out particles now, whether or not it is playing.</summary>
    public void Emit(int amount)
    {
        if (particles.Length < MaxParticles)
        {
            var larger = SpareParticles.Take(MaxParticles);
            particles.AsSpan(0, count).CopyTo(larger);
            SpareParticles.Give(particles);
            particles = larger;
        }

        var pose = MovesWithObject ? Matrix4x4.Identity : Pose;
        for (; amount > 0 && count < MaxParticles; amount--)
        {
            var (place, direction) = Birthplace();
            particles[count++] = new(
                Vector3.Transform(place, pose),
                Vector3.TransformNormal(direction, pose) * Speed.Draw(),
                Life.Draw(),
                Size.Draw(),
                Angle.Draw() * Maths.DegreesToRadians,
                Spin.Draw() * Maths.DegreesToRadians
            );
        }
    }

    public override void Write(QuadList quads)
    {
        var toWorld = ToWorld;
        foreach (ref readonly var particle in Particles)
        {
            var centre = Vector3.Transform(particle.Position, toWorld);
            var color = Color * (ColorOverLife?.Evaluate(particle.Age / particle.Life) ?? Color.White);
            var half = SizeOf(particle) / 2;
            if (Stretch > 0)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
                var along = velocity * (Stretch / 2) + velocity.Normalized * half;
                quads.Add(centre, along, quads.Across(velocity.Normalized, centre) * half, color);
                continue;
            }

            var (sin, cos) = MathF.SinCos(particle.Angle);
            var (right, up) = (quads.ViewRight * half, quads.ViewUp * half);
            quads.Add(centre, right * cos + up * sin, up * cos - right * sin, color);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (IsEmitting, count) = (false, 0);
    }

    // A soldier's new weapon brings new emitters, which would otherwise make their arrays afresh at its first shot.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SpareParticles.Give(particles);
        (particles, count) = ([], 0);
    }

    // Birth comes last, so that even the briefest flash is drawn once.
    private protected override void Advance(float seconds)
    {
        Fly(seconds);
        if (IsEmitting && seconds > 0)
            RunCycle(seconds);

        extent = Engine.Bounds.Empty;
        foreach (ref readonly var particle in Particles)
        {
            var reach = SizeOf(particle) + particle.Velocity.Length() * Stretch;
            extent = extent.Including(Engine.Bounds.Around(particle.Position, new(reach * 1.5f)));
        }
    }

    private static void InTree(Transform root, Action<ParticleEmitter> act)
    {
        var components = root.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleEmitter { IsLive: true } emitter)
                act(emitter);
        }
        for (var i = 0; i < root.Children.Count; i++)
            InTree(root.Children[i], act);
    }

    private void Begin() => (IsEmitting, cycleTime) = (true, 0);

    private float SizeOf(in Particle particle) =>
        particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Life) ?? 1);

    private void Fly(float seconds)
    {
        if (count == 0)
            return;

        var down = MovesWithObject ? Transform.InverseTransformDirection(Vector3.Down) : Vector3.Down;
        var pull = down * (Gravity * EarthGravity * seconds);
        var kept = MathF.Exp(-Drag * seconds);

        // The survivors keep their order, or blended pictures would change places in front of each other.
        var survivors = 0;
        foreach (var old in Particles)
        {
            var particle = old with { Age = old.Age + seconds, Velocity = old.Velocity * kept + pull };
            particle.Position += (old.Velocity + particle.Velocity) * (seconds / 2);
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Life)
                particles[survivors++] = particle;
        }
        count = survivors;
    }

    private void RunCycle(float seconds)
    {
        while (IsEmitting && seconds > 0)
        {
            var left = MathF.Max(Duration, Time.FixedDelta) - cycleTime;
            var step = MathF.Min(seconds, left);
            owed += Rate * step;
            var due = (int)owed;
            owed -= due;
            foreach (var burst in Bursts)
                due += burst.Time >= cycleTime && burst.Time < cycleTime + step ? burst.Count : 0;
            Emit(due);

            (IsEmitting, cycleTime) = seconds < left ? (true, cycleTime + step) : (Loops, 0);
            seconds -= step;
        }
    }

    private (Vector3 Place, Vector3 Direction) Birthplace()
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
                var outward = Rng.OnUnitSphere;
                return (outward * (Radius * MathF.Cbrt(Rng.Value)), outward);
            case EmitterShape.Box:
                return ((new Vector3(Rng.Value, Rng.Value, Rng.Value) - new Vector3(0.5f)) * BoxSize, Vector3.UnitZ);
            case EmitterShape.Ring:
                var spoke = new Vector3(Rng.InsideUnitCircle.Normalized, 0);
                return (spoke * Radius, spoke);
            default:
                var onDisc = Rng.InsideUnitCircle;
                var (sin, cos) = MathF.SinCos(onDisc.Length() * ConeAngle * Maths.DegreesToRadians);
                return (new(onDisc * Radius, 0), new(onDisc.Normalized * sin, cos));
        }
    }
}

/// <summary>The particles' arrays of destroyed emitters, by their length, for the emitters that come after them.</summary>
internal static class SpareParticles
{
    private const int MostOfALength = 64;

    private static readonly Dictionary<int, Stack<Particle[]>> ByLength = [];

    public static Particle[] Take(int length) =>
        ByLength.TryGetValue(length, out var spares) && spares.TryPop(out var spare) ? spare : new Particle[length];

    public static void Give(Particle[] particles)
    {
        if (particles.Length == 0)
            return;
        if (!ByLength.TryGetValue(particles.Length, out var spares))
            ByLength[particles.Length] = spares = [];
        if (spares.Count < MostOfALength)
            spares.Push(particles);
    }
}
