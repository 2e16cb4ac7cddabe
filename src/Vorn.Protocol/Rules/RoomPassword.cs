using System.Security.Cryptography;

namespace Vorn.Protocol;

/// <summary>The arithmetic of private rooms. A password never leaves the client that it was typed on.</summary>
public static class RoomPassword
{
    /// <summary>Bytes in a salt, a key, a nonce and a proof.</summary>
    public const int Size = 32;

    private const int Iterations = 100_000;

    public static byte[] RandomBytes() => RandomNumberGenerator.GetBytes(Size);

    public static byte[] DeriveKey(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, Size);

    public static byte[] Prove(byte[] key, byte[] nonce) => HMACSHA256.HashData(key, nonce);

    public static bool Verify(byte[] key, byte[] nonce, byte[] proof) =>
        CryptographicOperations.FixedTimeEquals(Prove(key, nonce), proof);
}
