namespace Vorn;

/// <summary>Where a spectator goes when he stops watching.</summary>
public enum LeaveSpectatorModeAction
{
    AllowSelectTeam,
    ReturnToLobby,
}
