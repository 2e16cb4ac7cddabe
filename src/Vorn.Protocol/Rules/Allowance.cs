namespace Vorn.Protocol;

/// <summary>A rate limit that saves up for bursts, such as the backlog after a stall.</summary>
internal sealed class Allowance(double perSecond)
{
    private const double BurstSeconds = 8;

    private double spent;
    private double lastTime;

    public bool TrySpend(double amount, double now)
    {
        spent = Math.Max(0, spent - (now - lastTime) * perSecond) + amount;
        lastTime = now;
        return spent <= perSecond * BurstSeconds;
    }
}
