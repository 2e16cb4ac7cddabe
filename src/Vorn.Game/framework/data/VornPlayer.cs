namespace Vorn;

/// <summary>One participant of the match, human or bot.</summary>
[Shared]
public sealed class VornPlayer
{
    public string Name = "";

    /// <summary>The participant's body, which is destroyed at each death.</summary>
    public Transform? Actor;

    public bool isRealPlayer = true;
    public bool isAlive = true;
    public Team Team;

    /// <summary>What others aim at.</summary>
    public Transform? AimPosition;

    public VornPlayer() { }

    public VornPlayer(NetView? view, bool realPlayer = true, bool alive = true) =>
        BuildFromView(view, realPlayer, alive);

    public NetView? ActorView
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                ActorViewID = value.ViewId;
        }
    }

    /// <summary>Stays when the view is gone.</summary>
    public int ActorViewID { get; set; }

    public bool IsLocal => isRealPlayer && ActorView is { IsMine: true };

    public int ActorNumber => ActorView?.Owner?.ActorNumber ?? -1;

    public static VornPlayer? FindActorByNetView(int viewId) => kv_GameManager.Instance?.GetVornActor(viewId);

    /// <summary>A player is spawned with his team as first datum; a bot with its name, then its team.</summary>
    public VornPlayer BuildFromView(NetView? view, bool realPlayer = true, bool alive = true)
    {
        isRealPlayer = realPlayer;
        isAlive = alive;
        if (view is null)
            return this;

        ActorView = view;
        AimPosition = Actor = view.Transform;
        if (view.SpawnData is [var first, ..] data)
        {
            Name = (realPlayer ? view.Owner?.NickName : first as string) ?? "";
            Team = AsTeam(realPlayer ? first : data.ElementAtOrDefault(1));
        }
        return this;
    }

    public VornBotProperties GetBotStats()
    {
        if (kv_AIMananger.Instance?.GetBotStatistics(Name) is { } statistics)
            return statistics;

        Log.Warning($"Bot {Name} not found in AI Manager, this could be a de-sync issue.");
        return new() { Name = Name };
    }

    public NetPlayer? GetNetworkPlayer() => ActorView is { } view ? view.Owner : FindByName();

    /// <summary>Kills, deaths or score, wherever this kind of participant keeps them.</summary>
    public object? GetPlayerPropertie(string key, object? defaultValue = null) =>
        key switch
        {
            PropertiesKeys.KillsKey => isRealPlayer ? GetNetworkPlayer().GetKills() : GetBotStats().Kills,
            PropertiesKeys.DeathsKey => isRealPlayer ? GetNetworkPlayer().GetDeaths() : GetBotStats().Deaths,
            PropertiesKeys.ScoreKey => isRealPlayer ? GetNetworkPlayer().GetPlayerScore() : GetBotStats().Score,
            _ => Unknown(key, defaultValue),
        };

    /// <summary>In free for all everyone carries the same team, so callers test the mode too.</summary>
    public bool IsTeamMate(VornPlayer? other) => other?.Team == Team;

    /// <inheritdoc cref="IsTeamMate"/>
    public bool IsTeamMateOfLocalPlayer() => Team == kv_Vorn.LocalPlayer.Team;

    public bool IsDeathOrNull() => !isAlive || !Actor.Exists();

    private static Team AsTeam(object? datum) =>
        datum switch
        {
            Team team => team,
            int number when Enum.IsDefined((Team)number) => (Team)number,
            _ => Team.None,
        };

    private static object? Unknown(string key, object? defaultValue)
    {
        Log.Warning($"Property {key} has not been setup yet.");
        return defaultValue;
    }

    private NetPlayer? FindByName() => Array.Find(kv_Network.PlayerList, player => player.NickName == Name);
}
