namespace Vorn;

// The local player's way into the match: team, spawn and respawn.
public sealed partial class kv_GameManager
{
    private const float LongestRespawnFade = 0.4f;
    private const float RespawnMargin = 0.5f;

    /// <summary>Called when the local player has a team but must wait for the next round.</summary>
    public Action<Team>? onWaitUntilRoundFinish;

    /// <summary>When set, it spawns the local player in place of the manager.</summary>
    public Action<Team>? customLocalSpawnHandler;

    /// <summary>When set, it gets the seconds until the respawn and sees to it.</summary>
    public Action<float>? overrideRespawnFunction;

    private readonly Queue<SpawnFilter> spawnFilters = [];

    /// <summary>Is asked once, before the next spawn, and may refuse it.</summary>
    public delegate bool SpawnFilter(
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        Team team,
        int skinId
    );

    /// <summary>While set, the local player is not spawned.</summary>
    public bool IsLocalWaitingForSpawn { get; set; }

    /// <summary>The local player's latest object.</summary>
    public new SceneObject? LocalPlayer { get; private set; }

    public kv_PlayerReferences? LocalPlayerReferences
    {
        get => field.OrNull();
        private set;
    }

    public SceneObject? LastInstancedPlayerPrefab { get; private set; }

    public bool FirstSpawnDone { get; set; }

    private static Team LocalTeam => kv_Network.LocalPlayer.GetPlayerTeam();

    public static void AllowPlayerToSpawn() => Instance?.IsLocalWaitingForSpawn = false;

    public static void AddSpawnFilter(SpawnFilter filter) => Instance?.spawnFilters.Enqueue(filter);

    /// <summary>Asks the next filter; false when none is left.</summary>
    public static bool VerifySpawnFilter(
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        Team team,
        int skinId,
        out bool result
    )
    {
        result = false;
        if (Instance is not { } manager || !manager.spawnFilters.TryDequeue(out var filter))
            return false;

        result = filter(template, position, rotation, team, skinId);
        return true;
    }

    public static void OnPostSpawn(bool skipFade = false)
    {
        if (Instance is not { } manager)
            return;

        manager.AfterSpawnSetup(skipFade);
        manager.FirstSpawnDone = true;
        kv_CrosshairBase.Instance?.Show(true);
        kv_GamePadPointer.SetActivePointer(false);
        IsLocalPlaying = true;
    }

    /// <summary>The local player chose a team.</summary>
    public void JoinTeam(Team team)
    {
        AnnounceJoin(team);
        kv_UtilityHelper.LockCursor(true);
        kv_EventHandler.Player.onLocalJoinTeam?.Invoke(team);
        EnterTeam(team);
    }

    public void SetLocalPlayerToTeam(Team team)
    {
        kv_Network.LocalPlayer.SetPlayerTeam(team);
        kv_Vorn.LocalPlayer.Team = team;
        if (team != Team.None && !Joined)
            kv_EventHandler.Player.onLocalJoinAsPlayer?.Invoke();
        Joined = true;
    }

    public bool SpawnPlayer(Team team)
    {
        if (IsLocalWaitingForSpawn)
        {
            Log.Warning("Player is not allowed to spawn yet.");
            return false;
        }
        if (GameFinish)
            return false;

        DestroyLocalObject();
        SetLocalPlayerToTeam(team);
        SpawnPlayerModel(team);
        return true;
    }

    public void SpawnPlayerWithCurrentTeam() => SpawnPlayer(LocalTeam);

    public void SpawnPlayerIfAlreadyInstanced()
    {
        if (LocalPlayer.Exists())
            SpawnPlayerWithCurrentTeam();
    }

