/*
 * Checks the things that stand in a level: ambience, doors, crates, pickups, jump pads, forbidden
 * zones and team bases. Each test starts its own match, moves a player by teleport or by keys, and
 * lets simulated time run before it looks at the outcome. A scene lookup made directly sees the
 * local client's objects, while one made inside Do or Get sees that client's own copies, so
 * objects held from outside must not stand in for another client's.
 */
namespace Vorn.Scenarios;

public class LevelObjectTests
{
    /// <summary>
    /// Looked up again at every use, so that inside late.Get it yields the late joiner's door and
    /// not the host's.
    /// </summary>
    private static kv_DoorBase Door => kv_DoorManager.Instance!.allDoors[0];

    [Fact]
    public void The_air_of_a_map_rises_out_of_the_silence_of_loading()
    {
        using var match = Match.Offline(waitForSpawn: false);
        var air = Scenes.FindObject("Ambience")!.Require<SoundSource>();
        // The upper bound lies below the final 0.3, so a sound that started at full volume would
        // fail here.
        Assert.InRange(air.Volume, 0, 0.2f);
        match.Run(3.5f);
        Assert.Equal((true, 0.3f), (air.IsPlaying, air.Volume));
    }

    [Fact]
    public void A_late_joiner_finds_the_door_open_and_the_crate_gone_and_spectates_before_joining()
    {
        // With no automatic team and no wait for a spawn, nobody has a body until JoinTeam is
        // called, which is what lets the late joiner spectate first.
        using var match = Match.Online(
            players: 1,
            map: 1,
            room: room => room.autoTeamSelection = false,
            waitForSpawn: false
        );
        var player = match.Local;
        kv_UIReferences.Instance!.JoinTeam(1);
        // The point lies 0.85 along the door's own x axis. The player stands 1.3 from it, against
        // the door's forward direction, and looks at a height of 1.4, near enough for the prompt.
        var middle = Door.Transform.TransformPoint(new(0.85f, 0, 0));
        player.Teleport(middle - Door.Transform.Forward * 1.3f + Vector3.Up * 0.1f);
        player.AimAt(middle + Vector3.Up * 1.4f);
        player.WaitFor("Open door");
        player.Tap(Key.E);
        var crates = Scenes.FindAll<kv_ObjectHealth>();
        // ActorViewID credits the player with the crate, and the score check below depends on it.
        crates[0].GetInChildren<kv_HitBox>()!.ReceiveDamage(new() { Damage = 500, ActorViewID = player.ViewId });
        match.Run(0.2f);

        // Joins after the door and the crate have changed, so it must learn both from the state of
        // the room and not by seeing them happen.
        var late = match.Join(waitForSpawn: false);

        Assert.Equal(kv_DoorBase.State.OpenToOutside, late.Get(() => Door.DoorState));
        Assert.Equal(crates.Count - 1, late.Get(() => Scenes.FindAll<kv_ObjectHealth>().Count));
        Assert.Equal((crates[0].ScoreForDestroy, 0), (player.Score, late.Score));

        late.Do(() => kv_SpectatorModeBase.Instance!.SetActiveSpectatorMode(true));
        var start = late.Get(() => kv_RoomCameraBase.Instance!.Transform.Position);
        late.Hold(Key.W);
        match.Run(0.5f);
        // Half a second covering 4 to 6 units means the spectator's camera flies at 8 to 12 units
        // a second.
        Assert.InRange(Vector3.Distance(start, late.Get(() => kv_RoomCameraBase.Instance!.Transform.Position)), 4, 6);
        late.Do(() => kv_UIReferences.Instance!.JoinTeam(2));
        Assert.True(late.IsSpawned);
        Assert.False(late.Get(() => kv_SpectatorModeBase.IsSpectator));
    }

    [Fact]
    public void A_medical_kit_waits_for_the_wounded_vanishes_for_both_and_returns_after_its_taker_left()
    {
        using var match = Match.Online();
        var taker = match.Clients[1];
        var kit = Scenes.Find<kv_MedicalKit>()!;
        var start = taker.Position;
        // The short delay is set in the taker's world alone, yet the kit must return in the local
        // one after the taker has gone.
        taker.Do(() => Scenes.Find<kv_ItemManager>()!.respawnItemsAfter = 1);
        taker.Teleport(kit.Transform.Position);
        match.Run(0.3f);
        // An unhurt player standing on the kit must not use it up.
        Assert.True(kit.IsLive);

        taker.Teleport(start);
        // Wounded away from the kit, so that the pickup can't happen before the wound has been
        // checked.
        taker.Do(() => kv_Vorn.LocalPlayerReferences!.playerHealthManager.SetHealth(100 - 30, replace: true));
        match.Run(0.3f);
        Assert.InRange(taker.Health, 1, 99);
        taker.Teleport(kit.Transform.Position);
        // Watches both sides at once: kit is the local client's copy, while the health is the
        // taker's.
        match.RunUntil(() => !kit.IsLive && taker.Health == 100, within: 0.5f);

        match.Drop(taker);
        match.RunUntil(() => kit.IsLive, within: 2);
    }

