/*
 * Carries the player through a chain of network callbacks. OnCreated starts InitialLoadProcess,
 * which settles a name and goes on to the menu or shows the name window; connecting then leads
 * through OnConnectedToMaster to OnJoinedLobby. A name still unproven there is checked, and the
 * connection is dropped and made again under it. OnDisconnected serves failures and planned breaks
 * alike, so connectionState must be set before a planned Disconnect for it to know what comes
 * next.
 */
namespace Vorn;

/// <summary>
/// The controller of the lobby scene. This file takes the player from start-up into the relay's lobby; the files beside
/// it hold the nickname and the ways into a room.
/// </summary>
public partial class kv_Lobby : kv_NetHelper, INetListener
{
    /// <summary>Reaches the buttons that add-ons place in the menu.</summary>
    public sealed class AddonsButtonsHelper
    {
        /// <summary>
        /// An index outside the list, or a scene without lobby windows, gives null.
        /// </summary>
        public SceneObject? this[int index] => kv_LobbyUI.Instance?.AddonsButtons.ElementAtOrDefault(index);
    }

    private const string RegionKey = "preferredregion2";
    private const float BriefPause = 0.2f;
    private const float WelcomeSeconds = 2;

    public static Action<string>? onMenuWindowChange;
    private static kv_Lobby? _instance;

    /// <summary>The region of a player who has chosen none.</summary>
    public SeverRegionCode DefaultServer = SeverRegionCode.usw;
    public bool ShowNetStatistics;

    /// <summary>The ping limits, in milliseconds, that a room can be given.</summary>
    public int[] MaxPing = [100, 200, 500, 1000];

    /// <summary>Which of <see cref="MaxPing"/> a quick-play room gets.</summary>
    public int CurrentMaxPing;

    /// <summary>The chosen place in the list of regions, or -1.</summary>
    public int ServerRegionID = -1;
    public Action? onShowMenu;

    /// <summary>
    /// Tested before connectionState in OnDisconnected, so quitting halfway through a name check
    /// does not connect again.
    /// </summary>
    private bool quittingApp;
    private bool alreadyLoadHome;
    /// <summary>
    /// Marks the leave and join that GoToMainMenu asks for, as opposed to leaving the lobby for
    /// good.
    /// </summary>
    private bool autoRejoinLobby;
    private GameModeSettings[]? _GameModes;

    /// <summary>
    /// The delegate is static and outlives a lobby, so its handlers are dropped when the runtime
    /// stops.
    /// </summary>
    static kv_Lobby() => Engine.Runtime.Stopped += () => onMenuWindowChange = null;

    public static kv_Lobby? Instance => Scenes.Find(ref _instance);

    public LobbyConnectionState connectionState { get; private set; }
    public AddonsButtonsHelper AddonsButtons { get; } = new();
    public bool IsConnectedToServer => kv_Network.IsConnected;

    /// <summary>
    /// The windows are required, so callers get an exception instead of null; the loading screen is
    /// optional, and its calls are skipped when it is absent.
    /// </summary>
    private static kv_LobbyUI Windows =>
        kv_LobbyUI.Instance ?? throw new InvalidOperationException("The lobby has no windows.");
    private static kv_LobbyLoadingScreenBase? LoadingScreen => kv_LobbyLoadingScreenBase.Instance;

    /// <summary>
    /// Filtered once for each lobby, so a mode switched on or off later goes unnoticed.
    /// </summary>
    public GameModeSettings[] GetGameModes() =>
        _GameModes ??= [.. kv_GameData.Instance.gameModes.Where(mode => mode.isEnabled)];

    public void ConnectToServer()
    {
        if (IsConnectedToServer)
            return;
        connectionState = LobbyConnectionState.Connecting;
        Network.Settings.GameVersion = kv_GameData.CoreSettings.GameVersion;
        // The id is taken from NickName at this moment. It is empty while a name is unproven,
        // which is why FinishAuthentication has to connect anew.
        Network.UserId = NickName;
        ServerRegionID = kv_Network.GetPreferedRegion();
        if (ServerRegionID != -1 && Network.Settings.HasRegions)
            ConnectToServerRegion(ServerRegionID, initialConnection: true);
        else
            Network.Connect();
        LoadingScreen?.SetActive(true).SetText(kv_GameTexts.ConnectingToGameServer);
    }

