namespace Vorn.Desktop;

/// <summary>Matrices from the engine's left-handed space to the spaces that OpenGL draws in.</summary>
internal static class Projections
{
    /// <summary>From the cube of 0 to 1 to the cube of -1 to 1.</summary>
    public static readonly Matrix4x4 UnitToClip = Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-1, -1, -1);

    /// <summary>From a depth of 0 to 1, as System.Numerics projects, to one of -1 to 1.</summary>
    public static readonly Matrix4x4 WidenDepth =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    /// <summary>Looks along an axis and fits a box into the cube of 0 to 1.</summary>
    public static Matrix4x4 BoxAlong(Vector3 axis, Vector3 min, Vector3 max)
    {
        var up = MathF.Abs(axis.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded((min + max) / 2, axis, up);
        return view
            * Matrix4x4.CreateScale(Vector3.One / new Bounds(min, max).Transformed(view).Size)
            * Matrix4x4.CreateTranslation(new(0.5f));
    }

    /// <summary>Tilts a projection's near plane onto a plane, so that only what lies before that one shows.</summary>
    public static Matrix4x4 CutAt(in Matrix4x4 worldToClip, Vector3 point, Vector3 normal)
    {
        // Small enough that the far plane, which tilts along, stays out of sight.
        const float Slope = 0.5f;
        var columns = Matrix4x4.Transpose(worldToClip);
        columns.Z = new Vector4(normal, -Vector3.Dot(normal, point)) * Slope - columns.W;
        return Matrix4x4.Transpose(columns);
    }
}
