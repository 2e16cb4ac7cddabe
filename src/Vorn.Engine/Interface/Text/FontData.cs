using System.Buffers.Binary;
using System.Text;

namespace Vorn.Engine.UI;

/// <summary>A position in a font file, from which big-endian numbers are read.</summary>
internal readonly struct FontData(byte[] bytes, int start = 0)
{
    public FontData At(int offset) => new(bytes, start + offset);

    /// <summary>Follows the 16-bit offset that is stored at <paramref name="offset"/>.</summary>
    public FontData Follow(int offset) => At(U16(offset));

    public byte U8(int offset) => bytes[start + offset];

    public int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(start + offset));

    public int I16(int offset) => BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(start + offset));

    public int I32(int offset) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(start + offset));

    public string Tag(int offset) => Encoding.ASCII.GetString(bytes, start + offset, 4);

    /// <summary>Finds a table in the directory at the head of the file.</summary>
    public FontData Table(string tag)
    {
        for (var i = 0; i < U16(4); i++)
        {
            var entry = At(12 + 16 * i);
            if (entry.Tag(0) == tag)
                return At(entry.I32(8));
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }
}
