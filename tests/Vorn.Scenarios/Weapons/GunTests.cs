using static Vorn.Scenarios.FiringRange;

namespace Vorn.Scenarios;

public sealed class GunTests
{
    [Fact]
    public void A_rifle_fires_on_the_crosshair_kicks_settles_changes_mode_and_reloads()
    {
        using var range = new FiringRange();
        var (player, eyes) = (range.Player, Gun.PlayerCamera.Transform);

        range.Press(Key.MouseLeft, thenWait: 0.4f);
        var target = player.Eye + Vector3.Forward * WallDistance;
        Assert.InRange(Vector3.Distance(Assert.Single(range.Hits), target), 0, 0.4f);

        player.Hold(Key.MouseLeft);
        range.Match.Run(1);
        Assert.InRange(range.BulletsFired, 10, 12);
        Assert.InRange(Vector3.Angle(eyes.Forward, Vector3.Forward), 1.5f, 6);
        player.Release(Key.MouseLeft);
        range.Match.Run(1);
        Assert.InRange(Vector3.Angle(eyes.Forward, Vector3.Forward), 0, 0.2f);

        var before = range.BulletsFired;
        player.Tap(Key.B);
        player.Hold(Key.MouseLeft);
        range.Match.Run(0.5f);
        player.Release(Key.MouseLeft);
        Assert.Equal(before + 1, range.BulletsFired);

        // Put away in the middle of a reload, it takes the reload up again when it is drawn.
        range.Press(Key.R, thenWait: 0.6f);
        range.Press(Key.Digit2, thenWait: 0.6f);
        Assert.Equal(Pistol, Gun.GunID);
        range.Press(Key.Digit1, thenWait: 3.2f);
        Assert.Equal((30, 120 - range.BulletsFired), (Gun.bulletsLeft, Gun.RemainingClips));

        // The wheel turns through the slots either way.
        player.Do(() => Input.Feed.Scroll(-1));
        range.Match.Run(0.8f);
        Assert.Equal(Pistol, Gun.GunID);
        player.Do(() => Input.Feed.Scroll(1));
        range.Match.Run(0.8f);
        Assert.Equal(Rifle, Gun.GunID);
        Assert.Empty(player.Complaints);
    }

    [Fact]
    public void From_the_hip_a_bullet_flies_parallel_to_the_view_and_aimed_it_lands_on_the_sights()
    {
        using var range = new FiringRange();
        var player = range.Player;
        var target = player.Eye + Vector3.Forward * WallDistance;

        var muzzle = Steady();
        range.Press(Key.MouseLeft, thenWait: 0.4f);
        var hip = Assert.Single(range.Hits);
        Assert.InRange(Vector3.Distance(hip, muzzle with { Z = hip.Z }), 0, 0.05f);
        Assert.True(hip.X - target.X > 0.08f, $"The hip shot at {hip} converged on the crosshair at {target}.");

        range.Match.Run(1);
        player.Hold(Key.MouseRight);
        range.Match.Run(1);
        Steady();
        range.Press(Key.MouseLeft, thenWait: 0.4f);
        Assert.InRange(Vector3.Distance(range.Hits[^1], target), 0, 0.05f);
        player.Release(Key.MouseRight);

        // Without spread the only difference between shots is where they start.
        Vector3 Steady()
        {
            (Gun.spreadMinMax, Gun.spread) = (Vector2.Zero, 0);
            return Gun.muzzlePoint.Position;
        }
    }

    [Fact]
    public void Every_weapon_can_be_picked_up_drawn_used_and_made_ready_again()
    {
        using var range = new FiringRange();
        var shots = 0;
        kv_EventHandler.onLocalPlayerFire += _ => shots++;
        range.Player.AimAt(range.Player.Eye + new Vector3(0, 0.2f, 1));

        for (var id = Arsenal.Count - 1; id >= 0; id--)
        {
            var heard = Client.Host.Sounds.Count;
            Manager.PickUpGun(
                new()
                {
                    ID = id,
                    Bullets = 1,
                    Clips = 1,
                }
            );
            range.Match.Run(0.4f);
            Manager.ChangeCurrentWeaponTo(Manager.PlayerEquip.FindIndex(gun => gun?.GunID == id));
            range.Match.Run(0.9f);
            Assert.Equal(id, Assert.Single(Manager.AllGuns, gun => gun.IsVisible()).GunID);
            Assert.Contains(Client.Host.Sounds.Skip(heard), sound => sound.Clip.Name == WeaponSounds.PutAway.Name);

            shots = 0;
            range.Press(Key.MouseLeft, thenWait: 0.7f);
            Assert.True(shots > 0, $"{Gun.Info.Name} did not fire");
            range.Match.RunUntil(
                () => Gun.CanFire && Gun.nextFireTime < Time.Now,
                within: 4,
                $"{Gun.Info.Name} is ready"
            );
        }
        Assert.Empty(range.Player.Complaints);
    }

