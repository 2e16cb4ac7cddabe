namespace Vorn.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double due = 0, object? subject = null) => (Kind, Due, Subject) = (kind, due, subject);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until the next physics step has run.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Until this frame's late pass has run.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double Due { get; }

    internal object? Subject { get; }

    /// <summary>For some game time from now, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, Time.Exact + seconds);

    /// <summary>For some real time from now, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, Time.Uptime + seconds);

    /// <summary>Until the condition holds; not at all if it does already.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Until a running routine has ended.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Runs other steps as a part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);
}

internal enum WaitKind
{
    Frame,
    PhysicsStep,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    Routine,
    Steps,
}
