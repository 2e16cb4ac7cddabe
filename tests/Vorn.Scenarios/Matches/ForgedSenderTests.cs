using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Vorn.Relay;

namespace Vorn.Scenarios;

public sealed class ForgedSenderTests
{
    [Fact]
    public void What_a_player_sends_in_the_name_of_others_is_ignored_with_a_log_line_across_a_real_relay()
    {
        using var relay = new RelayServer(new(IPAddress.Loopback, 0), new(), NullLogger.Instance);
        using var match = Match.Online(GameMode.FFA, players: 3, udpPort: relay.Port);
        var (master, honest, forger) = (match.Local.Name, match.Clients[1], match.Clients[2]);
        var (target, view, self) = (honest.Name, honest.ViewId, forger.Name);
        match.Run(1);

        for (var forgery = 0; forgery < Forgeries.Count; forgery++)
        {
            var (seen, heard) = (honest.Get(Forgeries.Seen), honest.Complaints.Length);
            var which = forgery;
            forger.Do(() => Forgeries.Send(which, master, target, view, self));
            match.Run(0.5f);

            var said = Forgeries.Describe(forgery);
            Assert.True(seen == honest.Get(Forgeries.Seen), $"{said}: the honest client acted on it");
            Assert.True(
                honest.Complaints.Skip(heard).Any(line => line.StartsWith("Ignored") && line.Contains(self)),
                $"{said}: nothing in the log"
            );
        }

        // What the forger may say for himself still reaches everyone.
        forger.Do(() => Forgeries.Kill(self, target));
        match.Run(0.5f);
        Assert.Contains($"{self}>{target}", honest.Get(Forgeries.Seen));
    }

    [Fact]
    public void A_bot_or_a_crate_destroyed_in_another_players_name_earns_him_nothing()
    {
        using var relay = new RelayServer(new(IPAddress.Loopback, 0), new(), NullLogger.Instance);
        using var match = Match.Online(GameMode.FFA, players: 3, bots: true, map: 1, udpPort: relay.Port);
        var (honest, forger) = (match.Clients[1], match.Clients[2]);
        var (view, self) = (honest.ViewId, forger.Name);
        var bot = Scenes.FindAll<kv_AIShooter>().First(bot => !bot.IsDeath).View!.ViewId;
        var crate = Scenes.FindAll<kv_ObjectHealth>()[0].Require<NetView>().ViewId;
        match.Run(1);

        var heard = honest.Complaints.Length;
        forger.Do(() =>
        {
            var hit = new DamageData
            {
                Damage = 500,
                ActorViewID = view,
                VornActor = kv_GameManager.Instance!.GetVornActor(view),
            };
            NetObjects.Find(bot)!.Call("RpcDoDamage", Audience.All, hit);
            NetObjects.Find(crate)!.Call("ObjectHealthEvent", Audience.All, 0, 500, view);
        });
        match.Run(1);

        Assert.Equal((0, 0), (honest.Kills, honest.Score));
        Assert.Equal(2, honest.Complaints.Skip(heard).Count(line => line.StartsWith("Ignored") && line.Contains(self)));
    }

    [Fact]
    public void A_flag_that_a_player_says_another_has_taken_stays_where_it_is()
    {
        using var relay = new RelayServer(new(IPAddress.Loopback, 0), new(), NullLogger.Instance);
        using var match = Match.Online(GameMode.CTF, players: 3, udpPort: relay.Port);
        var (honest, forger) = (match.Clients[1], match.Clients[2]);
        var (view, self, flagTeam) = (honest.ViewId, forger.Name, forger.Team);
        Assert.NotEqual(flagTeam, honest.Team);
        match.Run(2);

        var heard = honest.Complaints.Length;
        forger.Do(() =>
            kv_Network.SendNetworkEvent(
                PropertiesKeys.CaptureOfFlagMode,
                new()
                {
                    ["cmd"] = 0,
                    ["state"] = kv_FlagPoint.FlagState.PickUp,
                    ["team"] = flagTeam,
                    ["player"] = Network.LocalPlayer,
                    ["viewID"] = view,
                }
            )
        );
        match.Run(1);

        Assert.False(honest.Get(() => kv_CaptureOfFlag.Instance!.GetFlag(flagTeam).IsCarried));
        Assert.Contains(honest.Complaints.Skip(heard), line => line.StartsWith("Ignored") && line.Contains(self));
    }
}

/// <summary>Messages that name players whom their sender may not speak for, and what a receiver shows of them.</summary>
internal static class Forgeries
{
    private static readonly string[] Descriptions =
    [
        "a kill of one player by another",
        "a kill of the sender by another player",
        "a highlight naming another player",
        "a plain notice naming another player",
        "a hit that names another player as the attacker",
        "a death announced by a client that is not the master",
        "a gun thrown by another player",
    ];

    public static int Count => Descriptions.Length;

    public static string Describe(int forgery) => Descriptions[forgery];

    public static void Send(int forgery, string master, string target, int view, string self)
    {
        var victim = NetObjects.Find(view)!;
        switch (forgery)
        {
            case 0:
                Kill(master, target);
                break;
            case 1:
                Kill(master, self);
                break;
            case 2:
                Feed(
                    new()
                    {
                        ["killer"] = target,
                        ["message"] = kv_GameTexts.CommittedSuicide,
                        ["team"] = 3,
                        ["mt"] = 1,
                    }
                );
                break;
            case 3:
                Feed(new() { ["message"] = $"{master} {kv_GameTexts.LeftOfMatch}", ["mt"] = 2 });
                break;
            case 4:
                victim.Call("SyncDamage", Audience.All, new DamageData { Damage = 30, From = master });
                break;
            case 5:
                victim.Call("PlayerDie", Audience.All, false, master, true, DamageCause.Player, 0, Vector3.Zero, null);
                break;
            default:
                kv_Network.SendNetworkEvent(
                    PropertiesKeys.WeaponPickUpEvent,
                    new()
                    {
                        ["type"] = 1,
                        ["name"] = $"{target}7",
                        ["gunID"] = 0,
                        ["info"] = new[] { 3, 30, view },
                        ["origin"] = victim.Transform.Position + Vector3.Up,
                        ["dir"] = Vector3.Forward,
                    }
                );
                break;
        }
    }

    public static void Kill(string killer, string killed) =>
        Feed(
            new()
            {
                ["killer"] = killer,
                ["killed"] = killed,
                ["gunid"] = 0,
                ["team"] = 3,
                ["headshot"] = false,
                ["mt"] = 0,
            }
        );

    /// <summary>The feed's lines, the local player's health and life, and the guns lying about.</summary>
    public static string Seen()
    {
        var lines = Scenes
            .FindAll<kv_KillFeedUIBinding>()
            .Where(line => line.SceneObject.IsActiveInScene)
            .Select(line =>
                $"{RichText.Plain(line.KillerText.Text)}>{(line.KilledText.IsLive ? RichText.Plain(line.KilledText.Text) : "")}"
            );
        var player = kv_PlayerReferences.LocalPlayer!;
        return $"{string.Join(" | ", lines)} / {player.GetHealth()} {player.IsDeath()} / {Scenes.FindAll<kv_GunPickUpBase>().Count()}";
    }

    private static void Feed(PropertyTable notice) =>
        kv_Vorn.Network.SendNetworkCall(PropertiesKeys.KillFeedEvent, notice);
}
