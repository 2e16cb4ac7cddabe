namespace Vorn;

/// <summary>Decides when a standing player has turned far enough for his feet to follow: once in each sweep of the view.</summary>
internal sealed class IdleTurns
{
    private const float LeastYaw = 0.35f;
    private const float StepYaw = 45;
    private const float MostPendingYaw = 180;
    private const float SweepGap = 0.08f;
    private const float StepInterval = 0.6f;

    private float pendingYaw;
    private float lastMotionTime;
    private float nextStepTime;
    private bool hasStepped;

    public void Reset() => (pendingYaw, hasStepped) = (0, false);

    /// <summary>1 for a step to the right, -1 for one to the left, else 0.</summary>
    public int Turn(float degrees, float now)
    {
        if (MathF.Abs(degrees) < LeastYaw)
        {
            if (now - lastMotionTime >= SweepGap)
                Reset();
            return 0;
        }

        lastMotionTime = now;
        pendingYaw = Maths.Clamp(pendingYaw + degrees, -MostPendingYaw, MostPendingYaw);
        if (hasStepped || MathF.Abs(pendingYaw) < StepYaw || now < nextStepTime)
            return 0;

        int side = MathF.Sign(pendingYaw);
        (pendingYaw, hasStepped, nextStepTime) = (0, true, now + StepInterval);
        return side;
    }
}
