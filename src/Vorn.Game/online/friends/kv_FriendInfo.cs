/*
 * Fills one row from a friend's record and keeps that record, because joining and removing later
 * take the room and the user ID from it. The list window calls SetFriendData on a freshly copied
 * row, and UpdateFriendInfo when new records arrive for the same friends.
 */
namespace Vorn;

/// <summary>Shows whether a friend is online, and joins their room.</summary>
public class kv_FriendInfo : kv_FriendInfoBase
{
    public Label NameText;
    public Label? StatusText;
    public Image StatusImage;
    public SceneObject JoinButton;
    public SceneObject expandInfoUI;
    public Color OnlineColor = new(0, 0.9f, 0, 0.9f);
    public Color OffLineColor = new(0.9f, 0, 0, 0.9f);
    public string OffLineText = "OFFLINE";
    public string OnlineText = "ONLINE";

    private FriendInfo? cacheInfo;

    public override void SetFriendData(FriendInfo friend, kv_FriendListUIBase window)
    {
        Show(friend);
        Expand(window.IsOpen());
    }

    public override void UpdateFriendInfo(FriendInfo[] friends)
    {
        // Matches by user ID. A row that finds no record destroys itself, and the window drops it
        // from its cache at the next update.
        if (Array.Find(friends, friend => friend.UserId == cacheInfo?.UserId) is { } current)
            Show(current);
        else
            SceneObject.Destroy();
    }

    public override void SetActive(bool active) => SceneObject.SetActive(active);

    public override void Expand(bool expanded) => expandInfoUI.SetActive(expanded);

    public void JoinRoom()
    {
        // The room comes from the last record, so it may have closed since. When the lookup finds
        // nothing, the player gets the room-closed message instead.
        if (kv_LobbyRoomListBase.Instance?.Find(cacheInfo?.Room ?? "") is { } room)
        {
            RoomEntrance.Knock(room);
            return;
        }
        Log.Info("This room doesn't exits more");
        kv_LobbyUI.ShowOverAllMessage(RoomEntrance.TextOf(JoinFailure.RoomClosed));
    }

    /// <summary>Takes the friend off the list. It hides <see cref="Component.Remove"/>, which nobody calls on a row.</summary>
    public new void Remove() => kv_FriendListBase.Instance?.RemoveFriend(cacheInfo?.UserId ?? "");

    private void Show(FriendInfo friend)
    {
        cacheInfo = friend;
        NameText.Text = PeerText.Line(friend.UserId);
        StatusText?.Text = $"[{(friend.IsOnline ? OnlineText : OffLineText)}]";
        StatusImage.Color = friend.IsOnline ? OnlineColor : OffLineColor;
        JoinButton.SetActive(friend.IsInRoom);
    }
}
