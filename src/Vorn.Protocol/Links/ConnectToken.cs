using System.Security.Cryptography;

namespace Vorn.Protocol;

/// <summary>
/// The random bytes that a client puts in its connect request, new for every connection. A relay seats no second
/// client with the same token, so a captured request sent again, from any port, takes no seat.
/// </summary>
public static class ConnectToken
{
    public const int Size = 16;

    public static byte[] New() => RandomNumberGenerator.GetBytes(Size);
}