    [Fact]
    public void An_item_obeys_only_those_with_authority()
    {
        using var match = Match.Online();
        var box = Scenes.Find<kv_Ammo>()!;
        // Changes the local client's copy and leaves the guest's as it was, so a refusal has to
        // come from the receiving side too.
        box.itemAuthority = kv_NetworkItem.ItemAuthority.MasterClientOnly;
        // The guest finds its own copy by this name, because box belongs to the local client.
        string name = box.ItemName;

        match.Clients[1].Do(() => Scenes.FindObject(name)!.Require<kv_Ammo>().DestroySync());
        match.Run(0.2f);
        Assert.True(box.IsLive);

        // A client that skips its own check and asks for the destruction is still refused by the others.
        match
            .Clients[1]
            .Do(() =>
                kv_Network.SendNetworkEvent(
                    PropertiesKeys.NetworkItemChange,
                    new() { ["name"] = name, ["active"] = -1 }
                )
            );
        match.Run(0.2f);
        Assert.True(box.IsLive);
    }

    [Fact]
    public void A_thrown_kit_lands_on_both_clients_and_is_taken_once()
    {
        // Without regeneration the kit is the one source of healing, and the exact sum at the end
        // holds.
        using var match = Match.Online(setUp: () => kv_GameData.CoreSettings.HealthRegeneration = false);
        match.FrameRate = 30;
        foreach (var client in match.Clients)
            client.Do(() => kv_DropDispacher.Instance!.DeliveryTime = 0.5f);
        var thrower = match.Local;
        var drop = kv_Vorn.LocalPlayerReferences!.GetInChildren<kv_PlayerItemDrop>()!;
        drop.SetDropItemID(1);
        drop.AddKits(1);
        kv_Vorn.LocalPlayerReferences.playerHealthManager.SetHealth(100 - 80, replace: true);

        thrower.Tap(Key.H);
        // A second press with a single kit added must not drop another, so the wait below asks for
        // exactly one on each client.
        thrower.Tap(Key.H);
        match.RunUntil(() => match.Clients.All(client => client.Get(() => Dropped().Count) == 1), within: 8);
        int wounded = thrower.Health;
        thrower.Teleport(Dropped()[0].Transform.Position);
        match.Run(0.5f);

        // From 20 health the kit gives 70, well under 100, so the full 50 shows and a kit taken
        // twice would show as well.
        Assert.Equal(wounded + 50, thrower.Health);
        Assert.All(match.Clients, client => Assert.Equal(0, client.Get(() => Dropped().Count)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pad_throws_a_player_unhurt_onto_higher_ground_and_the_pit_kills(int map)
    {
        using var match = Match.Offline(map: map);
        var pad = Scenes.Find<kv_JumpPlatform>()!.Transform.Position;

        match.Local.Teleport(pad + Vector3.Up * 0.2f);
        match.Run(3);

        // The height is measured from the pad, so landing back beside it fails, and full health
        // rules out damage from the fall.
        Assert.InRange(match.Local.Position.Y - pad.Y, 2, 10);
        Assert.Equal(100, match.Local.Health);
        // Keeps the pad's x and z but sets an absolute height of -12, beneath the map.
        match.Local.Teleport(pad with { Y = -12 });
        match.RunUntil(() => match.Local.IsDead, within: 1);
    }

    [Fact]
    public void A_forbidden_zone_kills_after_its_countdown_and_forgets_one_who_died_inside()
    {
        using var match = Match.Offline(setUp: () => kv_GameData.CoreSettings.PlayerRespawnTime = 1);
        var zone = Scenes.Active.Add("Zone", match.Local.Position);
        // The small radius keeps the zone around the spot where the player stands, so that moving
        // it takes him out of it.
        zone.Add(new SphereCollider { IsTrigger = true, Radius = 0.2f });
        zone.Add(new kv_DeathZone { countDown = 2 });
        var warning = Scenes.Find<kv_KillZoneUI>(includeInactive: true)!.content;
        match.RunUntil(() => warning.IsActiveInScene, within: 1);
        match.Local.Die();
        match.Run(0.2f);
        // Lifted while the player is dead, so that he doesn't respawn inside. The 2.5 seconds that
        // follow outlast both the respawn time of 1 and the countdown of 2, and a countdown still
        // running would add a second death.
        zone.Transform.Position += Vector3.Up * 20;
        match.Run(2.5f);
        Assert.False(warning.IsActiveInScene);
        Assert.Equal(1, match.Local.Deaths);

        zone.Transform.Position = match.Local.Position;
        // Just short of the two seconds: still alive here and dead within the next half second
        // shows that the count began again from its full length.
        match.Run(1.8f);
        Assert.True(match.Local.IsSpawned);
        match.RunUntil(() => match.Local.IsDead, within: 0.5f);
    }

    [Theory]
    [InlineData(1, -34.4f, 11f, -35.5f)]
    [InlineData(2, -37.6f, 10f, -36.4f)]
    public void The_top_of_a_wall_reached_from_beside_it_warns_counts_down_and_kills(
        int map,
        float x,
        float z,
        float topX
    )
    {
        using var match = Match.Offline(map: map);
        var (player, layout) = (match.Local, Map.All[map].Layout);
        var ui = Scenes.Find<kv_KillZoneUI>(includeInactive: true)!;
        // Picks the forbidden marker nearest to the given top, by the sum of its distances along x
        // and z.
        var top = Map.All[map]
            .Markers(MarkerKind.Forbidden)
            .MinBy(zone => MathF.Abs(zone.Position.X - topX) + MathF.Abs(zone.Position.Z - z))!;

        // Up onto the crates or the tent, and over the top at a run: the warning comes, and goes again below.
        player.Teleport(new(x, layout.GroundHeight(new(x, 0, z)) + 4, z));
        match.Run(1.5f);
        // Aims at the mirror image of the start across the wall: from x -34.4 with the top at
        // -35.5 the target is -36.6, so holding W carries him straight over.
        player.AimAt(new Vector3(topX - (x - topX), player.Position.Y + 1.4f, z));
        player.Hold(Key.W);
        // A few frames of running come before the jump, so that he takes off with speed.
        match.Step(3);
        player.Tap(Key.Space);
        match.RunUntil(() => ui.content.IsActiveInScene, within: 1);
        match.Run(1);
        player.Release(Key.W);
        Assert.False(ui.content.IsActiveInScene);
        Assert.True(player.Position.Y < top.Position.Y - 2, $"Stayed up at {player.Position}");

        // Standing on it, he has five seconds.
        player.Teleport(new(top.Position.X, top.Position.Y + 0.3f, z));
        match.Run(1.2f);
        Assert.InRange(player.Position.Y, top.Position.Y - 0.4f, top.Position.Y + 0.1f);
        // The count is rounded up: after 1.2 of 5 seconds 3.8 remain and it reads 4, and after 3.2
        // seconds 1.8 remain and it reads 2.
        Assert.Equal("4", ui.countText!.Text);
        match.Run(2);
        Assert.Equal("2", ui.countText.Text);
        Assert.True(player.IsSpawned);
        match.RunUntil(() => player.IsDead, within: 2.2f);
        Assert.False(ui.content.IsActiveInScene);
    }

    [Theory]
    [InlineData(GameMode.TDM, 0, true)]
    [InlineData(GameMode.CTF, 2, true)]
    [InlineData(GameMode.FFA, 1, false)]
    public void Team_bases_are_marked_only_in_modes_with_teams(GameMode mode, int map, bool marked)
    {
        using var match = Match.Offline(mode, map: map);
        var marks = Scenes.Find<kv_GameModeObject>(includeInactive: true)!.SceneObject;

        Assert.Equal(marked, marks.IsActiveInScene);
        // The marks must exist even where they are hidden, or the check for free-for-all would
        // pass on an empty object.
        Assert.NotEmpty(marks.GetAllInChildren<MeshRenderer>(true));
    }

    /// <summary>
    /// Leaves out the pickups placed in the scene, so what remains was thrown during the match. It
    /// sees the world of the client it is called in.
    /// </summary>
    private static List<SupplyItem> Dropped() => Scenes.FindAll<SupplyItem>().FindAll(item => !item.isSceneItem);
}
