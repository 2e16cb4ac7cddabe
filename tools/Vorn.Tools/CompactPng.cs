/*
 * Encodes a texture as an RGB PNG without an imaging library. Save writes the signature and then
 * three chunks in the order the format asks for: header, pixels, end. The pixels pass through
 * Filtered, which turns each row into differences from its neighbours, and then Compress. Chunk
 * frames each part with its length and a checksum drawn from the Crcs table.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vorn.Tools;

/// <summary>
/// Writes a picture as a PNG file about a third smaller than the window's own: three channels, the best filter for
/// each row, and the strongest compression. The pictures that the repository keeps are written so.
/// </summary>
internal static class CompactPng
{
    private const int Channels = 3;

    /// <summary>
    /// The checksum's remainder for each possible byte, worked out once so that Update can take a
    /// byte at a step instead of a bit.
    /// </summary>
    private static readonly uint[] Crcs = [.. Enumerable.Range(0, 256).Select(n => CrcOf((uint)n))];

    /// <summary>
    /// Replaces a file already there. The last three header bytes stay zero: the standard
    /// compression, the standard filters and no interlacing.
    /// </summary>
    public static void Save(Texture picture, string file)
    {
        using var output = File.Create(file);
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        (header[8], header[9]) = (8, 2); // eight bits to a channel, red, green and blue
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", Compress(Filtered(picture)));
        Chunk(output, "IEND", []);
    }

    private static byte[] Filtered(Texture picture)
    {
        var stride = picture.Width * Channels;
        // One byte more than the pixels for each row, which names its filter: a picture 2 wide has
        // 6 colour bytes and takes 7.
        var rows = new byte[picture.Height * (stride + 1)];
        // The row above the first counts as zeros, as PNG requires.
        var (above, row) = (new byte[stride], new byte[stride]);
        var candidates = Enumerable.Range(0, 5).Select(_ => new byte[stride]).ToArray();
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.Pixels[y * picture.Width + x];
                (row[x * 3], row[x * 3 + 1], row[x * 3 + 2]) = (pixel.R, pixel.G, pixel.B);
            }
            for (var i = 0; i < stride; i++)
            {
                int left = i >= Channels ? row[i - Channels] : 0;
                int corner = i >= Channels ? above[i - Channels] : 0;
                int up = above[i];
                // The index is the filter's number in the PNG format, so the order is fixed. The
                // casts wrap: 3 - 10 is stored as 249, which the choice below counts as 7 away
                // from zero.
                candidates[0][i] = row[i];
                candidates[1][i] = (byte)(row[i] - left);
                candidates[2][i] = (byte)(row[i] - up);
                candidates[3][i] = (byte)(row[i] - (left + up) / 2);
                candidates[4][i] = (byte)(row[i] - Paeth(left, up, corner));
            }
            // The filter whose residues lie nearest zero compresses best, as a rule.
            var best = Enumerable
                .Range(0, 5)
                .MinBy(filter => candidates[filter].Sum(value => value < 128 ? value : 256 - value));
            var start = y * (stride + 1);
            rows[start] = (byte)best;
            candidates[best].CopyTo(rows, start + 1);
            (above, row) = (row, above);
        }
        return rows;
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - corner. For 100, 120 and 110 the guess is 110, so
    /// the corner wins. Ties must go to left, then up, or a reader would rebuild other colours.
    /// </summary>
    private static int Paeth(int left, int up, int corner)
    {
        var guess = left + up - corner;
        var (toLeft, toUp, toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        return toLeft <= toUp && toLeft <= toCorner ? left
            : toUp <= toCorner ? up
            : corner;
    }

    private static byte[] Compress(byte[] data)
    {
        using var packed = new MemoryStream();
        // Disposed before the bytes are taken, since closing the stream writes the last of the
        // data and its checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize))
            zlib.Write(data);
        return packed.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        output.Write(head);
        output.Write(data);
        // The checksum covers the type and the data but not the length, hence the skipped four
        // bytes. It starts from all ones and is inverted at the end.
        var crc = Update(Update(0xFFFFFFFF, head.AsSpan(4)), data) ^ 0xFFFFFFFF;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        output.Write(tail);
    }

    private static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var value in data)
            crc = Crcs[(crc ^ value) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint CrcOf(uint n)
    {
        for (var bit = 0; bit < 8; bit++)
            n = (n & 1) != 0 ? 0xEDB88320 ^ (n >> 1) : n >> 1;
        return n;
    }
}
