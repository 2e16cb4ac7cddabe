/*
 * Checks that room settings, team scores and custom events mean the same on every client, and that
 * the right to kick stays with the master. Actions are run as a chosen client through Do, then
 * simulated time passes so that the messages arrive before anything is asserted.
 */
namespace Vorn.Scenarios;

public sealed class NetworkManagerScenarios
{
    private const byte TestCode = 199;

    [Fact]
    public void A_room_reads_the_same_on_every_client_and_points_scored_at_once_all_count()
    {
        using var match = Match.Online(room: room => (room.goal, room.friendlyFire, room.WeaponOption) = (77, true, 1));

        // Both clients add 2 before either hears of the other's points, so 4 is expected; a score
        // sent as a finished total would end at 2.
        foreach (var client in match.Clients)
            client.Do(() => kv_Vorn.RoomGameMode.SetPointToTeam(2, Team.Team2));
        match.Run(0.5f);

        Assert.All(match.Clients, client => Assert.Equal(4, client.TeamScore(Team.Team2)));
        Assert.Equal(
            (77, true, GunType.Machinegun, 8),
            match
                .Clients[1]
                .Get(() =>
                {
                    var room = kv_Network.CurrentRoom!.GetRoomInfo();
                    return (room.goal, room.friendlyFire, room.WeaponTypeAllowed(), room.maxPlayers);
                })
        );
    }

    [Fact]
    public void Every_listener_hears_an_event_and_its_sender_once_and_only_the_master_can_kick()
    {
        using var match = Match.Online();
        var guest = match.Clients[1];
        List<string> heard = [];
        void Leaver(PropertyTable data)
        {
            heard.Add("leaver");
            // Changes the list of listeners while the event is being handed out. The listener
            // after this one must not be skipped, and the one just added hears the same event
            // last.
            kv_Network.RemoveNetworkCallback(Leaver);
            kv_Network.AddNetworkCallback(TestCode, _ => heard.Add("newcomer"));
        }
        kv_Network.AddNetworkCallback(TestCode, Leaver);
        kv_Network.AddNetworkCallback(TestCode, (_, sender) => heard.Add(sender.NickName));

        SendAndKick(guest);
        match.Run(0.5f);
        Assert.Equal(["leaver", guest.Name, "newcomer"], heard);
        Assert.True(kv_Network.InRoom);

        SendAndKick(match.Local);
        match.RunUntil(() => kv_Network.PlayerList.Length == 1, within: 2);

        static void SendAndKick(Client sender) =>
            sender.Do(() =>
            {
                kv_Network.SendNetworkEvent(TestCode, []);
                // For the guest the first other player is the master, whose removal must be
                // refused; for the master it is the guest, who must go.
                kv_Network.KickPlayer(kv_Network.PlayerListOthers[0]);
            });
    }
}
