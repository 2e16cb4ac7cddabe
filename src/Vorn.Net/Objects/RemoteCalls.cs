using System.Reflection;

namespace Vorn.Net;

/// <summary>Finds and runs the marked method that a call names, if its arguments fit.</summary>
internal static class RemoteCalls
{
    private static readonly Dictionary<Type, Dictionary<string, Marked[]>> MarkedByType = [];

    public static void Run(string name, object?[] arguments, MessageOrigin origin)
    {
        var components = origin.View.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!MarkedIn(component.GetType()).TryGetValue(name, out var methods))
                continue;

            foreach (var method in methods)
            {
                if (Bind(method, arguments, origin) is not { } bound)
                    continue;
                Invoke(method.Method, component, bound);
                return;
            }
        }
        Log.Warning(
            $"Dropped the call '{name}' from {origin.Sender}: no marked method takes its arguments.",
            origin.View
        );
    }

    // As a frame guards its callbacks, without the closure that a guard would cost for every call.
    private static void Invoke(MethodInfo method, Component component, object?[] bound)
    {
        try
        {
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, bound, null);
        }
        catch (Exception error)
        {
            Log.Exception(error, component);
        }
    }

    private static Dictionary<string, Marked[]> MarkedIn(Type type) =>
        MarkedByType.TryGetValue(type, out var known)
            ? known
            : MarkedByType[type] = MethodsOf(type)
                .Where(method => method.IsDefined(typeof(RemoteAttribute)))
                .GroupBy(method => method.Name)
                .ToDictionary(
                    group => group.Key,
                    group => group.Select(method => new Marked(method, method.GetParameters())).ToArray()
                );

    private static IEnumerable<MethodInfo> MethodsOf(Type? type) =>
        type?.GetMethods(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
            )
            .Concat(MethodsOf(type.BaseType))
        ?? [];

    private static object?[]? Bind(Marked method, object?[] arguments, MessageOrigin origin)
    {
        var parameters = method.Parameters;
        bool wantsOrigin = parameters is [.., var last] && last.ParameterType == typeof(MessageOrigin);
        object?[] bound = wantsOrigin ? [.. arguments, origin] : [.. arguments];
        if (bound.Length != parameters.Length)
            return null;

        for (int i = 0; i < arguments.Length; i++)
        {
            bound[i] = WireTypes.As(WireTypes.Plain(arguments[i]), parameters[i].ParameterType);
            if (bound[i] is null && (arguments[i] is not null || !TakesNull(parameters[i])))
                return null;
        }
        return bound;
    }

    private static bool TakesNull(ParameterInfo parameter) =>
        new NullabilityInfoContext().Create(parameter).WriteState == NullabilityState.Nullable;

    /// <summary>A method that may be called remotely, with its parameters, which reflection would copy for each call.</summary>
    private readonly record struct Marked(MethodInfo Method, ParameterInfo[] Parameters);
}
