/*
 * Turns the stream of relay notices into state and listener calls. Pump moves what has arrived
 * into the inbox and, while Network is dispatching, passes it one by one to Handle, which deals
 * with connection and entry itself and leaves the rest to RoomNotices inside a room or
 * HandleInLobby outside one. Enter remembers the request and password because the Challenge,
 * JoinRefused and Joined notices that answer it need them. After Close, the next Pump reports the
 * requested end.
 */
namespace Vorn.Net;

/// <summary>One connection from hello to its end: holds what has arrived and acts on it in order.</summary>
internal sealed class Session(RelayChannel channel)
{
    private readonly Queue<Notice> inbox = [];
    /// <summary>
    /// Callbacks by ticket, waiting for a WriteAnswer. One leaves when it is answered or when the
    /// room is forgotten.
    /// </summary>
    private readonly Dictionary<int, Action<bool>> awaitedWrites = [];
    private int lastTicket;
    private Request? entry;
    private string password = "";

    public RelayChannel Channel => channel;
    public Stage Stage { get; private set; }
    public bool IsClosing { get; private set; }
    public bool InLobby { get; private set; }
    public LobbyCounts Counts { get; private set; }
    public NetRoom? Room { get; private set; }

    /// <returns>The cause, once the connection is over and all that came before has been handed out.</returns>
    public DisconnectCause? Pump()
    {
        if (IsClosing)
            return DisconnectCause.Requested;

        // States are not saved up through a pause: newer ones will come.
        while (channel.Receive() is { } notice)
        {
            if (Network.IsDispatching || notice is not Notice.State)
                inbox.Enqueue(notice);
        }
        channel.KeepTime();

        // The conditions are tested again each round because a handler may pause dispatching or
        // close the session; what is left stays queued.
        while (Network.IsDispatching && !IsClosing && inbox.TryDequeue(out var notice))
        {
            try
            {
                Handle(notice);
            }
            catch (ProtocolException error)
            {
                Log.Warning($"Dropped a message: {error.Message}.");
            }
            catch (Exception error)
            {
                // A failing handler costs only its own notice, and the loop goes on with the next.
                Log.Exception(error);
            }
        }
        // An ended link is reported only once the inbox is empty, so during a pause the queued
        // notices hold the end back.
        return inbox.Count == 0 && !IsClosing ? channel.Link.Ended : null;
    }

    public void Close()
    {
        // Disposing the channel sends a goodbye, so a second call must not repeat it.
        if (!IsClosing)
            channel.Dispose();
        IsClosing = true;
    }

    public void Enter(Request request, string roomPassword)
    {
        // Goes ahead of the entry request, so the relay receives the nickname and properties
        // first.
        channel.Send(
            new Request.Introduce(Network.NickName, ValueCodec.EncodeProperties(Network.LocalPlayer.Properties))
        );
        channel.Send(request);
        (Stage, entry, password) = (Stage.Entering, request, roomPassword);
    }

    public bool Leave()
    {
        // Room stays set until the RoomLeft notice arrives; only the stage changes now.
        channel.Send(new Request.LeaveRoom());
        Stage = Stage.Leaving;
        return true;
    }

    public void Write(int actor, WireTable changes, WireTable expected, Action<bool>? answered)
    {
        // Ticket 0 means that no answer is awaited. Real tickets count up from 1.
        int ticket = answered is null ? 0 : ++lastTicket;
        // The callback is kept only if the request was sent; otherwise it is not called at all.
        if (Network.SendInRoom(new Request.SetProperties(actor, changes, expected, ticket)) && answered is not null)
            awaitedWrites[ticket] = answered;
    }

    /// <summary>
    /// Drops awaited callbacks without calling them, and gives the local player back the number for
    /// being in no room.
    /// </summary>
    public void ForgetRoom()
    {
        NetObjects.DestroyAll();
        awaitedWrites.Clear();
        Room = null;
        Network.LocalPlayer.ActorNumber = NetPlayer.NoActor;
    }

