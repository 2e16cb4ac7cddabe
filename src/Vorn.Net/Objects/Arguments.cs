namespace Vorn.Net;

/// <summary>
/// Arrays for the arguments of calls, kept for the next call once one is done. A call within a call takes another, so
/// one in use is never handed out twice. Only the main thread makes calls.
/// </summary>
internal static class Arguments
{
    private const int MostCounted = 8;

    private static readonly Stack<object?[]>[] Spare =
    [
        .. Enumerable.Range(0, MostCounted + 1).Select(_ => new Stack<object?[]>()),
    ];

    public static object?[] Rent(int count)
    {
        if (count == 0)
            return [];
        return count <= MostCounted && Spare[count].TryPop(out var spare) ? spare : new object?[count];
    }

    public static void Return(object?[] arguments)
    {
        if (arguments.Length is 0 or > MostCounted)
            return;
        Array.Clear(arguments);
        Spare[arguments.Length].Push(arguments);
    }
}
