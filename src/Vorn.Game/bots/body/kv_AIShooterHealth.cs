/*
 * Takes a bot from its first hit to its death. DoDamage filters a hit on the client that found it
 * and sends it to all; RpcDoDamage then lowers Health on each client, reports the hit, and either
 * calls Die or lets the master turn the bot on its attacker. Die marks the bot dead and has
 * BotDeath announce it, after which the master alone tells the manager and sends the death message
 * that makes the bodies fall. MarkAsDead is the one gate to death here, and it works only once per
 * life.
 */
namespace Vorn;

/// <summary>
/// A bot's health. Damage is decided where the hit is found and applied on every client; the master settles the death.
/// </summary>
public sealed class kv_AIShooterHealth : kv_PlayerHealthManagerBase
{
    /// <summary>Ends the name of a dead bot's object, so that a search by name finds only the living.</summary>
    public const string DeadSuffix = " (die)";

    /// <summary>Starts a weapon name that stands for one of the kill feed's custom icons.</summary>
    internal const string IconPrefix = "cmd:";

    private const int MaxHealth = 100;

    /// <summary>Metres by which an attacker must be nearer than the target to become the target.</summary>
    private const float MuchNearer = 7;

    public int Health = MaxHealth;

    private kv_AIShooterAgent? brain;
    /// <summary>
    /// View id of whoever hit the bot last, or -1 before the first hit.
    /// </summary>
    private int LastActorEnemy = -1;
    private RepetingDamageInfo? repetingDamageInfo;

    private kv_AIShooterAgent Brain => brain ??= Require<kv_AIShooterAgent>();

    private kv_AIShooterReferences References => Brain.References;

    public override int GetHealth() => Health;

    public override int GetMaxHealth() => MaxHealth;

    /// <summary>
    /// Without replace the amount is a change, not a total: at 60, an amount of 15 gives 75.
    /// </summary>
    public override void SetHealth(int amount, bool replace = false) => Health = replace ? amount : Health + amount;

    public override bool IsDeath() => Brain.IsDeath;

    public override bool Suicide() => false;

    public override void DestroyEntity() => Brain.Messages.SendRemoval();

    public override void DoDamage(DamageData damageData)
    {
        if (IsDeath())
            return;

        // The icon's name is put into the damage before it is sent, so that each receiver can work
        // out the same weapon name from it.
        if (
            damageData.CauseBySpecialWeapon(out int special)
            && kv_KillFeedBase.Instance?.GetCustomIconByIndex(special) is { } icon
        )
            damageData.SpecialWeaponName = IconPrefix + icon.Name;
        if (!IsSparedFrom(damageData))
            View?.Call(nameof(RpcDoDamage), Audience.All, damageData);
    }

    public override void DoRepetingDamage(RepetingDamageInfo info)
    {
        // Only one repeating damage runs at a time; without this the old calls would go on beside
        // the new ones.
        CancelRepetingDamage();
        repetingDamageInfo = info;
        CallRepeating(0, info.Rate, MakeDamageRepeting);
    }

    public override void CancelRepetingDamage() => CancelCalls(MakeDamageRepeting);

    /// <summary>Tells a joiner how hurt the bot is. One that is dead already lies down without any notice.</summary>
    [Remote]
    internal void RpcSyncHealth(int health, MessageOrigin origin)
    {
        if (!origin.Sender.IsMasterClient)
        {
            Ignored.From(origin.Sender, "a bot's health", "only the master sends it");
            return;
        }
        Health = health;
        // MarkAsDead returns false for a bot that is dead already, which keeps the body from
        // falling a second time.
        if (Health < 1 && MarkAsDead())
            References.aiAnimation?.Ragdolled(new DamageData());
    }

    /// <summary>Stops everything that a living bot does. False when it was dead already.</summary>
    internal bool MarkAsDead()
    {
        if (IsDeath())
            return false;

        // Set before anything else, so that whatever the steps below set off sees a dead bot, and
        // a nested call returns at once.
        Brain.IsDeath = true;
        Brain.OnDeath();
        Brain.Enabled = false;
        Brain.Agent.Enabled = false;
        Brain.AIWeapon.OnDeath();
        CancelRepetingDamage();

        SceneObject.Name += DeadSuffix;
        // The aim target may sit on the bot's own object, which has its suffix by now and must not
        // get a second.
        if (Brain.AimTarget.SceneObject != SceneObject)
            Brain.AimTarget.SceneObject.Name += DeadSuffix;
        // Among the listeners is the bot's aim target, which marks itself dead as well.
        References.onDie?.Invoke();
        References.namePlateDrawer?.SetActive(false);
        // A record with this name may belong to another body, so it is changed only if it points
        // to this one.
        if (kv_GameManager.Instance?.GetVornPlayer(Brain.AIName) is { } actor && actor.Actor == Transform)
            actor.isAlive = false;
        return true;
    }

