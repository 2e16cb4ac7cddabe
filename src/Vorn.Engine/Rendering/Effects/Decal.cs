namespace Vorn.Engine;

/// <summary>
/// A flat mark on a surface, which its +Z points into. With <see cref="BlendMode.Stain"/> it takes on the surface's
/// light and shadow, and any number of marks cost one draw.
/// </summary>
public sealed class Decal : EffectRenderer
{
    /// <summary>Metres that it floats above the surface.</summary>
    private const float Lift = 0.004f;

    /// <summary>Metres, before the transform's scale.</summary>
    public Vector2 Size = Vector2.One;

    public Color Color = Color.White;

    public override Bounds? Bounds => Engine.Bounds.Around(default, new(Size, 0)).Transformed(Transform.ToWorld);

    public override Vector3 Normal => -Transform.Forward;

    public override void Write(QuadList quads)
    {
        var pose = Transform.ToWorld;
        var (right, up) = (pose.X.AsVector3() * (Size.X / 2), pose.Y.AsVector3() * (Size.Y / 2));
        quads.Add(pose.Translation + Normal * Lift, right, up, Color);
    }
}
