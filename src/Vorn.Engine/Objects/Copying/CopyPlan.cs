/*
 * Decides by reflection, once per type, which fields a copy must be given and by which route, and
 * keeps the answer in static caches. For returns the cached plan or has Make build one. Make sets
 * aside events and fields marked NotCopied, then sorts the rest with IsSelfContained or, for an
 * EngineObject, with IsAuthored and IsPlainValue. The plain values of an EngineObject become one
 * compiled delegate; for other types CopyValues stays null.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>Which fields of a type a copy takes over, and which it clears.</summary>
/// <param name="Copied">Fields that go through <see cref="Copier"/>, one by one.</param>
/// <param name="CopyValues">Takes over the plain values all at once, where reading them one by one would box each.</param>
internal sealed record CopyPlan(FieldInfo[] Copied, FieldInfo[] Cleared, Action<object, object>? CopyValues = null)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, CopyPlan> Plans = [];
    private static readonly Dictionary<Type, bool> SelfContained = [];

    public static CopyPlan For(Type type) => Plans.TryGetValue(type, out var plan) ? plan : Plans[type] = Make(type);

    /// <summary>True when handing on the value itself is copy enough.</summary>
    public static bool IsSelfContained(Type type)
    {
        if (SelfContained.TryGetValue(type, out var known))
            return known;

        // A struct is as self-contained as its fields: one holding an int and a string passes, one
        // holding a List does not. The primitive test must come first, since a primitive's own
        // field has its own type and the recursion would never end.
        return SelfContained[type] = type.IsValueType
            ? type.IsPrimitive || FieldsOf(type).All(field => IsSelfContained(field.FieldType))
            : type == typeof(string) || type.IsDefined(typeof(SharedAttribute)) || IsOpaque(type);
    }

    // Of the framework's classes, only collections and delegates can hold anything of ours.
    private static bool IsOpaque(Type type) =>
        type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
        && type != typeof(object)
        && !type.IsInterface
        && !type.IsAssignableTo(typeof(IEnumerable))
        && !type.IsAssignableTo(typeof(Delegate));

    private static CopyPlan Make(Type type)
    {
        var fields = FieldsOf(type).ToLookup(field => field.IsDefined(typeof(NotCopiedAttribute)) || IsEvent(field));

        // Components and assets are constructed afresh; plain objects start as a shallow clone.
        if (!type.IsAssignableTo(typeof(EngineObject)))
            return new CopyPlan(
                [.. fields[false].Where(field => !IsSelfContained(field.FieldType))],
                [.. fields[true]]
            );

        var authored = fields[false].Where(IsAuthored).ToLookup(IsPlainValue);
        // Nothing needs clearing here: a constructed object never received the source's values, so
        // an excluded field keeps what its constructor gave it.
        return new CopyPlan([.. authored[false]], [], CompileCopy(type, [.. authored[true]]));
    }

    /// <summary>
    /// Init-only fields are left out because an expression tree refuses to assign them; they go
    /// into Copied instead.
    /// </summary>
    private static bool IsPlainValue(FieldInfo field) =>
        field.FieldType.IsValueType && !field.IsInitOnly && IsSelfContained(field.FieldType);

    private static Action<object, object>? CompileCopy(Type type, FieldInfo[] fields)
    {
        if (fields.Length == 0)
            return null;

        var (source, copy) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var (from, to) = (Expression.Variable(type), Expression.Variable(type));
        var body = Expression.Block(
            [from, to],
            [
                Expression.Assign(from, Expression.Convert(source, type)),
                Expression.Assign(to, Expression.Convert(copy, type)),
                .. fields.Select(field =>
                    Expression.Assign(Expression.Field(to, field), Expression.Field(from, field))
                ),
            ]
        );
        return Expression.Lambda<Action<object, object>>(body, source, copy).Compile();
    }

    /// <summary>
    /// Reflection leaves a base class's private fields out of a derived type's list, so each level
    /// is asked for its own.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType));

    /// <summary>
    /// A field-like event is stored in a private field that bears the event's name.
    /// </summary>
    private static bool IsEvent(FieldInfo field) => field.DeclaringType?.GetEvent(field.Name, Declared) is not null;

    private static bool IsAuthored(FieldInfo field)
    {
        if (field.IsPublic || field.IsDefined(typeof(CopiedAttribute)))
            return true;
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) || !field.Name.EndsWith(">k__BackingField"))
            return false;

        // The slice takes "Speed" out of "<Speed>k__BackingField". With no setter the field must
        // be init-only, so a get-only property passes and one with a private setter does not.
        var property = field.DeclaringType?.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared);
        return property is { GetMethod.IsPublic: true } && (property.SetMethod?.IsPublic ?? field.IsInitOnly);
    }
}
