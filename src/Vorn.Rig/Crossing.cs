/*
 * Copies an object graph into the types of the destination load context. Carry chooses a route for
 * each value, and Rebind, CarryItems and CarryFields call back into it for whatever that value
 * holds. Twin tells them which type to build. One instance remembers its copies, so references
 * shared in the source stay shared in the result, even across several calls.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Vorn.Rig;

/// <summary>
/// Carries values and lambdas from one client's assemblies to another's, field by field. What has an identity on one
/// side only (scene objects, components, assets, the rig itself) arrives as null.
/// </summary>
internal sealed class Crossing(AssemblyLoadContext destination)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, AssemblyLoadContext), Type> Twins = [];
    private static readonly string[] Rooted =
    [
        nameof(EngineObject),
        nameof(Match),
        nameof(Client),
        nameof(HeadlessHost),
    ];

    /// <summary>
    /// Keyed by reference, so two equal but distinct objects each get their own copy.
    /// </summary>
    private readonly Dictionary<object, object> carried = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The order of the arms matters. Delegates come before the same-type test because an Action is
    /// its own twin, yet its target may not be. Values whose type is its own twin pass through
    /// uncopied.
    /// </summary>
    public object? Carry(object? value) =>
        value switch
        {
            null => null,
            _ when carried.TryGetValue(value, out var twin) => twin,
            Delegate lambda => Rebind(lambda),
            _ when Twin(value.GetType()) == value.GetType() => value,
            Enum => Enum.ToObject(Twin(value.GetType()), value),
            Array items => CarryItems(items),
            _ when Lineage(value.GetType()).Any(type => Rooted.Contains(type.Name)) => null,
            _ => CarryFields(value),
        };

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }

    private Type Twin(Type type) => Twins.GetOrAdd((type, destination), key => FindTwin(key.Item1));

    /// <summary>
    /// Rebuilds composite types from their parts: for List&lt;Foo[]&gt;, List&lt;&gt; stays, while
    /// Foo[] becomes an array of Foo's twin. Metadata tokens match only because both contexts load
    /// the same build.
    /// </summary>
    private Type FindTwin(Type type) =>
        type switch
        {
            _ when type.GetElementType() is { } element => Twin(element).MakeArrayType(),
            { IsConstructedGenericType: true } => Twin(type.GetGenericTypeDefinition())
                .MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]),
            _ when ClientContext.IsCopied(type.Assembly.GetName()) => destination
                .LoadFromAssemblyName(type.Assembly.GetName())
                .ManifestModule.ResolveType(type.MetadataToken),
            _ => type,
        };

    private Delegate? Rebind(Delegate lambda)
    {
        var original = lambda.Method;
        var target = Carry(lambda.Target);
        // A null target is right for a static method; one that became null in carrying leaves
        // nothing to call on.
        if (original.DeclaringType is not { } owner || (target is null && lambda.Target is not null))
            return null;
        var method = Twin(owner)
            .GetMethods(Declared | BindingFlags.Static)
            .Single(twin => twin.MetadataToken == original.MetadataToken);
        if (original.IsGenericMethod)
            method = method.MakeGenericMethod([.. original.GetGenericArguments().Select(Twin)]);
        return method.CreateDelegate(Twin(lambda.GetType()), target);
    }

    private Array CarryItems(Array items)
    {
        var twin = Array.CreateInstanceFromArrayType(Twin(items.GetType()), items.Length);
        // Recorded before the elements are carried, so a cycle back to this array ends here.
        carried[items] = twin;
        for (var i = 0; i < items.Length; i++)
            twin.SetValue(Carry(items.GetValue(i)), i);
        return twin;
    }

    private object CarryFields(object value)
    {
        var twin = carried[value] = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
        // Walks the base types too, since a derived type's reflection omits their private fields.
        foreach (var field in Lineage(value.GetType()).SelectMany(type => type.GetFields(Declared)))
            Twin(field.DeclaringType!).GetField(field.Name, Declared)!.SetValue(twin, Carry(field.GetValue(value)));
        return twin;
    }
}