    [Theory]
    [InlineData(AmmoReserveType.Bullets, false, 3)]
    [InlineData(AmmoReserveType.Bullets, true, 0)]
    [InlineData(AmmoReserveType.Clips, false, 2)]
    public void A_shotgun_loads_shell_by_shell_until_the_trigger_interrupts(
        AmmoReserveType unit,
        bool endless,
        int spent
    )
    {
        using var range = new FiringRange(Shotgun, () => kv_GameData.CoreSettings.AmmoType = unit);
        Gun.SetInifinityAmmo(endless);
        range.Press(Key.MouseLeft, thenWait: 0.3f);
        Assert.Equal((8, 5), (range.BulletsFired, Gun.bulletsLeft));

        (Gun.bulletsLeft, Gun.RemainingClips) = (3, unit == AmmoReserveType.Clips ? 2 : 10);
        var reserve = Gun.RemainingClips;
        range.Press(Key.R, thenWait: 0.55f);
        range.Press(Key.MouseLeft, thenWait: 1.2f);
        Assert.Equal((4, false), (Gun.bulletsLeft, Gun.isReloading));

        range.Press(Key.R, thenWait: 2);
        Assert.Equal((6, reserve - spent), (Gun.bulletsLeft, Gun.RemainingClips));
    }

    [Fact]
    public void A_burst_ends_with_the_magazine_and_a_blocked_barrel_wastes_nothing()
    {
        using var range = new FiringRange(
            BurstRifle,
            () => kv_GameData.CoreSettings.thirdPersonFirePointPermission = 0
        );
        Gun.bulletsLeft = 5;
        var wall = AddBox(range.Player.Eye + Vector3.Forward * 0.7f, new(2, 2, 0.1f));
        range.Press(Key.MouseLeft, thenWait: 0.5f);
        Assert.Equal((0, 5), (range.BulletsFired, Gun.bulletsLeft));

        wall.DestroyNow();
        range.Press(Key.MouseLeft, thenWait: 0.5f);
        Assert.Equal(3, range.BulletsFired);
        range.Press(Key.MouseLeft, thenWait: 0.8f);
        Assert.Equal((5, true), (range.BulletsFired, Gun.isReloading));
    }

    [Fact]
    public void A_scope_hides_the_rifle_steadies_on_held_breath_and_gives_the_rifle_back()
    {
        using var range = new FiringRange(Sniper);
        var (rifle, scope) = (Gun, Gun.Require<kv_SniperScope>());
        range.Player.Hold(Key.MouseRight);
        range.Match.Run(1);
        Assert.All(scope.OnScopeDisable, part => Assert.False(part.IsActive));
        Assert.InRange(rifle.PlayerCamera.FieldOfView, 15, 17);

        var breathing = Wander(range, 1.5f);
        range.Player.Hold(Key.LeftControl);
        range.Match.Run(1.2f);
        Assert.InRange(Wander(range, 1.5f), 0, breathing / 3);
        range.Match.Run(0.5f);
        Assert.False(scope.isHoldingBreath);

        // A quick stab takes the rifle away while it is scoped.
        range.Player.Tap(Key.V);
        range.Player.Release(Key.MouseRight);
        range.Match.Run(1.5f);
        Assert.All(scope.OnScopeDisable, part => Assert.True(part.IsActiveInScene));
        Assert.InRange(Vector3.Distance(rifle.Transform.LocalPosition, rifle.DefaultPos), 0, 0.005f);
    }

