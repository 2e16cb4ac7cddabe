using System.Buffers;

namespace Vorn.Protocol;

/// <summary>
/// Cuts reliable messages into pieces that fit a datagram and joins them again. The transport could do this, but it
/// would hold any number of unfinished messages for a stranger; here there is one, of bounded size.
/// </summary>
/// <param name="mostBytes">The largest message to accept.</param>
public sealed class Framing(int mostBytes)
{
    private const int PieceBytes = 900;
    private const byte Last = 0;
    private const byte More = 1;

    private ArrayBufferWriter<byte>? unfinished;

    /// <summary>How many pieces <see cref="Split"/> makes of a message of this length.</summary>
    public static int PiecesOf(int length) => Math.Max(1, (length + PieceBytes - 1) / PieceBytes);

    public static void Split<T>(ReadOnlySpan<byte> message, T target, Action<T, ReadOnlySpan<byte>> send)
    {
        Span<byte> piece = stackalloc byte[Math.Min(message.Length, PieceBytes) + 1];
        do
        {
            int length = Math.Min(message.Length, PieceBytes);
            message[..length].CopyTo(piece[1..]);
            message = message[length..];
            piece[0] = message.IsEmpty ? Last : More;
            send(target, piece[..(length + 1)]);
        } while (!message.IsEmpty);
    }

    /// <summary>The whole message once its last piece is in. It may be a slice of <paramref name="piece"/>.</summary>
    /// <exception cref="ProtocolException">The piece is empty or the message too large.</exception>
    public bool TryJoin(ReadOnlyMemory<byte> piece, out ReadOnlyMemory<byte> message)
    {
        if (piece.Length < 2 || (unfinished?.WrittenCount ?? 0) + piece.Length - 1 > mostBytes)
            throw new ProtocolException("a message is empty or too large");

        bool isLast = piece.Span[0] == Last;
        message = piece[1..];
        if (isLast && unfinished is null)
            return true;

        (unfinished ??= new()).Write(message.Span);
        message = unfinished.WrittenMemory;
        if (isLast)
            unfinished = null;
        return isLast;
    }
}
