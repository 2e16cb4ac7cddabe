namespace Vorn.Content;

/// <summary>A box that will become a collider.</summary>
public sealed record Solid(Vector3 Centre, Quaternion Rotation, Vector3 Size, string Tag, bool GivesCover)
{
    /// <summary>The box of a given size about the origin of a pose, which may be scaled evenly or mirrored.</summary>
    public static Solid From(Matrix4x4 pose, Vector3 size, string tag, bool givesCover)
    {
        var up = Vector3.TransformNormal(Vector3.UnitY, pose);
        var forward = Vector3.TransformNormal(Vector3.UnitZ, pose);
        var rotation = Quaternion.LookRotation(forward, up);
        return new(pose.Translation, rotation, size * up.Length(), tag, givesCover);
    }

    /// <summary>Metres from a point to the box; 0 inside it.</summary>
    public float DistanceTo(Vector3 point)
    {
        var local = Vector3.Transform(point - Centre, Quaternion.Conjugate(Rotation));
        return Vector3.Max(Vector3.Abs(local) - Size / 2, Vector3.Zero).Length();
    }
}