    [Fact]
    public void Walking_bobs_the_weapon_turning_sways_it_and_each_comes_to_rest()
    {
        using var range = new FiringRange();
        var (bob, sway) = (Gun.PlayerReferences.weaponBob.Transform, Gun.PlayerReferences.weaponSway.Transform);
        var (bobRest, swayRest) = (bob.LocalPosition, sway.LocalRotation);
        var standing = Reach(() => Vector3.Distance(bob.LocalPosition, bobRest));

        range.Player.Hold(Key.W);
        var walking = Reach(() => Vector3.Distance(bob.LocalPosition, bobRest));
        range.Player.Release(Key.W);
        Assert.True(walking > standing * 2, $"The walk moved the weapon {walking} m, and standing {standing} m.");

        var turning = 0f;
        for (var frame = 0; frame < 20; frame++, range.Match.Step())
        {
            range.Player.MoveMouse(new(25, 0));
            turning = MathF.Max(turning, Quaternion.Angle(sway.LocalRotation, swayRest));
        }
        Assert.InRange(turning, 1, 20);

        range.Match.Run(2);
        Assert.InRange(Vector3.Distance(bob.LocalPosition, bobRest), 0, standing * 2 + 0.001f);
        Assert.InRange(Quaternion.Angle(sway.LocalRotation, swayRest), 0, 0.3f);

        float Reach(Func<float> away)
        {
            var most = 0f;
            for (var frame = 0; frame < 90; frame++, range.Match.Step())
                most = MathF.Max(most, away());
            return most;
        }
    }

    [Fact]
    public void Leaving_the_scope_with_the_breath_held_leaves_the_view_still()
    {
        using var range = new FiringRange(Sniper);
        range.Match.Run(1);
        var still = Wander(range, 1.5f);
        range.Player.Hold(Key.MouseRight);
        range.Match.Run(1);
        range.Player.Hold(Key.LeftControl);
        range.Match.Run(0.5f);

        range.Player.Release(Key.MouseRight);
        range.Match.Run(3);
        Assert.InRange(Wander(range, 1.5f), 0, still * 3);
    }

    /// <summary>How far the view strays in that time.</summary>
    private static float Wander(FiringRange range, float seconds)
    {
        var camera = Gun.PlayerCamera.Transform;
        var (start, most) = (camera.Forward, 0f);
        for (var frame = 0; frame < seconds * 60; frame++, range.Match.Step())
            most = MathF.Max(most, Vector3.Distance(start, camera.Forward));
        return most;
    }

    [Fact]
    public void Through_a_scope_the_same_hand_movement_turns_the_view_as_much_less_as_it_magnifies()
    {
        using var range = new FiringRange(Sniper);
        var eyes = Gun.PlayerCamera.Transform;
        var free = Turn();
        range.Player.Hold(Key.MouseRight);
        range.Match.Run(1);
        var scoped = Turn();
        Assert.InRange(scoped / free, 0.1f, 0.3f);

        float Turn()
        {
            range.Player.MoveMouse(new(4, 0));
            range.Match.Step(2);
            var before = eyes.Forward;
            range.Player.MoveMouse(new(60, 0));
            range.Match.Step(2);
            return Vector3.Angle(before, eyes.Forward);
        }
    }

    [Fact]
    public void Recoil_that_does_not_come_back_leaves_the_view_where_the_kicks_took_it()
    {
        using var range = new FiringRange(Pistol);
        var eyes = Gun.PlayerCamera.Transform;
        ((kv_Recoil)Gun.PlayerReferences.recoil).AutomaticallyComeBack = false;
        for (var shot = 0; shot < 3; shot++)
            range.Press(Key.MouseLeft, thenWait: 0.3f);
        var raised = Vector3.Angle(eyes.Forward, Vector3.Forward);
        range.Match.Run(1.5f);

        Assert.InRange(raised, 1, 15);
        Assert.Equal(raised, Vector3.Angle(eyes.Forward, Vector3.Forward), 0.2f);
        Assert.True(eyes.Forward.Y > 0, "The kicks did not raise the view.");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void Each_kick_of_a_pistol_is_as_high_as_the_first(int frameRate)
    {
        using var range = new FiringRange(Pistol);
        range.Match.FrameRate = frameRate;
        var recoil = (kv_Recoil)Gun.PlayerReferences.recoil;
        for (var shot = 0; shot < 3; shot++)
        {
            range.Player.Tap(Key.MouseLeft);
            Assert.InRange(recoil.Recoil, 1.2f, 1.8f);
            range.Match.Run(0.3f);
        }
    }
}
