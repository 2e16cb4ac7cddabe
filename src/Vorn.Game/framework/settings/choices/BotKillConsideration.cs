namespace Vorn;

/// <summary>What killing a bot is worth.</summary>
public enum BotKillConsideration
{
    SameAsRealPlayers,
    OnlyAffectMatchScoreboard,
    DoNotCountAtAll,
}
