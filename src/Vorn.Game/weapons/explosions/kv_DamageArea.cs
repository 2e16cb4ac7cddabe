namespace Vorn;

/// <summary>A trigger, such as a fire, that hurts whoever stands in it.</summary>
public sealed class kv_DamageArea : Component, ITriggerListener
{
    public enum AreaType
    {
        Repeting,
        OneTime,
    }

    public AreaType m_Type = AreaType.OneTime;

    /// <summary>For each hit; a repeating area hits once a second.</summary>
    public int Damage = 5;

    // A body has many colliders, and burns until the last one has left.
    private readonly Dictionary<Collider, kv_PlayerHealthManagerBase> inside = [];
    private DamageData? cacheInformation;
    private bool isNetwork;

    public bool isPlayerCaused => cacheInformation is not null;

    /// <summary>Credits the damage to whoever threw the projectile. A replayed projectile carries none, and the area's own stands.</summary>
    public void SetInfo(BulletData data, bool isNetwork)
    {
        this.isNetwork = isNetwork;
        Damage = data.Damage > 0 ? (int)data.Damage : Damage;
        cacheInformation = new()
        {
            Cause = DamageCause.Player,
            From = data.VornActor?.Name ?? "",
            VornActor = data.VornActor,
            Damage = Damage,
            ActorViewID = data.ActorViewID,
        };
        var gunId = data.WeaponID > 0 ? data.WeaponID : kv_GameData.Instance.GetWeaponID("Molotov");
        if (gunId > 0)
            cacheInformation.SetGunID(gunId);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Hurts(other) || other.GetInParents<kv_PlayerHealthManagerBase>() is not { } health)
            return;

        if (other.isLocalPlayerCollider() && m_Type == AreaType.OneTime)
        {
            health.DoDamage(
                new()
                {
                    Damage = Damage,
                    OriginPosition = Transform.Position,
                    Cause = DamageCause.Fire,
                }
            );
            return;
        }

        var isBurning = inside.ContainsValue(health);
        inside[other] = health;
        if (isBurning)
            return;
        cacheInformation?.OriginPosition = Transform.Position;
        health.DoRepetingDamage(new() { Damage = Damage, DamageData = cacheInformation });
    }

    public void OnTriggerExit(Collider other)
    {
        if (inside.Remove(other, out var health) && !inside.ContainsValue(health))
            health.OrNull()?.CancelRepetingDamage();
    }

    protected override void OnDisabled()
    {
        foreach (var health in inside.Values.Distinct())
            health.OrNull()?.CancelRepetingDamage();
        inside.Clear();
        cacheInformation = null;
    }

    // The thrower's client burns everyone, so the copies of his fire must not burn a second time.
    private bool Hurts(Collider other) =>
        !isNetwork
        && (
            other.isLocalPlayerCollider()
            || isPlayerCaused && other.SceneObject.Tag is kv_Vorn.AI_TAG or kv_Vorn.HITBOX_TAG
        );
}
