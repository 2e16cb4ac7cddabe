using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorn.Content.Tests;

/// <summary>
/// Holds a copy of a template against its original, member by member, private ones included: the same objects and
/// components in the same order, every field of every component alike, references to the template's own parts
/// answered by the copy's, others shared, and lists, records and bound calls copied alike all the way down. Only what
/// is marked as not to be copied and events may differ, and what a component works out again when it is asked.
/// </summary>
internal sealed class Likeness
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Each part of the original and its counterpart in the copy, or the copy's object that first matched it.</summary>
    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> differences = [];

    /// <returns>One line for each difference, naming the object, the component and the path of fields.</returns>
    public static List<string> Between(SceneObject original, SceneObject copy)
    {
        var likeness = new Likeness();
        likeness.Pair(original, copy, original.Name + SceneObject.CopySuffix);
        var components = likeness.counterparts.Where(pair => pair.Key is Component and not Transform).ToArray();
        foreach (var (part, counterpart) in components)
            likeness.CompareFields(part, counterpart, $"{Path((Component)part)} {part.GetType().Name}.");
        return likeness.differences;
    }

    // The objects and components of the two trees, pairwise.
    private void Pair(SceneObject original, SceneObject copy, string copyName)
    {
        counterparts[original] = copy;
        var path = Path(original);
        Expect(
            (copyName, original.Tag, original.Layer, original.IsStatic, original.IsActive),
            (copy.Name, copy.Tag, copy.Layer, copy.IsStatic, copy.IsActive),
            $"{path}: name, tag, layer, static, active"
        );
        var (from, to) = (original.Transform, copy.Transform);
        Expect(
            (from.LocalPosition, from.LocalRotation, from.LocalScale),
            (to.LocalPosition, to.LocalRotation, to.LocalScale),
            $"{path}: local pose"
        );

        var (ours, theirs) = (original.Components, copy.Components);
        if (!ours.Select(part => part.GetType()).SequenceEqual(theirs.Select(part => part.GetType())))
        {
            differences.Add($"{path}: the copy has components {Names(theirs)}, the original {Names(ours)}");
            return;
        }
        for (var i = 0; i < ours.Count; i++)
            counterparts[ours[i]] = theirs[i];

        var (children, copies) = (from.Children, to.Children);
        if (children.Count != copies.Count)
        {
            differences.Add($"{path}: the copy has {copies.Count} children, the original {children.Count}");
            return;
        }
        for (var i = 0; i < children.Count; i++)
            Pair(children[i].SceneObject, copies[i].SceneObject, children[i].SceneObject.Name);

        static string Names(IEnumerable<Component> parts) =>
            string.Join(", ", parts.Select(part => part.GetType().Name));
    }

    // The bookkeeping of the engine's own base classes is not authored, and a copy keeps its own.
    private void CompareFields(object original, object copy, string path)
    {
        for (
            var type = original.GetType();
            type is not null && type != typeof(Component) && type != typeof(object);
            type = type.BaseType
        )
        {
            foreach (var field in type.GetFields(Declared))
            {
                if (field.IsDefined(typeof(NotCopiedAttribute)) || IsEvent(field))
                    continue;
                if (WorkedOut.GetValueOrDefault((type, field.Name)) is { } name)
                {
                    var property = type.GetProperty(name, Declared)!;
                    WorkOut(original, property, path + name);
                    WorkOut(copy, property, path + name);
                }
                Compare(field.GetValue(original), field.GetValue(copy), path + Readable(field));
            }
        }
    }

    /// <summary>
    /// Fields that keep what a component works out when it is first asked for, and the property that does it. A copy
    /// need not take them: both are asked, and must come to the same.
    /// </summary>
    private static readonly Dictionary<(Type, string), string> WorkedOut = new()
    {
        [(typeof(kv_PlayerReferences), "animator")] = nameof(kv_PlayerReferences.PlayerAnimator),
        [(typeof(kv_PlayerReferences), "inverseKinematics")] = nameof(kv_PlayerReferences.playerIK),
        [(typeof(kv_PlayerReferences), "remoteWeapons")] = nameof(kv_PlayerReferences.RemoteWeapons),
        [(typeof(Animator), "skeleton")] = "Skeleton",
    };

    private void WorkOut(object component, PropertyInfo property, string path)
    {
        try
        {
            property.GetValue(component);
        }
        catch (TargetInvocationException error)
        {
            differences.Add($"{path}: {error.InnerException?.Message}");
        }
    }

    private void Compare(object? original, object? copy, string path)
    {
        if (original is null || copy is null)
        {
            if (original != copy)
                differences.Add($"{path}: {Describe(copy)} in the copy, {Describe(original)} in the original");
            return;
        }
        if (original.GetType() != copy.GetType())
        {
            differences.Add(
                $"{path}: a {copy.GetType().Name} in the copy, a {original.GetType().Name} in the original"
            );
            return;
        }
        if (counterparts.TryGetValue(original, out var known))
        {
            if (known != copy)
                differences.Add($"{path}: the copy refers to another {copy.GetType().Name} than the counterpart");
            return;
        }

        switch (original)
        {
            case string or Type or Pointer:
            case var _ when original.GetType().IsPrimitive || original.GetType().IsEnum:
            case EngineObject:
                // An asset, or an object outside the template, is shared.
                if (!Equals(original, copy))
                    differences.Add($"{path}: {Describe(copy)} in the copy, {Describe(original)} in the original");
                return;
            case Delegate call:
                CompareCalls(call, (Delegate)copy, path);
                return;
        }

        if (original.GetType().IsValueType)
        {
            if (IsPlain(original.GetType()))
            {
                if (!Equals(original, copy))
                    differences.Add($"{path}: {Describe(copy)} in the copy, {Describe(original)} in the original");
            }
            else
            {
                CompareAllFields(original, copy, path);
            }
            return;
        }

        counterparts[original] = copy;
        switch (original)
        {
            case IDictionary table:
                CompareTables(table, (IDictionary)copy, path);
                return;
            case IList list:
                CompareLists(list, (IList)copy, path);
                return;
        }
        if (ReferenceEquals(original, copy))
        {
            // Only what has an identity of its own, or what cannot hold anything of the template's, is shared.
            if (!original.GetType().IsDefined(typeof(SharedAttribute)) && !IsFramework(original.GetType()))
                differences.Add($"{path}: the copy shares the original's {original.GetType().Name}");
            return;
        }
        CompareAllFields(original, copy, path);
    }

    // A record or a struct: everything but what is marked, as the copier takes it whole.
    private void CompareAllFields(object original, object copy, string path)
    {
        for (var type = original.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
            {
                if (!field.IsDefined(typeof(NotCopiedAttribute)) && !IsEvent(field))
                    Compare(field.GetValue(original), field.GetValue(copy), $"{path}.{Readable(field)}");
            }
        }
    }

    private void CompareLists(IList original, IList copy, string path)
    {
        if (original.Count != copy.Count)
        {
            differences.Add($"{path}: {copy.Count} items in the copy, {original.Count} in the original");
            return;
        }
        for (var i = 0; i < original.Count; i++)
            Compare(original[i], copy[i], $"{path}[{i}]");
    }

    private void CompareTables(IDictionary original, IDictionary copy, string path)
    {
        if (original.Count != copy.Count)
        {
            differences.Add($"{path}: {copy.Count} entries in the copy, {original.Count} in the original");
            return;
        }
        // Keys that are parts of the template are the copy's own parts in the copy.
        foreach (DictionaryEntry entry in original)
        {
            var key = counterparts.GetValueOrDefault(entry.Key, entry.Key);
            if (copy.Contains(key))
                Compare(entry.Value, copy[key], $"{path}[{entry.Key}]");
            else
                differences.Add($"{path}: the copy has no entry for {entry.Key}");
        }
    }

    private void CompareCalls(Delegate original, Delegate copy, string path)
    {
        var (ours, theirs) = (original.GetInvocationList(), copy.GetInvocationList());
        if (!ours.Select(call => call.Method).SequenceEqual(theirs.Select(call => call.Method)))
        {
            differences.Add($"{path}: the copy calls {Methods(theirs)}, the original {Methods(ours)}");
            return;
        }
        for (var i = 0; i < ours.Length; i++)
            Compare(ours[i].Target, theirs[i].Target, $"{path}<{ours[i].Method.Name}>");

        static string Methods(Delegate[] calls) => string.Join(", ", calls.Select(call => call.Method.Name));
    }

    private void Expect<T>(T original, T copy, string what)
    {
        if (!EqualityComparer<T>.Default.Equals(original, copy))
            differences.Add($"{what}: {copy} in the copy, {original} in the original");
    }

    private static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || (
            type.IsValueType
            && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .All(field => IsPlain(field.FieldType))
        );

    // Of the framework's classes, only collections and delegates can hold anything of ours.
    private static bool IsFramework(Type type) =>
        type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
        && !type.IsAssignableTo(typeof(IEnumerable))
        && !type.IsAssignableTo(typeof(Delegate));

    private static bool IsEvent(FieldInfo field) => field.DeclaringType?.GetEvent(field.Name, Declared) is not null;

    private static string Readable(FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute)) && field.Name.StartsWith('<')
            ? field.Name[1..field.Name.IndexOf('>')]
            : field.Name;

    private static string Path(Component component) => Path(component.SceneObject);

    private static string Path(SceneObject part)
    {
        var names = new Stack<string>();
        for (var at = part.Transform; at is not null; at = at.Parent)
            names.Push(at.SceneObject.Name);
        return string.Join('/', names);
    }

    private static string Describe(object? value) =>
        value switch
        {
            null => "null",
            string text => $"\"{text}\"",
            _ when value.GetType().IsPrimitive || value.GetType().IsEnum || value is ValueType => $"{value}",
            _ => $"a {value.GetType().Name}",
        };
}
