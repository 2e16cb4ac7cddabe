namespace Vorn.Runtime.AI;

/// <summary>One bot's standing in the match. The record outlives the bot's deaths, and stays the same object throughout.</summary>
public sealed class VornBotProperties
{
    /// <summary>Unique in the match.</summary>
    public string Name = "";

    public BotGameState GameState;
    public int Kills;
    public int Deaths;
    public int Assists;
    public int Score;
    public Team Team;

    /// <summary>The view of the bot's present object.</summary>
    public int ViewID;

    internal VornBotProperties CopyFrom(VornBotProperties other)
    {
        (Kills, Deaths, Assists, Score) = (other.Kills, other.Deaths, other.Assists, other.Score);
        (GameState, Team, ViewID) = (other.GameState, other.Team, other.ViewID);
        return this;
    }
}
