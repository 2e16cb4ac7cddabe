namespace Vorn;

/// <summary>How players or bots are dealt into teams.</summary>
public enum PlayerAutoTeamSelection
{
    SplitInTeams,
    AllInTeam1,
    AllInTeam2,

    /// <summary>The mode's logic sees to it.</summary>
    Custom,
}
