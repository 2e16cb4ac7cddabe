/*
 * Merges each batch of changed rooms into a cache keyed by room name, then tells the listeners and
 * rebuilds the rows from that cache. Rooms that are closed, hidden, removed or unplayable are kept
 * out. Find answers from the same cache.
 */
namespace Vorn;

/// <summary>Keeps the listed rooms and shows a row for each.</summary>
public class kv_LobbyRoomList : kv_LobbyRoomListBase
{
    public UIListHandler roomListHandler;
    public Label NoRoomText;

    private readonly Dictionary<string, RoomListing> cachedRoomList = [];

    public override void SetRoomList(List<RoomListing> rooms)
    {
        foreach (var room in rooms)
        {
            // A room that was listed earlier and has since closed takes the else branch and is
            // dropped; removing an unknown name does nothing.
            if (room is { IsOpen: true, IsVisible: true, IsRemoved: false } && RoomRecipes.Read(room) is not null)
                cachedRoomList[room.Name] = room;
            else
                cachedRoomList.Remove(room.Name);
        }
        // Listeners receive the cache itself, not a copy.
        onRoomListUpdated?.Invoke(cachedRoomList);
        BuildRows();
    }

    public override void ClearList()
    {
        cachedRoomList.Clear();
        BuildRows();
    }

    public override RoomListing? Find(string name) => cachedRoomList.GetValueOrDefault(name);

    protected override void OnCreated()
    {
        if (!roomListHandler.IsInitialize)
            roomListHandler.Initialize();
    }

    private void BuildRows()
    {
        roomListHandler.Clear();
        NoRoomText.Text = cachedRoomList.Count == 0 ? kv_GameTexts.NoRoomsCreated : "";
        // The room just created gets no row but stays in the cache, so Find still returns it.
        foreach (var room in cachedRoomList.Values.Where(room => room.Name != kv_Lobby.Instance?.justCreatedRoomName))
            roomListHandler.InstatiateAndGet<kv_RoomListItemUIBase>().SetInfo(room);
    }
}
