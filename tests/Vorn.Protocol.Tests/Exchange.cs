/*
 * Runs a relay and its callers on a clock that moves only in Run, so a test decides when anything
 * happens. Connect only queues a hello, while Host and Join also run the exchange to bring in the
 * answer. Whatever a caller says afterwards waits for the next Run.
 */
namespace Vorn.Protocol.Tests;

/// <summary>A relay in memory on a stepped clock, with clients that speak the bare protocol.</summary>
internal sealed class Exchange
{
    private const double Tick = 0.02;

    private readonly List<Caller> callers = [];

    /// <summary>
    /// The lambda reads Now at each call, so the relay follows the clock.
    /// </summary>
    public Exchange(HubOptions? options = null) => Relay = new(() => Now, options);

    public MemoryRelay Relay { get; }

    public double Now { get; private set; }

    public Caller Connect(
        string userId = "",
        string version = "1",
        bool forChat = false,
        int protocol = Request.ProtocolVersion
    )
    {
        var caller = new Caller(Relay.Connect(userId));
        callers.Add(caller);
        return caller.Says(new Request.Hello("test", version, userId, forChat, protocol));
    }

    public Caller Host(string room, int capacity = 0, string password = "", WireTable? listed = null)
    {
        var salt = password is "" ? [] : RoomPassword.RandomBytes();
        var key = password is "" ? [] : RoomPassword.DeriveKey(password, salt);
        listed ??= [];
        var host = Connect()
            .Says(new Request.CreateRoom(room, capacity, true, true, listed, [.. listed.Keys], salt, key));
        Run();
        return host;
    }

    public Caller Join(string room, string userId = "")
    {
        var guest = Connect(userId).Says(new Request.JoinRoom(room));
        Run();
        return guest;
    }

    public void Run(double seconds = 0.3)
    {
        // The relay ticks before the callers listen, so an answer can be heard in the tick that
        // made it.
        for (var end = Now + seconds; Now < end; Now += Tick)
        {
            Relay.Tick();
            callers.ForEach(caller => caller.Listen());
        }
    }
}
