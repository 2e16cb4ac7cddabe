namespace Vorn;

/// <summary>The room's rule on hurting team mates.</summary>
internal static class FriendlyFire
{
    public static bool IsOn => kv_RoomSettings.Instance?.CurrentRoomInfo?.friendlyFire ?? false;
}
