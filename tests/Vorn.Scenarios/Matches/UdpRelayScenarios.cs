/*
 * Plays a match through a real relay on a local UDP socket, to show that records and room settings
 * survive being written to bytes and read back. The guest turns what it receives into one line of
 * text, which the test then fetches and compares whole. That keeps the host's own objects out of
 * the comparison.
 */
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Vorn.Relay;

namespace Vorn.Scenarios;

public sealed class UdpRelayScenarios
{
    private const byte RecordsCode = 198;

    // Filled inside the guest, where its own copy of this field lives.
    private static string? heard;

    [Fact]
    public void Damage_bullets_and_the_room_description_cross_a_relay_on_a_socket()
    {
        // Port 0 lets the system choose a free one, which the match then gets from relay.Port.
        // Being declared first, the relay is disposed last, after the match that uses it.
        using var relay = new RelayServer(new(IPAddress.Loopback, 0), new(), NullLogger.Instance);
        using var match = Match.Online(
            mode: GameMode.FFA,
            map: 1,
            room: room => (room.goal, room.time, room.friendlyFire, room.WeaponOption) = (33, 420, true, 3),
            udpPort: relay.Port
        );
        var guest = match.Clients[1];
        guest.Do(() =>
        {
            heard = null;
            kv_Network.AddNetworkCallback(
                RecordsCode,
                table =>
                {
                    // Writes the text if both records can be read, so a failure in either leaves
                    // heard null and the wait below runs out.
                    if (table.TryGet<DamageData>("damage", out var d) && table.TryGet<BulletData>("bullet", out var b))
                        heard =
                            $"{d.Damage} {d.From} {d.Cause} {d.GunID} {d.HitPoint} {d.IsHeadShot} {d.ActorViewID} {d.SpecialWeaponName} | "
                            + $"{b.Damage} {b.Position} {b.Speed} {b.WeaponID} {b.IsLocalPlayer} {b.ActorViewID} {b.isNetwork}";
                }
            );
        });

        // Some values are chosen to strain the format: 50,000 arrives as 32767, the largest signed
        // 16-bit number, and the name holds a letter outside ASCII.
        var damage = new DamageData
        {
            Damage = 50_000,
            From = "Zoë",
            HitPoint = new(1, 2, 3),
            IsHeadShot = true,
            SpecialWeaponName = "Mortar",
        };
        // The weapon's number 4 arrives as GunID 304.
        damage.SetSpecialWeaponID(4);
        damage.SetLocalAsActor();
        // isNetwork is not set here, yet the guest must read it as true.
        var bullet = new BulletData
        {
            Damage = 21,
            Position = new(4, 5, 6),
            Speed = 320,
            WeaponID = 11,
            IsLocalPlayer = true,
            ActorViewID = 1001,
        };
        kv_Network.SendNetworkEvent(RecordsCode, new() { ["damage"] = damage, ["bullet"] = bullet });
        match.RunUntil(() => guest.Get(() => heard) is not null, within: 5);

        Assert.Equal(
            $"32767 Zoë Player 304 {new Vector3(1, 2, 3)} True {match.Local.ViewId} Mortar | 21 {new Vector3(4, 5, 6)} 320 11 True 1001 True",
            guest.Get(() => heard)
        );
        Assert.Equal(
            "FFA 1 33 420 True Sniper",
            guest.Get(() =>
            {
                var room = kv_Network.CurrentRoom!.GetRoomInfo();
                return $"{room.gameMode} {room.sceneId} {room.goal} {room.time} {room.friendlyFire} {room.WeaponTypeAllowed()}";
            })
        );
    }
}
