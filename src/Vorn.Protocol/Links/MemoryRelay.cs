namespace Vorn.Protocol;

/// <summary>A hub reached without sockets, on a clock of the caller's choosing: for offline play and stepped tests.</summary>
public sealed class MemoryRelay
{
    private readonly List<MemoryLink> links = [];

    public MemoryRelay(Func<double> clock, HubOptions? options = null)
    {
        Clock = clock;
        Hub = new(options ?? new(), clock);
    }

    public Hub Hub { get; }

    /// <summary>Seconds that a message takes each way.</summary>
    public double Delay { get; set; }

    /// <summary>The share of sends that go missing, below 1. A reliable message is then a round trip late instead.</summary>
    public double Loss { get; set; }

    internal Func<double> Clock { get; }
    internal Random Dice { get; } = new(0);

    public MemoryLink Connect(string address = "memory")
    {
        var link = new MemoryLink(this, address);
        links.Add(link);
        return link;
    }

    /// <summary>Hands the hub whatever has arrived by now, and ticks it.</summary>
    public void Tick()
    {
        foreach (var link in links)
            link.FeedHub();
        links.RemoveAll(static link => link.IsFinished);
        Hub.Tick();
    }
}
