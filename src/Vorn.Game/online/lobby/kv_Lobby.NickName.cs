namespace Vorn;

// The nickname: asking for it, remembering it, and making sure that nobody else is online under it.
public partial class kv_Lobby
{
    /// <summary>Characters in a nickname. More would not fit the scoreboard.</summary>
    public const int LongestName = 20;

    private const string RememberedKey = "remembernick";
    private const string LastTypedKey = "playername";

    /// <summary>The nickname is used again at the next start, without asking.</summary>
    public bool rememberMe;

    /// <summary>The name in the name window, or the one that waits for the session check.</summary>
    public string CachePlayerName { get; set; } = "";

    public string NickName
    {
        get => kv_Network.NickName;
        set => kv_Network.NickName = value;
    }

    /// <summary>Empty when there is none.</summary>
    internal static string RememberedName
    {
        get => Preferences.GetString(PropertiesKeys.GetUniqueKey(RememberedKey));
        private set => Preferences.SetString(PropertiesKeys.GetUniqueKey(RememberedKey), value);
    }

    public void SetRememberMe(bool remember) => rememberMe = remember;

    public void SetNickName(string nick)
    {
        nick = Tidy(nick);
        if (kv_GameData.CoreSettings.verifySingleSession && NickName.Length == 0)
            CachePlayerName = nick;
        else
            NickName = nick;
        if (rememberMe)
            RememberedName = nick;
    }

    /// <summary>Takes the name that the player has confirmed, and connects.</summary>
    public void SetPlayerName(string inputName)
    {
        if (ObjectionTo(Tidy(inputName)) is { } objection)
        {
            kv_LobbyUI.ShowOverAllMessage(objection);
            return;
        }
        CachePlayerName = inputName;
        Preferences.SetString(PropertiesKeys.GetUniqueKey(LastTypedKey), Tidy(inputName));
        SetNickName(inputName);
        ConnectToServer();
    }

    public void SignOut()
    {
        RememberedName = "";
        Disconnect();
        Windows.ChangeWindow(kv_LobbyUI.NameWindow);
        Windows.PlayerNameField.Text = NickName.Length > 0 ? NickName : CachePlayerName;
        kv_VornDatabase.User.SignOut();
    }

    public virtual void OnFriendListUpdate(List<FriendInfo> friends)
    {
        if (NickName.Length > 0)
            return;
        // Without accounts a name is held by whoever is online under it; the relay tells whether that is this profile.
        if (friends.Find(friend => friend.IsOnline && friend.UserId == CachePlayerName) is { } holder)
        {
            if (holder.IsSameProfile)
                RefuseSecondSession();
            else
                RefuseName(kv_GameTexts.NameInUse);
            return;
        }
        connectionState = LobbyConnectionState.Authenticating;
        NickName = CachePlayerName;
        kv_EventHandler.DispatchCoinUpdate(null);
        Disconnect();
    }

    private static string Tidy(string name) => name.Replace("\n", "").Trim();

    private static string? ObjectionTo(string name) =>
        name.Length switch
        {
            0 => "Type a name to play under.",
            > LongestName => $"A name can have {LongestName} characters at most.",
            _ when !PlainText.IsPlain(name) => kv_GameTexts.NameNotAllowed,
            _ when kv_GameData.CoreSettings.filterProfanityWords && kv_StringUtility.ContainsProfanity(name, out _) =>
                kv_GameTexts.NoPermittedNickName,
            _ => null,
        };

    private void GetPlayerName()
    {
        if (NickName.Length == 0)
        {
            if (!kv_VornDatabase.IsUserLogged || kv_VornDatabase.User.NickName is not { Length: > 0 } accountName)
            {
                GeneratePlayerName();
                return;
            }
            SetNickName(accountName);
        }
        kv_EventHandler.DispatchCoinUpdate(null);
        GoToMainMenu();
    }

    private void GeneratePlayerName()
    {
        connectionState = LobbyConnectionState.WaitingForUserName;
        if (rememberMe && RememberedName.Length > 0)
        {
            SetNickName(CachePlayerName = RememberedName);
            GoToMainMenu();
            return;
        }
        rememberMe = false;

        var settings = kv_GameData.CoreSettings;
        var guest = string.Format(settings.guestNameFormat, Rng.Range(1, 9999));
        CachePlayerName = settings.RememberPlayerName
            ? Preferences.GetString(PropertiesKeys.GetUniqueKey(LastTypedKey), guest)
            : guest;
        Windows.PlayerNameField.Text = CachePlayerName;
        SetNickName(CachePlayerName);
        Windows.ChangeWindow(kv_LobbyUI.NameWindow);
        LoadingScreen?.HideIn(BriefPause, faded: true);
    }

    private void RequestSessionVerification()
    {
        connectionState = LobbyConnectionState.Authenticating;
        Log.Info($"Player has joined to the lobby, now verifying session for {CachePlayerName}...");
        kv_Network.FindFriends([CachePlayerName]);
        LoadingScreen?.SetText("VERIFYING PLAYER SESSION...");
    }

    private void RefuseSecondSession()
    {
        Log.Info("This account has a session open.");
        RefuseName(kv_GameTexts.AnotherSessionOpen);
    }

    /// <summary>Tells why the name cannot be used, and takes the player back to the name window.</summary>
    private void RefuseName(string reason)
    {
        Windows.connectionPopupMessage.SetConfirmationText("OK");
        Windows.connectionPopupMessage.AskConfirmation(reason, GiveUp, GiveUp);

        void GiveUp()
        {
            connectionState = LobbyConnectionState.Disconnected;
            LoadingScreen?.HideIn(BriefPause, faded: true);
            // The name has not been proven, so the next try checks it again.
            if (kv_GameData.CoreSettings.verifySingleSession)
                NickName = "";
            SignOut();
        }
    }

    // Friends find a player by the id of their connection, so the checked name needs a new one.
    private void FinishAuthentication()
    {
        Log.Info("Authentication complete, finishing connection...");
        ConnectToServer();
        LoadingScreen?.SetText("FINISHING UP...");
    }
}
