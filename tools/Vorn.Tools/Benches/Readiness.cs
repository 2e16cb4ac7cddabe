using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Vorn.Tools;

/// <summary>
/// Which of many sockets have something to read. On Linux on x64 the kernel keeps the set and names only the ready
/// ones; elsewhere each round asks of every socket.
/// </summary>
internal sealed class Readiness : IDisposable
{
    private const int Add = 1;
    private const uint ReadEvent = 1;

    private readonly List<Socket> sockets;
    private readonly List<Socket> asked = [];
    private readonly int poller = -1;
    private readonly EpollEvent[] events;

    public Readiness(List<Socket> sockets)
    {
        this.sockets = sockets;
        events = new EpollEvent[Math.Max(1, sockets.Count)];
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
            return;
        poller = epoll_create1(0);
        for (int i = 0; i < sockets.Count && poller >= 0; i++)
        {
            var wanted = new EpollEvent { Events = ReadEvent, Data = (ulong)i };
            if (epoll_ctl(poller, Add, (int)sockets[i].Handle, ref wanted) != 0)
            {
                close(poller);
                poller = -1;
            }
        }
    }

    /// <summary>Calls <paramref name="ready"/> with the place of each socket that has something to read now.</summary>
    public void Find(Action<int> ready)
    {
        if (poller >= 0)
        {
            int count = epoll_wait(poller, events, events.Length, 0);
            for (int i = 0; i < count; i++)
                ready((int)events[i].Data);
            return;
        }
        asked.Clear();
        asked.AddRange(sockets);
        Socket.Select(asked, null, null, 0);
        foreach (var socket in asked)
            ready(sockets.IndexOf(socket));
    }

    public void Dispose()
    {
        if (poller >= 0)
            close(poller);
    }

    // As the kernel lays it out on x64: packed, twelve bytes.
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct EpollEvent
    {
        public uint Events;
        public ulong Data;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int epoll_create1(int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int epoll_ctl(int poller, int operation, int socket, ref EpollEvent wanted);

    [DllImport("libc", SetLastError = true)]
    private static extern int epoll_wait(int poller, [Out] EpollEvent[] events, int most, int milliseconds);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
