namespace Vorn.Runtime.AI;

/// <summary>Where a bot stands in the match.</summary>
public enum BotGameState : byte
{
    Playing,
    Death,
    Replaced,
    WaitingNextRound,
}
