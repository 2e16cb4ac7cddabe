/*
 * Holds plain static delegate fields, grouped by subject, that the game's parts subscribe to and
 * raise directly. A field is null while nobody listens, so raise it with a null-conditional
 * Invoke. Subscribe with += because a plain assignment drops the other listeners, and unsubscribe
 * with -= when a listener goes away, since a static field keeps it alive. Handlers run in the
 * order of subscribing, without the priorities of HookTable, and an exception in one keeps the
 * later ones from running.
 */
namespace Vorn;

// These events have no dispatch operation: whoever owns the moment raises them.
public static partial class kv_EventHandler
{
    public static class Player
    {
        /// <summary>Carries the current health, then the maximum.</summary>
        public static Action<int, int>? onLocalHealthChanged;

        /// <summary>Carries the current stamina, then the maximum.</summary>
        public static Action<float, float>? onStaminaChange;

        public static Action<Team>? onLocalChangeTeam;
        public static Action<int>? onAddedScore;
        public static Action? onLocalDoubleJump;
        public static Action? onLocalWeaponLoadoutReady;
        public static Action? onLocalJoinAsPlayer;
        public static Action<Team>? onLocalJoinTeam;
        public static Action<string>? onLocalSupplyingTeammate;
        public static Action? onLocalEquipamentChanged;
        public static Action<PlayerClass>? onPlayerClassChanged;
        public static Action<int>? onlocalPlayerReceiveDamage;
    }

    public static class Lobby
    {
        public static Action? onLobbyReady;
        public static Action? onBeforeJoiningRoom;
        public static Action? onPlayerNameChanged;
    }

    /// <summary>
    /// Delegates are immutable, so a handler that subscribes or unsubscribes during a raise affects
    /// only the next raise. One that was just removed may still be called once.
    /// </summary>
    public static class Match
    {
        public static Action? onMatchOver;

        /// <summary>Carries the clock's current whole second.</summary>
        public static Action<int>? onMatchTimeChanged;

        public static Action<bool>? onMenuActive;
        public static Action<int>? onSaveMatchData;
        public static Action<bool>? onSpectatorModeChanged;
        public static Action<RoomLeaveCause>? onLeaveRoom;
        /// <summary>
        /// All handlers receive the same dictionary object, so an entry that one writes is seen by
        /// those after it.
        /// </summary>
        public static Action<Dictionary<string, object?>>? onGameStateSync;
    }

    public static class Weapon
    {
        public static Action<kv_ProjectileBase>? onBulletFired;

        /// <summary>Carries the seconds that the reload will take.</summary>
        public static Action<float>? onLocalReload;

        public static Action<Vector3>? onBulletHit;
        public static Action<NadeThrowData>? onNadeThrow;
        public static Action? onLocalAmmoChanged;

        public readonly record struct NadeThrowData(
            int ActorID,
            int GunID,
            Team FromTeam,
            bool IsRemote,
            Transform ProjectileTransform
        )
        {
            /// <summary>
            /// Looked up from GunID on each read and not stored, so equality of the record rests on
            /// the five values above.
            /// </summary>
            public kv_GunInfo GunInfo => GunID.GetGunInfo();
        }
    }

    public static class Bots
    {
        public static Action<VornHitData>? onBotHitPlayer;
        public static Action<string>? onBotDeath;
        public static Action? onBotsInitializated;
    }

    public static class Gameplay
    {
        /// <summary>
        /// A delegate type of its own: a stored Action&lt;int&gt; does not convert to it, though a
        /// method or lambda taking an int does.
        /// </summary>
        public delegate void ItemsPickUpEvent(int Amount);

        public static Action<AirDropData>? onAirDropRequested;
        public static ItemsPickUpEvent? onPickUpHealth;

        /// <summary>A question: was the ammunition taken? The last handler's answer counts.</summary>
        public static Func<AmmoPickUpData, bool>? onAmmoPickUp;

        public static Action? onGameSettingsSaved;
        public static Action? onGameSettingsReverted;

        public readonly record struct AirDropData(int ItemId, Vector3 Position, int ActorId, string UniqueID);

        /// <summary>
        /// Describes the offer only. The handler reports through its return value whether it was
        /// taken, as the record is read-only and carries nothing back.
        /// </summary>
        public readonly record struct AmmoPickUpData(
            WeaponSupplyingMode SupplyMode,
            AmmoType AmmoType,
            int GunID,
            int Bullets,
            int Projectiles
        );
    }
}
