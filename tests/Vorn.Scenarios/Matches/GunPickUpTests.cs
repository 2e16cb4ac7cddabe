namespace Vorn.Scenarios;

public class GunPickUpTests
{
    [Fact]
    public void Of_two_who_reach_for_one_weapon_only_the_first_gets_it()
    {
        using var match = Match.Online();
        var (first, second) = (match.Clients[0], match.Clients[1]);
        var gun = Scenes.FindAll<kv_GunPickUp>().First(gun => gun.GunInfo.Type == GunType.Sniper);
        var (name, id) = (gun.Name, gun.GunID);
        first.Teleport(gun.Transform.Position);
        first.WaitFor("pick up");

        first.Hold(Key.E);
        match.Step();
        second.Do(() => kv_GunPickUpManagerBase.Instance!.SendPickUp(new(name, id, new())));
        match.Run(2);

        Assert.Equal([true, false], match.Clients.Select(client => client.Get(() => Carries(id))));
        Assert.False(second.Get(() => Scenes.FindObject(name) is not null));
        Assert.True(
            second.Get(() => Scenes.FindAll<kv_GunPickUp>().Exists(thrown => thrown.Get<RigidBody>() is not null))
        );
    }

    [Fact]
    public void A_forged_pick_up_takes_nothing_away()
    {
        using var match = Match.Online();
        var gun = Scenes.Find<kv_GunPickUp>()!;
        var (name, victim, forger) = (gun.Name, match.Local.ActorNumber, match.Clients[1].ActorNumber);

        match
            .Clients[1]
            .Do(() =>
            {
                Forge("Level", forger);
                Forge(name, victim);
            });
        match.Run(0.2f);

        Assert.True(gun.Exists());
        Assert.NotNull(Scenes.FindObject("Level"));
    }

    private static bool Carries(int gunId) =>
        kv_Vorn.LocalPlayerReferences!.gunManager.PlayerEquip.Any(gun => gun?.GunID == gunId);

    private static void Forge(string name, int actor) =>
        kv_Network.SendNetworkEvent(
            PropertiesKeys.WeaponPickUpEvent,
            new()
            {
                ["type"] = 0,
                ["name"] = name,
                ["gunID"] = 0,
                ["actorID"] = actor,
            }
        );
}
