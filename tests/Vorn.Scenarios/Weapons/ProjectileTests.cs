/*
 * Checks what becomes of a projectile once it is launched: how far it flies, what it strikes, how
 * often and where it explodes, and what damage it does. Each test builds its own FiringRange,
 * fires by key press or direct call, runs the match long enough for flight and fuse, and then
 * reads hits, blasts, health, sounds or complaints. Blasts and SendDetonation act for whichever
 * client is current, so tests with two players wrap them in that client's Get or Do.
 */
using static Vorn.Scenarios.FiringRange;

namespace Vorn.Scenarios;

public sealed class ProjectileTests
{
    /// <summary>
    /// The tagged plate stands 29.5 units from the eye. With a reach of 29 the one hit must be
    /// recorded at the wall's distance, not on the plate; with 20 the bullet gives out before
    /// either. The position check passes on an empty list, so the second row rests on the count
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(29, 1)]
    [InlineData(20, 0)]
    public void A_bullet_flies_its_range_through_what_it_ignores(int reach, int hits)
    {
        using var range = new FiringRange();
        AddBox(range.Player.Eye + Vector3.Forward * 29.5f, new(4, 4, 0.1f)).Tag = "IgnoreBullet";
        Gun.Info.Range = reach;
        range.Press(Key.MouseLeft, thenWait: 0.4f);
        Assert.Equal(hits, range.Hits.Count);
        Assert.All(range.Hits, hit => Assert.Equal(WallDistance, hit.Z, 0.01f));
    }

    /// <summary>
    /// Each wait has to cover flight and fuse, yet end while the explosion is still in the scene,
    /// because Blasts sees only what exists at that moment.
    /// </summary>
    [Theory]
    [InlineData(RocketLauncher, 1.2f)]
    [InlineData(GrenadeLauncher, 2.2f)]
    [InlineData(Grenade, 3.5f)]
    public void An_explosive_goes_off_once_in_the_same_place_for_both_players(int weapon, float seconds)
    {
        using var range = new FiringRange(weapon, players: 2);
        // Keeps the second player out of the line of fire while he still witnesses the blast.
        range.Match.Clients[1].Teleport(Stand + Vector3.Right * 15);
        range.Press(Key.MouseLeft, thenWait: seconds);

        // Assert.Single both proves that a client saw exactly one blast and returns its position
        // for the comparison below.
        var blasts = range.Match.Clients.Select(client => Assert.Single(client.Get(Blasts))).ToArray();
        Assert.InRange(Vector3.Distance(blasts[0], blasts[1]), 0, 0.75f);
        // The lower bound rules out a charge that went off near the shooter instead of downrange.
        Assert.InRange(blasts[0].Z, 10, WallDistance + 0.1f);
        Assert.All(range.Match.Clients, client => Assert.Empty(client.Complaints));
    }

    [Fact]
    public void Offline_a_grenade_hears_its_own_detonation_and_goes_off_once()
    {
        using var range = new FiringRange(Grenade);
        range.Press(Key.MouseLeft, thenWait: 3.5f);
        Assert.Single(Blasts());
    }

    [Theory]
    [InlineData(Rifle, 12)]
    [InlineData(Unarmed, 1.5f)]
    public void A_hit_on_the_chest_takes_the_weapons_damage_once(int weapon, float distance)
    {
        using var range = new FiringRange(weapon, players: 2);
        var victim = range.Match.Clients[1];
        victim.Teleport(Stand + Vector3.Forward * distance);
        // The victim's move needs time to show on the shooter's side before he takes aim.
        range.Match.Run(0.6f);
        range.Player.AimAt(victim);
        range.Match.Step(2);
        range.Press(Key.MouseLeft, thenWait: 0.4f);
        // The band allows for some change to the base damage but not for a second full hit: with a
        // damage of 30 the loss must lie between 16 and 45, and two hits would take 60.
        Assert.InRange(100 - victim.Health, Gun.Damage / 2 + 1, Gun.Damage * 3 / 2);
    }

    [Fact]
    public void A_pooled_bullet_taken_again_flies_a_whole_life_of_its_own()
    {
        using var range = new FiringRange();
        var bullet = kv_ObjectPoolingBase.Instance!.Instantiate("bullet", Stand, Quaternion.Identity)!;
        var flight = bullet.Require<kv_Bullet>();
        Launch();
        range.Match.Run(0.5f);
        bullet.SetActive(false);
        // Outlasts the first life while the bullet is inactive. At the final check a life still
        // counted from the first launch would stand at 6 seconds (0.5 + 4 + 1.5), one counted from
        // the second at only 1.5.
        range.Match.Run(4);

        bullet.SetActive(true);
        Launch();
        range.Match.Run(1.5f);
        Assert.True(bullet.IsActive);

        // Straight up and slowly, with no range to run out of.
        void Launch()
        {
            bullet.Transform.SetPose(Stand + Vector3.Up, Quaternion.LookRotation(Vector3.Up, Vector3.Forward));
            flight.InitProjectile(new BulletData { Speed = 1 });
        }
    }

    [Fact]
    public void A_launchers_own_blast_radius_stands_for_both_players()
    {
        using var range = new FiringRange(GrenadeLauncher, players: 2);
        var radius = ((kv_GrenadeLauncher)Gun.customWeapon!).explosionRadious;
        // Gives the gun a range unlike the launcher's radius on both clients, so a blast that took
        // its size from the range would show up as 2.
        foreach (var client in range.Match.Clients)
            client.Do(() => Gun.Info.Range = 2);
        range.Press(Key.MouseLeft, thenWait: 2.2f);

        var radii = range.Match.Clients.Select(client =>
            client.Get(() => Assert.Single(Scenes.FindAll<kv_ExplosionDamage>()).explosionRadius)
        );
        Assert.All(radii, blast => Assert.Equal(radius, blast));
        // Keeps the test meaningful: if the launcher's own radius were 2, the check above could
        // not tell the two sources apart.
        Assert.NotEqual(2, radius);
    }

    [Fact]
    public void An_aimed_shot_at_a_head_lands_once_with_the_head_share_and_none_on_the_shooter()
    {
        using var range = new FiringRange(players: 2);
        var victim = range.Match.Clients[1];
        victim.Teleport(Stand + Vector3.Forward * 12);
        range.Player.Hold(Key.MouseRight);
        range.Match.Run(1);

        // The aim point comes from the object registered under the victim's view id, since the
        // exact centre of its head collider is needed.
        var copy = NetObjects.Find(victim.ViewId)!.Require<kv_PlayerReferences>();
        range.Player.AimAt(copy.GetBodyHitbox(HumanBone.Head)!.hitBoxInfo.collider!.Bounds.Center);
        range.Match.Step(2);
        // Light enough that five times it, the head's share, leaves the victim alive to count.
        Gun.Info.Damage = 12;
        range.Press(Key.MouseLeft, thenWait: 0.4f);
        // At a damage of 12 the head share is 60, so the victim must stand at exactly 40. A second
        // hit would take more, and any harm to the shooter would move him off 100.
        Assert.Equal((100 - Gun.Damage * 5, 100), (victim.Health, range.Player.Health));
        Assert.Empty(range.Player.Complaints);

        // The victim hears a shot's impact, not the groan of a fall or a burn.
        var heard = victim.Get(() => Client.Host.Sounds.Select(sound => sound.Clip.Name).ToArray());
        Assert.Contains(PlayerSounds.FleshImpact.Name, heard);
        Assert.DoesNotContain(PlayerSounds.Hurt.Name, heard);
    }

    [Fact]
    public void A_detonation_sent_twice_or_for_an_unknown_grenade_changes_nothing()
    {
        using var range = new FiringRange(Grenade, players: 2);
        // Short enough that the grenade is still in flight, so its name can be read and its
        // detonation sent ahead of its own fuse.
        range.Press(Key.MouseLeft, thenWait: 0.8f);
        var grenade = Assert.Single(Scenes.FindAll<kv_Projectile>()).Name;

        foreach (var name in new[] { grenade, grenade, "Grenade [nobody]" })
            SendDetonation(name, Stand + Vector3.Forward * 20);
        // Runs past the fuse, so that a grenade which had not been used up by the message would
        // add a second blast.
        range.Match.Run(3.5f);

        Assert.All(range.Match.Clients, client => Assert.Single(client.Get(Blasts)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_detonation_that_another_player_sends_for_the_throwers_grenade_is_ignored(bool namesThrower)
    {
        using var range = new FiringRange(Grenade, players: 2);
        range.Press(Key.MouseLeft, thenWait: 0.8f);
        var grenade = Assert.Single(Scenes.FindAll<kv_Projectile>()).Name;
        var (shooter, forged, other) = (
            namesThrower ? range.Player.ViewId : 0,
            Stand + Vector3.Forward * 20,
            range.Match.Clients[1]
        );

        // Sent from the other client, so the sender is not the thrower even when the message names
        // him.
        other.Do(() => SendDetonation(grenade, forged, shooter));
        range.Match.Run(0.3f);

        Assert.All(
            range.Match.Clients,
            client => Assert.DoesNotContain(client.Get(Blasts), blast => Vector3.Distance(blast, forged) < 1)
        );
        // The complaint proves that the message arrived and was refused; without it, a lost
        // message would pass the check above as well.
        Assert.Contains(range.Player.Complaints, line => line.StartsWith("Ignored") && line.Contains(other.Name));
    }

    // Names its launcher by view id when one is given, else as the local player.
    private static void SendDetonation(string name, Vector3 at, int? shooter = null)
    {
        var bullet = new BulletData { Damage = 100, Range = 10 };
        // Only null falls through to the local player. A zero counts as given, so the forged case
        // that does not name the thrower really sends view id 0.
        if (shooter is { } view)
            bullet.ActorViewID = view;
        else
            bullet.VornActor = kv_Vorn.LocalPlayer.VornActor;
        kv_Vorn.Network.SendNetworkCall(
            PropertiesKeys.EventItemSync,
            new()
            {
                ["c"] = (byte)0,
                [0] = name,
                [1] = at,
                [2] = Quaternion.Identity,
                [3] = bullet,
            }
        );
    }

    [Theory]
    [InlineData(Key.MouseLeft, 1)]
    [InlineData(Key.X, 0.7f)]
    public void A_thrown_grenade_or_dropped_weapon_knocks_where_it_lands(Key throwing, float pitch)
    {
        using var range = new FiringRange(Grenade);
        var heard = Client.Host.Sounds.Count;
        range.Press(throwing, thenWait: 2.5f);

        // Single also fails the test if more than one object that can knock is in the scene.
        var thrown = Scenes.FindAll<kv_AudioCollision>().Single().Transform.Position;
        var knocks = Client.Host.Sounds.Skip(heard).Where(sound => sound.Clip == WeaponSounds.Bounce).ToArray();
        Assert.NotEmpty(knocks);
        Assert.All(knocks, knock => Assert.Equal(pitch, knock.Pitch));
        // Knocks must come from near floor height, so a bounce high on the wall would fail.
        Assert.All(knocks, knock => Assert.InRange(knock.Position.Y - Stand.Y, -0.1f, 0.5f));
        // Only the last knock is compared with where the object now lies, as earlier bounces may
        // be farther off.
        Assert.InRange(Vector3.Distance(knocks[^1].Position, thrown), 0, 4);
        Assert.InRange(Vector3.Distance(thrown, range.Player.Eye), 1, WallDistance);
    }

    private static Vector3[] Blasts() =>
        [.. Scenes.FindAll<kv_ExplosionDamage>().Select(blast => blast.Transform.Position)];
}
