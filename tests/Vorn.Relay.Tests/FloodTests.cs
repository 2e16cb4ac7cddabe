using System.Diagnostics;
using System.Net;
using MessagePack;
using Vorn.Protocol;

namespace Vorn.Relay.Tests;

/// <summary>One member of a room of three floods it with events, within its allowance; the other two play on.</summary>
public sealed class FloodTests
{
    private const byte Honest = 2;
    private const int Burst = 11_000;
    private const int PerSecond = 1_400;
    private const double StreamSeconds = 1.0;
    private const double HonestEverySeconds = 0.05;

    public static TheoryData<int, bool> Runs
    {
        get
        {
            var runs = new TheoryData<int, bool>();
            for (int seed = 1; seed <= 20; seed++)
            {
                runs.Add(seed, true);
                runs.Add(seed, false);
            }
            return runs;
        }
    }

    /// <param name="burst">Whether the flood starts with a burst, or is only a stream.</param>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_flooder_is_slowed_or_dropped_and_never_gets_an_honest_member_dropped(int seed, bool burst)
    {
        int burstSize = burst ? Burst : 0;
        var dice = new Random(seed);
        var log = new Notes();
        using var relay = new RelayServer(new(IPAddress.Loopback, 0), new(), log, threads: 2);
        var members = Enumerable
            .Range(0, 3)
            .Select(i => new Speaker(relay.Port, $"member{i}", from: new IPAddress([127, 0, 1, (byte)(i + 1)])))
            .ToList();
        try
        {
            members[0].Says(new Request.CreateRoom("Den", 3, true, true, [], [], [], []));
            Speaker.Until(members, () => members[0].Heard<Notice.Joined>().Count == 1);
            members[1].Says(new Request.JoinRoom("Den"));
            members[2].Says(new Request.JoinRoom("Den"));
            Speaker.Until(members, () => members.All(member => member.Heard<Notice.Joined>().Count == 1));

            var flooder = members[dice.Next(3)];
            var honest = members.Where(member => member != flooder).ToList();
            var sent = honest.ToDictionary(member => member, _ => 0);
            var clock = Stopwatch.StartNew();
            double nextHonest = 0;
            int flooded = 0;

            void PlayHonestly()
            {
                if (clock.Elapsed.TotalSeconds < nextHonest)
                    return;
                nextHonest += HonestEverySeconds;
                foreach (var member in honest)
                    member.Says(new Request.Event(Recipient.Others, Honest, WireValue.Of(++sent[member])));
            }

            void Flood(int count)
            {
                for (int i = 0; i < count && flooder.Ended is null; i++, flooded++)
                {
                    var content = new WireValue(MessagePackSerializer.Serialize(new byte[dice.Next(1, 64)]));
                    flooder.Blurts(new Request.Event(Recipient.Others, 1, content));
                }
            }

            Flood(burstSize);
            while (clock.Elapsed.TotalSeconds < StreamSeconds)
            {
                PlayHonestly();
                Flood((int)(clock.Elapsed.TotalSeconds * PerSecond) - flooded + burstSize);
                members.ForEach(member => member.Listen());
                Thread.Sleep(dice.Next(1, 8));
            }
            // The honest members play on until each has heard all that the other sent.
            var heard = () =>
                honest.All(member =>
                    member.Heard<Notice.Event>().Count(heard => heard.Code == Honest)
                    == sent[honest.Single(other => other != member)]
                );
            Speaker.Until(
                members,
                () =>
                {
                    if (clock.Elapsed.TotalSeconds < StreamSeconds + 0.5)
                        PlayHonestly();
                    return honest.Any(member => member.Ended is not null)
                        || clock.Elapsed.TotalSeconds > StreamSeconds + 0.5 && heard();
                },
                TimeSpan.FromSeconds(30)
            );

            Assert.All(honest, member => Assert.Null(member.Ended));
            foreach (var member in honest)
            {
                var from = honest.Single(other => other != member);
                Assert.Equal(
                    Enumerable.Range(1, sent[from]),
                    member
                        .Heard<Notice.Event>()
                        .Where(heard => heard.Code == Honest)
                        .Select(heard => heard.Content.AsInt() ?? 0)
                );
            }
            // A burst that arrives whole fills the others' queues, and the flooder is held until it is sent away;
            // a stream that they take is only forwarded. The kernel may lose part of a burst before the relay reads
            // it, and then the flooder is only held for a while.
            if (flooder.Ended is not null)
            {
                Assert.Equal(DisconnectCause.TooMuchTraffic, flooder.Ended);
                Assert.Contains($"Dropped {flooder.Address}: it sends more than its room takes", log.Lines);
            }
        }
        finally
        {
            members.ForEach(member => member.Dispose());
        }
    }
}