    public void SpawnPlayerModel(Team team)
    {
        if (customLocalSpawnHandler is { } handler)
        {
            handler(team);
            return;
        }

        var (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        kv_SpawnPointManagerBase.Instance?.GetPlayerSpawnPosition(team, out position, out rotation);

        var data = kv_GameData.Instance;
        object?[] choice = [kv_OverridePlayerPrefab.DefaultFor(team), team, data.SkinIdOf(team)];
        if (
            kv_Hook.ApplyFilters("Filter_PlayerPrefabToInstance", choice) is [SceneObject template, _, int skinId]
            && InstancePlayer(template, position, rotation, team, skinId)
        )
            OnPostSpawn();
    }

    public bool InstancePlayer(SceneObject template, Vector3 position, Quaternion rotation, Team team, int skinId)
    {
        if (!kv_Network.InRoom)
            return false;
        while (VerifySpawnFilter(template, position, rotation, team, skinId, out bool isAllowed))
        {
            if (!isAllowed)
                return false;
        }

        var data = kv_Hook.ApplyFilters<object?[]>("PlayerNetInstanceData", [team, skinId]);
        LastInstancedPlayerPrefab = template;
        if (NetObjects.Spawn(template.Name, position, rotation, data) is not { } player)
            return false;

        LocalPlayer = player;
        LocalPlayerReferences = player.Get<kv_PlayerReferences>();
        (LocalActor.Actor, LocalActor.ActorView) = (player.Transform, player.Get<NetView>());
        (LocalActor.Team, LocalActor.isAlive) = (team, true);
        LocalActor.AimPosition = LocalPlayerReferences?.BotAimTarget.Transform ?? player.Transform;
        Log.Info(template.Name);
        kv_EventHandler.DispatchPlayerLocalSpawnEvent();
        return true;
    }

    public void AfterSpawnSetup(bool skipFade)
    {
        kv_RoomCameraBase.Instance?.SetActive(false);
        if (!skipFade && kv_UIReferences.Instance is { } hub)
            StartRoutine(hub.FinalFade(false, false, 0));
        if (!kv_PauseMenuBase.IsMenuOpen)
            kv_UtilityHelper.LockCursor(true);
        if (!Joined)
            (StartPlayTime, Joined) = (Time.Now, true);
    }

    public void DestroyPlayer(bool ActiveCamera)
    {
        DestroyLocalObject();
        kv_RoomCameraBase.Instance?.SetActive(ActiveCamera);
    }

    /// <param name="respawnTime">Seconds; a negative number takes the game's setting.</param>
    public void RespawnLocalPlayerAfter(float respawnTime = -1, bool doFadeIn = true)
    {
        if (respawnTime < 0)
            respawnTime = kv_GameData.CoreSettings.PlayerRespawnTime;

        if (overrideRespawnFunction is { } respawn)
            respawn(respawnTime);
        else
            StartRoutine(Respawn(kv_Hook.ApplyFilters("Filter_LocalRespawnTime", respawnTime), doFadeIn));
    }

    internal void AnnounceJoin(Team team)
    {
        if (isOneTeamMode)
            kv_KillFeedBase.Instance?.SendMessageEvent($"{LocalName} {kv_GameTexts.JoinedInMatch}");
        else
            kv_KillFeedBase.Instance?.SendTeamHighlightMessage(
                LocalName,
                $"{kv_GameTexts.JoinIn} {team.GetTeamName()}",
                team
            );
    }

    /// <summary>Spawns the local player in a team, unless the mode has latecomers sit the round out.</summary>
    internal void EnterTeam(Team team)
    {
        if (MatchRules.Current is { onRoundStartedSpawn: OnRoundStartedSpawn.WaitUntilRoundFinish } && IsGamePlaying())
        {
            onWaitUntilRoundFinish?.Invoke(team);
            SetLocalPlayerToTeam(team);
        }
        else
            SpawnPlayer(team);
    }

    private void OnRespawnAction(object?[] arguments) => RespawnLocalPlayerAfter();

    // By now an offline room has cleared the team that an earlier room left on the player.
    private void SpawnFromWaitingRoom()
    {
        if (LocalTeam != Team.None && !LocalPlayer.Exists())
            SpawnPlayerWithCurrentTeam();
    }

    private void DestroyLocalObject()
    {
        if (!LocalPlayer.Exists())
            return;

        // Switched off first, so that the old body has let go of cameras and events when the new one takes them.
        LocalPlayer.SetActive(false);
        kv_Network.Destroy(LocalPlayer);
    }

    private IEnumerator<Wait> Respawn(float seconds, bool doFadeIn)
    {
        var deadBody = LocalPlayer;
        float fade = Math.Min(seconds / 3, LongestRespawnFade);
        yield return Wait.Seconds(Math.Max(seconds - fade - RespawnMargin, RespawnMargin));

        var blackScreen = kv_UIReferences.Instance?.blackScreen;
        kv_NamePlateBase.BlockDraw = true;
        if (!GameFinish && doFadeIn && LocalPlayer == deadBody)
            blackScreen?.FadeIn(fade);
        yield return Wait.Seconds(fade);

        // A change of team has brought the player back already.
        if (LocalPlayer == deadBody && LocalTeam != Team.None && SpawnPlayer(LocalTeam))
            kv_KillCamBase.Instance?.SetActive(false);
        blackScreen?.FadeOut(fade);
        kv_NamePlateBase.BlockDraw = false;
    }
}
