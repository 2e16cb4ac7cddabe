namespace Vorn;

/// <summary>A reference to a scene.</summary>
public sealed class VornSceneAsset
{
    public string Name = "";
    public string Path = "";

    public bool IsEmpty => string.IsNullOrEmpty(Name);
}
