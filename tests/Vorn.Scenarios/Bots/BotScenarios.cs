/*
 * Runs matches with bots and checks their fighting, their return after death, the statistics and
 * slots that kv_AIMananger keeps, and how clients agree on these. Manager and Living search the
 * scene of the client whose code is running: inside Do or Get that client's, elsewhere that of the
 * local one, who starts as master. Tests set room.maxPlayers to choose how many bots fill the
 * places left by players, hurt chosen bots through Hurt or Take, and switch Enabled off to keep a
 * bot still. Some play time then passes before the checks, so that deaths and messages get
 * through.
 */
namespace Vorn.Scenarios;

public sealed class BotScenarios
{
    private static kv_AIMananger Manager =>
        kv_AIMananger.Instance ?? throw new InvalidOperationException("No bots here.");

    /// <summary>
    /// A new list at each call, without the dead: after a kill the same index may mean another bot,
    /// while a list kept in a variable does not change.
    /// </summary>
    private static List<kv_AIShooterAgent> Living => Scenes.FindAll<kv_AIShooterAgent>().FindAll(bot => !bot.IsDeath);

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 30)]
    [InlineData(2, 144)]
    public void Seven_bots_roam_take_cover_reload_kill_and_come_back(int map, float frameRate)
    {
        using var match = Match.Offline(bots: true, map: map);
        match.FrameRate = frameRate;
        Assert.Equal(7, Living.Count);

        var (covered, reloaded) = (false, false);
        var lastMoved = new Dictionary<kv_AIShooterAgent, (Vector3 Place, float When)>();
        for (int tick = 0; tick < 150; tick++)
        {
            match.Run(0.5f);
            foreach (var bot in Living)
            {
                covered |= bot.AgentState == AIAgentState.Covering;
                reloaded |= bot.Require<kv_AIShooterAttack>().isReloading;
                bool wantsToMove = bot.HasAPath && !bot.Agent.IsStopped;
                // The clock starts anew when the bot does not want to move, is seen for the first
                // time, or is over 1 metre from the last noted place. Shuffling within that metre
                // does not count as moving, so after 5 seconds of it the bot is stuck.
                if (
                    !wantsToMove
                    || !lastMoved.TryGetValue(bot, out var last)
                    || Vector3.Distance(last.Place, bot.Position) > 1
                )
                    lastMoved[bot] = (bot.Position, Time.Now);
                Assert.True(Time.Now - lastMoved[bot].When < 5, $"Stuck at {bot.Position}");
            }
        }

        Assert.True(covered && reloaded, $"covered {covered}, reloaded {reloaded}");
        // The keys are agents, not names, and a returning bot is a new agent: seven began, so nine
        // or more mean that at least two came back.
        Assert.True(lastMoved.Count > 8, "too few came back");
        Assert.Empty(TeamTally.Disagreements(() => match.Step()));
        Assert.Empty(match.Local.Complaints);
    }

    [Fact]
    public void A_blast_hurts_an_enemy_bot_once_by_its_nearest_part_and_not_as_a_head_shot()
    {
        using var match = Match.Offline(bots: true, room: room => room.maxPlayers = 2);
        var bot = Assert.Single(Living);
        // Switched off, it stays where it is, so the distance measured after the blast is the one
        // the blast met.
        bot.Enabled = false;
        match.Run(0.5f);

        // From above, where the head is the nearest part.
        var blast = Vector3.Up * 6 + bot.Position;
        Explode(40);
        var nearest = bot.GetAllInChildren<kv_HitBox>().Min(part => Vector3.Distance(part.Transform.Position, blast));
        // Damage falls evenly to nothing at 10 metres: with the nearest part at 4.5, 40 * 5.5 / 10
        // = 22. A blast counted once for each hit box would take far more.
        var expected = (int)(40 * (10 - nearest) / 10);
        Assert.InRange(100 - bot.AIHealth.GetHealth(), expected - 1, expected + 1);

        Explode(400);
        Assert.True(bot.IsDeath);
        Assert.Equal((1, 0), (match.Local.Kills, kv_GameManager.Headshots));

        void Explode(float damage)
        {
            Explosions
                .Frag.Copy(blast, Quaternion.Identity)
                .Require<kv_ExplosionBase>()
                .InitExplosion(
                    new()
                    {
                        Damage = damage,
                        Range = 10,
                        EffectiveFiringRange = 1,
                    },
                    kv_Vorn.LocalPlayer.VornActor
                );
            match.Step(5);
        }
    }

    [Fact]
    public void A_bot_hunts_the_player_down_and_a_head_shot_back_fells_it()
    {
        using var match = Match.Offline(bots: true, room: room => room.maxPlayers = 2);
        var (player, record) = (match.Local, Assert.Single(Manager.BotsStatistics));

        match.RunUntil(() => player.IsDead, within: 90);
        match.Run(0.5f);
        Assert.Equal((1, 1), (record.Kills, player.Deaths));
        Assert.True(player.Sees(record.Name));

        match.RunUntil(() => player.IsSpawned, within: 10);
        var bot = Assert.Single(Living);
        bot.Enabled = false;
        Assert.True(bot.Agent.Warp(player.Position + kv_PlayerReferences.LocalPlayer!.Transform.Forward * 2.5f));
        match.Run(2);
        // The head's collider is fetched while the bot lives, since its bounds are read once more
        // after the fall.
        var head = bot.References.GetBodyHitbox(HumanBone.Head)!.Require<Collider>();
        player.AimAt(head.Bounds.Center);
        player.Hold(Key.MouseLeft);
        match.RunUntil(() => bot.IsDeath, within: 1);
        player.Release(Key.MouseLeft);
        match.Run(2);

        Assert.Equal((1, 1, 1), (player.Kills, kv_GameManager.Headshots, record.Deaths));
        Assert.True(head.Bounds.Center.Y < bot.Position.Y + 0.8f, "still on its feet");
    }

    [Fact]
    public void A_joiner_finds_the_same_bots_and_the_one_it_replaces_leaves_at_its_next_death()
    {
        using var match = Match.Online(players: 1, bots: true, room: room => room.maxPlayers = 4);
        // One wounded and one dead bot, so the joiner has to be told of health and death that are
        // not the starting values.
        Hurt(Living[0], 30);
        Hurt(Living[1], 100);
        match.Step();
        var joiner = match.Join();
        // Frozen so that nothing changes between the two descriptions compared below.
        Living.ForEach(bot => bot.Enabled = false);
        match.Run(0.5f);

        Assert.Equal(Describe(), joiner.Get(Describe));
        Assert.Equal(0, joiner.Kills);

        // A replaced bot has lost its slot but keeps its statistics until it dies, so the one
        // record whose name is in no slot is the leaver: three records, two seated.
        var seated = Manager.Team1PlayersSlots.Concat(Manager.Team2PlayersSlots).Select(slot => slot.Bot);
        string replaced = Assert.Single(Manager.BotsStatistics.Select(bot => bot.Name).Except(seated));
        // It may be the bot killed above, and then no second blow is needed.
        if (Living.Find(bot => bot.AIName == replaced) is { } leaver)
            Hurt(leaver, 100);
        match.Run(kv_GameData.CoreSettings.PlayerRespawnTime + 0.5f);

        // Four places less two players leave two bots, and the leaver's name must be gone on both
        // clients.
        Assert.All(
            match.Clients,
            client =>
                Assert.Equal(
                    (2, false),
                    client.Get(() =>
                        (Manager.BotsStatistics.Count, kv_GameManager.Instance?.GetVornPlayer(replaced) is not null)
                    )
                )
        );
    }

    [Fact]
    public void When_the_master_quits_one_bot_joins_and_all_fight_on()
    {
        using var match = Match.Online(players: 2, bots: true);
        var heir = match.Clients[1];
        var before = heir.Get(Names);
        // Killed while the master is still there, so that its return falls to the heir.
        Hurt(Living[0], 100);
        match.Run(0.5f);
        string dead = Manager.BotsStatistics.Single(bot => bot.Deaths > 0).Name;

        match.Drop(match.Local);
        match.RunUntil(() => heir.Get(() => Living.Exists(bot => bot.AIName == dead)), within: 10);
        var after = heir.Get(Names);
        // The place of the player who left goes to a bot with a name not used before.
        Assert.Equal(before.Length + 1, after.Distinct().Count());
        Assert.Single(after.Except(before));
        match.RunUntil(() => heir.Get(() => Manager.BotsStatistics.Sum(bot => bot.Kills)) >= 2, within: 60);

        static string[] Names() => [.. Manager.BotsStatistics.Select(bot => bot.Name)];
    }

    [Fact]
    public void Only_the_master_is_obeyed()
    {
        using var match = Match.Online(players: 2, bots: true, room: room => room.maxPlayers = 4);
        string before = Manager.GetCompiledBotsData();
        int living = Living.Count;
        // The second client is not the master. Three calls and one attempt to destroy a bot make
        // four acts, and the master must answer them with four Ignored lines that name the sender.
        match
            .Clients[1]
            .Do(() =>
            {
                Manager.View?.Call("SyncAllBotsStats", Audience.Others, "", 0);
                Manager.View?.Call("SyncBotStat", Audience.Others, Living[0].AIName, 1, (byte)6, false);
                Living[0].View?.Call("RpcSyncHealth", Audience.Others, 0);
                Living[1].AIHealth.DestroyEntity();
            });
        match.Run(0.3f);

        Assert.Equal((before, living), (Manager.GetCompiledBotsData(), Living.Count));
        var sender = match.Clients[1].Name;
        Assert.Equal(4, match.Local.Complaints.Count(line => line.StartsWith("Ignored") && line.Contains(sender)));
        Assert.All(match.Local.Complaints, line => Assert.StartsWith("Ignored", line));
    }

    [Fact]
    public void After_a_bot_wins_a_free_for_all_the_next_round_starts_from_zero_and_the_survivors_shoot()
    {
        using var match = Match.Offline(
            GameMode.FFA,
            bots: true,
            room: room => (room.goal, room.roundStyle) = (2, RoundStyle.Rounds)
        );
        match.RunUntil(() => kv_GameManager.Instance!.GameFinish, within: 90);
        Assert.Equal(2, Manager.GetBotWithMoreKills().Kills);
        // Kept as objects: those who outlive the round must fight on as the same agents, with
        // health and weapon restored.
        var survivors = Living;

        match.RunUntil(() => !kv_GameManager.Instance!.GameFinish, within: 40);
        match.Step();
        Assert.Equal((0, 7), (Manager.GetBotWithMoreKills().Kills, Living.Count));
        Assert.All(survivors, bot => Assert.True(bot.AIWeapon.CanFire && bot.AIHealth.GetHealth() == 100));

        bool fired = false;
        survivors.ForEach(bot => bot.References.onWeaponFire += _ => fired = true);
        match.RunUntil(() => fired, within: 30);
    }

    /// <summary>
    /// A copy of the list but not of its records, taken on the second client before the reset and
    /// compared there afterwards.
    /// </summary>
    private static VornBotProperties[] kept = [];

    // The scoreboard keys its rows by these records, so a full list must update them rather than replace them.
    [Fact]
    public void A_round_that_keeps_nothing_zeroes_every_clients_bot_statistics_in_the_same_records()
    {
        using var match = Match.Online(players: 2, bots: true, room: room => room.maxPlayers = 6);
        var other = match.Clients[1];
        Hurt(Living[0], 100);
        match.Run(0.5f);
        other.Do(() => kept = [.. Manager.BotsStatistics]);
        // One death gives the victim a death and the killer a kill, two in all, hence the half.
        Assert.Equal(1, other.Get(() => kept.Sum(bot => bot.Kills + bot.Deaths)) / 2);

        Manager.ResetStatistics();
        match.Run(0.5f);

        Assert.True(
            other.Get(() =>
                Manager.BotsStatistics.All(bot => bot.Kills + bot.Deaths + bot.Score == 0)
                && kept.All(record => Manager.BotsStatistics.Contains(record))
            )
        );
    }

    // Found by the soak: the master's whole list crossed a kill that the victim had told everyone of itself.
    [Fact]
    public void A_kill_told_by_its_victim_while_the_master_resends_the_list_counts_once_on_every_client()
    {
        using var match = Match.Online(players: 3, bots: true, room: room => room.maxPlayers = 6);
        string bot = Manager.BotsStatistics[0].Name;

        // No step is played between these two calls, so the kill and the master's list are under
        // way together. Losing the kill would give 0, counting it twice 2.
        match.Clients[1].Do(() => kv_AIMananger.SetBotKill(bot));
        Manager.ResetStatistics();
        match.Run(1);

        Assert.All(match.Clients, client => Assert.Equal(1, client.Get(() => Manager.GetBotStatistics(bot)!.Kills)));
    }

    [Fact]
    public void A_bot_that_kills_a_team_mate_is_named_in_the_feed_but_earns_no_kill_nor_point()
    {
        using var match = Match.Offline(bots: true, room: room => (room.maxPlayers, room.friendlyFire) = (6, true));
        Living.ForEach(bot => bot.Enabled = false);
        var victim = Living.First(bot => bot.AITeam == Team.Team2);
        var killer = Living.First(bot => bot != victim && bot.AITeam == Team.Team2);
        victim.Take(200, killer);
        match.Run(0.5f);

        Assert.True(victim.IsDeath);
        Assert.Equal((0, 0), (Manager.GetBotStatistics(killer.AIName)!.Kills, match.Local.TeamScore(Team.Team2)));
        Assert.True(match.Local.Sees(killer.AIName) && match.Local.Sees(victim.AIName));
    }

    [Fact]
    public void A_dead_bot_whose_body_has_gone_holds_up_no_one_waiting_behind_it()
    {
        using var match = Match.Offline(bots: true, room: room => room.maxPlayers = 4);
        // Both are picked before the first dies, as Living[1] could mean another bot afterwards.
        var (first, second) = (Living[0], Living[1]);
        Hurt(first, 100);
        Hurt(second, 100);
        match.Step();
        // The body goes before its time to return; the second bot, killed after it, must still get
        // its turn.
        kv_Network.Destroy(first.SceneObject);
        match.Run(kv_GameData.CoreSettings.PlayerRespawnTime + 1);

        Assert.Contains(Living, bot => bot.AIName == second.AIName);
        Assert.Empty(match.Local.Complaints);
    }

    [Fact]
    public void A_kill_by_a_special_weapon_names_its_own_icon()
    {
        using var match = Match.Offline(bots: true, room: room => room.maxPlayers = 2);
        var feed = kv_KillFeedBase.Instance!;
        feed.AddCustomIcon("Spare", null);
        int turret = feed.AddCustomIcon("Turret", null);
        KillInfo? kill = null;
        // Held in a variable so that the very same delegate can be taken off the static event at
        // the end.
        kv_EventHandler.LocalKillEvent heard = info => kill = info;
        kv_EventHandler.onLocalKill += heard;

        var shot = new DamageData { Damage = 200, SpecialWeaponName = "Turret" };
        shot.SetLocalAsActor();
        shot.SetSpecialWeaponID(turret);
        Assert.Single(Living).AIHealth.DoDamage(shot);
        match.Step();
        kv_EventHandler.onLocalKill -= heard;

        // A custom icon is passed as a negative gun ID: icon 1 becomes -2, and the added 1 keeps
        // icon 0 from becoming plain 0.
        Assert.Equal(("cmd:Turret", -(turret + 1)), (kill?.KillMethod, kill?.GunID));
    }

    [Fact]
    public void A_player_who_changes_team_leaves_his_old_place_to_a_new_bot()
    {
        using var match = Match.Online(players: 2, bots: true, room: room => room.maxPlayers = 6);
        var mover = match.Clients[1];
        var (from, to) = (mover.Team, mover.Team == Team.Team1 ? Team.Team2 : Team.Team1);
        mover.Do(() => kv_UIReferences.Instance!.JoinTeam((int)to));
        match.Run(1);

        // The slots of the side he left: none may stand open or still bear his name, and a bot
        // named there must be alive in the scene.
        var left = from == Team.Team2 ? Manager.Team2PlayersSlots : Manager.Team1PlayersSlots;
        Assert.Equal(to, mover.Team);
        Assert.DoesNotContain(left, slot => slot.IsFreeForBot || slot.Player == mover.Name);
        Assert.All(left.Where(slot => slot.Bot != ""), slot => Assert.Contains(Living, bot => bot.AIName == slot.Bot));
    }

    [Fact]
    public void A_bot_taken_away_in_the_middle_of_a_throw_leaves_nothing_behind()
    {
        using var match = Match.Offline(bots: true, room: room => room.maxPlayers = 2);
        var bot = Assert.Single(Living);
        // One step into the throw the bot is removed with the animation unfinished; anything still
        // waiting on it would show up as a complaint.
        bot.References.PlayerAnimator!.Play("FireGrenade", 1, 0);
        match.Step();
        kv_Network.Destroy(bot.SceneObject);
        match.Run(0.5f);

        Assert.Empty(match.Local.Complaints);
    }

    /// <summary>
    /// Sorted, because the order in which a scene lists its bots may differ between clients. It
    /// describes the scene of the client that calls it.
    /// </summary>
    private static string[] Describe() =>
        [
            Manager.GetCompiledBotsData(),
            Manager.GetCompiledSlotsData(),
            .. Scenes
                .FindAll<kv_AIShooterAgent>()
                .Select(bot =>
                    $"{bot.Name} {bot.AITeam} {bot.AIHealth.GetHealth()} {bot.AIWeapon.GetEquippedWeapon()?.Info.Name}"
                )
                .Order(),
        ];

    // From an enemy bot, so that no player is credited.
    private static void Hurt(kv_AIShooterAgent bot, int damage)
    {
        // The search takes in dead bots too, so an enemy that has already fallen can still be
        // named; with none on the other side First throws.
        bot.Take(damage, Scenes.FindAll<kv_AIShooterAgent>().First(other => other.AITeam != bot.AITeam));
    }
}
