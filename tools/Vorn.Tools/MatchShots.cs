/*
 * Names a set of pictures and pairs each with an action that brings a match to the state to be
 * shown. All only hands out the actions, and nothing happens until one is called. Each action
 * begins, directly or through its helper, with Run, which enters a match and sits out the
 * countdown. It then changes the game through its static instances and mostly ends with Wait, so
 * that the interface can catch up. The actions drive the host's frames themselves, in steps of
 * fixed length.
 */
using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>The match's menus and screens, each set up as a player would reach it.</summary>
internal static class MatchShots
{
    /// <summary>
    /// The set-ups advance the game by 1/20 s a frame whatever the real time, so 20 *
    /// FramesASecond, the limit in the waiting loops, is 400 frames or 20 seconds of play.
    /// </summary>
    private const int FramesASecond = 20;

    public static IEnumerable<(string Name, Action SetUp)> All(DesktopHost host)
    {
        yield return ("hud-scoreboard", () => Scoreboard(host, GameMode.TDM));
        yield return ("hud-scoreboard-ffa", () => Scoreboard(host, GameMode.FFA));
        yield return ("hud-pause", () => Pause(host));
        // Maps are counted from 0 in the code and from 1 in the names.
        foreach (var map in Enumerable.Range(0, 3))
            yield return ($"hud-killcam-{map + 1}", () => KillCam(host, map));
        yield return ("hud-spectator", () => Spectate(host));
        yield return ("hud-chat", () => Chat(host));
        // The same finished match seen at two moments: 2 seconds after its end, and 12.
        yield return ("hud-round-over", () => Results(host, 2));
        yield return ("hud-results", () => Results(host, 12));
        yield return ("hud-ctf", () => Run(host, 3, GameMode.CTF, map: 2));
        yield return ("hud-drop", () => Drop(host));
        yield return ("hud-kill-note", () => Kill(host));
        yield return ("hud-vote", () => Vote(host));
        yield return ("hud-zone", () => Zone(host, 1.5f));
        yield return ("hud-zone-left", () => Zone(host, 2.5f, thenStepDown: true));
        yield return ("hud-zone-end", () => Zone(host, 5.5f));
        yield return ("hud-ammo-low", () => LowAmmo(host, thenRespawn: false));
        yield return ("hud-ammo-respawned", () => LowAmmo(host, thenRespawn: true));
    }

    /// <summary>Fires the rifle down to 8 rounds, and then, if asked, dies and waits for the next life.</summary>
    private static void LowAmmo(DesktopHost host, bool thenRespawn)
    {
        Run(host, 4);

        // The window reads the real mouse each frame, which lets go of a button held by hand; so the trigger is tapped.
        for (var frame = 0; kv_PlayerReferences.LocalPlayer!.gunManager.CurrentGun!.bulletsLeft > 8; frame++)
        {
            // Gives up with an error after 20 seconds of play, so that a rifle that does not fire
            // cannot hang the whole set.
            if (frame > 20 * FramesASecond)
                throw new TimeoutException("The rifle never ran low.");
            Input.Feed.Tap(Key.MouseLeft);
            host.Frame(1f / FramesASecond);
        }
        Wait(host, 0.5f);
        if (!thenRespawn)
            return;

        // Remembered because LocalPlayer can still be the dead one, or null, for some frames. The
        // loop ends only at a player that is neither.
        var dead = kv_PlayerReferences.LocalPlayer;
        kv_Vorn.LocalPlayer.Suicide(false);
        for (var frame = 0; kv_PlayerReferences.LocalPlayer is not { } player || player == dead; frame++)
        {
            if (frame > 20 * FramesASecond)
                throw new TimeoutException("The player never came back.");
            host.Frame(1f / FramesASecond);
        }
        Wait(host, 1);
    }

    /// <summary>
    /// Enters a match and returns the given seconds after the countdown is over, so the callers
    /// find play under way. The optional change is passed on to Enter with the room's settings.
    /// </summary>
    private static void Run(
        DesktopHost host,
        float seconds,
        GameMode mode = GameMode.TDM,
        int map = 0,
        Action<VornRoomInfo>? change = null
    )
    {
        WindowMatch.Enter(host, map, mode, change);
        // Also ends at once when there is no time manager, since null does not match the pattern.
        for (var frame = 0; kv_MatchTimeManagerBase.Instance is { TimeState: RoomTimeState.Countdown }; frame++)
        {
            if (frame > 20 * FramesASecond)
                throw new TimeoutException("The countdown never ended.");
            host.Frame(1f / FramesASecond);
        }
        Wait(host, seconds);
    }

    private static void Wait(DesktopHost host, float seconds)
    {
        // A part of a frame counts as a whole one: 1.5 seconds is 30 frames, 0.52 is 11, and zero
        // draws none.
        for (var frame = 0; frame < seconds * FramesASecond; frame++)
            host.Frame(1f / FramesASecond);
    }

    private static void Scoreboard(DesktopHost host, GameMode mode)
    {
        Run(host, 4, mode);
        var menu = kv_PauseMenuBase.Instance!;
        menu.SetActiveLayouts(LayoutPart.Body);
        menu.OpenWindow(kv_PauseMenu.ScoreboardWindow);
    }

    private static void Pause(DesktopHost host)
    {
        Run(host, 2);
        kv_RoomMenu.Instance!.TogglePause();
    }

