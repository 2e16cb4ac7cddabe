/*
 * Carries a hit from DoDamage to Die, with currentHealth, isDead and hasDied as the state that the
 * steps share. TryDamage sends SyncDamage to the whole room, or calls it directly outside a room.
 * Each copy subtracts the damage there, and a copy that reaches zero goes to AnnounceDeath, where
 * the master sends PlayerDie to all and an owner who is not the master reports zero to the master.
 * Regeneration and pickups run on the owner alone and pass through Report, whose numbers overwrite
 * the other copies until hasDied is set.
 */
namespace Vorn;

/// <summary>
/// A player's health. The attacker's client decides whether a hit counts, every client applies it to its own copy, and
/// the master alone announces the death.
/// </summary>
public sealed class kv_PlayerHealthManager : kv_PlayerHealthManagerBase
{
    /// <summary>
    /// Goes through the same path as a hit, so it has to exceed any health a player can hold: with
    /// the default maximum, 100 - 500 is clamped to 0.
    /// </summary>
    private const int SuicideDamage = 500;

    /// <summary>The wait for regeneration runs this much faster than the clock.</summary>
    private const float RegenerationWaitRate = 1.15f;

    /// <summary>Health at spawn.</summary>
    public int health = 100;

    public int maxHealth = 100;

    /// <summary>Seconds without damage before health comes back.</summary>
    public float StartRegenerateIn = 4;

    /// <summary>Health a second.</summary>
    public float RegenerationSpeed = 3;

    public int RegenerateUpTo = 100;
    public ShakerPresent damageShakerPresent;

    /// <summary>Heard when a player or bot lands a hit.</summary>
    public SoundClip[] HitsSound = [];

    /// <summary>Heard at any other damage.</summary>
    public SoundClip[] InjuredSounds = [];

    /// <summary>
    /// Filled in OnCreated, which has to run before OnEnabled reads its view id.
    /// </summary>
    private kv_PlayerReferences player;
    private int currentHealth;
    /// <summary>
    /// The value that the owner last sent to the others. While it differs from currentHealth,
    /// OnUpdate still has something to send.
    /// </summary>
    private int reportedHealth;
    /// <summary>
    /// Whole seconds of protection left. Each client counts its own copy down, so copies can leave
    /// protection at slightly different moments.
    /// </summary>
    private int protecTime;
    private float TimeToRegenerate;
    private float nextHealthSend;
    private RepetingDamageInfo? repeatingDamage;
    /// <summary>
    /// Overwritten by each accepted report of a hit, and the source of the killer and cause in the
    /// death notice. The initial value blames the map, for a death that no hit came before.
    /// </summary>
    private DeathNotice lastHit = new("", false, DamageCause.Map, 0, default, null);
    /// <summary>
    /// Set at the end of the round and not cleared again in this component; from then on hits are
    /// refused.
    /// </summary>
    private bool isRoundOver;

    /// <summary>This copy's health is used up. The death itself waits for the master's word.</summary>
    private bool isDead;

    /// <summary>
    /// Set once, by Die. Unlike isDead, which a later value from the owner can undo, it is final.
    /// </summary>
    private bool hasDied;

    /// <summary>Whether spawn protection still turns every hit away.</summary>
    public bool IsProtected => protecTime > 0;

    private bool IsWaitingForPlayers => kv_GameManager.Instance?.GameMatchState == MatchState.Waiting;

    public override int GetHealth() => currentHealth;

    public override int GetMaxHealth() => maxHealth;

    public override bool IsDeath() => isDead;

    public override void DoDamage(DamageData damageData) => TryDamage(damageData);

    /// <summary>
    /// Answers false on a copy that is not the local player's, when that player is already dead, or
    /// when TryDamage refuses the hit, as it does under spawn protection.
    /// </summary>
    public override bool Suicide() =>
        IsMine
        && kv_Vorn.LocalPlayer.IsAlive
        && TryDamage(
            new DamageData
            {
                Damage = SuicideDamage,
                From = LocalName,
                OriginPosition = Transform.Position,
                Cause = default,
            }
        );

    public override void SetHealth(int amount, bool replace = false)
    {
        // With 90 health, an unfiltered 25 makes 115, which Report cuts to 100; with replace, the
        // sum starts from 0 and gives 25. A dead copy is left alone, so a late pickup cannot
        // revive it.
        if (IsMine && !isDead)
            Report((replace ? 0 : currentHealth) + kv_Hook.ApplyFilters("Filter_HealthPickUpAmount", amount));
    }

    public override void DoRepetingDamage(RepetingDamageInfo info)
    {
        // Cancelled first, so that a second source replaces the running one and the two do not
        // tick side by side.
        CancelRepetingDamage();
        repeatingDamage = info;
        CallRepeating(0, info.Rate, RepeatDamage);
    }

