/*
 * Exercises the static Network client through a headless host: in offline mode, over UDP against a
 * relay on the loopback address, and against a relay in memory. The test class is itself the
 * listener, and its callbacks and some event handlers append to one list, heard, whose content and
 * order the tests assert. The constructor registers the "Crate" template that the tests spawn.
 * Offline calls run at once, but events and answers from a relay need the host to run, so a test
 * uses host.Step or Await before it looks for them.
 */
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Vorn.Protocol;
using Vorn.Relay;

namespace Vorn.Net.Tests;

public sealed class NetworkTests : IDisposable, INetListener
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the
    /// listener and the template are registered.
    /// </summary>
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Failures, causes, event contents and plain strings share one list, so one comparison covers
    /// both what came and in which order.
    /// </summary>
    private readonly List<object> heard = [];

    public NetworkTests()
    {
        Network.AddListener(this);
        Assets.Register(
            "Crate",
            () =>
            {
                var crate = SceneObject.NewTemplate("Crate");
                // The template needs both components: calls are sent through the view, and Crate
                // holds the methods they name.
                crate.Add(new NetView());
                crate.Add(new Crate());
                return crate;
            }
        );
    }

    public void Dispose() => host.Dispose();

    void INetListener.OnDisconnected(DisconnectCause cause) => heard.Add(cause);

    void INetListener.OnJoinRoomFailed(JoinFailure reason) => heard.Add(reason);

    void INetListener.OnMasterClientSwitched(NetPlayer newMaster) => heard.Add("master");

    void INetListener.OnPlayerLeftRoom(NetPlayer player) => heard.Add("left");

    [Fact]
    public void Offline_a_fitting_call_runs_at_once_and_an_event_comes_back_with_its_types()
    {
        Network.OfflineMode = true;
        Network.CreateRoom("Alone");
        var crate = NetObjects.Spawn("Crate", default, Quaternion.Identity)!;
        crate.Require<NetView>().Call("Hit", Audience.All, 3);
        // Text does not fit the int that Hit takes, so this call does not run: Damage stays at 3
        // and the host records one complaint.
        crate.Require<NetView>().Call("Hit", Audience.All, "three");
        Assert.Equal(3, crate.Require<Crate>().Damage);
        Assert.Single(host.Complaints);

        // The cast makes the first value a byte while 200 is an int, so types are put through the
        // round trip as well as numbers, along with null, a nested array and a player.
        object?[] values = [(byte)1, 200, 2.5f, "text", null, new[] { 1, 2 }, Vector3.UnitY, Network.LocalPlayer];
        Network.EventReceived += raised => heard.Add(raised.Content!);
        Network.SendEvent(1, values);
        // Unlike a call, an event waits for the next step even offline, so nothing may be heard
        // before host.Step.
        Assert.Empty(heard);
        host.Step();
        Assert.Equal(values, Assert.IsType<object?[]>(Assert.Single(heard)));
    }

    [Fact]
    public void Offline_calls_that_carry_a_reused_table_or_two_values_allocate_nothing_once_warmed_up()
    {
        Network.OfflineMode = true;
        Network.CreateRoom("Alone");
        var view = NetObjects.Spawn("Crate", default, Quaternion.Identity)!.Require<NetView>();
        var crate = view.Require<Crate>();
        // One table is refilled each round, because a new one inside CallAll would itself count as
        // an allocation.
        var table = new PropertyTable();
        void CallAll()
        {
            table.Set("kind", Kind.Heavy);
            table.Set("strong", true);
            table.Set("view", 2001);
            view.Call("Order", Audience.All, table);
            // Clearing straight after the call is possible because the offline call has already
            // run Order, which took its three values out of the table.
            table.Clear();
            // Aimed is not asserted; this call is here for the cost of passing two values.
            view.Call("Aim", Audience.Others, Vector3.UnitX, Vector3.UnitY);
            view.Call("Hit", Audience.All, 2);
        }

        // These rounds are not measured, so that one-time allocations fall outside the count.
        for (var i = 0; i < 100; i++)
            CallAll();
        // The counter belongs to the current thread, so work on other threads does not disturb the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            CallAll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Both loops add 2 a round, so 200 rounds make 400. This shows that the calls really ran
        // and were not cheap only because they were dropped.
        Assert.Equal((Kind.Heavy, true, 2001, 200 * 2), (crate.Kind, crate.IsStrong, crate.ViewId, crate.Damage));
        Assert.Empty(host.Complaints);
    }

    [Fact]
    public void A_table_reads_an_enum_from_its_number_and_refuses_a_number_that_the_enum_does_not_have()
    {
        var table = new PropertyTable
        {
            ["kind"] = Kind.Heavy,
            ["stranger"] = 7,
            ["text"] = "Heavy",
        };
        table.Set("set", Kind.Light);

        // The table holds an enum as its number, whether it came through the indexer or through
        // Set.
        Assert.Equal(2, table["kind"]);
        Assert.Equal(1, table["set"]);
        Assert.True(table.TryGet("kind", out Kind kind) && kind == Kind.Heavy);
        Assert.Equal(Kind.Light, table.Get<Kind>("set"));
        // 7 is not a member of Kind, which has only 1 and 2, and text is not parsed even when it
        // spells a member. Both give false and do not throw.
        Assert.False(table.TryGet("stranger", out Kind _));
        Assert.False(table.TryGet("text", out Kind _));
        Assert.Equal(Kind.Light, table.Get("missing", Kind.Light));
    }

    [Fact]
    public void A_record_that_arrives_cut_short_is_dropped_with_a_warning()
    {
        // A short mark is written as one byte and a whole one as two. ReadInt16 needs two, so
        // reading the short one runs past the end of the stream and throws.
        WireTypes.Register<Mark>(
            90,
            mark => mark.Short ? [1] : BitConverter.GetBytes(mark.Value),
            bytes => new(new BinaryReader(new MemoryStream(bytes)).ReadInt16())
        );
        Network.OfflineMode = true;
        Network.CreateRoom("Alone");
        Network.EventReceived += raised => heard.Add(raised.Content!);

        Network.SendEvent(1, new Mark(7, Short: true));
        Network.SendEvent(1, new Mark(8));
        host.Step();

        // The record cut short costs one complaint and does not hold up the event sent after it.
        Assert.Equal([new Mark(8)], heard);
        Assert.Contains("cut short", Assert.Single(host.Complaints));
    }

    [Fact]
    public void Over_udp_a_late_joiner_proves_the_password_catches_up_and_takes_over()
    {
        // Port 0 lets the system pick a free port, which relay.Port then tells. The block ends
        // while the client is still connected, so disposing the relay is what makes the client
        // hear RelayStopped.
        using (var relay = new RelayServer(new(IPAddress.Loopback, 0), new(), NullLogger.Instance))
        {
            Network.Settings.Dial = _ => new UdpLink(new("127.0.0.1", relay.Port));
            // Network is static and plays the late joiner, so the first player is played with raw
            // requests on a channel of its own.
            var first = new RelayChannel(Network.Settings.Dial(""));
            string motto = new('m', 3000);
            // The id is worked out before Joined arrives, which relies on the room's creator
            // holding block 0.
            int view = ViewIds.FirstOf(0);
            first.Send(new Request.Hello("vorn", "", "first", false));
            first.Send(new RoomSetup { Password = "secret", Properties = { ["motto"] = motto } }.ToRequest("Den"));
            first.Send(
                new Request.Spawn(
                    view,
                    true,
                    "Crate",
                    ValueCodec.Encode(new object[] { Vector3.One, Quaternion.Identity })
                )
            );
            // It is sent while no one else is in the room and marked to be kept, so the late
            // joiner can get its 7 damage only by catching up.
            first.Send(new Request.Call(Recipient.Others, true, view, "Hit", ValueCodec.Encode(new object[] { 7 })));
            // Each check takes one notice off the channel, so those that come before Joined are
            // thrown away.
            Await(() => first.Receive() is Notice.Joined);

            Network.Connect();
            Await(() => Network.IsConnectedAndReady);
            Network.JoinRoom("Den", "guess");
            // Waits until the wrong guess is refused before trying again, which also puts
            // WrongPassword first in the list.
            Await(() => heard.Count > 0);
            Network.JoinRoom("Den", "secret");
            // Find gives null until the spawn has arrived, and null compared with 7 is false, so
            // the wait simply goes on.
            Await(() => NetObjects.Find(view)?.Require<Crate>().Damage == 7);
            Assert.Equal(motto, Network.CurrentRoom!.Properties.Get<string>("motto"));
            Assert.False(NetObjects.Find(view)!.IsMine);

            // With the first player gone the client becomes master, and the shared crate, which
            // was not its own until now, becomes its own.
            first.Dispose();
            Await(() => Network.IsMasterClient);
            Assert.True(NetObjects.Find(view)!.IsMine);
        }
        Await(() => !Network.IsConnected);
        // The order is part of the check: the new master is announced before the departure that
        // caused the change.
        Assert.Equal([JoinFailure.WrongPassword, "master", "left", DisconnectCause.RelayStopped], heard);
    }

    [Fact]
    public void A_rename_to_another_players_name_is_refused_over_udp_and_the_client_keeps_the_name_the_others_see()
    {
        using var relay = new RelayServer(new(IPAddress.Loopback, 0), new(), NullLogger.Instance);
        Network.Settings.Dial = _ => new UdpLink(new("127.0.0.1", relay.Port));
        using var bo = new RelayChannel(Network.Settings.Dial(""));
        bo.Send(new Request.Hello("vorn", "", "Bo", false, Secret: [1]));
        // Bo now holds two names, "Bo" from the hello and "Bobby" from here, and the loop below
        // tries to take each.
        bo.Send(new Request.Introduce("Bobby", []));
        bo.Send(new RoomSetup().ToRequest("Den"));
        Await(() => bo.Receive() is Notice.Joined);

        (Network.UserId, Network.NickName) = ("Eve", "Eve");
        Network.Connect();
        Await(() => Network.IsConnectedAndReady);
        Network.JoinRoom("Den", "");
        Await(() => Network.InRoom);
        var renames = new List<string>();
        foreach (var taken in new[] { "Bo", "Bobby", "Eve Too" })
        {
            Network.NickName = taken;
            // Ends either way: a refused name is put back, so NickName differs from the one tried,
            // while an accepted one shows up among Bo's notices.
            Await(() =>
            {
                // Takes all waiting notices at each check, so an announcement of a taken name
                // would be gathered too and fail the comparison below.
                while (bo.Receive() is { } notice)
                {
                    if (notice is Notice.MemberRenamed renamed)
                        renames.Add(renamed.NickName);
                }
                return Network.NickName != taken || renames.Contains(taken);
            });
        }

        Assert.Equal(["Eve Too"], renames);
        Assert.Equal("Eve Too", Network.NickName);
        Assert.True(Network.InRoom);
    }

    [Fact]
    public void A_pause_in_mid_batch_holds_back_the_rest_loses_nothing_and_outlasts_the_silence_limit()
    {
        using var relay = new RelayServer(new(IPAddress.Loopback, 0), new(), NullLogger.Instance);
        Network.Settings.Dial = _ => new UdpLink(new("127.0.0.1", relay.Port));
        Network.Connect();
        Await(() => Network.IsConnectedAndReady);
        Network.CreateRoom("Pause");
        Await(() => Network.InRoom);
        var other = new RelayChannel(Network.Settings.Dial(""));
        other.Send(new Request.Hello("vorn", "", "other", false));
        other.Send(new Request.JoinRoom("Pause"));
        Await(() => Network.PlayerList.Length == 2);

        var seen = new List<int>();
        Network.EventReceived += raised =>
        {
            seen.Add((int)raised.Content!);
            // Switches dispatching off from inside the handler of the second event, so events that
            // follow in the same batch must be held back.
            if (seen.Count == 2)
                Network.IsDispatching = false;
        };
        for (var i = 0; i < 5; i++)
            other.Send(new Request.Event(Recipient.All, 1, ValueCodec.Encode(i)));
        Await(() => seen.Count == 2);
        // Stays paused one second longer than the silence limit while Await keeps the host
        // running, so a client that fell silent when paused would be dropped.
        var resumeAt = DateTime.UtcNow + TimeSpan.FromSeconds(Limits.SilenceSeconds + 1);
        Await(() => DateTime.UtcNow > resumeAt);
        Assert.Equal([0, 1], seen);
        Assert.True(Network.InRoom);

        Network.IsDispatching = true;
        Await(() => seen.Count == 5);
        Assert.Equal([0, 1, 2, 3, 4], seen);
        // The other channel is never read in this test, yet its player must still be in the room.
        Assert.Equal(2, Network.PlayerList.Length);
        other.Dispose();
    }

    [Fact]
    public void The_same_password_makes_a_different_key_for_each_room_and_is_never_sent()
    {
        var setup = new RoomSetup { Password = "secret" };
        var (first, second) = (setup.ToRequest("One"), setup.ToRequest("Two"));
        Assert.NotEqual(first.Salt, second.Salt);
        Assert.NotEqual(first.Key, second.Key);
        // Password and salt are enough to work out the key again, which is how a joiner who is
        // given the salt can prove the password.
        Assert.Equal(RoomPassword.DeriveKey("secret", first.Salt), first.Key);
        var sent = new WireWriter().Encode(first).ToArray();
        // Searches the encoded request for the password's UTF-8 bytes; IndexOf gives -1 when they
        // are not there.
        Assert.True(sent.AsSpan().IndexOf("secret"u8) < 0);
    }

    [Fact]
    public void Mutated_messages_leave_an_honest_room_served()
    {
        var relay = new MemoryRelay(() => Time.Uptime);
        Network.Settings.Dial = _ => relay.Connect();
        Network.Connect();
        // The relay handles messages when ticked and the client reads answers when the host steps,
        // so an exchange needs both, in this order.
        relay.Tick();
        host.Step();
        Network.CreateRoom("Honest");
        relay.Tick();

        // The fixed seed makes each run draw the same mutations.
        var (writer, dice, one) = (new WireWriter(), new Random(1), WireValue.Of(1));
        Request[] seeds =
        [
            new Request.SetProperties(0, new() { ["k"] = one }, [], 1),
            new Request.Spawn(ViewIds.FirstOf(0), true, "Crate", one),
            new Request.Call(0, true, 1, "Hit", one),
            new Request.Despawn(1),
            new Request.Kick(1),
            new Request.AddToProperty(0, "k", 1),
        ];
        MemoryLink? hostile = null;
        for (int i = 0; i < 100_000; i++)
        {
            // True when there is no link yet as well as when the relay has ended it, so a dropped
            // client is replaced by a fresh one in a room of its own.
            if (hostile is not { Ended: null })
            {
                hostile = relay.Connect();
                hostile.Send(writer.Encode(new Request.Hello("vorn", "", "", false)), true);
                hostile.Send(writer.Encode(new RoomSetup().ToRequest("Hostile")), true);
            }
            byte[] message = writer.Encode(seeds[i % seeds.Length]).ToArray();
            // The new byte can equal the old one, so now and then a message goes out unchanged.
            message[dice.Next(message.Length)] = (byte)dice.Next(256);
            hostile.Send(message, true);
            relay.Tick();
            while (hostile.Receive() is not null) { }
        }

        // The client reads the answer to CreateRoom only here, and CurrentRoom depends on it.
        host.Step();
        Network.CurrentRoom!.AddToProperty("k", 5);
        relay.Tick();
        host.Step();
        // The hostile client wrote to "k" in its own room. Exactly 5 here means that the addition
        // started from nothing and that no such write crossed over.
        Assert.Equal(5, Network.CurrentRoom.Properties["k"]);
    }

    /// <summary>
    /// Sleeps before each check to give the sockets time, and leaves the running of the host to
    /// RunUntil, so a condition may depend on what the host dispatches between checks.
    /// </summary>
    private void Await(Func<bool> condition) =>
        host.RunUntil(
            () =>
            {
                Thread.Sleep(10);
                return condition();
            },
            within: 20
        );

    /// <summary>
    /// Records compare by value, so a decoded mark equals a new one with the same number. Short is
    /// not written and comes back false.
    /// </summary>
    private sealed record Mark(short Value, bool Short = false);

    /// <summary>
    /// Numbering starts at 1, so the 0 of an unset field is not a member.
    /// </summary>
    private enum Kind
    {
        Light = 1,
        Heavy = 2,
    }

    private sealed class Crate : NetComponent
    {
        public int Damage;
        public Kind Kind;
        public bool IsStrong;
        public int ViewId;
        public Vector3 Aimed;

        [Remote]
        private void Hit(int damage) => Damage += damage;

        /// <summary>
        /// The caller passes only the table; the origin is filled in on the receiving side.
        /// </summary>
        [Remote]
        private void Order(PropertyTable order, MessageOrigin origin)
        {
            Assert.Same(View, origin.View);
            (Kind, IsStrong, ViewId) = (order.Get<Kind>("kind"), order.Get<bool>("strong"), order.Get<int>("view"));
        }

        [Remote]
        private void Aim(Vector3 from, Vector3 to) => Aimed = to - from;
    }
}
