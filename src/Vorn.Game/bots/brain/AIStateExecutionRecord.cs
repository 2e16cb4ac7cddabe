namespace Vorn.Runtime.AI;

/// <summary>Counts how often in a row a decision was taken, so that a bot can tell that it is in a rut.</summary>
public sealed class AIStateExecutionRecord
{
    public const int Restarted = -1;
    public const int First = 0;
    public const int Counted = 1;
    public const int LimitReached = 2;
    public const int NoLimit = -1;

    // Room for the few decisions that are counted, made with the bot rather than at its first decision.
    private readonly Dictionary<string, (int Deadline, int Count)> calls = new(3);

    /// <summary>Counts a call. The row goes on while each comes within <paramref name="nextFrameOffset"/> frames of the last.</summary>
    public int AddCall(string methodName, int frame, int nextFrameOffset, int targetTrigger = NoLimit)
    {
        bool known = calls.TryGetValue(methodName, out var row);
        bool goesOn = known && frame <= row.Deadline;
        int count = goesOn ? row.Count + 1 : 0;
        calls[methodName] = (frame + nextFrameOffset, count);
        if (!goesOn)
            return known ? Restarted : First;
        return targetTrigger != NoLimit && count >= targetTrigger ? LimitReached : Counted;
    }
}
