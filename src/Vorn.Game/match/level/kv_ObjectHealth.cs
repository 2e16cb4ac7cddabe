/*
 * Keeps an object's health alike by sending hits, not results: OnHit calls SendEvent, which runs
 * ObjectHealthEvent on each client, and Apply, ApplyDamage, Destroy and Die follow there. With
 * syncOverNetwork off, SendEvent goes straight to Apply. A newcomer has missed the hits, so the
 * master sends him the present health, and the match's sync data tells him of an object already
 * destroyed. Once isDead is set, further damage, healing and destruction have no effect.
 */
namespace Vorn;

/// <summary>An object that can be shot to pieces, alike on every client.</summary>
public sealed class kv_ObjectHealth : kv_HitboxManagerBase
{
    private const int NoActor = -1;

    public int Health = 100;
    public int ScoreForDestroy = 100;

    /// <summary>Needs a network view on the object.</summary>
    public bool syncOverNetwork = true;

    public bool DestroyOnDeath = true;

    /// <summary>This team's shots do it no harm.</summary>
    public Team team;

    public SceneObject? DestroyEffect;
    public Signal onDestroy = new();

    /// <summary>Gives the health that is left.</summary>
    public kv_EventHandler.UEventInt onDamage = new();

    private int? maxHealth;
    private int lastActor = NoActor;

    public enum EventType
    {
        Damage,
        HealthSync,
    }

    public bool isDead { get; private set; }

    private NetView? netView => field ??= Get<NetView>();

    /// <summary>
    /// Takes Health as the maximum at the first use, which must therefore come before Health first
    /// changes.
    /// </summary>
    private int MaxHealth => maxHealth ??= Health;

    // A destroyed object cannot speak for itself, so the match tells newcomers of it.
    private string DestroyedKey => $"destroyed.{netView?.ViewId}";

    public override void OnHit(DamageData damageData, kv_HitBoxBase hitbox)
    {
        if (!isDead && team != kv_Vorn.LocalPlayer.Team)
            SendEvent(EventType.Damage, damageData.Damage, damageData.ActorViewID);
    }

    /// <summary>
    /// With ownerOnly, code that runs on each client sends just once, from the owner. A synced
    /// object without a network view sends nothing.
    /// </summary>
    public void SendEvent(EventType eventType, int value, int actorViewId = NoActor, bool ownerOnly = false)
    {
        if (!syncOverNetwork)
            Apply(eventType, value, NoActor);
        else if (netView is { } view && (!ownerOnly || view.IsMine))
            view.Call(nameof(ObjectHealthEvent), Audience.All, eventType, value, actorViewId);
    }

    public void ApplyDamage(int damage)
    {
        if (isDead)
            return;

        // Health 30 and damage 50 give 0; 80 and -50 give 100 if that is the maximum. The long
        // keeps the subtraction from overflowing at extreme values.
        Health = (int)Math.Clamp((long)Health - damage, 0, MaxHealth);
        if (LastActorIsLocalPlayer())
            kv_CrosshairBase.Instance?.OnHit(Health <= 0);
        onDamage.Invoke(Health);
        if (Health <= 0)
            Destroy();
    }

    /// <summary>On this client only.</summary>
    public void ApplyHealth(int value)
    {
        if (!isDead)
            Health = Math.Min(Health + value, MaxHealth);
    }

    /// <summary>
    /// Without the network no attacker is named, and this takes him to be the local player, who
    /// thus gets the hit marker and the score.
    /// </summary>
    public bool LastActorIsLocalPlayer() => lastActor == NoActor || lastActor == kv_Vorn.LocalPlayer.ViewID;

    public void Destroy()
    {
        if (isDead)
            return;

        if (LastActorIsLocalPlayer() && ScoreForDestroy > 0)
            kv_Network.LocalPlayer.PostScore(ScoreForDestroy);
        if (syncOverNetwork)
            kv_GameManager.SetGameSyncData(DestroyedKey, true);
        DestroyEffect?.Copy(Transform.Position, Quaternion.Identity);
        Die();
    }

    protected override void OnEnabled()
    {
        kv_NetCallbacks.PlayerEnteredRoom += OnPlayerEntered;
        kv_EventHandler.Match.onGameStateSync += OnGameStateSync;
    }

    protected override void OnDisabled()
    {
        kv_NetCallbacks.PlayerEnteredRoom -= OnPlayerEntered;
        kv_EventHandler.Match.onGameStateSync -= OnGameStateSync;
    }

    private void Die()
    {
        (isDead, Health) = (true, 0);
        // isDead is already set here, so a listener that calls Destroy or ApplyDamage again
        // changes nothing.
        onDestroy.Invoke();
        if (DestroyOnDeath)
            SceneObject.Destroy();
    }

    private void Apply(EventType eventType, int value, int fromActor)
    {
        lastActor = fromActor;
        // A newcomer who is told of 40 out of 100 has to record the 100 before 40 replaces it, or
        // healing would stop at 40.
        maxHealth ??= Health;
        if (eventType == EventType.Damage)
            ApplyDamage(value);
        else if (eventType == EventType.HealthSync)
            Health = value;
    }

    // Only the newcomer is told: for the others it would undo the hits that are on their way to the master.
    private void OnPlayerEntered(NetPlayer player)
    {
        if (syncOverNetwork && kv_Network.IsMasterClient && Health < MaxHealth)
            netView?.Call(nameof(ObjectHealthEvent), player, EventType.HealthSync, Health, NoActor);
    }

    private void OnGameStateSync(Dictionary<string, object?> data)
    {
        // Goes to Die and not to Destroy, so that a newcomer gets no score and sees no effect for
        // something that broke before he came.
        if (syncOverNetwork && !isDead && data.ContainsKey(DestroyedKey))
            Die();
    }

    [Remote]
    private void ObjectHealthEvent(EventType eventType, int value, int fromActor, MessageOrigin origin)
    {
        if (eventType != EventType.Damage && !origin.Sender.IsMasterClient)
            Ignored.From(origin.Sender, $"the health of {Name}", "only the master sends it");
        else if (fromActor != NoActor && Ignored.IsSomeoneElses(fromActor, origin.Sender))
            Ignored.From(origin.Sender, $"a hit on {Name}", "it names an attacker other than the sender");
        else
            Apply(eventType, value, fromActor);
    }
}
