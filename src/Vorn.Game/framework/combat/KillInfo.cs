/*
 * Holds the facts of one kill as plain fields and works out the distance from the two positions at
 * each read.
 */
namespace Vorn;

/// <summary>One kill.</summary>
public sealed class KillInfo
{
    public string Killer = "";
    public string Killed = "";
    public string KillMethod = "";
    public int GunID = -1;
    public DamageCause Cause;
    public Vector3 FromPosition;
    public Vector3 ToPosition;
    public bool byHeadShot;
    public bool Aiming;

    public float Distance => Vector3.Distance(FromPosition, ToPosition);
}
