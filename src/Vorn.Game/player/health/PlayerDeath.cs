/*
 * Run does the whole work once, from the victim and the notice. It marks the player dead, detaches
 * and stops the body, leaves a corpse and raises the shared death event, then splits. The victim's
 * own client removes the object, asks for a respawn, shows the kill camera and credits a bot;
 * other clients check whether their local player made the kill and credit it. So each kill is
 * credited by one side only: a bot's by its victim, a player's by the killer.
 */
namespace Vorn;

/// <summary>Carries out an announced death on this client: the corpse, the events, and who is credited with what.</summary>
internal sealed class PlayerDeath(kv_PlayerReferences victim, DeathNotice notice)
{
    /// <summary>Seconds for which the object stays, so that the announcement reaches every copy first.</summary>
    private const float Lingering = 0.3f;
    /// <summary>
    /// Ids from here on are turned negative for the feed: 299 stays 299, 300 becomes -1 and 301
    /// becomes -2.
    /// </summary>
    private const int FirstSpecialWeapon = 300;
    /// <summary>
    /// Tells the kill camera that only a fall or the map was to blame.
    /// </summary>
    private const int NoGun = -1;

    /// <summary>
    /// Looked up for every death, even one without a weapon, so check the cause before relying on
    /// it.
    /// </summary>
    private readonly kv_GunInfo gun = kv_GameData.Instance.GetWeapon(notice.GunID);

    private static GameModeSettings? Mode => kv_Vorn.RoomGameMode.CurrentGameModeData;

    private static bool IsOneTeamMode => kv_Vorn.RoomGameMode.IsOneTeamMode;

    private bool IsByBot => notice.Cause.HasFlag(DamageCause.Bot);

    // A fall, the map and a suicide carry the gun id 0 too, which is the rifle's.
    private bool IsByWeapon => (notice.Cause & ~(DamageCause.FallDamage | DamageCause.Map)) != 0;

    // A blast or a fire is reported by its victim, a shot by its shooter.
    private bool IsByLocalPlayer =>
        notice.Killer == Network.NickName
        && (
            notice.Sender is not { IsLocal: false }
            || (notice.Sender == victim.netView.Owner && notice.Killer != victim.Name)
        );

    /// <summary>The kill feed knows special weapons by negative ids.</summary>
    private int FeedGunID => notice.GunID < FirstSpecialWeapon ? notice.GunID : FirstSpecialWeapon - 1 - notice.GunID;

    /// <summary>
    /// A player, a bot or an explosion gives the gun's name. Any other cause gives its own name
    /// without the weapon flag, so a fall reads "FallDamage".
    /// </summary>
    private string KillMethod =>
        (notice.Cause & (DamageCause.Player | DamageCause.Bot | DamageCause.Explosion)) != 0
            ? gun.Name
            : (notice.Cause & ~DamageCause.Weapon).ToString();

    public void Run()
    {
        var isMine = victim.IsLocal();
        if (isMine)
        {
            // Cleared before the event, so that its listeners already find the player dead.
            kv_Vorn.LocalPlayer.IsAlive = false;
            kv_EventHandler.DispatchPlayerLocalDeathEvent();
        }

        // Detached so that the body no longer moves with, or goes away with, whatever carried it.
        victim.Transform.SetParent(null);
        victim.characterController.Enabled = false;
        kv_GameManager.Instance?.GetVornPlayer(victim.Name)?.isAlive = false;
        // Comes before the corpse, while the body's children have not yet been hidden.
        victim.onDie?.Invoke();
        LeaveCorpse(isMine);

        var death = new kv_EventHandler.PlayerDeathData
        {
            Player = new VornPlayer(victim.netView, true, false),
            KillerName = notice.Killer,
        };
        kv_EventHandler.onPlayerDeath?.Invoke(death);
        if (isMine)
            OnOwnDeath();
        else
            OnRemoteDeath(death);
    }

    private void LeaveCorpse(bool isMine)
    {
        var info = new kv_PlayerRagdollBase.RagdollInfo
        {
            ForcePosition = notice.Origin,
            IsFromExplosion = gun.Type is GunType.Grenade or GunType.Launcher,
            AutoDestroy = true,
        };
        if (isMine)
        {
            var dropped = kv_GameData.CoreSettings.DropWeaponOnDeath ? victim.RemoteWeapons?.Transform : null;
            // The weapon in hand is hidden on the body and handed to the ragdoll, which gets null
            // if the setting is off.
            dropped?.SceneObject.SetActive(false);
            victim.playerRagdoll.SetLocalRagdoll(
                info with
                {
                    Velocity = victim.characterController.Velocity,
                    RightHandChild = dropped,
                }
            );
        }
        else
        {
            victim.playerRagdoll.Ragdolled(info);
        }

        // The children are copied first, so that changes to the list can't upset the loop. The
        // object itself stays active, as OnOwnDeath still sets a timer on its health manager.
        foreach (var child in victim.Transform.Children.ToArray())
            child.SceneObject.SetActive(false);
    }

