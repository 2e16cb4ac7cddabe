namespace Vorn.Runtime.AI;

/// <summary>A bot's temper: what it chooses to do.</summary>
public sealed class kv_AIBehaviorSettings : Asset
{
    /// <summary>Holds for weapons of medium range. A shotgun makes any bot aggressive, a sniper rifle protective.</summary>
    public AIAgentBehave agentBehave = AIAgentBehave.Aggressive;

    public AIWeaponAccuracy weaponAccuracy = AIWeaponAccuracy.Casual;

    /// <summary>Its first target is one that no other bot has claimed, which spreads a team over the map.</summary>
    public bool GetRandomTargetOnStart = true;

    /// <summary>Below half health it keeps following.</summary>
    public bool forceFollowAtHalfHealth = true;

    /// <summary>It keeps an eye on other enemies while it has a target.</summary>
    public bool checkEnemysWhenHaveATarget = true;

    /// <summary>Close enemies count as threats.</summary>
    public bool detectNearbyEnemies = true;

    public bool breakHoldPositionOnDamage = true;
    public AITargetOutNavmeshBehave targetOutNavmeshBehave = AITargetOutNavmeshBehave.RandomPatrol;
    public AITargetOutRangeBehave targetOutRangeBehave = AITargetOutRangeBehave.KeepFollowingBasedOnState;

    /// <summary>Frames between two looks for a better target.</summary>
    public int nearThreatCheckRate = 60;

    /// <summary>The chance that, face to face with its target, it breaks off to the best cover around.</summary>
    public float toSelectACoverNearTarget = 0.65f;

    /// <summary>The chance that it keeps after a target that stands among many enemies.</summary>
    public float engagementBias = 0.5f;

    /// <summary>The chance, at each check, that it stops to shoot at a distant target.</summary>
    public float longShotsProbility = 0.02f;

    /// <summary>The chance that a patrol leads to a cover.</summary>
    public float randomCoverProbability = 0.1f;

    /// <summary>Seconds in one cover before it moves on.</summary>
    public float maxCoverTime = 10;

    /// <summary>Seconds before it runs for cover again unforced.</summary>
    public float coverColdDown = 15;
}
