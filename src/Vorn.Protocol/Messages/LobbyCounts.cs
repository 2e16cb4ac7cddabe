namespace Vorn.Protocol;

/// <summary>How busy the relay is with one version of one game.</summary>
public readonly record struct LobbyCounts(int Rooms, int Players, int PlayersInRooms)
{
    public int PlayersOutsideRooms => Players - PlayersInRooms;
}