    public void ConnectToServerRegion(int id, bool initialConnection)
    {
        // A change on a live connection takes two passes. This one notes the target and
        // disconnects; OnDisconnected then comes back here through FinishRegionChange, when the
        // connection is down and the test fails.
        if (IsConnectedToServer && !initialConnection)
        {
            (connectionState, ServerRegionID) = (LobbyConnectionState.ChangingRegion, id);
            LoadingScreen?.SetActive(true).SetText(kv_GameTexts.ConnectingToGameServer);
            // The state is set before this pause, because OnDisconnected reads it to tell a region
            // change from an ordinary break.
            CallAfter(BriefPause, Disconnect);
            return;
        }
        if (Network.Settings.AppId.Length == 0)
        {
            Log.Warning("An application id is needed to change the server.");
            return;
        }

        connectionState = LobbyConnectionState.Connecting;
        var listed = kv_ServerRegionDropdown.GetRegionIdentifier(id);
        // An id listed as none falls back to DefaultServer: with that at usw, "usw" is both
        // connected to and stored.
        var region = (listed == SeverRegionCode.none ? DefaultServer : listed).ToString();
        Network.Connect(region);
        Preferences.SetString(PropertiesKeys.GetUniqueKey(RegionKey), region);
    }

    public void Disconnect()
    {
        SetLobbyChat(false);
        kv_Network.Disconnect();
    }

    public void ResetValues()
    {
        kv_LobbyRoomCreatorUI.Instance?.SetupSelectors();
        kv_Network.IsMessageQueueRunning = true;
    }

    public void LoadLocalLevel(string sceneName)
    {
        // The load is handed to the fade as its callback instead of being started beside it, so
        // the scene does not change in plain view.
        if (Scenes.Names.Contains(sceneName))
            Windows.blackScreenFader.FadeIn(0.75f, () => kv_UtilityHelper.LoadLevel(sceneName));
        else
            Log.Warning($"Scene: '{sceneName}' not exists or is disable in Build Settings.");
    }

    public virtual void OnConnected() => Log.Info($"Server connection established to: {Network.Region}");

    public virtual void OnConnectedToMaster()
    {
        Log.Info("Connected to Master.");
        // Offline mode has no lobby to join, so the chain of callbacks ends here.
        if (!kv_Network.OfflineMode)
            Network.JoinLobby();
    }

    public virtual void OnJoinedLobby()
    {
        // The whole list follows; rooms that ended while we were away would never be reported.
        kv_LobbyRoomListBase.Instance?.ClearList();
        // GoToMainMenu has already set the window, the state and the chat, so a refresh needs
        // nothing beyond the cleared list.
        if (autoRejoinLobby)
        {
            autoRejoinLobby = false;
            return;
        }

        Windows.Home();
        ResetValues();
        // With session checks on, SetNickName leaves NickName empty and keeps the name in
        // CachePlayerName. OnFriendListUpdate takes over with the answer.
        if (NickName.Length == 0)
        {
            RequestSessionVerification();
            return;
        }

        connectionState = LobbyConnectionState.Connected;
        Log.Info($"Player <b>{NickName}</b> joined to the lobby, UserId: {kv_Network.LocalPlayer.UserId}");
        LoadingScreen?.SetActive(true).HideIn(WelcomeSeconds, faded: true);
        kv_EventHandler.Lobby.onLobbyReady?.Invoke();
        SetLobbyChat(true);
    }

    public virtual void OnLeftLobby()
    {
        // Leaving for any other reason, such as entering a room, must not pull the player back.
        if (autoRejoinLobby)
            Network.JoinLobby();
    }

    public virtual void OnDisconnected(DisconnectCause cause)
    {
        // A connection lost between the leave and the join would otherwise leave the flag set, and
        // the next OnJoinedLobby would return before opening the menu.
        autoRejoinLobby = false;
        ForgetEntry();
        // The order matters: kicks and refused names have answers of their own, and any other
        // cause that was not requested offers a retry. Only a requested break reaches the tests of
        // quittingApp and connectionState.
        if (cause == DisconnectCause.KickedByHost)
            ComeBackAfterKick();
        else if (cause is DisconnectCause.NameInUse or DisconnectCause.NameNotAllowed)
            RefuseName(cause == DisconnectCause.NameInUse ? kv_GameTexts.NameInUse : kv_GameTexts.NameNotAllowed);
        else if (cause != DisconnectCause.Requested)
            OfferRetry(cause);
        else if (quittingApp)
            Log.Info("Disconnect from Server!");
        else if (connectionState == LobbyConnectionState.Authenticating)
            FinishAuthentication();
        else if (connectionState == LobbyConnectionState.ChangingRegion)
            FinishRegionChange();
        else
        {
            Log.Info(
                ServerRegionID == -1 && Network.Settings.HasRegions
                    ? "Disconnect from cloud!"
                    : "Disconnect from Server."
            );
            connectionState = LobbyConnectionState.Disconnected;
        }
    }