    public override void CancelRepetingDamage() => CancelCalls(RepeatDamage);

    public override void DestroyEntity() => NetObjects.Destroy(SceneObject);

    public override void OnUpdate()
    {
        if (!IsMine || isDead || currentHealth >= RegenerateUpTo || !kv_GameData.CoreSettings.HealthRegeneration)
            return;

        // Falls by 1.15 a second, so the default 4 seconds of waiting are over after about 3.5.
        TimeToRegenerate -= RegenerationWaitRate * Time.Delta;
        // During the wait the next value is simply the current one. It is still sent once if a hit
        // has changed it since the last report, which brings the other copies back in line with
        // the owner.
        var next = TimeToRegenerate > 0 ? currentHealth : currentHealth + 1;
        if (Time.Now < nextHealthSend || next == reportedHealth && next == currentHealth)
            return;

        // From the last due time, so that the rate does not round down to whole frames.
        nextHealthSend = MathF.Max(nextHealthSend, Time.Now - Time.Delta) + 1 / RegenerationSpeed;
        // At the default speed of 3, sends are a third of a second apart and each adds one point,
        // so the rate limits network traffic and healing together.
        Report(next);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        player = Require<kv_PlayerReferences>();
        currentHealth = reportedHealth = health;
        protecTime = kv_GameData.CoreSettings.SpawnProtectedTime;
    }

    protected override void Start()
    {
        if (IsMine)
        {
            kv_Vorn.LocalPlayer.IsAlive = true;
            kv_EventHandler.Player.onLocalHealthChanged?.Invoke(currentHealth, maxHealth);
        }
        protecTime = kv_Hook.ApplyFilters("SpawnProtectedTime", protecTime);
        // The first tick comes after one second, so a value of 3 protects for three seconds. With
        // 0 no count is started.
        if (IsProtected)
            CallRepeating(1, 1, CountProtection);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onRoundEnd += OnRoundEnd;
        kv_NetCallbacks.MasterClientSwitched += OnMasterSwitched;
        // What follows concerns the local player alone: his pickups, and telling newcomers his
        // health.
        if (!IsMine)
            return;

        kv_Vorn.LocalPlayer.ViewID = player.ViewID;
        kv_EventHandler.Gameplay.onPickUpHealth += OnPickUp;
        kv_NetCallbacks.PlayerEnteredRoom += OnPlayerEntered;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onRoundEnd -= OnRoundEnd;
        kv_NetCallbacks.MasterClientSwitched -= OnMasterSwitched;
        // Removed on all copies, although only the owner added them; taking away a handler that is
        // not there does nothing.
        kv_EventHandler.Gameplay.onPickUpHealth -= OnPickUp;
        kv_NetCallbacks.PlayerEnteredRoom -= OnPlayerEntered;
    }

    private bool TryDamage(DamageData hit)
    {
        // Tests hasDied and not isDead: a copy at zero may still be corrected by the owner, so
        // hits go on being sent until the death is announced.
        if (hasDied)
            return false;
        if (!Accepts(hit))
        {
            // A refused hit still makes the body flinch, but only on this client, since nothing is
            // sent.
            if (!IsMine)
                player.playerAnimations.OnGetHit();
            return false;
        }

        if (Network.InRoom)
            player.netView.Call(nameof(SyncDamage), Audience.All, hit);
        else
            SyncDamage(hit, new MessageOrigin(LocalPlayer, Network.ServerTime, player.netView));
        return true;
    }

    private bool Accepts(DamageData hit)
    {
        if (IsProtected || isRoundOver || kv_GameManager.IsDamageDisable || IsWaitingForPlayers)
            return false;

        // The master's bots also shoot at the master's team mates.
        return DamageEnabled
            || (hit.VornActor is { } attacker && (attacker.Team != player.PlayerTeam || FriendlyFire.IsOn));
    }

    [Remote]
    private void SyncDamage(DamageData hit, MessageOrigin origin)
    {
        if (isDead || isRoundOver)
            return;
        if (!MayReport(hit, origin))
        {
            Ignored.From(origin.Sender, $"a hit on {Name}", "it names an attacker that the sender may not speak for");
            return;
        }

        // Noted before the protection check. A copy that still counts protection takes no damage,
        // yet if the owner then reports zero, the master names the killer from this record.
        lastHit = new(hit.From ?? "", hit.IsHeadShot, hit.Cause, hit.GunID, hit.OriginPosition, origin.Sender);
        if (IsProtected)
            return;

        // Negative damage counts as 0, so a hit cannot heal. The result may fall below zero, as 30
        // - 50 = -20 does; that is lethal, and ChangeHealth clamps it.
        var remaining = currentHealth - Math.Max(hit.Damage, 0);
        if (DamageEnabled)
            HitFeedback.Give(this, hit, origin.Sender, isLethal: remaining < 1);
        if (IsMine)
            TimeToRegenerate = kv_Hook.ApplyFilters("TimeToRegenerateHealth", StartRegenerateIn);
        else
            player.playerAnimations.OnGetHit();
        ChangeHealth(remaining);
    }

