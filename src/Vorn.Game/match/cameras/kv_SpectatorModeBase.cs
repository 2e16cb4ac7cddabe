namespace Vorn;

/// <summary>Lets a player watch the match without a team.</summary>
public abstract class kv_SpectatorModeBase : kv_Behaviour
{
    private static kv_SpectatorModeBase? instance;

    static kv_SpectatorModeBase() => Engine.Runtime.Stopped += () => EnterAsSpectator = false;

    public static kv_SpectatorModeBase? Instance => Scenes.Find(ref instance);

    /// <summary>Chosen in the waiting room, for the next map.</summary>
    public static bool EnterAsSpectator { get; set; }

    public static bool IsSpectator => Instance is { isActive: true };

    public virtual bool isActive { get; set; }

    protected static bool LeadsBackToTeams =>
        kv_GameData.CoreSettings.onLeaveSpectatorMode == LeaveSpectatorModeAction.AllowSelectTeam;

    public abstract void SetActiveSpectatorMode(bool active);

    public abstract void SetActiveUI(bool active);

    public virtual bool CanSelectTeam() => !isActive || LeadsBackToTeams;
}
