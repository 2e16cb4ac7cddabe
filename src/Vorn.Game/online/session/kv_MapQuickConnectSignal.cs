namespace Vorn;

/// <summary>Carries room properties into the lobby, and creates that room under a made-up name once connected.</summary>
public class kv_MapQuickConnectSignal : NetListener
{
    private const int RoomSize = 8;

    public PropertyTable? roomProps;

    private string nickName = "";

    public static void CreateSignal(PropertyTable roomProps)
    {
        var carrier = new SceneObject("QuickConnectSignal");
        carrier.Add(new kv_MapQuickConnectSignal { roomProps = roomProps });
        carrier.KeepAcrossScenes();
    }

    public override void OnConnectedToMaster()
    {
        if (roomProps is null || kv_Lobby.Instance is not { } lobby)
            return;
        var room = new VornRoomInfo { roomName = "QuickConnectRoom", maxPlayers = RoomSize };
        room.GetProps(roomProps);
        kv_Network.NickName = nickName;
        lobby.CreateRoom(room);
        // Leaving the room connects to the master again, which must not lead straight back in.
        SceneObject.Destroy();
    }

    protected override void OnCreated()
    {
        nickName = $"Player {Rng.Range(0, 998)}";
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroyed() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode) => kv_Lobby.Instance?.NickName = nickName;
}
