using System.Reflection;
using System.Runtime.Loader;

namespace Vorn.Rig;

/// <summary>A copy of the game's assemblies, and so of its statics, for one client.</summary>
internal sealed class ClientContext() : AssemblyLoadContext("Client")
{
    // The protocol is not among them: every client must reach the same relay.
    private static readonly string[] Game = ["Vorn.Engine", "Vorn.Net", "Vorn.Game", "Vorn.Content", "Vorn.Rig"];

    // Whoever drives the clients has lambdas and statics of its own that each client runs with its own copy of.
    private static readonly Lazy<HashSet<string>> Drivers = new(() =>
        [
            .. Home
                .Assemblies.Where(assembly =>
                    assembly.GetReferencedAssemblies().Any(reference => reference.Name == "Vorn.Rig")
                )
                .Select(assembly => assembly.GetName().Name!),
        ]
    );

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

    public static bool IsCopied(AssemblyName name) => Game.Contains(name.Name) || Drivers.Value.Contains(name.Name!);

    protected override Assembly? Load(AssemblyName name) =>
        IsCopied(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll")) : null;
}
