/*
 * Tells others whether an announced attack was a bash.
 */
namespace Vorn;

public enum FireReplicationFlag
{
    None,
    BashAttack,
}
