namespace Vorn;

/// <summary>Eases a bot off while things go its way, and sharpens it while they do not.</summary>
internal sealed class AdaptiveDifficulty
{
    private const float Easiest = 0.6f;
    private const float Hardest = 1.4f;

    /// <summary>Past this many outcomes the counts are halved, so that recent ones weigh more.</summary>
    private const int Memory = 25;

    private int consecutiveHits;
    private int consecutiveMisses;

    /// <summary>1 is the bot's plain skill.</summary>
    public float Modifier { get; private set; } = 1;

    public void Record(bool hit)
    {
        if (hit)
            consecutiveHits++;
        else
            consecutiveMisses++;

        int outcomes = consecutiveHits + consecutiveMisses;
        Modifier = ((float)consecutiveHits / outcomes) switch
        {
            > 0.75f => MathF.Max(Modifier - 0.03f, Easiest),
            > 0.6f => Maths.MoveTowards(Modifier, 0.85f, 0.02f),
            < 0.25f => MathF.Min(Modifier + 0.04f, Hardest),
            < 0.4f => Maths.MoveTowards(Modifier, 1.1f, 0.02f),
            _ => Modifier,
        };
        if (outcomes > Memory)
            (consecutiveHits, consecutiveMisses) = (consecutiveHits / 2, consecutiveMisses / 2);
    }
}