    private void Handle(Notice notice)
    {
        switch (notice)
        {
            case Notice.Welcome welcome:
                (Stage, Counts, Network.LocalPlayer.UserId) = (Stage.Ready, welcome.Counts, welcome.UserId);
                Network.Tell(listener => listener.OnConnected());
                Network.Tell(listener => listener.OnConnectedToMaster());
                break;
            case Notice.Challenge challenge:
                // Combines the password kept by Enter with the challenge's salt and nonce; the
                // password itself is not put into the request.
                channel.Send(
                    new Request.Prove(
                        RoomPassword.Prove(RoomPassword.DeriveKey(password, challenge.Salt), challenge.Nonce)
                    )
                );
                break;
            case Notice.JoinRefused refused:
                Refused(refused.Reason);
                break;
            case Notice.Joined joined:
                Joined(joined);
                break;
            case Notice.RoomLeft:
                // Done before the listeners are told, so they find no room in OnLeftRoom.
                ForgetRoom();
                Stage = Stage.Ready;
                Network.Tell(listener => listener.OnLeftRoom());
                if (!IsClosing)
                    Network.Tell(listener => listener.OnConnectedToMaster());
                break;
            // Remove both finds and takes the callback, so a ticket is answered at most once.
            case Notice.WriteAnswer answer when awaitedWrites.Remove(answer.Ticket, out var answered):
                answered(answer.Applied);
                break;
            case Notice.RenameRefused refused:
                // Kept in step with the name that the others see, which the game's own notices must carry.
                Log.Warning(
                    $"The relay kept the nickname \"{refused.NickName}\": the one asked for is another player's."
                );
                Network.LocalPlayer.NickName = refused.NickName;
                break;
            case Notice.Friends friends:
                Network.Tell(listener => listener.OnFriendListUpdate([.. friends.Found]));
                break;
            // Must stay below the specific cases, since it takes any other notice while a room is
            // set.
            case not null when Room is { } room:
                RoomNotices.Handle(room, notice);
                break;
            case not null:
                HandleInLobby(notice);
                break;
        }
    }

    private void HandleInLobby(Notice notice)
    {
        switch (notice)
        {
            case Notice.LobbyJoined joined:
                bool wasInLobby = InLobby;
                InLobby = true;
                // A repeated LobbyJoined only refreshes the room list.
                if (!wasInLobby)
                    Network.Tell(listener => listener.OnJoinedLobby());
                List(joined.Rooms);
                break;
            case Notice.RoomsChanged changed:
                List(changed.Rooms);
                break;
            case Notice.LobbyLeft:
                InLobby = false;
                Network.Tell(listener => listener.OnLeftLobby());
                break;
            case Notice.CountsChanged changed:
                Counts = changed.Counts;
                Network.Tell(listener => listener.OnLobbyStatisticsUpdate());
                break;
        }
    }

    private static void List(RoomSummary[] summaries)
    {
        var rooms = Array.ConvertAll(summaries, RoomListing.From);
        // The list is built inside the lambda, so each call gets one of its own to change.
        Network.Tell(listener => listener.OnRoomListUpdate([.. rooms]));
    }

    private void Refused(JoinFailure reason)
    {
        Stage = Stage.Ready;
        // The remembered request picks the callback; anything but a create or random join counts
        // as joining a named room.
        Network.Tell(
            entry switch
            {
                Request.CreateRoom => listener => listener.OnCreateRoomFailed(reason),
                Request.JoinRandom => listener => listener.OnJoinRandomFailed(reason),
                _ => listener => listener.OnJoinRoomFailed(reason),
            }
        );
    }

    private void Joined(Notice.Joined joined)
    {
        (Stage, InLobby, Room) = (Stage.InRoom, false, new(joined));
        // The member with this client's actor number reuses the existing LocalPlayer, so
        // references to it stay valid: as actor 3 among 1, 2 and 3, two new players are made.
        foreach (var member in joined.Members)
            Room.Add(member.Actor == joined.Actor ? Network.LocalPlayer : new(), member);
        Room.Properties.Apply(ValueCodec.DecodeProperties(joined.Room.Properties));
        NetObjects.UseBlock(joined.ViewBlock);

        // The creator hears OnCreatedRoom and then OnJoinedRoom, both after members, properties
        // and view block are in place.
        if (entry is Request.CreateRoom)
            Network.Tell(listener => listener.OnCreatedRoom());
        Network.Tell(listener => listener.OnJoinedRoom());
    }
}
