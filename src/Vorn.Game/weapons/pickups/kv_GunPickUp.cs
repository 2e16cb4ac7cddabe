/*
 * Tracks the local player inside its trigger and asks the manager for the weapon when he
 * interacts. In Trigger mode the weapon entered last is on offer; in Raycast mode entering
 * switches on the player's camera ray, and the ray's callbacks set the focus. PickUp only sends a
 * request, and the manager's message handler removes the object. ForgetPlayer undoes what entering
 * did, whether the player leaves, dies or the weapon is disabled.
 */
namespace Vorn;

/// <summary>Offers its weapon to the local player who stands by it or looks at it.</summary>
public sealed class kv_GunPickUp : kv_GunPickUpBase, ITriggerListener, IRayDetectable
{
    /// <summary>Seconds in which a thrown weapon does not offer itself back to its thrower.</summary>
    private const float SettleTime = 2;

    public DetectMode m_DetectMode;
    public bool PickupOnCollide = true;

    /// <summary>Seconds that it lies about, with <see cref="kv_GunPickUpBase.AutoDestroy"/>.</summary>
    public float DestroyIn = 15;

    public Signal onPickUp = new();

    private kv_PlayerReferences? localPlayerIn;
    private bool isFocus;
    /// <summary>
    /// Passed to the camera ray to switch it on and replaced by what that returns, so ForgetPlayer
    /// can switch it off with the same value.
    /// </summary>
    private byte uniqueLocal;

    public enum DetectMode
    {
        /// <summary>The player looks at it from nearby.</summary>
        Raycast,

        /// <summary>The player walks into it.</summary>
        Trigger,
    }

    private static kv_GunPickUpManagerBase? Manager => kv_GunPickUpManagerBase.Instance;

    /// <summary>
    /// Absent match rules allow the pick-up, but an absent manager forbids it.
    /// </summary>
    private static bool IsAllowed =>
        MatchRules.Current is not { allowedPickupWeapons: false } && Manager is { BlockPickUp: false };

    /// <summary>
    /// With two weapons underfoot, LastTrigger leaves just one of them on offer.
    /// </summary>
    private bool IsOffered => m_DetectMode == DetectMode.Trigger ? Manager?.LastTrigger == this : isFocus;

    public override void PickUp()
    {
        if (!IsAllowed)
            return;

        Manager?.SendPickUp(
            new()
            {
                Identifier = Name,
                GunID = GunID,
                Ammunition = Ammunition,
            }
        );
        kv_PickUpUIBase.Instance?.Hide();
        // Raised when the request goes out, before the manager has handled it.
        onPickUp.Invoke();
    }

    public override void DestroyAfter(float delay) => SceneObject.Destroy(delay);

    public override void OnUpdate()
    {
        if (localPlayerIn is null)
            return;

        // A player who dies or is removed leaves no trigger.
        if (!localPlayerIn.Exists() || localPlayerIn.IsDeath())
            ForgetPlayer();
        else if (IsOffered && kv_GameInput.Interact())
            PickUp();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!PickupOnCollide || !other.isLocalPlayerCollider() || !IsAllowed)
            return;
        if (kv_GameManager.Instance is { GameMatchState: MatchState.Waiting } || Manager is not { } manager)
            return;
        // OnTriggerStay calls this repeatedly, so a player already registered is turned away here.
        if (localPlayerIn is not null || other.Get<kv_PlayerReferences>() is not { } player || player.IsDeath())
            return;

        localPlayerIn = player;
        manager.LastTrigger = this;
        if (m_DetectMode == DetectMode.Trigger)
            kv_PickUpUIBase.Instance?.OnOverWeapon(this);
        else
            uniqueLocal = player.cameraRay.SetActiver(true, uniqueLocal);
    }

    // For the player who stood here while the weapon settled, or who has just taken the one beside it.
    public void OnTriggerStay(Collider other)
    {
        if (!other.isLocalPlayerCollider())
            return;
        // When the weapon beside this one is taken, LastTrigger no longer exists, yet the player
        // is still registered here. Forgetting him lets the call below register him again and put
        // this weapon on offer.
        if (m_DetectMode == DetectMode.Trigger && Manager?.LastTrigger.Exists() == false)
            localPlayerIn = null;
        OnTriggerEnter(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.isLocalPlayerCollider())
            ForgetPlayer();
    }

    public void OnRayDetectedByPlayer()
    {
        if (!IsAllowed || m_DetectMode != DetectMode.Raycast)
            return;

        isFocus = true;
        kv_PickUpUIBase.Instance?.OnOverWeapon(this);
    }

    public void OnUnDetectedByPlayer()
    {
        // Without focus the prompt on screen may belong to another weapon, so it is left alone.
        if (isFocus)
            kv_PickUpUIBase.Instance?.Hide();
        isFocus = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        uniqueLocal = (byte)Rng.Range(0, byte.MaxValue + 1);
    }

    protected override void Start()
    {
        if (AutoDestroy)
            DestroyAfter(DestroyIn);
        if (m_DetectMode != DetectMode.Trigger)
            return;

        // OnTriggerEnter refuses everyone until the delay is over; after that OnTriggerStay picks
        // up a player who never left.
        PickupOnCollide = false;
        CallAfter(SettleTime, () => PickupOnCollide = true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ForgetPlayer();
    }

    private void ForgetPlayer()
    {
        if (localPlayerIn is null)
            return;

        // Has to come before LastTrigger and isFocus are cleared, since IsOffered reads them and
        // the prompt would otherwise stay.
        if (IsOffered)
            kv_PickUpUIBase.Instance?.Hide();
        if (m_DetectMode == DetectMode.Raycast)
            localPlayerIn.OrNull()?.cameraRay.SetActiver(false, uniqueLocal);
        // The player may have entered another weapon before leaving this one, and that weapon's
        // claim must stand.
        if (Manager is { } manager && manager.LastTrigger == this)
            manager.LastTrigger = null;
        (localPlayerIn, isFocus) = (null, false);
    }
}
