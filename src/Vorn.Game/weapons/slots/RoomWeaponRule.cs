namespace Vorn;

/// <summary>The room's restriction of play to one type of weapon.</summary>
internal static class RoomWeaponRule
{
    /// <summary>The only type allowed, if the room has such a rule.</summary>
    public static GunType? OnlyType =>
        kv_RoomSettings.Instance?.CurrentRoomInfo is { } room && !room.AllWeaponsAllowed()
            ? room.WeaponTypeAllowed()
            : null;

    public static bool Allows(GunType type) => (OnlyType ?? type) == type;
}
