namespace Vorn;

/// <summary>The lobby's list of open rooms.</summary>
public abstract class kv_LobbyRoomListBase : Component
{
    private static kv_LobbyRoomListBase? instance;

    /// <summary>Told all known rooms, by name, after each update.</summary>
    public Action<Dictionary<string, RoomListing>>? onRoomListUpdated;

    public static kv_LobbyRoomListBase? Instance => Scenes.Find(ref instance);

    /// <summary>Takes the rooms that changed; the others stay listed.</summary>
    public abstract void SetRoomList(List<RoomListing> rooms);

    public abstract void ClearList();

    public abstract RoomListing? Find(string name);
}
