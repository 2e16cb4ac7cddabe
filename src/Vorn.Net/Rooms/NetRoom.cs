/*
 * Holds what this client knows of the room it joined. The constructor takes the settings, the
 * master's actor number and the epoch from the join notice but adds no players; Add and Remove do
 * that, keeping the byActor lookup and the arrays made by Recount in step. RoomNotices drives
 * later changes as notices arrive.
 */
namespace Vorn.Net;

/// <summary>The room that this client is in.</summary>
public sealed class NetRoom : PropertyOwner, IRoomInfo
{
    private readonly Dictionary<int, NetPlayer> byActor = [];

    internal NetRoom(Notice.Joined joined)
    {
        var room = joined.Room;
        (Name, MaxPlayers, IsOpen, IsVisible, IsPrivate) = (
            room.Name,
            room.Capacity,
            room.IsOpen,
            room.IsVisible,
            room.IsPrivate
        );
        (MasterActor, Epoch) = (joined.Master, joined.Epoch);
    }

    public string Name { get; }
    public int MaxPlayers { get; }
    public bool IsPrivate { get; }
    public bool IsOpen { get; internal set; }
    public bool IsVisible { get; internal set; }
    public int PlayerCount => Players.Length;

    /// <summary>In order of arrival. The array is replaced, never changed, when someone comes or goes.</summary>
    public NetPlayer[] Players { get; private set; } = [];

    internal NetPlayer[] Others { get; private set; } = [];
    internal int MasterActor { get; set; }
    internal double Epoch { get; }

    /// <summary>
    /// Actor numbers start at 1, so 0 is free to mean the room itself, as RoomNotices.Change also
    /// reads it.
    /// </summary>
    private protected override int Address => 0;

    public NetPlayer? GetPlayer(int actorNumber) => byActor.GetValueOrDefault(actorNumber);

    /// <summary>Says whether the room can be joined and whether it is listed. Only the master can.</summary>
    public void SetAccess(bool isOpen, bool isVisible)
    {
        // The flags change here at once, but only if SendInRoom returned true.
        if (Network.IsMasterClient && Network.SendInRoom(new Request.SetAccess(isOpen, isVisible)))
            (IsOpen, IsVisible) = (isOpen, isVisible);
    }

    internal NetPlayer Add(NetPlayer player, MemberSummary member)
    {
        (player.ActorNumber, player.UserId) = (member.Actor, member.UserId);
        // The local player keeps the name it already has.
        if (!player.IsLocal)
            player.NickName = member.NickName;
        player.Properties.Apply(ValueCodec.DecodeProperties(member.Properties));
        byActor[member.Actor] = player;
        Recount([.. Players, player]);
        return player;
    }

    internal void Remove(NetPlayer player)
    {
        byActor.Remove(player.ActorNumber);
        Recount(Array.FindAll(Players, other => other != player));
    }

    /// <summary>
    /// Builds new arrays, so a loop over the old Players is undisturbed when someone leaves during
    /// it.
    /// </summary>
    private void Recount(NetPlayer[] players) =>
        (Players, Others) = (players, Array.FindAll(players, player => !player.IsLocal));
}
