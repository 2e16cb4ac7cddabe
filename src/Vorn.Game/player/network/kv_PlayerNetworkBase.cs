namespace Vorn;

/// <summary>Mirrors a player on the other clients. The owner calls with <c>calledFromLocal</c>; receivers run without.</summary>
public abstract class kv_PlayerNetworkBase : kv_Behaviour
{
    /// <summary>Written by the local gun, and by the stream on a remote copy.</summary>
    public PlayerFPState FPState;

    public PlayerState NetworkBodyState;
    public int NetworkGunID;
    public Action<PlayerCommandData>? onPlayerCommand;

    private kv_PlayerReferences? playerReferences;

    public kv_PlayerReferences PlayerReferences => playerReferences ??= Require<kv_PlayerReferences>();

    /// <summary>Shows the third-person weapon of the received gun id or, with <paramref name="local"/>, of the gun in hand.</summary>
    public abstract void CurrentTPVGun(bool local = false, bool force = false);

    public abstract void SetNetworkWeapon(GunType weaponType, kv_NetworkGun networkGun);

    public abstract void ReplicatePlayerCommand(int commandId, string arg, bool calledFromLocal = true);

    public abstract void ReplicateFire(
        GunType weaponType,
        Vector3 hitPosition,
        Vector3 inacuracity,
        bool calledFromLocal = true,
        FireReplicationFlag flag = FireReplicationFlag.None
    );

    public abstract void ReplicatePlayerAnimationCommand(
        PlayerAnimationCommands command,
        string arg = "",
        bool calledFromLocal = true
    );

    public abstract void ReplicateGrenadeThrow(
        float inacuracity,
        Vector3 origin,
        Quaternion rot,
        Vector3 direction,
        string id,
        bool calledFromLocal = true
    );

    public abstract void ReplicateCustomProjectile(CustomProjectileData data, bool calledFromLocal = true);

    /// <summary>Puts another weapon in the third-person hands for some milliseconds.</summary>
    public virtual void TemporarySwitchTPWeapon(int toGunId, int timeToShow) { }

    /// <summary>State 1 empties the third-person hands; any other fills them again.</summary>
    public virtual void SetWeaponBlocked(int blockState, bool calledFromLocal = true) { }

    public abstract kv_NetworkGun? GetCurrentNetworkWeapon();

    /// <summary>A free-form command. Each argument is followed by "|".</summary>
    public record struct PlayerCommandData(int CommandID, string? Arg)
    {
        public void Set(bool value) => Set(value ? "1" : "0");

        public void Set(object value) => Arg += $"{value}|";

        public readonly bool GetBool(int index) => At(index) == "1";

        /// <summary>-1 past the end, 0 for a text that is no number.</summary>
        public readonly int GetInt(int index) => Number<int>(index);

        /// <inheritdoc cref="GetInt"/>
        public readonly float GetFloat(int index) => Number<float>(index);

        public readonly string GetString(int index) => At(index) ?? "";

        private readonly T Number<T>(int index)
            where T : struct, INumber<T> =>
            At(index) is not { } text ? -T.One
            : T.TryParse(text, null, out var number) ? number
            : T.Zero;

        private readonly string? At(int index) =>
            string.IsNullOrEmpty(Arg) ? null : Arg.Split('|').ElementAtOrDefault(index);
    }
}