    private static string WeaponNameOf(DamageData damage)
    {
        if (!damage.CauseBySpecialWeapon(out _))
            return kv_GameData.Instance.GetWeapon(damage.GunID).Name;
        string name = damage.SpecialWeaponName ?? "";
        // The prefix is added only when missing: "cmd:lava" stays as it is and "lava" becomes
        // "cmd:lava". BotDeath looks for the prefix to choose an icon over a gun.
        return name.StartsWith(IconPrefix, StringComparison.Ordinal) ? name : IconPrefix + name;
    }

    private bool IsSparedFrom(DamageData damage)
    {
        // Friends are spared unless the mode has one team or the room allows friendly fire; with
        // no room info, friendly fire counts as off. Damage without a known attacker can't be
        // checked for its team, so it is spared under the same condition.
        bool sparesFriends = !isOneTeamMode && kv_RoomSettings.GetRoomInfo()?.friendlyFire != true;
        if (damage.VornActor is { } attacker)
            return sparesFriends && attacker.Team == Brain.AITeam;
        Log.Warning($"Bot receive damage but actor was not provided from ViewID: {damage.ActorViewID}");
        return sparesFriends;
    }

    [Remote]
    private void RpcDoDamage(DamageData damageData, MessageOrigin origin)
    {
        // The named attacker's client gets the credit for the kill, so only that client may name him.
        if (Ignored.IsSomeoneElses(damageData.ActorViewID, origin.Sender))
        {
            Ignored.From(origin.Sender, "a hit on a bot", "it names an attacker other than the sender");
            return;
        }
        string weaponName = WeaponNameOf(damageData);
        // A bot's own shots don't hurt it, but its grenades do. Death is checked again here
        // because the bot may have died while the hit was on its way.
        bool isSelf = !damageData.IsActorARealPlayer() && damageData.ActorViewID == View?.ViewId;
        if (IsDeath() || (isSelf && !weaponName.Contains("Grenade", StringComparison.Ordinal)))
            return;

        // This comes before the steps below, which read the new value: at 20 health a hit of 45
        // leaves -25, so the hit is reported as lethal and Die follows.
        Health -= damageData.Damage;
        if (!isSelf)
            NoticeHit(damageData);
        ReportHit(damageData);

        if (Health < 1)
            Die(damageData, weaponName);
        else if (!isSelf)
        {
            TurnOnAttacker(damageData.ActorViewID);
            References.aiAnimation?.OnGetHit();
        }
    }

    private void NoticeHit(DamageData damage)
    {
        // The bot stays fixed on one target only while the same attacker keeps hitting it. A hit
        // from anyone else frees it, though TurnOnAttacker may fix it again at once.
        Brain.FocusOnSingleTarget &= damage.ActorViewID == LastActorEnemy;
        LastActorEnemy = damage.ActorViewID;
        if (Network.IsMasterClient && Health > 0)
            Brain.OnGetHit(damage.OriginPosition);
    }

    private void ReportHit(DamageData damage)
    {
        var hit = new VornHitData
        {
            PlayerAutorName = damage.VornActor?.Name ?? "",
            HitName = Name,
            Damage = damage.Damage,
            HitPosition = Transform.Position,
            OriginPosition = damage.OriginPosition,
            HitTransform = Transform,
            WasLethal = Health < 1,
        };
        if (damage.FromLocalPlayer())
        {
            kv_CrosshairBase.Instance?.OnHit(hit.WasLethal);
            kv_AudioController.PlayClip(hit.WasLethal ? "head-hit" : "body-hit");
            kv_EventHandler.DispatchLocalPlayerHitEnemy(hit);
        }
        else if (damage.VornActor is { isRealPlayer: false })
            kv_EventHandler.Bots.onBotHitPlayer?.Invoke(hit);
    }

    private void TurnOnAttacker(int viewId)
    {
        var attacker = kv_GameManager.Instance?.FindActor(viewId).OrNull()?.Get<kv_PlayerReferencesCommon>();
        if (!Network.IsMasterClient || attacker is null || attacker.IsDeath())
            return;
        // With a target 20 metres away, an attacker at 13 is ignored and one at 12 becomes the
        // target. The margin keeps the bot from swinging between enemies at much the same
        // distance.
        if (Brain.HasATarget && Brain.DistanceTo(attacker.BotAimTarget) >= Brain.TargetDistance - MuchNearer)
            return;
        Brain.FocusOnSingleTarget = true;
        Brain.SetTarget(attacker.BotAimTarget);
    }

    private void Die(DamageData damage, string weaponName)
    {
        // Comes first so that the announcement already finds a dead bot. The fall itself waits for
        // the master's message.
        MarkAsDead();
        new BotDeath(Brain, damage, weaponName).Announce();
        kv_AIMananger.SetBotDeath(Brain.AIName);
        if (!Network.IsMasterClient)
            return;
        kv_AIMananger.Instance?.OnBotDeath(Brain);
        Brain.Messages.SendDeath(damage);
    }

    private void MakeDamageRepeting()
    {
        if (repetingDamageInfo is not { } info)
            return;
        // Each round goes through DoDamage, so the checks for death and friendly fire are made
        // anew. Damage that comes without data is put down to the map.
        var damage = info.DamageData ?? new DamageData { Cause = DamageCause.Map };
        damage.Damage = info.Damage;
        DoDamage(damage);
    }
}
