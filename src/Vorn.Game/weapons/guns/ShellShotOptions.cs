/*
 * Gives the values of a gun's shellShotOption setting, which starts as SingleShot.
 */
namespace Vorn;

public enum ShellShotOptions
{
    SingleShot,
    PelletShot,
}
