namespace Vorn;

/// <summary>What any component may ask about the room and its players. Nothing is cached.</summary>
public abstract class kv_NetHelper : NetComponent
{
    public Transform Root => Transform.Root;

    public Transform? Parent => Transform.Parent;

    /// <summary>Whether this client controls the component's view.</summary>
    public bool IsMine => View is { IsMine: true };

    public bool IsConnected => kv_Network.IsConnected;

    public NetPlayer LocalPlayer => kv_Network.LocalPlayer;

    public string LocalName => IsConnected ? LocalPlayer.NickName : "None";

    /// <summary>The room's mode; free for all outside a room.</summary>
    public GameMode GetGameMode => kv_Network.CurrentRoom.GetGameMode();

    /// <inheritdoc cref="GetGameMode"/>
    public GameMode GetGameModeUpdated => GetGameMode;

    /// <summary>Whether every player plays for himself.</summary>
    public bool isOneTeamMode => GetGameMode.IsOneTeamMode();

    /// <inheritdoc cref="isOneTeamMode"/>
    public bool isOneTeamModeUpdate => isOneTeamMode;

    public NetView? FindPlayerView(int viewId) => kv_Network.FindView(viewId);

    public SceneObject? FindPlayerRoot(int viewId) => FindPlayerView(viewId)?.SceneObject;

    public SceneObject? FindNetPlayer(NetPlayer? player) => player is null ? null : Scenes.FindObject(player.NickName);

    public NetView? GetNetView(SceneObject target) => target.GetInChildren<NetView>();

    public Team GetTeam(NetPlayer? player) => player is not null && IsConnected ? player.GetPlayerTeam() : Team.All;

    /// <summary>On the master, gives a view that has no id yet one that belongs to the room.</summary>
    public void CheckViewAllocation()
    {
        if (kv_Network.IsMasterClient && View is { ViewId: <= 0 } view)
            NetObjects.AllocateRoomViewId(view);
    }
}
