/*
 * Holds the friends' names and the records of the last lookup, and feeds both to the friend
 * window. Joining the lobby loads the names from the store and starts a repeating lookup, whose
 * answers arrive in OnFriendListUpdate; joining a room, leaving the lobby or disconnecting stops
 * it. Adding and removing both end in Commit, which saves the names, asks for fresh records and
 * rebuilds the rows.
 */
namespace Vorn;

/// <summary>Keeps the friends' names in the database and looks them up once a second while in the lobby.</summary>
public class kv_FriendList : kv_FriendListBase, INetListener
{
    private const float LookupSeconds = 1;

    /// <summary>Parts the names in the store, so no name can hold it.</summary>
    private const char Separator = '/';

    /// <summary>
    /// May hold the placeholder, which is looked up and stored like a name, so counts must leave it
    /// out.
    /// </summary>
    private List<string> friendsNames = [];
    private List<FriendInfo> friendList = [];
    private Status m_status;

    public override int FriendsCount => friendList.Count;

    private static kv_FriendListUIBase? FriendUI => kv_LobbyUI.Instance?.FriendUI;

    public override Status GetStatus() => m_status;

    public override FriendInfo[] GetFriends() => [.. friendList];

    public override bool IsPlayerFriend(string playerNick) => friendsNames.Contains(playerNick);

    public override bool CanAddMoreFriends() =>
        friendsNames.Count(name => name != Placeholder) < kv_GameData.CoreSettings.MaxFriendsAdded + ExtraFriends;

    public override void AddFriend(TextField field) => AddFriend(field.Text);

    public override void AddFriend(string name)
    {
        if (name.Length == 0 || IsPlayerFriend(name))
            return;
        // Null means no objection. The cases are tried in order, so a full list reports the limit
        // whatever the name is.
        if (ObjectionTo(name) is { } objection)
        {
            FriendUI?.ShowMessage(objection);
            return;
        }
        // The new friend gets no row yet, since rows are built from records. The next answer holds
        // one ID more, counts as changed and rebuilds the list.
        friendsNames.Add(name);
        Commit();
    }

    public override void RemoveFriend(string name)
    {
        if (!friendsNames.Remove(name))
        {
            Log.Info("This user doesn't exist");
            return;
        }
        // Dropping the record here keeps the rebuild in Commit from showing the removed friend
        // until the next answer.
        friendList.RemoveAll(friend => friend.UserId == name);
        Commit();
    }

    public void StartFriendsUpdate()
    {
        GetFriendsStore();
        // Without this, joining the lobby again would add a second repeating lookup beside the
        // first.
        CancelCalls();
        CallRepeating(LookupSeconds, LookupSeconds, UpdateList);
        FriendUI?.SetActiveList(true);
    }

    public void SaveFriends() => kv_VornDatabase.Friends.StoreFriends(friendsNames);

    public virtual void OnFriendListUpdate(List<FriendInfo> friends)
    {
        // The lobby's own session check is answered through the same callback.
        if (kv_Network.NickName.Length == 0 || friends.Exists(friend => friend.UserId == kv_Network.NickName))
            return;
        // Compares IDs in order, not states. If A and B come back as A and B with B now online,
        // the rows only refresh; B and A, or a third name, cause a rebuild.
        var changed = !friends
            .Select(friend => friend.UserId)
            .SequenceEqual(friendList.Select(friend => friend.UserId));
        friendList = friends;
        FriendUI?.UpdateFriendList(changed);
    }

    public virtual void OnJoinedLobby()
    {
        if (kv_Network.NickName.Length > 0)
            StartFriendsUpdate();
    }

    public virtual void OnJoinedRoom() => CancelCalls();

    /// <summary>Without a connection nobody's state is known, so the list goes until the lobby is joined again.</summary>
    public virtual void OnDisconnected(DisconnectCause cause)
    {
        CancelCalls();
        FriendUI?.SetActiveList(false);
    }

    public virtual void OnLeftLobby() => CancelCalls();

    protected override void OnEnabled() => kv_Network.AddCallbackTarget(this);

    protected override void OnDisabled() => kv_Network.RemoveCallbackTarget(this);

    protected override void Start()
    {
        if (kv_Network.InLobby)
            OnJoinedLobby();
    }

    private string? ObjectionTo(string name) =>
        name switch
        {
            _ when !CanAddMoreFriends() => "Max friends reached!",
            _ when FriendUI?.IsPlayerListed(name) == true => "Already has added this friend.",
            _ when name == kv_Network.NickName => "You can't add yourself.",
            _ when name.Contains(Separator) => $"A friend's name can't contain \"{Separator}\".",
            _ => null,
        };

    private void GetFriendsStore()
    {
        if (!kv_Network.IsConnectedAndReady || !kv_Network.InLobby)
            return;
        friendsNames = [.. kv_VornDatabase.Friends.GetFriends()];
        UpdateList();
        FriendUI?.UpdateFriendList(rebuild: true);
    }

    private void UpdateList()
    {
        if (!kv_Network.InRoom && friendsNames.Count > 0)
            kv_Network.FindFriends([.. friendsNames]);
    }

    private void Commit()
    {
        // Keeps the placeholder only in an otherwise empty list. Removing the sole friend Ann
        // leaves "Null"; adding Ben then makes "Null" and Ben, which this line cuts to Ben.
        friendsNames.RemoveAll(name => name == Placeholder);
        if (friendsNames.Count == 0)
            friendsNames.Add(Placeholder);
        SaveFriends();
        UpdateList();
        FriendUI?.UpdateFriendList(rebuild: true);
        m_status = Status.Fetching;
    }
}
