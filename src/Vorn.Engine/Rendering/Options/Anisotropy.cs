namespace Vorn.Engine;

/// <summary>Whether textures stay sharp when seen at a slant.</summary>
public enum Anisotropy
{
    Off,

    /// <summary>Where a graphics card makes it cheap.</summary>
    On,

    /// <summary>At full strength, whatever it costs.</summary>
    Forced,
}
