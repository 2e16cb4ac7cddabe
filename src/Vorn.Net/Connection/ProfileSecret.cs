using System.Security.Cryptography;

namespace Vorn.Net;

/// <summary>
/// A random value that the player's stored preferences keep from their first connection on, and that goes with every
/// hello: it proves to the relay that two connections under one user id come from the same profile. It is never logged
/// or shown.
/// </summary>
internal static class ProfileSecret
{
    private const string Key = "vorn.relay.secret";
    private const int Bytes = 32;

    public static byte[] Value
    {
        get
        {
            var stored = new byte[Bytes];
            if (Convert.TryFromBase64String(Preferences.GetString(Key), stored, out int length) && length == Bytes)
                return stored;
            var made = RandomNumberGenerator.GetBytes(Bytes);
            Preferences.SetString(Key, Convert.ToBase64String(made));
            return made;
        }
    }
}
