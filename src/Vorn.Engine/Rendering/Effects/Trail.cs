namespace Vorn.Engine;

/// <summary>A band along the way that its object has just come.</summary>
public sealed class Trail : AnimatedEffect
{
    private const int MaxPoints = 32;

    /// <summary>Seconds that a stretch of the way stays in sight.</summary>
    public float Life = 0.3f;

    /// <summary>Metres.</summary>
    public float Width = 0.05f;

    /// <summary>A factor on the width, from the object at 0 to the tail at 1.</summary>
    public Curve? WidthAlong;

    /// <summary>Radians across that the band never looks thinner than, however far off it is; 0 for none.</summary>
    public float LeastSpread;

    public Color Color = Color.White;
    public Gradient? ColorAlong;

    /// <summary>While false the band stops growing, and what there is of it dies away.</summary>
    public bool IsEmitting = true;

    // Newest first.
    private readonly Vector3[] points = new Vector3[MaxPoints];
    private readonly float[] ages = new float[MaxPoints];
    private int count;

    public ReadOnlySpan<Vector3> Points => points.AsSpan(0, count);

    public override Bounds? Bounds => count < 2 ? null : Engine.Bounds.Of(Points).Grown(Width);

    /// <summary>Forgets the way so far and starts from here: call it after moving the object in one leap.</summary>
    public void Clear()
    {
        count = 0;
        if (IsEmitting)
            Extend();
    }

    public override void Write(QuadList quads) =>
        quads.AddRibbon(Points, Width, WidthAlong, Color, ColorAlong, LeastSpread);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        count = 0;
    }

    private protected override void Advance(float seconds)
    {
        for (var i = 0; i < count; i++)
            ages[i] += seconds;
        if (IsEmitting)
            Extend();
        Shorten();
    }

    private void Extend()
    {
        // Between corners the head only slides, so that the points last the trail's life at any frame rate.
        var slides = count > 2 && ages[1] - ages[0] < Life / (MaxPoints - 2);
        if (!slides)
        {
            count = Math.Min(count + 1, MaxPoints);
            Array.Copy(points, 0, points, 1, count - 1);
            Array.Copy(ages, 0, ages, 1, count - 1);
        }
        (points[0], ages[0]) = (Transform.Position, 0);
    }

    private void Shorten()
    {
        while (count > 0 && ages[Math.Max(count - 2, 0)] >= Life)
            count--;
        if (count < 2 || ages[count - 1] <= Life)
            return;

        var tail = count - 1;
        points[tail] = Vector3.Lerp(
            points[tail - 1],
            points[tail],
            Maths.InverseLerp(ages[tail - 1], ages[tail], Life)
        );
        ages[tail] = Life;
    }
}
