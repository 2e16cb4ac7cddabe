namespace Vorn.Addon.Customizer;

/// <summary>One attachment that a weapon offers.</summary>
[Shared]
public sealed class AttachInfo
{
    public string Name = "";

    /// <summary>Its index in its list; 0 is the bare weapon.</summary>
    public int ID;

    public string Description = "";
}