    private void OnOwnDeath()
    {
        // Only the victim's client sets this timer.
        victim.playerHealthManager.CallAfter(Lingering, victim.playerHealthManager.DestroyEntity);
        // Without mode data no respawn is asked for.
        if (Mode?.onPlayerDie == OnPlayerDie.SpawnAfterDelay)
            kv_Hook.DoFirstAction("Action_RespawnLocalPlayer");
        // A death by a bot counts only where bots rank as real players.
        if (!IsByBot || kv_GameData.CoreSettings.howConsiderBotsEliminations == BotKillConsideration.SameAsRealPlayers)
            Network.LocalPlayer.PostDeaths(1);

        ShowKillCamera();
        if (notice.Killer == Network.NickName)
            AnnounceSuicide();
        if (IsByBot)
            CreditBot();
    }

    private void ShowKillCamera()
    {
        var info = new kv_KillCamBase.KillCamInfo
        {
            Target = victim.Transform,
            TargetName = notice.Killer,
            GunID = IsByWeapon ? notice.GunID : NoGun,
            FallbackTarget = victim.playerRagdoll.Transform,
        };
        // The card is left out when the sender has gone or has none.
        if (notice.Sender?.Properties["cardID"] is { } card)
            info.SetProperty("cardID", card);

        // The filter comes last, so it sees the finished details, and what it returns is what gets
        // shown.
        info = kv_Hook.ApplyFilters("Filter_KillCamInfo", info);
        kv_KillCamBase.Instance?.SetTarget(info).SetActive(true);
    }

    private void AnnounceSuicide()
    {
        // A fall has its own text; every other death by one's own name reads as suicide.
        var text = notice.Cause.HasFlag(DamageCause.FallDamage)
            ? kv_GameTexts.DeathByFall
            : kv_GameTexts.CommittedSuicide;
        kv_KillFeedBase.Instance?.SendTeamHighlightMessage(Network.NickName, text, kv_Vorn.LocalPlayer.Team);
    }

    private void CreditBot()
    {
        // The notice doesn't name the bot's team, so it is taken to be the one opposite the
        // victim's. Where there is only one team, the feed gets Team.All.
        var enemies = kv_Vorn.LocalPlayer.Team == Team.Team1 ? Team.Team2 : Team.Team1;
        SendToFeed(IsOneTeamMode ? Team.All : enemies);
        kv_AIMananger.SetBotKill(notice.Killer);
    }

    private void OnRemoteDeath(kv_EventHandler.PlayerDeathData death)
    {
        if (IsByLocalPlayer)
            CreditLocalPlayer();
        if (victim.IsTeamMateOfLocalPlayer() && Mode is { showDeathIconsOnTeammates: true })
            kv_ObjectPoolingBase.Instance?.Instantiate("deathicon", victim.Transform.Position, victim.Rotation);
        kv_EventHandler.DispatchRemotePlayerDeath(death);
    }

    private void CreditLocalPlayer()
    {
        var killer = Network.LocalPlayer;
        // Sent before the team check, so killing a team mate shows in the feed but earns neither
        // kill nor score.
        SendToFeed(killer.GetPlayerTeam());
        if (!IsOneTeamMode && kv_Vorn.LocalPlayer.Team == victim.PlayerTeam)
            return;

        killer.PostKill(1);
        // Both filters run on every credited kill, even when the bonus isn't used.
        var headShotBonus = kv_Hook.ApplyFilters("Filter_HeadShotScore", kv_GameData.ScoreSettings.ScorePerHeadShot);
        var points = kv_Hook.ApplyFilters("Filter_KillScore", kv_GameData.ScoreSettings.ScorePerKill);
        if (notice.IsHeadShot)
        {
            // With 100 for a kill and 50 for the head, this comes to 150.
            points += headShotBonus;
            kv_GameManager.Headshots++;
        }

        kv_EventHandler.DispatchLocalKillEvent(DescribeKill());
        var victimsTeam = victim.netView.Owner.GetPlayerTeam();
        // With teams, points need a victim on a known, opposing side. One listed under Team.All
        // still counts as a kill but brings no score.
        if (IsOneTeamMode || (victimsTeam != Team.All && victimsTeam != killer.GetPlayerTeam()))
            killer.PostScore(points);
    }

    /// <summary>
    /// The gun id is in the feed's form, so special weapons are negative here too.
    /// </summary>
    private KillInfo DescribeKill() =>
        new()
        {
            Killer = notice.Killer,
            Killed = victim.Name,
            KillMethod = KillMethod,
            GunID = FeedGunID,
            Cause = notice.Cause,
            FromPosition = notice.Origin,
            ToPosition = victim.Transform.Position,
            byHeadShot = notice.IsHeadShot,
        };

    /// <summary>
    /// The team passed in is the killer's, not the victim's.
    /// </summary>
    private void SendToFeed(Team killersTeam)
    {
        var feed = new kv_KillFeedBase.FeedData
        {
            LeftText = notice.Killer,
            RightText = victim.Name,
            Team = killersTeam,
        };
        feed.AddData("gunid", FeedGunID);
        feed.AddData("headshot", notice.IsHeadShot);
        kv_KillFeedBase.Instance?.SendKillMessageEvent(feed);
    }
}
