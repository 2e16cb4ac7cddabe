namespace Vorn;

/// <summary>Vectors in the binary forms of the combat records.</summary>
public static class kv_NetworkUtility
{
    // No point of a map lies this far out, and farther ones overflow once squared.
    private const float FarthestPoint = 1e6f;

    public static void WriteVector3(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    /// <exception cref="InvalidDataException">The vector is not a number, or lies beyond any map.</exception>
    public static Vector3 ReadVector3(BinaryReader reader)
    {
        var v = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        return Vector3.Abs(v) is { X: <= FarthestPoint, Y: <= FarthestPoint, Z: <= FarthestPoint }
            ? v
            : throw new InvalidDataException("A vector is out of bounds.");
    }

    /// <exception cref="InvalidDataException">The number is not finite.</exception>
    public static float ReadFinite(BinaryReader reader) =>
        reader.ReadSingle() is var number && float.IsFinite(number)
            ? number
            : throw new InvalidDataException("A number is not finite.");

    /// <summary>Writes six bytes in place of twelve. A scaled component beyond 16 bits wraps.</summary>
    public static void CompressVector3(BinaryWriter writer, Vector3 v, float scaleFactor)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var scaled = v[axis] * scaleFactor;
            writer.Write(float.IsFinite(scaled) ? (short)(int)(scaled % (1 << 16)) : (short)0);
        }
    }

    public static Vector3 DecompressVector3(BinaryReader reader, float scaleFactor) =>
        new Vector3(reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16()) / scaleFactor;
}
