/*
 * Serves two kinds of row. A listed room comes in through SetInfo and is joined by way of
 * RoomEntrance, whereas a kept room comes in through SetVornInfo and is created on joining. The
 * Persisten flag decides which path JoinRoom takes, so it must agree with the setter that was
 * used.
 */
namespace Vorn;

/// <summary>A row that shows a room's settings and joins it.</summary>
public class kv_RoomListItemUI : kv_RoomListItemUIBase
{
    public Label? RoomNameText;
    public Label? MapNameText;
    public Label? PlayersText;
    public Label? GameModeText;
    public Label? PingText;
    public Label? MaxKillText;
    public SceneObject JoinButton;
    public SceneObject FullText;
    public SceneObject PrivateUI;

    private RoomListing? cacheInfo;
    private VornRoomInfo? cacheVornInfo;

    public override void SetInfo(RoomListing room)
    {
        cacheInfo = room;
        // A room that cannot be read leaves the labels as they were.
        if (RoomRecipes.Read(room) is { } info)
            Show(info, room.PlayerCount);
    }

    public override void SetVornInfo(VornRoomInfo info, int playerCount) => Show(cacheVornInfo = info, playerCount);

    public void JoinRoom()
    {
        if (roomFlag.HasFlag(RoomFlag.Persisten))
            CreateKeptRoom();
        else if (cacheInfo is not null)
            RoomEntrance.Knock(cacheInfo);
    }

    private void CreateKeptRoom()
    {
        // A kept room has no listing to give to RoomEntrance, so the ping limit is checked here
        // against its own description.
        if (cacheVornInfo is null)
            Log.Warning("Room info was not found.");
        else if (kv_Network.GetPing() < cacheVornInfo.maxPing)
            kv_Lobby.Instance?.CreateRoom(cacheVornInfo);
        else
            kv_LobbyUI.Instance?.ShowPopUpWindow(kv_LobbyUI.RoomPingPopUp);
    }

    private void Show(VornRoomInfo info, int playerCount)
    {
        // Whoever opened the room chose this name, so it goes through PeerText first.
        RoomNameText?.Text = PeerText.Line(info.roomName);
        MapNameText?.Text = info.GetMapInfo().ShowName;
        GameModeText?.Text = info.gameMode.ToString();
        PlayersText?.Text = $"{playerCount}/{info.maxPlayers}";
        MaxKillText?.Text = $"{info.goal} {info.gameMode.GetModeInfo()?.GoalName}";
        PingText?.Text = $"{info.maxPing} ms";
        PrivateUI.SetActive(info.isPrivate);
        // Exactly one of the two shows: 7/8 offers the button, 8/8 the full notice.
        JoinButton.SetActive(playerCount < info.maxPlayers);
        FullText.SetActive(playerCount >= info.maxPlayers);
    }
}
