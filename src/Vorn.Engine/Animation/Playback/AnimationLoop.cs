namespace Vorn.Engine;

/// <summary>Steps everything that animates, once a frame between the updates and the late pass.</summary>
internal static class AnimationLoop
{
    private static readonly List<IAnimated> Players = [];
    private static readonly List<IAnimated> Followers = [];
    private static readonly List<IAnimated> Stepping = [];

    static AnimationLoop()
    {
        Runtime.On(FramePhase.Animation, Step);
        Runtime.Stopped += () =>
        {
            Players.Clear();
            Followers.Clear();
        };
    }

    public static void Add(IAnimated item) => ListFor(item).Add(item);

    public static void Remove(IAnimated item) => ListFor(item).Remove(item);

    private static List<IAnimated> ListFor(IAnimated item) => item is Follower ? Followers : Players;

    private static void Step()
    {
        // A copy, because markers and behaviours switch objects on and off.
        Stepping.AddRange(Players);
        Stepping.AddRange(Followers);
        foreach (var item in Stepping)
        {
            var component = (Component)item;
            try
            {
                if (component.IsLive)
                    item.Animate();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
        Stepping.Clear();
    }
}