    protected override void OnCreated()
    {
        kv_OfflineRoom.GoOnline();
        kv_Network.AddCallbackTarget(this);
        kv_Network.IsMessageQueueRunning = true;
        Network.Settings.FixedRegion = DefaultServer.ToString();
        Engine.Runtime.Stopping += OnQuitting;

        // The relay let us into the room that we are still in, so its password was given.
        JoinedWithPassword = kv_Network.InRoom;
        // From here on a player may sit at a pad, or read the lobby, without touching the keyboard or the mouse.
        Screen.KeepAwake = true;
        kv_UtilityHelper.BlockCursorForUser = false;
        kv_UtilityHelper.LockCursor(false);
        // Puts up the black screen that InitialLoadProcess fades out, so it comes before the
        // routine starts.
        Windows.InitialSetup();
        StartRoutine(InitialLoadProcess());
    }

    protected override void OnDisabled()
    {
        // Undoes what OnCreated registered, so that a disabled lobby gets no more callbacks.
        kv_Network.RemoveCallbackTarget(this);
        Engine.Runtime.Stopping -= OnQuitting;
    }

    private static void SetLobbyChat(bool connect)
    {
        // Chat needs both the component and the setting; without either, callers may still call
        // this freely.
        if (kv_LobbyChat.Instance is not { } chat || !kv_GameData.CoreSettings.UseLobbyChat)
            return;
        if (connect)
            chat.Connect(kv_GameData.CoreSettings.GameVersion);
        else
            chat.Disconnect();
    }

    private IEnumerator<Wait> InitialLoadProcess()
    {
        LoadingScreen?.SetActive(true).SetText(kv_GameTexts.LoadingLocalContent);
        yield return Wait.For(Windows.blackScreenFader.FadeOut(0.5f));
        // The flag belongs to the type and not to this lobby, so a return from a match can skip
        // the loading. OnQuitting clears it.
        if (!kv_GameData.isDataCached)
        {
            yield return Wait.For(kv_GameData.AsyncLoadData());
            yield return Wait.Frame;
        }

        // Must run before GetPlayerName, which relies on the rememberMe that this sets from the
        // stored name.
        Windows.Setup();
        if (!kv_Network.InRoom || !kv_Vorn.GameData.UsingWaitingRoom())
        {
            GetPlayerName();
            yield break;
        }
        kv_WaitingRoomBase.Instance?.ManuallyJoin();
        LoadingScreen?.HideIn(BriefPause, faded: true);
        // GetPlayerName was skipped, so the name is copied here for code that reads
        // CachePlayerName, such as the session check.
        CachePlayerName = NickName;
        kv_EventHandler.Lobby.onLobbyReady?.Invoke();
    }

    private void GoToMainMenu()
    {
        // Only the first missing step is taken. After connecting or joining, the callbacks finish
        // the work in OnJoinedLobby; the code below serves a player who is already in the lobby.
        if (!IsConnectedToServer)
        {
            ConnectToServer();
            return;
        }
        if (!kv_Network.InLobby)
        {
            Network.JoinLobby();
            return;
        }

        if (NickName.Length == 0)
            Log.Error("Player nick name has not been authenticated!");
        connectionState = LobbyConnectionState.Connected;
        if (!alreadyLoadHome)
            Windows.Home();
        alreadyLoadHome = true;
        SetLobbyChat(true);
        ResetValues();
        LoadingScreen?.HideIn(BriefPause, faded: true);

        // Only joining brings the whole room list, which this scene has not heard yet.
        autoRejoinLobby = true;
        // OnLeftLobby joins again because of the flag, which therefore has to be set before this
        // call.
        Network.LeaveLobby();
    }

    private void OfferRetry(DisconnectCause cause)
    {
        connectionState = LobbyConnectionState.Disconnected;
        SetLobbyChat(false);
        kv_LobbyRoomListBase.Instance?.ClearList();
        LoadingScreen?.SetActive(false);
        // The connection may have broken while the screen was black, which would hide the
        // question.
        Windows.LiftBlackScreen(1);
        Windows.connectionPopupMessage.SetConfirmationText("TRY AGAIN");
        Windows.connectionPopupMessage.AskConfirmation(
            string.Format(kv_GameTexts.DisconnectCause, cause),
            () =>
            {
                ConnectToServer();
                Log.Warning($"Failed to connect to server, cause: {cause}");
            }
        );
    }

    // The relay was well and so is the player: only the room is closed to them, so they go back to the lobby.
    private void ComeBackAfterKick()
    {
        connectionState = LobbyConnectionState.Disconnected;
        Windows.LiftBlackScreen(1);
        // The pop-up outlasts the reconnect, because Home switches windows and leaves pop-ups
        // alone.
        Windows.ShowPopUpWindow(kv_LobbyUI.KickedPopUp);
        ConnectToServer();
    }

    private void FinishRegionChange()
    {
        Log.Info($"Changing server! region to: {ServerRegionID}");
        ConnectToServerRegion(ServerRegionID, initialConnection: false);
        kv_LobbyRoomListBase.Instance?.ClearList();
    }

    private void OnQuitting()
    {
        // Set before Disconnect, whose callback reads it.
        quittingApp = true;
        kv_GameData.isDataCached = false;
        Disconnect();
    }
}
