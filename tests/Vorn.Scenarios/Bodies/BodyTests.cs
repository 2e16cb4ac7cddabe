/*
 * Plays short matches and measures bodies by their bones, guns and meshes. The private properties
 * search the scene of the client being looked through, while match.Clients[1] acts, so that he is
 * seen as another player sees him. They look things up again at each use and so follow a weapon
 * change. AssertHoldsAndStands checks that the left hand is on the gun and the feet are on the
 * floor. To see through another client's eyes, a test runs its query inside client.Get.
 */
namespace Vorn.Scenarios;

/// <summary>What one player sees of another's body, and of his own.</summary>
public sealed class BodyTests
{
    /// <summary>
    /// Single throws when there is no other player or more than one, which limits this to matches
    /// of two players.
    /// </summary>
    private static kv_PlayerReferences Other =>
        Scenes.FindAll<kv_PlayerReferences>().Single(player => !player.IsLocal());

    /// <summary>
    /// A list, for its FindIndex: the index found is compared with Uniform.SkinOf, and a mesh that
    /// matches no uniform gives -1.
    /// </summary>
    private static List<Uniform> Uniforms => [.. Uniform.All];

    private static kv_NetworkGun OthersGun => Other.playerNetwork.GetCurrentNetworkWeapon()!;

    private static string? OthersArms => Other.PlayerAnimator!.CurrentState(BodyNames.UpperLayer).Name;

    [Fact]
    public void Aim_crouch_reload_and_weapon_changes_show_on_the_body()
    {
        using var match = Match.Online();
        var actor = match.Clients[1];
        match.Run(2);
        AssertHoldsAndStands();
        // Taken before anything changes: later steps compare the gun in hand and the height of the
        // head with these.
        var (rifle, standing) = (OthersGun.GetWeaponID, Bone(HumanBone.Head).Y);

        var ahead = Other.Transform.Forward;
        actor.AimAt(actor.Eye + (ahead + Vector3.Up) * 10);
        match.Run(1);
        Assert.InRange(Vector3.Angle(OthersGun.Transform.Forward, ahead + Vector3.Up), 0, 5);
        AssertHoldsAndStands();

        actor.AimAt(actor.Eye + ahead * 10);
        // C is not released again, so the reload and the weapon change below are played crouched
        // as well.
        actor.Hold(Key.C);
        match.Run(1);
        Assert.InRange(standing - Bone(HumanBone.Head).Y, 0.3f, 0.7f);
        AssertHoldsAndStands();

        actor.Tap(Key.MouseLeft);
        match.Run(0.3f);
        actor.Tap(Key.R);
        // Waiting for Reload first matters: the arms may still be in Hold just after the key, and
        // the next wait would then pass at once.
        match.RunUntil(() => OthersArms == "Reload", within: 1);
        match.RunUntil(() => OthersArms == "Hold", within: 4);

        actor.Tap(Key.Digit2);
        match.RunUntil(() => OthersGun.GetWeaponID != rifle, within: 2);
        match.Run(1);
        // Inactive guns are not counted, so this says that one gun is showing, not that only one
        // exists.
        Assert.Single(Other.GetAllInChildren<kv_NetworkGun>());
        AssertHoldsAndStands();
        Assert.All(match.Clients, client => Assert.Empty(client.Complaints));
    }

    [Fact]
    public void A_standing_body_keeps_its_feet_for_a_glance_and_steps_round_for_a_turn()
    {
        using var match = Match.Online();
        match.Run(2);
        var (actor, body) = (match.Clients[1], Other.playerAnimations.Transform);
        var ahead = body.Forward;

        // Thirty degrees is a glance: the gun turns, but the body stays within 3 degrees of its
        // first heading.
        Face(30);
        Assert.InRange(Vector3.Angle(body.Forward, ahead), 0, 3);
        // Both yaws are measured from that same first heading, so this is 70 degrees past the
        // glance. The body must have come round by at least 45, and to the same side, which the
        // signed angle shows.
        Face(100);
        Assert.InRange(Vector3.SignedAngle(ahead, body.Forward, Vector3.Up), 45, 101);

        void Face(float yaw)
        {
            var direction = Quaternion.Euler(0, yaw, 0) * ahead;
            actor.AimAt(actor.Eye + direction * 10);
            match.Run(1.5f);
            Assert.InRange(Vector3.Angle(OthersGun.Transform.Forward, direction), 0, 5);
        }
    }

    [Fact]
    public void A_dead_body_falls_in_one_piece_and_lies_on_the_ground()
    {
        using var match = Match.Online();
        match.Run(1);
        var (animator, ground) = (Other.PlayerAnimator!, Other.Transform.Position.Y);
        // The bones are looked up before the death and kept, so the checks below measure the same
        // transforms in the fallen body.
        var bones = SoldierRig.Bones.ToDictionary(bone => bone, bone => animator.GetBone(bone)!);

        match.Clients[1].Die();
        match.Run(2.5f);

        Assert.All(bones.Values, bone => Assert.InRange(bone.Position.Y - ground, -0.05f, 0.65f));
        // The first bone is passed over. In the others, a joint that had pulled apart would show
        // as a local offset more than 5 cm from the rig's.
        Assert.All(
            SoldierRig.Bones.Skip(1),
            bone => Assert.InRange(Vector3.Distance(bones[bone].LocalPosition, SoldierRig.OffsetOf(bone)), 0, 0.05f)
        );
    }

