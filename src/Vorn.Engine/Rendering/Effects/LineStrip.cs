using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>A band through points in the world.</summary>
public sealed class LineStrip : EffectRenderer
{
    public List<Vector3> Points = [];

    /// <summary>Metres.</summary>
    public float Width = 0.03f;

    /// <summary>A factor on the width, from the first point at 0 to the last at 1.</summary>
    public Curve? WidthAlong;

    public Color Color = Color.White;
    public Gradient? ColorAlong;

    public override Bounds? Bounds =>
        Points.Count < 2 ? null : Engine.Bounds.Of(CollectionsMarshal.AsSpan(Points)).Grown(Width);

    public override void Write(QuadList quads) =>
        quads.AddRibbon(CollectionsMarshal.AsSpan(Points), Width, WidthAlong, Color, ColorAlong);
}
