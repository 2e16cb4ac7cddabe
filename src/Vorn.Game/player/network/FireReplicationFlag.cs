namespace Vorn;

/// <summary>What kind of attack a replicated shot is.</summary>
public enum FireReplicationFlag
{
    None,

    /// <summary>A blow with the gun itself.</summary>
    BashAttack,
}
