namespace Vorn.Engine;

/// <summary>The game's clock, in seconds. The host advances it once a frame.</summary>
public static class Time
{
    /// <summary>The length of a physics step.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long in game time, so that a stall does not fling things through walls.</summary>
    public const float MaxDelta = 0.25f;

    private const float SmoothingShare = 0.2f;

    private static float frameDelta;
    private static double stepped;

    /// <summary>Game seconds for each real second.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game time since start-up.</summary>
    public static float Now => (float)Exact;

    /// <summary>Real time since start-up, as of this frame.</summary>
    public static float Unscaled => (float)Uptime;

    /// <summary><see cref="Unscaled"/> in full precision.</summary>
    public static double Uptime { get; private set; }

    /// <summary>Game time since the last frame; inside a physics step, <see cref="FixedDelta"/>.</summary>
    public static float Delta => InPhysicsStep ? FixedDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }

    public static float SmoothDelta { get; private set; }

    /// <summary>The number of frames begun so far.</summary>
    public static int Frame { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, 0 to 1.</summary>
    public static float StepFraction => Maths.Clamp01((float)(Exact - stepped) / FixedDelta);

    internal static double Exact { get; private set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        UnscaledDelta = realSeconds;
        Uptime += realSeconds;
        frameDelta = MathF.Min(realSeconds, MaxDelta) * Scale;
        Exact += frameDelta;
        SmoothDelta = Frame == 1 ? frameDelta : Maths.Lerp(SmoothDelta, frameDelta, SmoothingShare);
    }

    /// <summary>Enters the next physics step if one is due, else leaves the physics steps.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = stepped + FixedDelta <= Exact;
        if (InPhysicsStep)
            stepped += FixedDelta;
        return InPhysicsStep;
    }

    internal static void Clear()
    {
        (Exact, Uptime, stepped) = (0, 0, 0);
        (frameDelta, UnscaledDelta, SmoothDelta) = (0, 0, 0);
        (Frame, Scale) = (0, 1);
    }
}
