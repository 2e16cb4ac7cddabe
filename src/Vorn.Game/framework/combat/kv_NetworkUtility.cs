namespace Vorn;

/// <summary>Vectors in the binary forms of the combat records.</summary>
public static class kv_NetworkUtility
{
    public static void WriteVector3(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    public static Vector3 ReadVector3(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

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
