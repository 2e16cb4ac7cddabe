namespace Vorn.Engine;

/// <summary>Hands out pictures of the screen. Without a window nothing is drawn, so no request is answered.</summary>
public static class FrameCapture
{
    private static Action<Texture>? waiting;

    static FrameCapture() => Runtime.Stopped += () => waiting = null;

    public static bool IsWanted => waiting is not null;

    /// <summary>Calls back once, when the current frame has been drawn.</summary>
    public static void Request(Action<Texture> receive) => waiting += receive;

    /// <summary>For hosts.</summary>
    public static void Deliver(Texture picture)
    {
        var receivers = waiting;
        waiting = null;
        Runtime.Guard(() => receivers?.Invoke(picture), null);
    }
}
