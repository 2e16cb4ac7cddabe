using System.Reflection;
using System.Runtime.Loader;

namespace Vorn.Scenarios;

/// <summary>A copy of the game's assemblies, and so of its statics, for one client.</summary>
internal sealed class ClientContext() : AssemblyLoadContext("Client")
{
    // The protocol is not among them: every client must reach the same relay.
    private static readonly string[] Copied =
    [
        "Vorn.Engine",
        "Vorn.Net",
        "Vorn.Game",
        "Vorn.Content",
        "Vorn.Scenarios",
    ];

    // Kept from one scenario to the next, along with their compiled code and generated content.
    private static readonly List<AssemblyLoadContext> Seats = [Home];

    /// <summary>Where the scenarios themselves run.</summary>
    public static AssemblyLoadContext Home => GetLoadContext(typeof(ClientContext).Assembly) ?? Default;

    /// <summary>The first seat is <see cref="Home"/>.</summary>
    public static AssemblyLoadContext ForSeat(int seat)
    {
        while (Seats.Count <= seat)
            Seats.Add(new ClientContext());
        return Seats[seat];
    }

    public static bool IsCopied(AssemblyName name) => Copied.Contains(name.Name);

    protected override Assembly? Load(AssemblyName name) =>
        IsCopied(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll")) : null;
}
