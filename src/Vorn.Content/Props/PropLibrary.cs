namespace Vorn.Content;

/// <summary>Every prop under content/props, by name.</summary>
public static class PropLibrary
{
    private static readonly Lazy<Dictionary<string, PropDefinition>> Props = new(() =>
        ContentFiles.List("props").SelectMany(ContentFiles.Read<Dictionary<string, PropDefinition>>).ToDictionary()
    );

    public static IReadOnlyCollection<string> Names => Props.Value.Keys;

    public static PropDefinition Get(string name) =>
        Props.Value.GetValueOrDefault(name) ?? throw new InvalidDataException($"No prop is named '{name}'.");

    /// <summary>Gives an object that can move or vanish the look and the colliders of a prop.</summary>
    public static void AddTo(SceneObject owner, string name, Paint? paint = null) =>
        LayoutObjects.Add(Layout.Of(Get(name), paint), owner);
}
