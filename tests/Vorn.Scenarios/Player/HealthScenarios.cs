namespace Vorn.Scenarios;

public sealed class HealthScenarios
{
    [Fact]
    public void A_remote_player_moves_smoothly_and_a_head_shot_kills_and_scores_once()
    {
        using var match = Match.Online();
        var (watcher, walker) = (match.Clients[0], match.Clients[1]);
        var copy = Copy(walker.ViewId);
        match.Relay.Delay = 0.05;
        walker.Hold(Key.W);
        match.Run(0.6f);
        for (var frame = 0; frame < 20; frame++)
        {
            var before = copy.Position;
            match.Step();
            Assert.InRange(Vector3.Distance(before, copy.Position), 0.03f, 0.15f);
        }
        walker.Release(Key.W);
        match.Run(1);
        Assert.InRange(Vector3.Distance(walker.Position, copy.Position), 0, 0.05f);

        var head = copy.GetBodyHitbox(HumanBone.Head)!;
        head.ReceiveDamage(Shot(60));
        head.ReceiveDamage(Shot(60));
        match.Run(1);

        Assert.Equal((1, 1, 1), (watcher.Kills, walker.Deaths, kv_GameManager.Headshots));
        Assert.False(copy.Exists());
        Assert.Single(Scenes.FindAll<kv_PlayerRagdoll>());
        Assert.True(walker.Get(() => Scenes.FindObject("YOU") is not null));
        match.RunUntil(() => walker.IsSpawned, within: 10);
    }

    [Theory]
    [InlineData(HumanBone.Spine, 17, 83)]
    [InlineData(HumanBone.Head, 17, 15)]
    [InlineData(HumanBone.Head, 34, 0)]
    public void A_soldier_hit_in_the_head_takes_five_times_the_damage(HumanBone part, int damage, int left)
    {
        using var match = Match.Online(GameMode.FFA);
        var victim = match.Clients[1];
        match.Run(1.1f);

        Copy(victim.ViewId).GetBodyHitbox(part)!.ReceiveDamage(Shot(damage));
        match.Run(0.3f);

        Assert.Equal(left, victim.Health);
    }

    [Fact]
    public void A_death_is_announced_although_healing_crosses_the_hit_or_the_master_leaves()
    {
        using var match = Match.Online(GameMode.FFA, players: 3);
        var (shooter, victim) = (match.Clients[1], match.Clients[2]);
        match.Relay.Delay = 0.05;

        // The master hears of the healing last, and so believes in more health than the victim has.
        Hit(shooter, victim.ViewId, 60);
        match.Step();
        victim.Do(() => kv_PlayerReferences.LocalPlayer!.playerHealthManager.SetHealth(10));
        Hit(shooter, victim.ViewId, 60);
        match.Run(1);
        Assert.Equal((1, 1), (shooter.Kills, victim.Deaths));

        match.RunUntil(() => victim.IsSpawned, within: 10);
        match.Run(0.5f);
        Hit(shooter, victim.ViewId, 100);
        match.Drop(match.Local);
        match.Run(1.5f);
        Assert.Equal((2, 2), (shooter.Kills, victim.Deaths));
    }

    [Fact]
    public void Forged_calls_team_mates_and_hits_after_the_round_do_no_harm()
    {
        using var match = Match.Online(players: 3);
        var (enemy, mate) = (match.Clients[1], match.Clients[2]);
        var target = match.Local.ViewId;
        match.Run(1.1f);

        enemy.Do(() =>
        {
            var view = NetObjects.Find(target)!;
            view.Call("PlayerDie", Audience.Others, false, "Player2", false, DamageCause.Player, 0, Vector3.Zero, null);
            view.Call("PickUpHealth", Audience.Others, 0);
        });
        Hit(mate, target, 30);
        Hit(enemy, target, 10);
        match.Run(0.3f);
        Assert.Equal(90, match.Local.Health);
        Assert.Equal((false, true), (Blocks(mate), Blocks(enemy)));

        kv_EventHandler.DispatchRoundEndEvent();
        Hit(enemy, target, 10);
        match.Run(0.3f);
        Assert.Equal(90, match.Local.Health);
        Assert.False(kv_PlayerReferences.LocalPlayer!.playerHealthManager.Suicide());

        static bool Blocks(Client other) => Copy(other.ViewId).characterController.Enabled;
    }

    [Theory]
    [InlineData(GameMode.TDM, true)]
    [InlineData(GameMode.FFA, false)]
    public void Only_a_team_mate_is_a_friend(GameMode mode, bool isMateFriend)
    {
        using var match = Match.Online(mode, players: 3);
        Assert.Equal((false, isMateFriend), (IsFriend(match.Clients[1]), IsFriend(match.Clients[2])));

        static bool IsFriend(Client other) => ((kv_PlayerNetwork)Copy(other.ViewId).playerNetwork).IsFriend;
    }

    [Fact]
    public void A_hit_on_one_whom_another_kills_earns_an_assist_and_the_killer_none()
    {
        using var match = Match.Online(GameMode.FFA, players: 3);
        var (wounder, killer, victim) = (match.Clients[0], match.Clients[1], match.Clients[2]);

        Hit(wounder, victim.ViewId, 30);
        Hit(killer, victim.ViewId, 30);
        match.Run(0.3f);
        Hit(killer, victim.ViewId, 100);
        match.Run(1);

        Assert.Equal((1, 1), (killer.Kills, victim.Deaths));
        Assert.Equal((1, 0), (Assists(wounder), Assists(killer)));
        Assert.Equal(kv_GameData.ScoreSettings.ScorePerKillAssist, wounder.Score);

        // The hit is spent: the victim's next death earns the wounder nothing.
        match.RunUntil(() => victim.IsSpawned, within: 10);
        match.Run(0.5f);
        Hit(killer, victim.ViewId, 100);
        match.Run(1);
        Assert.Equal((2, 1), (killer.Kills, Assists(wounder)));

        static int Assists(Client client) => client.Get(() => Network.LocalPlayer.GetAssists());
    }

    private static kv_PlayerReferences Copy(int viewId) => NetObjects.Find(viewId)!.Require<kv_PlayerReferences>();

    private static DamageData Shot(int damage)
    {
        var hit = new DamageData { Damage = damage, From = Network.NickName };
        hit.SetLocalAsActor();
        return hit;
    }

    private static void Hit(Client shooter, int viewId, int damage) =>
        shooter.Do(() => Copy(viewId).playerHealthManager.DoDamage(Shot(damage)));
}
