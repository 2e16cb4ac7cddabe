/*
 * Copies explosion templates into the scene or asks the decal manager for bullet holes, then reads
 * the result from health, the flash screen or a count of decals. OnStage starts an offline match,
 * lays the floor and lands the player on it; Place and the walls take their positions from Stage.
 * The online fire test lays the floor itself, once for each client.
 */
namespace Vorn.Scenarios;

/// <summary>Blasts, flashes, fire and bullet holes, on a floor of their own high above the map.</summary>
public sealed class SurfaceTests
{
    private static readonly Vector3 Stage = new(0, 40, 0);

    /// <summary>
    /// Damage 40 reaches 10 metres and is whole up to 3, so 2 metres costs 40, 5 metres costs 40 *
    /// (10 - 5) / 10 = 20, and 11 metres nothing. The wall stands at 1 metre, between player and
    /// blast. The team comparison gives the bot the player's side when byTeamMate is true: for a
    /// player of Team2, true == false picks Team2.
    /// </summary>
    [Theory]
    [InlineData(2, false, 40)]
    [InlineData(5, false, 20)]
    [InlineData(11, false, 0)]
    [InlineData(2, true, 0)]
    [InlineData(2, false, 0, true)]
    public void A_blast_hurts_by_distance_and_not_through_a_wall_or_a_team_mate(
        float metres,
        bool hasWall,
        int damage,
        bool byTeamMate = false
    )
    {
        using var match = OnStage();
        if (hasWall)
            AddBlock(Stage + Vector3.Forward, new(6, 8, 0.2f));
        // A bot's blast goes by the bot's team, whatever the player's own grenades may do to himself.
        var bot = new VornPlayer
        {
            Name = "Bot",
            isRealPlayer = false,
            Team = byTeamMate == (match.Local.Team == Team.Team1) ? Team.Team1 : Team.Team2,
        };
        var full = match.Local.Health;

        Place(Explosions.Frag, Vector3.Forward * metres)
            .Require<kv_ExplosionBase>()
            .InitExplosion(
                new()
                {
                    Damage = 40,
                    Range = 10,
                    EffectiveFiringRange = 3,
                },
                bot
            );
        match.Step(5);

        // One point less is allowed for rounding, and Max keeps a harmless blast at exactly zero.
        Assert.InRange(full - match.Local.Health, Math.Max(0, damage - 1), damage);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(-4, false)]
    [InlineData(25, false)]
    public void A_flash_blinds_only_who_is_near_and_faces_it(float ahead, bool blinds)
    {
        using var match = OnStage();
        match.Local.AimAt(match.Local.Eye + Vector3.Forward * 10);
        match.Step(2);

        Place(Explosions.Flash, new(0, 1, ahead));
        match.Step(5);

        Assert.Equal(blinds, kv_FlashbangUI.Instance!.content.IsActive);
    }

    [Fact]
    public void Fire_burns_until_the_player_leaves_it()
    {
        using var match = OnStage();
        var full = match.Local.Health;

        Place(Explosions.Fire, Vector3.Zero);
        match.Run(1.5f);
        match.Local.Teleport(Stage + Vector3.Right * 8);
        match.Run(0.2f);
        var burnt = match.Local.Health;
        match.Run(2);

        Assert.InRange(burnt, 1, full - 1);
        // The upper bound is full because health may grow back by itself here.
        Assert.InRange(match.Local.Health, burnt, full);
    }

    [Fact]
    public void A_thrown_fire_burns_an_enemy_until_his_last_hit_box_has_left_it()
    {
        // Without regeneration, an unchanged health at the end shows that no burn was still
        // arriving.
        using var match = Match.Online(setUp: () => kv_GameData.CoreSettings.HealthRegeneration = false);
        var (thrower, victim) = (match.Local, match.Clients[1]);
        foreach (var client in match.Clients)
            client.Do(() => AddBlock(Stage + Vector3.Down * 0.5f, new(60, 1, 60)));
        thrower.Teleport(Stage + Vector3.Right * 12);
        victim.Teleport(Stage + Vector3.Up * 0.05f);
        match.Run(1);

        var fire = Place(Explosions.Fire, Vector3.Zero);
        fire.Require<kv_DamageArea>().SetInfo(new() { Damage = 6, VornActor = kv_Vorn.LocalPlayer.VornActor }, false);
        match.Run(2.5f);
        var burnt = victim.Health;
        Assert.InRange(burnt, 1, 100 - 6);

        victim.Teleport(Stage + Vector3.Left * 8);
        match.Run(1);
        var outside = victim.Health;
        match.Run(3);
        // One more burn of 6 may land as he leaves; after that second the value must not move at
        // all.
        Assert.InRange(outside, burnt - 6, burnt);
        Assert.Equal(outside, victim.Health);
    }

    [Fact]
    public void Bullet_holes_wrap_round_their_ring_and_outlive_what_they_were_on()
    {
        using var match = OnStage();
        var ring = ((kv_BulletDecalManager)kv_BulletDecalManagerBase.Instance!).maxDecalInstances;
        var wall = AddBlock(Stage + new Vector3(0, 0, 3), new(6, 8, 0.2f));

        Riddle(Vector3.Forward);
        Assert.Equal(ring, wall.GetAllInChildren<kv_BulletDecalBase>().Count);

        // The decals hang on the wall as children and go with it. The second wall can only show a
        // full ring if the manager replaces the destroyed ones.
        wall.DestroyNow();
        wall = AddBlock(Stage + new Vector3(0, 0, -3), new(6, 8, 0.2f));
        Riddle(Vector3.Back);
        Assert.Equal(ring, wall.GetAllInChildren<kv_BulletDecalBase>().Count);

        void Riddle(Vector3 direction)
        {
            Assert.True(Physics.Raycast(Stage + Vector3.Up, direction, out var hit, 5, LayerMask.Of(Layers.Default)));
            // Ten more than the ring holds, so ten of its places have to be used twice.
            for (var shot = 0; shot < ring + 10; shot++)
                kv_BulletDecalManagerBase.InstantiateDecal(hit);
        }
    }

    /// <summary>
    /// The floor must lie there before the teleport, or the player would drop towards the map. The
    /// caller owns the match and disposes it.
    /// </summary>
    private static Match OnStage()
    {
        var match = Match.Offline();
        AddBlock(Stage + Vector3.Down * 0.5f, new(60, 1, 60));
        match.Local.Teleport(Stage + Vector3.Up * 0.05f);
        match.Run(0.3f);
        return match;
    }

    private static SceneObject Place(SceneObject template, Vector3 offset) =>
        template.Copy(Stage + offset, Quaternion.Identity);

    private static SceneObject AddBlock(Vector3 centre, Vector3 size)
    {
        var block = new SceneObject("Block") { Tag = "Concrete" };
        block.Transform.Position = centre;
        block.Add(new BoxCollider { Size = size });
        return block;
    }
}
