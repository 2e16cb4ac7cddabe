using System.Linq.Expressions;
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
                Invoke(method, component, bound, origin);
                return;
            }
        }
        Log.Warning(
            $"Dropped the call '{name}' from {origin.Sender}: no marked method takes its arguments.",
            origin.View
        );
    }

    // As a frame guards its callbacks, without the closure that a guard would cost for every call.
    private static void Invoke(Marked method, Component component, object?[] bound, MessageOrigin origin)
    {
        try
        {
            method.Invoke(component, bound, origin);
        }
        catch (Exception error)
        {
            Log.Exception(error, component);
        }
        finally
        {
            Arguments.Return(bound);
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

    /// <summary>The arguments as the method's parameters take them, in an array for <see cref="Arguments.Return"/>.</summary>
    private static object?[]? Bind(Marked method, object?[] arguments, MessageOrigin origin)
    {
        var parameters = method.Parameters;
        if (arguments.Length != parameters.Length - (method.WantsOrigin ? 1 : 0))
            return null;

        var bound = Arguments.Rent(arguments.Length);
        for (int i = 0; i < arguments.Length; i++)
        {
            bound[i] = WireTypes.As(WireTypes.Plain(arguments[i]), parameters[i].ParameterType);
            if (bound[i] is null && (arguments[i] is not null || !TakesNull(parameters[i])))
            {
                Arguments.Return(bound);
                return null;
            }
        }
        return bound;
    }

    private static bool TakesNull(ParameterInfo parameter) =>
        new NullabilityInfoContext().Create(parameter).WriteState == NullabilityState.Nullable;

    /// <summary>
    /// A method that may be called remotely, with its parameters, which reflection would copy for each call, and a
    /// compiled call of it, which neither boxes the origin nor wants an array that holds it.
    /// </summary>
    private sealed record Marked(MethodInfo Method, ParameterInfo[] Parameters)
    {
        public bool WantsOrigin { get; } = Parameters is [.., var last] && last.ParameterType == typeof(MessageOrigin);

        private Action<Component, object?[], MessageOrigin>? invoke;

        // Compiled at the first call, as most of a type's marked methods are never called in a match.
        public Action<Component, object?[], MessageOrigin> Invoke => invoke ??= Compile(Method, Parameters);

        private static Action<Component, object?[], MessageOrigin> Compile(
            MethodInfo method,
            ParameterInfo[] parameters
        )
        {
            var component = Expression.Parameter(typeof(Component));
            var arguments = Expression.Parameter(typeof(object?[]));
            var origin = Expression.Parameter(typeof(MessageOrigin));
            var values = parameters.Select(
                (parameter, i) =>
                    parameter.ParameterType == typeof(MessageOrigin) && i == parameters.Length - 1
                        ? origin
                        : (Expression)
                            Expression.Convert(
                                Expression.ArrayIndex(arguments, Expression.Constant(i)),
                                parameter.ParameterType
                            )
            );
            var call = Expression.Call(Expression.Convert(component, method.DeclaringType!), method, values);
            return Expression
                .Lambda<Action<Component, object?[], MessageOrigin>>(call, component, arguments, origin)
                .Compile();
        }
    }
}
