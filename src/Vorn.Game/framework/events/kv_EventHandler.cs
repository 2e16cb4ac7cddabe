namespace Vorn;

/// <summary>
/// The game's local events. Handlers run at once, in the order of adding. The bus never forgets one, so whoever adds a
/// handler when enabled removes it when disabled.
/// </summary>
public static partial class kv_EventHandler
{
    public static LocalKillEvent? onLocalKill;
    public static Action? onRoundEnd;

    /// <summary>Carries how hard the landing was.</summary>
    public static Action<float>? onPlayerLand;

    public static Action? onLocalPlayerDeath;
    public static Action<PlayerDeathData>? onRemotePlayerDeath;

    /// <summary>Anyone died: the local player, another one or a bot.</summary>
    public static Action<PlayerDeathData>? onPlayerDeath;

    public static Action? onLocalPlayerSpawn;
    public static LocalPlayerShakeEvent? onLocalPlayerShake;
    public static EffectChange? onEffectChange;
    public static PickUpWeapon? onPickUpGun;
    public static EventChangeWeapon? onChangeWeapon;

    /// <summary>Another player or a bot has spawned, died or gone.</summary>
    public static Action<PlayerChangeData>? onRemoteActorChange;

    public static Action? onMatchStart;
    public static Action<bool>? onLocalAimChanged;

    /// <summary>Whoever depends on an option reads it again now.</summary>
    public static Action? onGameSettingsChange;

    public static Action<bool>? onGamePause;

    /// <summary>Carries the gun id.</summary>
    public static Action<int>? onLocalPlayerFire;

    public static Action<VornHitData>? onLocalPlayerHitEnemy;
    public static Action<MatchState>? onMatchStateChanged;
    public static Action<RoomUILayers>? onUIMaskChanged;
    public static Action<VornLocalNotification>? onLocalNotification;

    /// <summary>Carries the old state, then the new one.</summary>
    public static Action<PlayerState, PlayerState>? onLocalPlayerStateChanged;

    public static Action<int>? onLocalPlayerAmmoUpdate;
    public static Action<VornCoin?>? onCoinUpdate;
    public static Action? onRoomPropertiesReset;
    public static Action<KillAssistData>? onLocalKillAssist;
    public static Action<NewSceneInfo>? onSceneLoaded;

    /// <summary>The local player did something notable, named by an id.</summary>
    public static Action<string>? onGameplayPlayerEvent;

    public static void DispatchLocalKillEvent(KillInfo killInfo) => onLocalKill?.Invoke(killInfo);

    public static void DispatchRoundEndEvent() => onRoundEnd?.Invoke();

    public static void DispatchPlayerLandEvent(float impactAmount) => onPlayerLand?.Invoke(impactAmount);

    public static void DispatchPlayerLocalDeathEvent() => onLocalPlayerDeath?.Invoke();

    public static void DispatchRemotePlayerDeath(PlayerDeathData death) => onRemotePlayerDeath?.Invoke(death);

    public static void DispatchPlayerLocalSpawnEvent() => onLocalPlayerSpawn?.Invoke();

    public static void DoPlayerCameraShake(ShakerPresent present, string key, float influence = 1) =>
        onLocalPlayerShake?.Invoke(present, key, influence);

    public static void SetEffectChange(bool chrab, bool anti, bool bloom, bool ssao, bool motionb) =>
        onEffectChange?.Invoke(chrab, anti, bloom, ssao, motionb);

    public static void ChangeWeaponEvent(int gunId) => onChangeWeapon?.Invoke(gunId);

    public static void DispatchRemoteActorChange(PlayerChangeData change) => onRemoteActorChange?.Invoke(change);

    public static void CallOnMatchStart() => onMatchStart?.Invoke();

    public static void DispatchLocalAimEvent(bool aiming) => onLocalAimChanged?.Invoke(aiming);

    public static void DispatchGameSettingsChange() => onGameSettingsChange?.Invoke();

    public static void DispatchGamePauseEvent(bool paused) => onGamePause?.Invoke(paused);

    public static void DispatchLocalPlayerFire(int gunId) => onLocalPlayerFire?.Invoke(gunId);

    public static void DispatchLocalPlayerHitEnemy(VornHitData hit) => onLocalPlayerHitEnemy?.Invoke(hit);

    public static void DispatchMatchStateChange(MatchState state) => onMatchStateChanged?.Invoke(state);

    public static void DispatchUIMaskChange(RoomUILayers layers) => onUIMaskChanged?.Invoke(layers);

    public static void DispatchLocalPlayerStateChange(PlayerState from, PlayerState to) =>
        onLocalPlayerStateChanged?.Invoke(from, to);

    public static void DispatchLocalPlayerAmmoUpdate(int ammo) => onLocalPlayerAmmoUpdate?.Invoke(ammo);

    public static void DispatchCoinUpdate(VornCoin? coin) => onCoinUpdate?.Invoke(coin);

    public static void DispatchRoomPropertiesReset() => onRoomPropertiesReset?.Invoke();

    public static void DispatchLocalKillAssist(KillAssistData assist) => onLocalKillAssist?.Invoke(assist);

    public static void DispatchGameplayPlayerEvent(string eventId) => onGameplayPlayerEvent?.Invoke(eventId);
}
