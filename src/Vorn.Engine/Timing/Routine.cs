/*
 * Drives nested iterators as one sequence: the top of the stack runs, and an iterator that it
 * yields is pushed and run to its end before the outer one goes on. Poll is called at several
 * moments of a frame and resumes the routine only if its current wait is due at that moment. It
 * ends when the stack is empty, when it is stopped or throws, or when its owner's epoch differs
 * from the one noted at the start.
 */
namespace Vorn.Engine;

/// <summary>A running sequence of steps with waits between them.</summary>
[Shared]
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> stack = new(1);
    private readonly Component? owner;
    private readonly int epoch;
    private Wait wait;
    private int waitFrame;
    private bool isStopped;

    internal Routine(IEnumerator<Wait>? steps, Component? owner)
    {
        if (steps is not null)
            stack.Push(steps);
        this.owner = owner;
        epoch = owner?.RoutineEpoch ?? 0;
    }

    public bool IsRunning => !isStopped && stack.Count > 0 && (owner is null || owner.RoutineEpoch == epoch);

    internal static Routine Finished { get; } = new(null, null);

    public void Stop() => isStopped = true;

    /// <summary>Goes on if the wait is over. <paramref name="moment"/> says where in the frame we are.</summary>
    internal void Poll(WaitKind moment)
    {
        try
        {
            if (IsRunning && IsDue(moment))
                RunToNextWait();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error, owner);
        }
    }

    internal void Begin()
    {
        // The default wait is for a frame, and frame numbers start at 0, so -1 makes it due at
        // once and the first steps run inside this call.
        waitFrame = -1;
        Poll(WaitKind.Frame);
    }

    private bool IsDue(WaitKind moment) =>
        wait.Kind switch
        {
            WaitKind.PhysicsStep or WaitKind.EndOfFrame => moment == wait.Kind,
            _ when moment != WaitKind.Frame => false,
            WaitKind.Frame => Time.Frame > waitFrame,
            WaitKind.Seconds => Time.Frame > waitFrame && Time.Exact >= wait.Due,
            WaitKind.RealSeconds => Time.Frame > waitFrame && Time.Uptime >= wait.Due,
            _ => wait.Subject is Func<bool> condition ? condition() : wait.Subject is Routine { IsRunning: false },
        };

    private void RunToNextWait()
    {
        // A wait that is already over costs no frame: a true condition loops straight on, while
        // Seconds(0) yielded in frame 10 returns here and is due in frame 11.
        while (IsRunning)
        {
            var steps = stack.Peek();
            if (!steps.MoveNext())
            {
                stack.Pop();
                continue;
            }

            (wait, waitFrame) = (steps.Current, Time.Frame);
            if (wait.Subject is IEnumerator<Wait> inner)
                stack.Push(inner);
            else if (!IsDue(WaitKind.Frame))
                return;
        }
    }
}
