/*
 * Builds objects from parsed YAML by walking nodes and target types together. Bind picks a method
 * by the kind of node, and the sequence and mapping methods call it again for their children with
 * a key path that grows on the way, such as waves[2].speed. The readers throw FormatException for
 * bad content, and the Bind call round them turns it into a ContentException with file, line and
 * path. The file's name is the only state, so one binder can bind many nodes.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using YamlDotNet.RepresentationModel;

namespace Vorn.Content;

/// <summary>
/// Turns YAML nodes into objects, strictly. Keys name public fields and properties in any case, and <c>&lt;&lt;</c> takes
/// over another mapping's. Vectors are <c>[x, y, z]</c>, colours <c>"#rrggbb"</c>, layer masks lists of names, and
/// curves lists of <c>[time, value]</c>. A name in the place of an asset or template refers to the registered one.
/// A tag chooses among the kinds of an abstract type: <c>!box</c> in the place of a <c>Piece</c> is a <c>BoxPiece</c>.
/// </summary>
internal sealed class YamlBinder(string file)
{
    private const string MergeKey = "<<";
    private const BindingFlags AnyCase = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    public object Bind(YamlNode node, Type type, string key)
    {
        // An int? is bound as an int, since reflection accepts the boxed int for either.
        type = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            return node switch
            {
                YamlScalarNode scalar => BindScalar(scalar.Value ?? "", type),
                YamlSequenceNode sequence => BindSequence(sequence, type, key),
                _ => BindMapping((YamlMappingNode)node, type, key),
            };
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // This also covers what the conversion of numbers throws: "300" for a byte overflows
            // and is reported with its line and key.
            throw Fault(node, key, error.Message);
        }
    }

    private static object BindScalar(string text, Type type)
    {
        // Enum.TryParse accepts numbers too, and a value without a name prints as its number. So
        // "7" for an enum that has no 7 prints as "7" and is refused here, instead of passing as
        // an undefined value.
        if (type.IsEnum)
        {
            return Enum.TryParse(type, text, ignoreCase: true, out var value) && !char.IsDigit($"{value}"[0])
                ? value
                : throw new FormatException($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}");
        }
        if (type == typeof(Color))
            return Color.TryParse(text, out var color) ? color : throw new FormatException("expected \"#rrggbb\"");
        if (type.IsAssignableTo(typeof(EngineObject)))
            return Named(text, type);
        if (type.IsPrimitive || type == typeof(string))
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

        throw new FormatException($"'{text}' is not a {type.Name}");
    }

    private static EngineObject Named(string name, Type type)
    {
        // When a component is wanted and the name belongs to a template, the first component of
        // that type on the template is the result. A name that finds nothing leaves null, which
        // fails the type test below.
        var found = Assets.Load<EngineObject>(name);
        if (found is SceneObject template && type != typeof(SceneObject))
            found = template.Components.FirstOrDefault(type.IsInstanceOfType);
        return type.IsInstanceOfType(found) ? found : throw new FormatException($"no {type.Name} is named '{name}'");
    }

    private object BindSequence(YamlSequenceNode node, Type type, string key)
    {
        if (type == typeof(Vector2))
            return new Vector2(Numbers(2));
        if (type == typeof(Vector3))
            return new Vector3(Numbers(3));
        if (type == typeof(Vector4))
            return new Vector4(Numbers(4));
        if (type == typeof(LayerMask))
            return LayerMask.Of([.. All<string>().Select(LayerNamed)]);
        // Points are read as Vector2, so each must have exactly two numbers, as in [[0, 1], [0.5,
        // 0]].
        if (type == typeof(Curve))
            return Curve.Smooth([.. All<Vector2>().Select(point => (point.X, point.Y))]);

        // Both int[] and List<int> give int. A type with two generic arguments, such as a
        // dictionary, gives null and is refused as no list.
        var itemType = type.GetElementType() ?? (type.GenericTypeArguments is [var only] ? only : null);
        var items = Items(node, itemType ?? throw new FormatException($"a {type.Name} is not a list"), key);
        // An array serves as it is for T[] or IReadOnlyList<T>. Other types, such as List<T>, are
        // made through a constructor that takes the array.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;

        T[] All<T>() => (T[])Items(node, typeof(T), key);

        float[] Numbers(int count) =>
            node.Children.Count == count ? All<float>() : throw new FormatException($"expected {count} numbers");
    }

    private static int LayerNamed(string name) =>
        Layers.IndexOf(name) is var layer and >= 0 ? layer : throw new FormatException($"no layer is named '{name}'");

    private Array Items(YamlSequenceNode node, Type itemType, string key)
    {
        var items = Array.CreateInstance(itemType, node.Children.Count);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Bind(node.Children[i], itemType, $"{key}[{i}]"), i);
        return items;
    }

    /// <summary>
    /// Searches only the assembly and namespace of the abstract type, so a new kind must live
    /// beside its base and end in the base's name.
    /// </summary>
    private static Type KindOf(Type type, string tag) =>
        type.Assembly.GetType(
            $"{type.Namespace}.{tag.TrimStart('!')}{type.Name}",
            throwOnError: false,
            ignoreCase: true
        )
            is { } kind
        && kind.IsAssignableTo(type)
            ? kind
            : throw new FormatException($"'{tag}' is not a kind of {type.Name}");

    private object BindMapping(YamlMappingNode node, Type type, string key)
    {
        // A tag is looked at only when the type is abstract; on a concrete type it has no effect.
        if (type.IsAbstract && node.Tag.IsLocal)
            type = KindOf(type, node.Tag.Value);
        // Structs need no constructor, because Activator can make a zeroed one. Classes need a
        // public one without parameters, which also keeps out string.
        if (!type.IsValueType && (type.IsAbstract || type.GetConstructor([]) is null) || type.IsPrimitive)
            throw new FormatException($"a {type.Name} is not written as keys and values");

        // Held as object, so that a struct stays in one box and SetValue changes the value that is
        // returned.
        var target = Activator.CreateInstance(type)!;
        // Reflection does not enforce the required keyword, so it is checked here. The attribute
        // also marks types that have such members, hence nested types are dropped from the list.
        var unset = type.GetMembers().Where(member => member.IsDefined(typeof(RequiredMemberAttribute))).ToList();
        unset.RemoveAll(member => member is Type);
        // A key that is both inherited and given is bound twice and the later value stays, so a
        // faulty inherited value is reported even when it is overridden.
        foreach (var (name, value) in Entries(node))
        {
            var path = key == "" ? $"{name}" : $"{key}.{name}";
            if (target is IDictionary table && type.GenericTypeArguments is [var keyType, var valueType])
            {
                table[Bind(name, keyType, path)] = Bind(value, valueType, path);
                continue;
            }

            if (type.GetField($"{name}", AnyCase) is { } field)
                field.SetValue(target, Bind(value, field.FieldType, path));
            else if (type.GetProperty($"{name}", AnyCase) is { SetMethod.IsPublic: true } property)
                property.SetValue(target, Bind(value, property.PropertyType, path));
            else
                throw Fault(name, path, $"a {type.Name} has no such key");
            unset.RemoveAll(member => member.Name.Equals($"{name}", StringComparison.OrdinalIgnoreCase));
        }
        return unset is [var missing, ..] ? throw Fault(node, key, $"the key '{missing.Name}' is required") : target;
    }

    // Inherited entries come first, so that the mapping's own overwrite them.
    private static IEnumerable<KeyValuePair<YamlNode, YamlNode>> Entries(YamlMappingNode node) =>
        node.Children.TryGetValue(MergeKey, out var merged) && merged is YamlMappingNode inherited
            ? Entries(inherited).Concat(node.Children.Where(entry => $"{entry.Key}" != MergeKey))
            : node.Children;

    private ContentException Fault(YamlNode node, string key, string problem) =>
        new(file, node.Start.Line, key, problem);
}