    [Fact]
    public void Only_the_owner_has_legs_and_a_shadow_that_keeps_one_copy_of_each_weapon()
    {
        using var match = Match.Online();
        match.Run(1);
        Assert.Null(Other.GetInChildren<kv_PlayerLegs>());
        var legs = Seat.Player.GetInChildren<kv_PlayerLegs>()!;
        Assert.Equal(
            [ShadowCasting.Off, ShadowCasting.ShadowsOnly],
            legs.GetAllInChildren<SkinnedRenderer>().Select(skin => skin.Shadows)
        );

        // Going back to the second weapon is the point: a copy made anew at each change would
        // leave three in the count below, where two are expected.
        foreach (var slot in new[] { Key.Digit2, Key.Digit1, Key.Digit2 })
        {
            match.Local.Tap(slot);
            match.Run(1.2f);
            Assert.Equal(
                Seat.Player.gunManager.GetCurrentGunID,
                Assert.Single(legs.GetAllInChildren<kv_NetworkGun>()).GetWeaponID
            );
        }
        Assert.Equal(2, legs.GetAllInChildren<kv_NetworkGun>(includeInactive: true).Count);
    }

    [Fact]
    public void Each_side_spawns_from_its_own_template_and_is_seen_in_its_uniform()
    {
        using var match = Match.Online();
        match.Run(1);
        foreach (var client in match.Clients)
        {
            // ToArray must run inside Get: a LINQ query is lazy and would otherwise search the
            // scene only after Get had returned.
            var players = client.Get(() =>
                Scenes
                    .FindAll<kv_PlayerReferences>()
                    .Select(player =>
                        (
                            player.PlayerTeam,
                            player.SceneObject.Name,
                            player.IsLocal(),
                            Worn: player
                                .playerRagdoll.GetAllInChildren<SkinnedRenderer>()
                                .Select(skin => Uniforms.FindIndex(uniform => uniform.ToMesh() == skin.Mesh))
                                .ToArray()
                        )
                    )
                    .ToArray()
            );
            Assert.Equal([Team.Team1, Team.Team2], players.Select(player => player.PlayerTeam).Order());
            foreach (var (team, name, isLocal, worn) in players)
            {
                Assert.StartsWith(team == Team.Team2 ? "Player2" : "Player1", name);
                if (!isLocal)
                    Assert.Equal(Uniform.SkinOf(team), Assert.Single(worn));
            }
        }
    }

    [Fact]
    public void Bots_wear_their_teams_uniform_and_hold_their_weapons()
    {
        using var match = Match.Offline(bots: true);
        match.Run(3);

        var bots = Scenes.FindAll<kv_AIShooterReferences>().ToArray();
        Assert.Equal(7, bots.Length);
        foreach (var bot in bots)
        {
            Assert.Same(
                Uniform.All[Uniform.SkinOf(bot.PlayerTeam)].ToMesh(),
                Assert.Single(bot.GetAllInChildren<SkinnedRenderer>()).Mesh
            );
            var grip = bot.shooterWeapon.GetEquippedWeapon()!.LeftHandPosition!;
            Assert.InRange(
                Vector3.Distance(grip.Position, bot.PlayerAnimator!.GetBone(HumanBone.LeftHand)!.Position),
                0,
                0.03f
            );
        }
        Assert.Empty(match.Local.Complaints);
    }

    [Fact]
    public void In_free_for_all_no_bot_or_player_wears_either_sides_uniform()
    {
        using var match = Match.Online(GameMode.FFA, bots: true);
        match.Run(3);
        int[] sides = [Uniform.SkinOf(Team.Team1), Uniform.SkinOf(Team.Team2)];

        foreach (var client in match.Clients)
        {
            // Bots and other players go into one list. Assert.Single inside the query also fails
            // the test for a body with no active skin or with two.
            var worn = client.Get(() =>
                Scenes
                    .FindAll<kv_AIShooterReferences>()
                    .Select(bot => (bot.Name, Renderers: bot.GetAllInChildren<SkinnedRenderer>()))
                    .Concat(
                        Scenes
                            .FindAll<kv_PlayerReferences>()
                            .Where(player => !player.IsLocal())
                            .Select(player =>
                                (player.Name, Renderers: player.playerRagdoll.GetAllInChildren<SkinnedRenderer>())
                            )
                    )
                    .Select(body =>
                        (
                            body.Name,
                            Uniform: Uniforms.FindIndex(uniform =>
                                uniform.ToMesh() == Assert.Single(body.Renderers).Mesh
                            )
                        )
                    )
                    .ToArray()
            );

            // Checked first, because the assertion after it would pass on an empty list.
            Assert.True(worn.Length >= 8, $"{client.Name} sees {worn.Length} others.");
            Assert.All(worn, body => Assert.DoesNotContain(body.Uniform, sides));
        }
    }

    private static Vector3 Bone(HumanBone bone) => Other.PlayerAnimator!.GetBone(bone)!.Position;

    private static void AssertHoldsAndStands()
    {
        Assert.InRange(Vector3.Distance(Bone(HumanBone.LeftHand), OthersGun.LeftHandPosition!.Position), 0, 0.02f);
        foreach (var ankle in new[] { Bone(HumanBone.LeftFoot), Bone(HumanBone.RightFoot) })
        {
            // A ray of 1 metre down from the ankle gives its height; within 2 cm of the rig's
            // ankle height the foot neither floats nor sinks.
            Assert.True(Physics.Raycast(ankle, Vector3.Down, out var floor, 1, LayerMask.Of(Layers.Default)));
            Assert.Equal(SoldierRig.AnkleHeight, floor.Distance, tolerance: 0.02f);
        }
    }
}