    /// <summary>
    /// Kills the player with a hit made out as coming from an enemy bot. The name, actor and view
    /// of the bot go into the damage, so that the death has a killer to show.
    /// </summary>
    private static void KillCam(DesktopHost host, int map)
    {
        Run(host, 2, map: map);
        // Throws when no bot is on the other side, so the match must have at least one.
        var bot = kv_AIMananger.GetAllBotsInstanced().First(bot => !bot.References.IsTeamMateOfLocalPlayer());
        var player = kv_PlayerReferences.LocalPlayer!;
        var shot = new DamageData
        {
            Damage = 500,
            From = bot.AIName,
            Cause = DamageCause.Bot,
            OriginPosition = bot.Transform.Position,
            HitPoint = player.Transform.Position,
            VornActor = bot.References.shooterNetwork.BuildPlayer(),
            ActorViewID = bot.References.shooterNetwork.View?.ViewId ?? 0,
        };
        shot.SetGunID(0);
        player.playerHealthManager.DoDamage(shot);
        Wait(host, 1.5f);
    }

    private static void Drop(DesktopHost host)
    {
        Run(host, 1);
        var player = kv_PlayerReferences.LocalPlayer!;
        var look = (Vorn.PlayerController.MouseLook)player.firstPersonController.GetMouseLook();
        // The forward direction is flattened first, so the tilt does not depend on where the
        // player looked before: 0.35 down for 1 along is about 19 degrees below the horizon.
        look.LookAt(Vector3.Normalize(player.Transform.Forward.Flat - Vector3.Up * 0.35f));
        kv_DropDispacher.Instance!.ThrowIndicator(player, 0);
        Wait(host, 5);
    }

    /// <summary>
    /// The reverse of KillCam: the local player is named as the shooter, and the hit goes in
    /// through one of the bot's hit boxes and not straight to its health.
    /// </summary>
    private static void Kill(DesktopHost host)
    {
        Run(host, 1);
        var player = kv_PlayerReferences.LocalPlayer!;
        var bot = kv_AIMananger.GetAllBotsInstanced().First(bot => !bot.References.IsTeamMateOfLocalPlayer());
        var shot = new DamageData
        {
            Damage = 500,
            From = kv_Network.NickName,
            OriginPosition = player.Transform.Position,
            HitPoint = bot.Transform.Position,
            IsHeadShot = true,
            ActorViewID = player.ViewID,
            VornActor = kv_GameManager.Instance!.LocalActor,
        };
        shot.SetGunID(0);
        bot.GetInChildren<kv_HitBox>()!.ReceiveDamage(shot);
        Wait(host, 1);
    }

    // Alone offline, the player can only be shown a vote about himself, which hides the keys; they are shown anyway.
    private static void Vote(DesktopHost host)
    {
        Run(host, 1);
        var window = Scenes.Find<kv_KickVotationUI>(includeInactive: true)!;
        window.OpenVotatation(kv_Network.LocalPlayer, kv_Network.LocalPlayer);
        // Has to follow the opening of the vote, which settles whether the keys are shown.
        window.KeyInfoUI.SetActive(true);
        window.OnReceiveVote(2, 1);
        Wait(host, 0.5f);
    }

    /// <summary>On top of the wall in the village's base, which is forbidden ground.</summary>
    private static void Zone(DesktopHost host, float seconds, bool thenStepDown = false)
    {
        // The map entered must be the village, because the marker below is taken from Map.Village
        // and its position means nothing elsewhere.
        Run(host, 1, map: 1);
        var top = Vorn.Content.Map.Village.Markers(Vorn.Content.MarkerKind.Forbidden).First();
        var player = kv_PlayerReferences.LocalPlayer!.Transform;
        // Placed a little above the marker, so that the player drops onto the wall and does not
        // start inside it.
        player.Position = top.Position + Vector3.Up * 0.3f;
        Wait(host, seconds);
        if (!thenStepDown)
            return;
        // Measured from the marker and not from where the player now stands: 1.2 m to the side and
        // 2.9 m down. The half second after it shows the screen once he has left.
        player.Position = top.Position + new Vector3(1.2f, -2.9f, 0);
        Wait(host, 0.5f);
    }

    private static void Spectate(DesktopHost host)
    {
        Run(host, 2);
        kv_SpectatorModeBase.Instance!.SetActiveSpectatorMode(true);
        Wait(host, 1);
    }

    /// <summary>
    /// Submits once before and once after a line is put in the field. The second line carries
    /// markup, so the picture shows what the chat makes of it. After the loop the field is filled
    /// but not submitted again, which leaves a message half written.
    /// </summary>
    private static void Chat(DesktopHost host)
    {
        Run(host, 2);
        var chat = kv_RoomChatBase.Instance!;
        foreach (var line in (string[])["Rush the middle", "<size=80><color=red>covering</color></size>", "gg"])
        {
            chat.OnSubmit();
            ((kv_RoomChat)chat).chatInputField.Text = line;
            chat.OnSubmit();
            Wait(host, 0.2f);
        }
        chat.OnSubmit();
        ((kv_RoomChat)chat).chatInputField.Text = "on my way";
    }

    private static void Results(DesktopHost host, float after)
    {
        // Set through the room before the match is entered, so that the end of this round is the
        // end of the match.
        Run(host, 2, change: room => room.roundStyle = RoundStyle.OneMatch);
        // The points go in half a second ahead of the finish, so that the score is in place when
        // the round is closed.
        kv_Vorn.RoomGameMode.SetPointToTeam(3, kv_Vorn.LocalPlayer.Team);
        Wait(host, 0.5f);
        kv_Vorn.RoomGameMode.CurrentGameModeLogic()!.FinishRound(kv_GameModeBase.FinishRoundCause.ScoreReached);
        Wait(host, after);
    }
}
