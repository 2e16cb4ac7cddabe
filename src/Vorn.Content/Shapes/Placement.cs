namespace Vorn.Content;

/// <summary>Matrices that put a shape somewhere.</summary>
public static class Placement
{
    /// <summary>Scales, turns by Euler angles in degrees, then moves.</summary>
    public static Matrix4x4 Of(Vector3 position, Vector3 angles = default, Vector3? scale = null)
    {
        return Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles))
            * Matrix4x4.CreateTranslation(position);
    }

    /// <summary>Stands at <paramref name="from"/> with +Y pointing at <paramref name="to"/>, and +X kept level.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        const float Upright = 0.9999f;
        var y = Vector3.Normalize(to - from);
        var x = MathF.Abs(y.Y) > Upright ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, y));
        var z = Vector3.Cross(x, y);
        return new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, from.X, from.Y, from.Z, 1);
    }
}
