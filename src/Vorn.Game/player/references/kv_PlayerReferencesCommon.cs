namespace Vorn;

/// <summary>What players and bots have in common, so that weapons, modes and bots can treat both alike.</summary>
public abstract class kv_PlayerReferencesCommon : Component
{
    /// <summary>Raised by whoever fires for this participant.</summary>
    public Action<VornPlayerFireEventData>? onWeaponFire;

    public Action? onDie;

    private NetView? networkView;

    public abstract string PlayerName { get; }

    public abstract Collider[] AllColliders { get; }

    public abstract Animator? PlayerAnimator { get; set; }

    public abstract kv_AITarget BotAimTarget { get; set; }

    public abstract Team PlayerTeam { get; }

    public NetView NetworkView => networkView ??= Require<NetView>();

    /// <summary>The local position, which is the world's only while the object has no parent.</summary>
    public Vector3 Position => Transform.LocalPosition;

    public virtual kv_HitBoxBase? GetBodyHitbox(HumanBone bone) => null;

    /// <summary>Lets the colliders pass through this participant, or meet it again.</summary>
    public virtual void IgnoreColliders(Collider[] list, bool ignore) =>
        ColliderPairs.Ignore(list, AllColliders, ignore);

    public abstract bool IsDeath();

    public abstract int GetHealth();

    public virtual int GetMaxHealth() => 100;

    public virtual bool IsLocal() => NetworkView.IsMine;

    public virtual bool IsRealPlayer() => true;

    public virtual bool IsTeamMateOfLocalPlayer() =>
        !(kv_RoomSettings.Instance.Exists() && kv_Vorn.RoomGameMode.IsOneTeamMode)
        && PlayerTeam == kv_Vorn.LocalPlayer.Team;

    public virtual void OnAttacked(kv_PlayerReferencesCommon attacker) { }

    public abstract Transform GetThirdPersonModelParent();
}
