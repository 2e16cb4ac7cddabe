namespace Vorn;

/// <summary>The server regions. Each name is the token that chooses its relay.</summary>
public enum SeverRegionCode
{
    eu,
    us,
    asia,
    jp,
    none,
    au,
    usw,
    sa,
    cae,
    kr,
    @in,
    ru,
    rue,
    za,
}
