namespace Vorn.Engine;

/// <summary>Where particles are born and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>On a disc, within an angle of +Z.</summary>
    Cone,

    /// <summary>Within a ball, outwards.</summary>
    Sphere,

    /// <summary>Within a box, along +Z.</summary>
    Box,

    /// <summary>On a circle around +Z, outwards.</summary>
    Ring,
}
