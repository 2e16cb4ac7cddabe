namespace Vorn;

/// <summary>Where the match stands. The first two both count as playing.</summary>
public enum MatchState
{
    Starting,
    Playing,
    Waiting,
    Finishing,
}
