namespace Vorn.Engine;

/// <summary>Data that lives outside the scenes and is shared by all that refer to it: settings, meshes, sounds.</summary>
public abstract class Asset : EngineObject
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
