/*
 * Deep-copies a tree of scene objects or a single asset. CopyTree first builds every object and
 * component, then fills their fields; CopyAsset does the same for one object. Field values go
 * through Map, which shares, looks up or copies each by its kind, and recurses. The map of copies
 * keeps shared references shared and ends cycles, so a copy must be entered there before its
 * contents are mapped. Each instance serves one operation and then returns to its thread's spares.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>One copy operation, with its map from originals to copies.</summary>
internal sealed class Copier
{
    // A soldier's copy maps thousands of parts. Growing a fresh table to that size for every copy cost more than the copy.
    [ThreadStatic]
    private static Stack<Copier>? spares;

    /// <summary>
    /// Compared by reference, so that two distinct objects that are equal by value still get a copy
    /// each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    private Copier() { }

    /// <summary>A copier for one operation, which hands it back for reuse.</summary>
    public static Copier Take() => spares?.TryPop(out var spare) == true ? spare : new();

    public SceneObject CopyTree(SceneObject source)
    {
        try
        {
            // The whole structure stands before any field is filled, so a component may refer to
            // one that comes later in the tree.
            var root = CopyStructure(source);
            foreach (var original in originals)
                CopyFields(original, copies[original]);
            return root;
        }
        finally
        {
            Recycle();
        }
    }

    public object CopyAsset(Asset source)
    {
        try
        {
            var copy = Construct(source);
            CopyFields(source, copy);
            return copy;
        }
        finally
        {
            Recycle();
        }
    }

    private void Recycle()
    {
        // Entries left here would lead the next operation to the parts of this copy.
        copies.Clear();
        originals.Clear();
        (spares ??= []).Push(this);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowClone(object source);

    private SceneObject CopyStructure(SceneObject source)
    {
        var copy = SceneObject.NewTemplate(source.Name, like: source);
        (copy.Tag, copy.Layer, copy.IsStatic) = (source.Tag, source.Layer, source.IsStatic);
        copy.SetActive(source.IsActive);
        copy.Transform.SetLocalPose(source.Transform.LocalPosition, source.Transform.LocalRotation);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;

        var components = source.Components;
        // Index 0 is the transform, which the new object already has and which was mapped above.
        for (var i = 1; i < components.Count; i++)
        {
            copy.Attach((Component)Construct(components[i]));
            originals.Add(components[i]);
        }
        foreach (var child in source.Transform.Children)
            copy.Transform.Adopt(CopyStructure(child.SceneObject).Transform);
        return copy;
    }

    /// <summary>
    /// Runs the parameterless constructor, even a non-public one, so fields outside the plan keep
    /// their initial values.
    /// </summary>
    private object Construct(object source) =>
        copies[source] = Activator.CreateInstance(source.GetType(), nonPublic: true)!;

    private void CopyFields(object source, object copy)
    {
        var plan = CopyPlan.For(source.GetType());
        plan.CopyValues?.Invoke(source, copy);
        foreach (var field in plan.Copied)
            field.SetValue(copy, Map(field.GetValue(source)));
    }

    private object? Map(object? value)
    {
        if (value is null || CopyPlan.IsSelfContained(value.GetType()))
            return value;
        // Must come before the switch: an engine object inside the tree is found here, and one
        // that is not found lies outside and stays shared.
        if (copies.TryGetValue(value, out var known))
            return known;

        return value switch
        {
            EngineObject => value,
            Delegate callback => Retarget(callback),
            Array array => CopyArray(array),
            IDictionary table => CopyTable(table),
            _ => CopyPlain(value),
        };
    }

    private object CopyPlain(object source)
    {
        // No constructor runs. The clone already carries the plain values, so CopyValues is not
        // needed, but it also carries references that the plan wants cleared.
        var copy = copies[source] = ShallowClone(source);
        var plan = CopyPlan.For(source.GetType());
        foreach (var field in plan.Copied)
            field.SetValue(copy, Map(field.GetValue(source)));
        foreach (var field in plan.Cleared)
            field.SetValue(copy, null);
        return copy;
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)(copies[source] = source.Clone());
        // Reading by a single index needs one dimension, so arrays of higher rank remain plain
        // clones.
        if (source.Rank > 1 || CopyPlan.IsSelfContained(source.GetType().GetElementType()!))
            return copy;

        for (var i = 0; i < source.Length; i++)
            copy.SetValue(Map(source.GetValue(i)), i);
        return copy;
    }

    // Filled anew, not cloned: a remapped key hashes differently.
    private IDictionary CopyTable(IDictionary source)
    {
        // The same comparer is handed on, so the copy matches keys by the same rule. A table type
        // without that property is built with no arguments.
        var comparer = source.GetType().GetProperty("Comparer")?.GetValue(source);
        var copy = (IDictionary)Activator.CreateInstance(source.GetType(), comparer is null ? [] : [comparer])!;
        copies[source] = copy;
        foreach (DictionaryEntry entry in source)
            copy[Map(entry.Key)!] = Map(entry.Value);
        return copy;
    }

    private Delegate? Retarget(Delegate source)
    {
        Delegate? result = null;
        foreach (var single in source.GetInvocationList())
        {
            // A closure is copied, so the copy gets its own captured variables. Any other target
            // is only looked up: a handler on a part of the tree moves to its counterpart, while
            // one on an outside object keeps calling that object.
            var target = IsClosure(single.Target) ? Map(single.Target) : Known(single.Target);
            var retargeted = target == single.Target ? single : single.Method.CreateDelegate(single.GetType(), target);
            result = Delegate.Combine(result, retargeted);
        }
        return result;
    }

    private object? Known(object? value) => value is null ? null : copies.GetValueOrDefault(value, value);

    /// <summary>
    /// A delegate made from another delegate has that one as its target, so it is mapped too, and
    /// retargeted in its turn.
    /// </summary>
    private static bool IsClosure(object? target) =>
        target is Delegate || (target?.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) ?? false);
}
