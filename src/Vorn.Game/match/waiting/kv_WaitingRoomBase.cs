namespace Vorn;

/// <summary>Where a room's players gather, pick teams and get ready before the map loads.</summary>
public abstract class kv_WaitingRoomBase : kv_NetHelper
{
    public enum WaitingState
    {
        Waiting,
        Started,
    }

    public enum PlayerState
    {
        NoReady,
        Ready,
    }

    private static kv_WaitingRoomBase? instance;

    public static kv_WaitingRoomBase? Instance => Scenes.Find(ref instance);

    public abstract void StartGame();

    public abstract void JoinToTeam(Team team);

    /// <summary>Switches between ready and not ready.</summary>
    public abstract void SetLocalPlayerReady();

    /// <summary>Opens the waiting room for a client that is in the room already.</summary>
    public abstract void ManuallyJoin();

    public abstract bool IsPlayerReady(NetPlayer player);

    public abstract bool IsLocalReady();
}
