namespace Vorn;

/// <summary>A bot's components in one place, behind the face that it shares with players.</summary>
public sealed class kv_AIShooterReferences : kv_PlayerReferencesCommon
{
    public kv_AIShooter aiShooter;
    public kv_PlayerHealthManagerBase shooterHealth;
    public kv_AIShooterNetwork shooterNetwork;
    public kv_AIShooterAttackBase shooterWeapon;
    public kv_HitboxManagerBase? hitBoxManager;
    public kv_NamePlateBase? namePlateDrawer;
    public NavAgent Agent;

    /// <summary>Turns to face what the bot looks at.</summary>
    public Transform? lookReference;

    /// <summary>Ahead of <see cref="lookReference"/>; the weapon points at it.</summary>
    public Transform? lookAtTarget;

    /// <summary>Comes with the model, which is built when the bot is created.</summary>
    public kv_AIAnimationBase? aiAnimation;

    /// <inheritdoc cref="aiAnimation"/>
    public kv_RemoteWeapons? remoteWeapons;

    /// <inheritdoc cref="aiAnimation"/>
    public Transform? weaponRoot;

    [Copied]
    private kv_AITarget? m_botAimTarget;

    private Collider[] m_allColliders = [];

    public override string PlayerName => aiShooter.AIName;

    public override Team PlayerTeam => aiShooter.AITeam;

    public override Collider[] AllColliders =>
        m_allColliders.Length > 0 ? m_allColliders : m_allColliders = [.. GetAllInChildren<Collider>()];

    public override Animator? PlayerAnimator { get; set; }

    public override kv_AITarget BotAimTarget
    {
        get => m_botAimTarget ??= SceneObject.Add(new kv_AIPlayerTarget { playerReferences = this });
        set => m_botAimTarget = value;
    }

    /// <summary>The name that the bot was spawned with.</summary>
    public string GetSyncedName() => NetworkView.SpawnData is [string name, ..] ? name : "";

    public override kv_HitBoxBase? GetBodyHitbox(HumanBone bone) => hitBoxManager?.GetHitbox(bone);

    public override bool IsDeath() => shooterHealth.IsDeath();

    public override int GetHealth() => shooterHealth.GetHealth();

    public override int GetMaxHealth() => shooterHealth.GetMaxHealth();

    public override bool IsRealPlayer() => false;

    public override void OnAttacked(kv_PlayerReferencesCommon attacker) => aiShooter.OnAttacked(attacker);

    public override Transform GetThirdPersonModelParent() => hitBoxManager?.Transform ?? Transform;
}
