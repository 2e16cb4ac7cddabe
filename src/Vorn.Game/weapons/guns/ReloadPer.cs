/*
 * Gives the values of a gun's reloadPer setting, which starts as Bullet.
 */
namespace Vorn;

public enum ReloadPer
{
    Bullet,
    Magazine,
}
