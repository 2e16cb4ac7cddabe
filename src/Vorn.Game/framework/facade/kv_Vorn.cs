/*
 * Gathers static shortcuts to kv_GameData, kv_GameManager and kv_Network, so that callers need not
 * know which of them holds an answer. The state kept here is the music volume, IsMultiplayerScene
 * and the values in LocalPlayer. OnGameStart has to run before the first scene load that should be
 * noticed, because it subscribes OnSceneLoaded, which raises kv_EventHandler.onSceneLoaded and
 * refreshes IsMultiplayerScene.
 */
namespace Vorn;

/// <summary>Answers the common questions about the local player and the current match.</summary>
public static partial class kv_Vorn
{
    public const string LOCAL_PLAYER_TAG = "Player";
    public const string REMOTE_PLAYER_TAG = "Remote";
    public const string AI_TAG = "AI";
    public const string HITBOX_TAG = "BodyPart";

    public static float MusicVolume = 1;

    /// <summary>Whether the loaded scenes hold a match.</summary>
    public static bool IsMultiplayerScene = true;

    public static kv_RuntimeSettingsProfile Settings => kv_GameData.Instance.RuntimeSettings;

    /// <summary>Null while the local player has no body.</summary>
    public static kv_PlayerReferences? LocalPlayerReferences =>
        kv_GameManager.Instance is { } manager
            ? manager.LocalPlayerReferences.OrNull()
            : Scenes.Find<kv_PlayerReferences>();

    public static List<kv_GunInfo> AllWeapons => kv_GameData.Instance.AllWeapons;

    public static kv_GameModeBase? CurrentGameModeLogic => kv_GameManager.Instance?.GameModeLogic;

    internal static void OnGameStart()
    {
        LocalPlayer.Team = Team.None;
        LocalPlayer.ViewID = -1;
        // Removing a handler that was never added does nothing, so this pair leaves one
        // subscription however often the game starts.
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        var isRoom = kv_GameManager.Instance.Exists();
        // Handlers run before IsMultiplayerScene is set, so the flags passed here are the ones
        // that describe this load.
        kv_EventHandler.onSceneLoaded?.Invoke(new(kv_Lobby.Instance.Exists(), isRoom));
        // A scene with a manager but no room settings is announced as a room, yet makes this
        // false.
        IsMultiplayerScene = isRoom && kv_RoomSettings.Instance.Exists();
    }

    public static class Network
    {
        public static void SendNetworkCall(byte code, PropertyTable data) => kv_Network.SendNetworkEvent(code, data);
    }

    public static class Coins
    {
        /// <summary>
        /// An index outside the list, such as the -1 from GetIndexOfCoin, gives the default instead
        /// of an exception.
        /// </summary>
        public static VornCoin? GetCoinData(int index) => GetAllCoins().ElementAtOrDefault(index);

        /// <summary>-1 when no coin has that coin's name.</summary>
        public static int GetIndexOfCoin(VornCoin coin) =>
            GetAllCoins().FindIndex(other => other.CoinName == coin.CoinName);

        public static List<VornCoin> GetAllCoins() => kv_GameData.Instance.gameCoins;
    }

    public static class Utility
    {
        /// <summary>
        /// A null player yields a null number, which equals no actor number, so the answer is
        /// false.
        /// </summary>
        public static bool IsLocalPlayer(NetPlayer? player) =>
            player?.ActorNumber == kv_Network.LocalPlayer.ActorNumber;

        public static bool IsLocalPlayer(int viewID) => viewID == LocalPlayer.ViewID;
    }

    public static class GameData
    {
        public static bool UsingWaitingRoom() =>
            kv_GameData.CoreSettings.lobbyJoinMethod == LobbyJoinMethod.WaitingRoom;

        /// <summary>Finds a map by the name of its scene or by the name that players see.</summary>
        public static MapInfo? GetMapInfo(string mapName) =>
            kv_GameData.Instance.AllScenes.Find(map => map.RealSceneName == mapName || map.ShowName == mapName);

        /// <param name="forceUpdated">Searches for collectors even when their list is cached.</param>
        public static List<VornGameItem> GetAllGameItems(bool forceUpdated = false) =>
            ItemCatalogue.Collect(forceUpdated);

        public static void CacheGameItemCollectors() => ItemCatalogue.CacheCollectors();
    }

    public static class RoomGameMode
    {
        /// <summary>
        /// Asked of the room at each access, so IsOneTeamMode and CurrentGameModeData follow a
        /// change of mode by themselves.
        /// </summary>
        public static GameMode CurrentGameModeID => kv_Network.CurrentRoom.GetGameMode();

        public static bool IsOneTeamMode => CurrentGameModeID.IsOneTeamMode();

        public static GameModeSettings? CurrentGameModeData => CurrentGameModeID.GetGameModeInfo();

        public static kv_GameModeBase? CurrentGameModeLogic()
        {
            if (kv_GameManager.Instance is null)
                Log.Warning(
                    "The current scene is not a map scene or is not properly setup, can't get the current game mode logic"
                );
            // The outer class must be named, because the bare name means this method here.
            return kv_Vorn.CurrentGameModeLogic;
        }

        /// <summary>Hands points to the mode's rules if the room plays that mode. No team means the local player's.</summary>
        public static void SetPointToGameMode(int points, GameMode mode, Team team = Team.None)
        {
            // The mode is compared first, so a call meant for another mode ends without the
            // warning from CurrentGameModeLogic. Without mode logic the points are dropped.
            if (mode == CurrentGameModeID)
                CurrentGameModeLogic()?.OnLocalPoint(points, team == Team.None ? LocalPlayer.Team : team);
        }

        public static void SetPointToTeam(int points, Team team) => kv_Network.CurrentRoom.SetTeamScore(team, points);

        public static void SetPointToTeam(Team team) => SetPointToTeam(1, team);
    }

    public static class Weapon
    {
        /// <summary>
        /// A negative id means no gun and gives null without a lookup.
        /// </summary>
        public static kv_GunInfo? GetWeaponInfo(int gunId) => gunId < 0 ? null : gunId.GetGunInfo();
    }

    public static class TagsAndLayer
    {
        /// <summary>
        /// Reads the tag of the collider's own object, not of its parents, so hitboxes are matched
        /// by their own tag.
        /// </summary>
        public static bool IsPlayerCollider(Collider collider) =>
            collider.SceneObject.Tag is LOCAL_PLAYER_TAG or REMOTE_PLAYER_TAG or AI_TAG or HITBOX_TAG;
    }
}