    // A shooter reports his own hits, a victim whatever hurt him, and the master the hits of his bots.
    private static bool MayReport(DamageData hit, MessageOrigin origin) =>
        origin.IsFromController
        || hit.From == origin.Sender.NickName
        || (origin.Sender.IsMasterClient && !Ignored.IsPlayersName(hit.From));

    [Remote]
    private void PickUpHealth(int newHealth, MessageOrigin origin) => RpcSyncHealth(newHealth, origin);

    // Hits and healing cross on the wire, so copies can disagree. Until a death is announced, the owner is right.
    [Remote]
    private void RpcSyncHealth(int ownersHealth, MessageOrigin origin)
    {
        if (origin.IsFromController && !hasDied)
            ChangeHealth(ownersHealth);
    }

    [Remote]
    private void PlayerDie(
        bool syncToAll,
        string killer,
        bool headShot,
        DamageCause cause,
        int gunID,
        Vector3 hitPos,
        NetPlayer? sender,
        MessageOrigin origin
    )
    {
        if (origin.Sender.IsMasterClient)
            Die(new DeathNotice(killer, headShot, cause, gunID, hitPos, sender));
        else
            Ignored.From(origin.Sender, $"the death of {Name}", "only the master announces a death");
    }

    private void Report(int newHealth)
    {
        reportedHealth = Math.Min(newHealth, maxHealth);
        player.netView.Call(nameof(PickUpHealth), Audience.Others, reportedHealth);
        ChangeHealth(reportedHealth);
    }

    private void ChangeHealth(int value)
    {
        ShowHealth(Math.Clamp(value, 0, maxHealth));
        // Worked out afresh at each change, so a positive number from the owner brings back a copy
        // that had wrongly counted itself dead.
        isDead = currentHealth == 0;
        if (isDead)
            AnnounceDeath();
    }

    private void ShowHealth(int value)
    {
        if (value == currentHealth)
            return;

        currentHealth = value;
        if (IsMine)
            kv_EventHandler.Player.onLocalHealthChanged?.Invoke(currentHealth, maxHealth);
    }

    private void AnnounceDeath()
    {
        // Taken apart to travel as separate arguments, which must keep the order of PlayerDie's
        // parameters.
        var (killer, headShot, cause, gunID, hitPos, sender) = lastHit;
        if (!Network.InRoom)
            Die(lastHit);
        else if (Network.IsMasterClient)
            player.netView.Call(nameof(PlayerDie), Audience.All, false, killer, headShot, cause, gunID, hitPos, sender);
        else if (IsMine)
            player.netView.Call(nameof(RpcSyncHealth), Audience.Master, 0);
    }

    private void Die(DeathNotice notice)
    {
        // The death can be announced twice, for example after a change of master; only the first
        // notice has an effect.
        if (hasDied)
            return;

        hasDied = isDead = true;
        // The announcement may reach a copy that still has health, because it missed a hit, so the
        // display is brought to zero here.
        ShowHealth(0);
        CancelCalls();
        new PlayerDeath(player, notice).Run();
    }

    private void RepeatDamage()
    {
        if (repeatingDamage is not { } info)
            return;

        var hit = info.DamageData ?? new DamageData { Cause = DamageCause.Map };
        // The damage of the repeating info replaces whatever the hit carried. Each tick enters
        // through DoDamage, so protection or the end of the round turns it away like any other
        // hit.
        hit.Damage = info.Damage;
        DoDamage(hit);
    }

    private void CountProtection()
    {
        protecTime--;
        if (IsMine)
            kv_UIReferences.Instance?.OnSpawnCount(protecTime);
        if (!IsProtected)
            CancelCalls(CountProtection);
    }

    private void OnPickUp(int amount) => SetHealth(amount);

    private void OnRoundEnd() => isRoundOver = true;

    private void OnPlayerEntered(NetPlayer joiner)
    {
        // A newcomer's copy starts at the spawn health, so the owner sends him the present value.
        if (!isDead)
            player.netView.Call(nameof(RpcSyncHealth), joiner, currentHealth);
    }

    private void OnMasterSwitched(NetPlayer master)
    {
        // The old master may have left before announcing. The new one now does it from its own
        // copy, and the owner repeats his zero to it in case that copy missed the last hit.
        if (isDead && !hasDied)
            AnnounceDeath();
    }
}
