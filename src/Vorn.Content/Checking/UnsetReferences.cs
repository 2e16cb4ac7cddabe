/*
 * Walks the public instance fields of an object, or of every component under a scene object, and
 * collects a line for each null that the nullable annotations forbid. Visit checks the fields of
 * one object, and Follow decides whether a value is worth a visit, so the two recurse into each
 * other. Each call of In has its own visited set and fault list.
 */
using System.Collections;
using System.Reflection;

namespace Vorn.Content;

/// <summary>Finds the public fields that may not be null and that content left null.</summary>
internal sealed class UnsetReferences
{
    private readonly NullabilityInfoContext nullability = new();
    private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> faults = [];

    public static IEnumerable<string> In(EngineObject root)
    {
        var search = new UnsetReferences();
        IEnumerable<object> parts = root is SceneObject tree ? tree.GetAllInChildren<Component>(true) : [root];
        foreach (var part in parts)
            search.Visit(part, $"{part}: ");
        return search.faults;
    }

    private void Visit(object owner, string path)
    {
        // Objects that refer to each other would otherwise recurse without end, and shared ones be
        // reported twice.
        if (!visited.Add(owner))
            return;

        foreach (var field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var isRequired = nullability.Create(field).ReadState == NullabilityState.NotNull;
            if (field.GetValue(owner) is { } value)
                Follow(value, path + field.Name);
            else if (isRequired && !field.FieldType.IsAssignableTo(typeof(Delegate)))
                faults.Add($"{path}{field.Name} is not set");
        }
    }

    // Objects and components are checked with their own scene or template.
    private void Follow(object value, string path)
    {
        // A string is a sequence of char, not of object, so it fails this test and is then
        // excluded below as an IEnumerable.
        if (value is IEnumerable<object?> items)
        {
            foreach (var (index, item) in items.OfType<object>().Index())
                Follow(item, $"{path}[{index}]");
        }
        else if (value is not (SceneObject or Component or IEnumerable or ValueType or Delegate))
        {
            Visit(value, path + ".");
        }
    }
}
