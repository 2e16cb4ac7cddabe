/*
 * Turns the lethal hit on a bot into a kill-feed notice, credit for the killer, an optional death
 * icon and the death events. It runs on each client that applies that hit, and Announce sends the
 * work down one of two paths: CreditLocalPlayer where the local player is the killer, CreditBot on
 * the master when a bot is. Both get the gun id from Weapon and send the notice through
 * PostNotice. Call Announce once per death, since a second call would credit the kill again.
 */
namespace Vorn;

/// <summary>Tells the match of one bot's death. A player's own client credits the player; the master credits a bot.</summary>
internal sealed class BotDeath(kv_AIShooter victim, DamageData damage, string weaponName)
{
    private const string Unknown = "Unknown";

    private readonly NetView? killerView = NetObjects.Find(damage.ActorViewID);

    private bool IsSelf => killerView == victim.View;

    public void Announce()
    {
        bool byBot = !damage.IsActorARealPlayer();
        // The killer's own object is tried first, then the manager's lookup by view id, so a bot
        // may still be named when its view can't be found.
        var killerBot = byBot ? killerView?.Get<kv_AIShooter>() ?? kv_AIMananger.GetBot(damage.ActorViewID) : null;
        if (!byBot && damage.ActorViewID == kv_Vorn.LocalPlayer.ViewID)
            CreditLocalPlayer();
        else if (byBot && Network.IsMasterClient)
            CreditBot(killerBot);

        if (kv_AIMananger.Mode.showDeathIconsOnTeammates && victim.IsTeamMate)
            kv_ObjectPoolingBase.Instance?.Instantiate(
                "deathicon",
                victim.Transform.Position,
                victim.Transform.Rotation
            );

        var death = new kv_EventHandler.PlayerDeathData(
            new VornPlayer(victim.View, realPlayer: false, alive: false),
            killerBot?.AIName ?? killerView?.Name ?? Unknown
        );
        kv_EventHandler.DispatchRemotePlayerDeath(death);
        kv_EventHandler.onPlayerDeath?.Invoke(death);
    }

    /// <summary>
    /// A setting decides what a bot is worth: DoNotCountAtAll gives nothing, SameAsRealPlayers
    /// gives the kill, the score and the headshot, and any other value gives the kill alone.
    /// </summary>
    private static void Reward(bool isHeadShot)
    {
        var consideration = kv_GameData.CoreSettings.howConsiderBotsEliminations;
        if (consideration == BotKillConsideration.DoNotCountAtAll)
            return;

        Network.LocalPlayer.PostKill(1);
        kv_RoomSettings.IncreaseMatchPersistData("bot-kills");
        if (consideration != BotKillConsideration.SameAsRealPlayers)
            return;

        int score = kv_Hook.ApplyFilters("Filter_KillScore", kv_GameData.ScoreSettings.ScorePerKill);
        if (isHeadShot)
        {
            kv_GameManager.Headshots++;
            score += kv_Hook.ApplyFilters("Filter_HeadShotScore", kv_GameData.ScoreSettings.ScorePerHeadShot);
        }
        Network.LocalPlayer.PostScore(score);
    }

    private (int GunId, bool IsHeadShot) Weapon()
    {
        kv_GameData.GetWeaponDataByName(weaponName, out int gunId, out var info);
        // A custom icon is sent as a negative id to tell it from a gun. One is added before the
        // sign is turned because 0 has no negative: icon 0 becomes -1 and icon 3 becomes -4.
        if (
            weaponName.StartsWith(kv_AIShooterHealth.IconPrefix, StringComparison.Ordinal)
            && kv_KillFeedBase.Instance is { } feed
        )
            gunId = -(feed.GetCustomIconIndex(weaponName[kv_AIShooterHealth.IconPrefix.Length..]) + 1);
        // Grenades and launchers get no headshot. When no weapon data is found, the damage's own
        // flag decides.
        return (gunId, damage.IsHeadShot && info?.Type is not (GunType.Grenade or GunType.Launcher));
    }

    private void CreditLocalPlayer()
    {
        var (gunId, isHeadShot) = Weapon();
        // Posted before the team check, so killing a team-mate shows in the feed but brings no
        // reward and no kill event.
        PostNotice(Network.NickName, Network.LocalPlayer.GetPlayerTeam());
        if (victim.IsTeamMate)
            return;

        Reward(isHeadShot);
        kv_EventHandler.DispatchLocalKillEvent(
            new KillInfo
            {
                Killer = Network.NickName,
                Killed = victim.AIName,
                KillMethod = weaponName,
                GunID = gunId,
                Cause = DamageCause.Player,
                byHeadShot = isHeadShot,
                FromPosition = damage.OriginPosition,
                ToPosition = victim.Transform.Position,
            }
        );
    }

    private void CreditBot(kv_AIShooter? killer)
    {
        if (killerView is null && killer is null)
        {
            Log.Info("Bot who kill this bot can't be found");
            return;
        }

        // A killer that can't be found gets no kill, yet the notice still goes out under Unknown
        // and no team. A bot that kills itself or a team-mate gets no kill either, though in
        // one-team mode the shared team doesn't matter.
        if (killer is null)
            Log.Info($"Bot with viewId {damage.ActorViewID} kill another bot but he was not found in the scene.");
        else if (!IsSelf && (victim.isOneTeamMode || killer.AITeam != victim.AITeam))
            kv_AIMananger.SetBotKill(killer.AIName);
        PostNotice(killer?.AIName ?? Unknown, killer?.AITeam ?? Team.None);
    }

    private void PostNotice(string killer, Team team)
    {
        var (gunId, isHeadShot) = Weapon();
        var notice = new kv_KillFeedBase.FeedData
        {
            LeftText = killer,
            RightText = victim.AIName,
            Team = team,
        };
        notice.AddData("gunid", gunId);
        notice.AddData("headshot", isHeadShot);
        kv_KillFeedBase.Instance?.SendKillMessageEvent(notice);
    }
}
