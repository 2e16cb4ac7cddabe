/*
 * Opt-outs held as single bits, so NoTrail with NoDecal makes 5.
 */
namespace Vorn;

[Flags]
public enum ProjectileFlags
{
    None = 0,
    NoTrail = 1,
    NoImpact = 2,
    NoDecal = 4,
}
