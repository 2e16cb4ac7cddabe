/*
 * Applies each notice from the relay to the joined room, its players and its networked objects,
 * and passes the news on to the game. Handle picks the work by the notice's type and hands
 * property changes to Change and departures to Remove. State is updated before listeners are told,
 * so they see the room as it now is. Notices about a view or actor that is not known here are
 * passed over.
 */
namespace Vorn.Net;

/// <summary>Keeps the joined room in step with the relay, and tells the game.</summary>
internal static class RoomNotices
{
    public static void Handle(NetRoom room, Notice notice)
    {
        switch (notice)
        {
            // A state is read only into an object that someone else owns, so that an echo or a
            // late state cannot move our own.
            case Notice.State state
                when NetObjects.Find(state.View) is { IsMine: false } view
                    && room.GetPlayer(state.Sender) is { } sender:
                view.ReadState(state.Data, new(sender, state.Time, view));
                break;
            case Notice.Call call when NetObjects.Find(call.View) is { } view:
                // Decoded before the caller is looked up, so a malformed call throws even when its
                // sender has already left.
                var arguments =
                    ValueCodec.Decode(call.Arguments) as object?[]
                    ?? throw new ProtocolException("a call has no arguments");
                if (room.GetPlayer(call.Sender) is { } caller)
                    RemoteCalls.Run(call.Method, arguments, new(caller, call.Time, view));
                break;
            case Notice.Event raised when room.GetPlayer(raised.Sender) is { } sender:
                Network.Raise(new(raised.Code, ValueCodec.Decode(raised.Content), sender, raised.Time));
                break;
            case Notice.Spawned spawned:
                NetObjects.Mirror(spawned);
                break;
            case Notice.Despawned despawned:
                NetObjects.Find(despawned.View)?.Discard();
                break;
            case Notice.PropertiesChanged changed:
                Change(room, changed.Actor, ValueCodec.DecodeProperties(changed.Changes));
                break;
            case Notice.MemberJoined joined:
                var newcomer = room.Add(new(), joined.Member);
                Network.Tell(listener => listener.OnPlayerEnteredRoom(newcomer));
                break;
            case Notice.MemberLeft left when room.GetPlayer(left.Actor) is { } leaver:
                Remove(room, leaver, left.Master);
                break;
            case Notice.MemberRenamed renamed:
                room.GetPlayer(renamed.Actor)?.NickName = renamed.NickName;
                break;
            case Notice.AccessChanged access:
                (room.IsOpen, room.IsVisible) = (access.IsOpen, access.IsVisible);
                break;
        }
    }

    private static void Change(NetRoom room, int actor, PropertyTable changes)
    {
        if (actor == 0)
        {
            // A null among the changes removes its key here, and listeners still find that null in
            // the changes they get.
            room.Properties.Apply(changes);
            Network.Tell(listener => listener.OnRoomPropertiesUpdate(changes));
        }
        else if (room.GetPlayer(actor) is { } player)
        {
            player.Properties.Apply(changes);
            Network.Tell(listener => listener.OnPlayerPropertiesUpdate(player, changes));
        }
    }

    private static void Remove(NetRoom room, NetPlayer leaver, int master)
    {
        // Asked first, because the answer may change once the leaver is gone and MasterActor is
        // replaced.
        bool wasMaster = leaver.IsMasterClient;
        room.Remove(leaver);
        room.MasterActor = master;
        NetObjects.DestroyAll(ownedBy: leaver);
        // If master 1 leaves and the notice names 2, listeners hear of the switch to 2 first and
        // then that 1 left.
        if (wasMaster && room.GetPlayer(master) is { } heir)
            Network.Tell(listener => listener.OnMasterClientSwitched(heir));
        Network.Tell(listener => listener.OnPlayerLeftRoom(leaver));
    }
}
