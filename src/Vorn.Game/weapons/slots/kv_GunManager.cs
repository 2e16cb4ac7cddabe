/*
 * Holds a pool of gun instances, AllGuns, and a slot list, PlayerEquip, with currentWeaponIndex
 * naming the slot in the hands. Input read in OnUpdate leads to ChangeCurrentWeaponTo, which moves
 * the index at once and starts ChangeGun; that routine puts the old gun away, waits, and ends in
 * DrawCurrent. Quick attacks go to QuickActions, and picking up, dropping and throwing go to
 * WeaponExchange. CanSwich is the lock they meet at: a switch clears it and drawing a gun sets it
 * again. Code that empties the hands calls FinishHandWork first, so that no pending switch draws a
 * gun afterwards.
 */
namespace Vorn;

/// <summary>Owns the local player's guns and the slots that hold them, and decides which one is in the hands.</summary>
public sealed class kv_GunManager : kv_Behaviour
{
    /// <summary>When a weapon that was picked up is also drawn.</summary>
    public enum AutoChangeOnPickup
    {
        Always,
        OnlyOnEmptySlots,
        OnlyOnReplacements,
        Never,
    }

    /// <summary>
    /// InputControl polls direct keys for slots 0 to 3 only; slots added beyond them are reached by
    /// stepping to the next or previous one.
    /// </summary>
    internal const int LoadoutSlots = 4;
    /// <summary>
    /// Stands in for a gun ID when the current slot is empty, so AnnounceWeapon can report empty
    /// hands.
    /// </summary>
    private const int NoWeapon = -1;
    private const float ThrowReach = 0.55f;

    /// <summary>Fills the slots in place of the class loadout.</summary>
    public static Action<kv_GunManager>? overrideLoadoutSetup;

    /// <summary>Where guns that are not in <see cref="AllGuns"/> are copied from.</summary>
    public kv_WeaponContainer? weaponContainer;
    /// <summary>
    /// HideAllGuns walks this list and not the slots, so a gun has to be in here to be hidden with
    /// the rest.
    /// </summary>
    public List<kv_Gun> AllGuns = [];

    /// <summary>The slots: primary, secondary, lethal and perk.</summary>
    public List<kv_Gun?> PlayerEquip = [];
    public kv_PlayerClassLoadout? m_AssaultClass;
    public kv_PlayerClassLoadout? m_EngineerClass;
    public kv_PlayerClassLoadout? m_ReconClass;
    public kv_PlayerClassLoadout? m_SupportClass;
    /// <summary>
    /// May point at an empty slot or past the end of PlayerEquip; read the gun through CurrentGun,
    /// which gives null then.
    /// </summary>
    public int currentWeaponIndex;
    public int unarmedWeaponID = 10;

    /// <summary>Seconds between hiding one gun and drawing the next.</summary>
    public float SwichTime = 1;

    /// <summary>Seconds between taking a gun from the ground and drawing it.</summary>
    public float PickUpTime = 2.5f;

    /// <summary>Nods the camera. It has the states "SwichtGun", "TakeGun" and "Insert", and the integer "Reload".</summary>
    public Animator? HeadAnimator;
    public int meleeSlot = 3;
    public int lethalSlot = 2;

    /// <summary>
    /// False from the start of ChangeGun until DrawCurrent, and from BlockAllWeapons until
    /// ReleaseWeapons. Input and slot changes are refused meanwhile.
    /// </summary>
    public bool CanSwich = true;
    public bool IsGameStarted;
    public kv_PlayerClassLoadout? CurrentLoadout;
    public AutoChangeOnPickup EquipPickUpMode;

    /// <summary>The slot that <see cref="OnReturnWeapon"/> goes back to.</summary>
    public int PreviousGun;

    private readonly QuickActions quickActions;
    private readonly WeaponExchange exchange;
    private kv_PlayerReferences? player;
    private SoundSource? fireAudioSource;
    /// <summary>
    /// The latest switch, kept so that ChangeTo and FinishHandWork can stop it before it draws.
    /// </summary>
    private Routine? change;

    public kv_GunManager()
    {
        quickActions = new QuickActions(this);
        exchange = new WeaponExchange(this);
    }

    public kv_PlayerReferences PlayerReferences => player ??= Transform.Root.Require<kv_PlayerReferences>();

    public kv_Gun? CurrentGun => GunIn(currentWeaponIndex);

    public int GetCurrentGunID => CurrentGun?.GunID ?? NoWeapon;

    public bool isFastFire => quickActions.IsRunning;

    /// <summary>Whether the hands are busy with something else, such as a ladder.</summary>
    internal bool IsBlocked { get; private set; }

    private static string? TemplateName => kv_GameManager.Instance?.LastInstancedPlayerPrefab?.Name;

    /// <summary>
    /// Checked by InputControl and SwitchBy; a direct call to ChangeCurrentWeaponTo does not pass
    /// through it.
    /// </summary>
    private bool SwitchesByInput => GetGameMode != GameMode.GR;

    public kv_Gun? GetCurrentWeapon() => CurrentGun;

    public kv_Gun? GetActiveWeapon() => CurrentGun;

    public bool HasEquippedSlots() => PlayerEquip.Count > 0;

    public bool HasAWeaponActive() => PlayerEquip.Exists(gun => gun?.IsVisible() == true);

    public kv_Gun? GetEquippedWeapon(int slotID)
    {
        if (HasEquippedSlots() && slotID >= PlayerEquip.Count)
            Log.Warning($"The slot {slotID} is not assigned in the player prefab '{TemplateName}'", this);
        return GunIn(slotID);
    }

    /// <summary>
    /// Searches the pool first and falls back to the container, whose copy joins the pool. A lookup
    /// can therefore create a gun.
    /// </summary>
    public kv_Gun? GetWeapon(int GunID) =>
        AllGuns.Find(gun => gun.GunID == GunID) ?? GetWeaponFromContainer(GunID, Transform);

    public kv_Gun? GetGunOnListById(int id)
    {
        if (GetWeapon(id) is { } gun)
            return gun;

        Log.Error(
            $"The FPWeapon: {id} has not been integrated in this player prefab '{TemplateName}' neither exist in the weapon container",
            this
        );
        return null;
    }

    public kv_Gun? GetWeaponFromContainer(int gunID, Transform parent)
    {
        if (weaponContainer is null)
            return null;
        // The warning does not stop the copy: the pool then holds two guns with this ID, and
        // GetWeapon finds the earlier one.
        if (AllGuns.Exists(gun => gun.GunID == gunID))
            Log.Warning(
                $"You are instantiating the weapon {gunID} from the weapon container but that weapon was already instanced.",
                this
            );
        if (weaponContainer.GetWeapon(gunID, parent, null) is not kv_Gun made)
            return null;

        // A new copy stays hidden until something draws it, and joins the pool so that HideAllGuns
        // reaches it.
        made.SetActive(false);
        AllGuns.Add(made);
        return made;
    }

    public SoundSource GetFireAudioSource() =>
        fireAudioSource ??= SceneObject.Add(new SoundSource { Group = GunSounds.Group });

    /// <summary>
    /// Puts a gun, or null to empty it, into a slot that must be 0 or higher. It shows and hides
    /// nothing; that is left to the caller.
    /// </summary>
    public void AddWeaponToSlot(int slot, kv_Gun? weapon, bool addSlotIfNotExist = false, bool fireEvents = true)
    {
        if (slot >= PlayerEquip.Count && !addSlotIfNotExist)
        {
            Log.Warning($"Weapon slot {slot} has not been preassigned.", this);
            return;
        }

        // Pads with empty slots up to the wanted one: with 4 slots and slot 5, nulls are added at
        // 4 and 5, and then 5 is filled.
        while (slot >= PlayerEquip.Count)
            PlayerEquip.Add(null);
        PlayerEquip[slot] = weapon;
        if (!fireEvents)
            return;

        // Emptying a slot announces changed equipment but no weapon. The events follow the write,
        // so handlers already find the new content.
        if (weapon is not null)
            kv_EventHandler.ChangeWeaponEvent(weapon.GunID);
        AnnounceEquipment();
        kv_WeaponLoadoutUIBase.Instance?.ReplaceSlot(slot, weapon);
    }

    public override void OnUpdate()
    {
        if (kv_UtilityHelper.GetCursorState)
            InputControl();
    }

    public void ChangeCurrentWeaponTo(int nextSlotID)
    {
        if (nextSlotID == currentWeaponIndex || !CanSwich || kv_GameData.isChatting)
            return;
        // An empty or missing slot gives null here, which differs from true, so it is refused like
        // a gun that cannot be taken.
        if (GunIn(nextSlotID)?.CanBeTaken() != true)
            return;

        // Read before the index moves, because CurrentGun means the next gun from then on.
        var held = CurrentGun;
        PreviousGun = currentWeaponIndex;
        // Only the index and the slot display change now; ChangeGun draws the gun once its wait is
        // over.
        ChangeSlotTo(nextSlotID, activeWeapon: false);
        change = StartRoutine(ChangeGun(held));
    }

    public int SwitchNext() => SwitchBy(1);

    public int SwitchPrevious() => SwitchBy(-1);

    /// <summary>
    /// Returns false, without any event, when the slot is already current. With activeWeapon false
    /// the caller has to draw and announce the gun itself.
    /// </summary>
    public bool ChangeSlotTo(int newSlotIndex, bool activeWeapon)
    {
        if (newSlotIndex == currentWeaponIndex)
            return false;

        currentWeaponIndex = newSlotIndex;
        kv_WeaponLoadoutUIBase.Instance?.SetActiveSlot(newSlotIndex);
        if (activeWeapon)
        {
            ActiveWeaponInstance(CurrentGun);
            AnnounceWeapon();
        }
        return true;
    }

    /// <summary>
    /// Shows a gun without hiding the others and reopens switching. While CanSwich is false it does
    /// nothing unless forced.
    /// </summary>
    public void ActiveWeaponInstance(kv_Gun? gun, bool forced = false)
    {
        if (gun is null || !(CanSwich || forced))
            return;

        gun.SetActive(true);
        CanSwich = true;
    }

    /// <summary>Swaps the gun in the current slot for one of <see cref="AllGuns"/>, in the usual switching style.</summary>
    public void ChangeTo(int AllWeaponsIndex)
    {
        // Taken before the slot is overwritten, since ChangeGun must put away the old gun and not
        // its replacement.
        var held = CurrentGun;
        AddWeaponToSlot(currentWeaponIndex, AllGuns[AllWeaponsIndex]);
        // An earlier switch left running would reach DrawCurrent first and reopen CanSwich in the
        // middle of this one.
        change?.Stop();
        change = StartRoutine(ChangeGun(held));
    }

    public void ChangeToInstant(int AllWeaponsIndex) => ChangeToInstant(AllGuns[AllWeaponsIndex]);

    public void ChangeToInstant(kv_Gun weapon)
    {
        // Has to precede the slot write, after which CurrentGun is already the new weapon.
        CurrentGun?.SetActive(false);
        weapon.SetActive(true);
        AddWeaponToSlot(currentWeaponIndex, weapon);
    }

    public void DoFastMeleeAttack(int slotId = 3) => quickActions.Melee(slotId);

    public void DoSingleGrenadeThrow(int slotIndex = 2) => quickActions.Grenade(slotIndex);

    /// <summary>Goes back to the gun that was held before a quick action, or before the last grenade.</summary>
    public void OnReturnWeapon()
    {
        // Hides the gun of the slot being left, so it must run before the index goes back to
        // PreviousGun, which is a slot and not a gun ID.
        CurrentGun?.SetActive(false);
        quickActions.End();
        currentWeaponIndex = PreviousGun;
        CurrentGun?.SetActive(true);
        CanSwich = true;
        kv_WeaponLoadoutUIBase.Instance?.SetActiveSlot(currentWeaponIndex);
        AnnounceWeapon();
    }

    public void PickUpGun(GunPickUpData e) => exchange.PickUp(e);

    public void DropWeapon(int slotId) => exchange.Drop(slotId);

    public void DropActiveWeapon() => DropWeapon(currentWeaponIndex);

    /// <summary>
    /// Hands over the gun and not its slot, so nothing here empties the slot. The direction is this
    /// object's forward, not the camera's.
    /// </summary>
    public void ThrowWeapon(int slotId, bool AutoDestroy, Vector3 throwPosition) =>
        WeaponExchange.Throw(GunIn(slotId), throwPosition, Transform.Forward, AutoDestroy);

    public void ThrowCurrent(bool AutoDestroy, Vector3 throwPosition) =>
        ThrowWeapon(currentWeaponIndex, AutoDestroy, throwPosition);

    public Vector3 GetThrowPosition() => PlayerReferences.PlayerCameraTransform.TransformPoint(new(0, 0, ThrowReach));

    public Vector3 GetThrowDirection() => PlayerReferences.PlayerCameraTransform.Forward;

    public void BlockAllWeapons()
    {
        // Comes first because it may itself show a gun and set CanSwich to true; the hiding and
        // the lock below must have the last word.
        FinishHandWork();
        HideAllGuns();
        HideCrosshair();
        (CanSwich, IsBlocked) = (false, true);
        PlayerReferences.playerNetwork?.SetWeaponBlocked(1, true);
        kv_Hook.DoAction("Action_LocalBlockAllWeapons", this);
    }

    public void ReleaseWeapons(bool takeFirst)
    {
        (CanSwich, IsBlocked) = (true, false);
        kv_CrosshairBase.Instance?.Block = false;
        kv_CrosshairBase.Instance?.Show(true);
        // A gun that is already visible is left alone. Otherwise CanSwich, reopened above, lets
        // ActiveWeaponInstance draw the current slot, or slot 0 if takeFirst is set.
        if (!HasAWeaponActive())
        {
            if (takeFirst)
                ChangeSlotTo(0, activeWeapon: false);
            ActiveWeaponInstance(CurrentGun);
            AnnounceWeapon();
        }
        PlayerReferences.playerNetwork?.SetWeaponBlocked(0, true);
        kv_Hook.DoAction("Action_LocalReleaseWeapons", this);
    }

    public void UnEquipEverything(bool hideCrosshair)
    {
        FinishHandWork();
        HideAllGuns();
        // Empties the slots but keeps their number, so they can be filled again without
        // addSlotIfNotExist. AnnounceWeapon then reports -1.
        for (var slot = 0; slot < PlayerEquip.Count; slot++)
            PlayerEquip[slot] = null;
        if (hideCrosshair)
            HideCrosshair();
        AnnounceWeapon();
        AnnounceEquipment();
    }

    /// <summary>
    /// Puts the unarmed weapon into slot 0 and shows it. If that weapon cannot be found, the hands
    /// stay empty, the index is still 0, and blockSwitch has no effect.
    /// </summary>
    public void SetUnarmed(bool unequip, bool hideCrosshair, bool blockSwitch)
    {
        FinishHandWork();
        HideAllGuns();
        // Removes the slots themselves, not just their guns, which is why slot 0 may have to be
        // added again below.
        if (unequip)
            PlayerEquip.Clear();
        AnnounceEquipment();
        if (hideCrosshair)
            HideCrosshair();

        currentWeaponIndex = 0;
        if (GetUnarmed() is not { } unarmed)
            return;
        // Without unequip this replaces whatever slot 0 held, while the other slots keep their
        // guns.
        AddWeaponToSlot(0, unarmed, addSlotIfNotExist: true);
        unarmed.SetActive(true);
        if (blockSwitch)
            CanSwich = false;
    }

    /// <summary>
    /// Covers the whole pool, in a slot or not. A gun copied from the container later is not
    /// reached by this call.
    /// </summary>
    public void SetInfinityAmmoToAllEquippeds(bool infinity)
    {
        foreach (var gun in AllGuns)
            gun.SetInifinityAmmo(infinity);
    }

    /// <summary>States 0 to 2 are the stages of a reload; 3 is the nod for one inserted bullet.</summary>
    public void HeadAnimation(int state, float speed)
    {
        if (state is >= 0 and <= 2)
            HeadAnimator?.SetInteger("Reload", state);
        else if (state == 3)
            HeadAnimator?.Play("Insert", 0, 0);
    }

    internal static void AnnounceEquipment() => kv_EventHandler.Player.onLocalEquipamentChanged?.Invoke();

    internal void AnnounceWeapon() => kv_EventHandler.ChangeWeaponEvent(GetCurrentGunID);

    /// <summary>
    /// The bounds check that lets the rest pass any index: -1 or a slot past the end gives null,
    /// just like an empty slot.
    /// </summary>
    internal kv_Gun? GunIn(int slot) => slot >= 0 && slot < PlayerEquip.Count ? PlayerEquip[slot] : null;

    internal kv_Gun? GetUnarmed()
    {
        var unarmed = GetWeapon(unarmedWeaponID);
        if (unarmed is null)
            Log.Error($"The unarmed weapon with ID {unarmedWeaponID} is not integrated in this player prefab.", this);
        return unarmed;
    }

    internal void HideAllGuns()
    {
        foreach (var gun in AllGuns)
            gun.SetActive(false);
    }

    /// <summary>Ends a switch or quick action at once, since either would later show a gun that is no longer wanted.</summary>
    internal void FinishHandWork()
    {
        // Runs before the switch is examined because it restores the slot index, and DrawCurrent
        // below shows whatever that index names.
        if (quickActions.ShowsWeapon)
            OnReturnWeapon();
        if (change is not { IsRunning: true })
            return;

        // ChangeGun has cleared CanSwich and would leave it so when stopped, so DrawCurrent does
        // the rest of its work here.
        change.Stop();
        DrawCurrent();
    }

    /// <summary>Shows the current slot's gun and no other, unless the hands are blocked.</summary>
    internal void DrawCurrent()
    {
        // Hides the whole pool rather than one gun, since the slot may have been refilled or
        // changed during the wait.
        HideAllGuns();
        if (!IsBlocked)
        {
            CurrentGun?.SetActive(true);
            CanSwich = true;
        }
        AnnounceWeapon();
        AnnounceEquipment();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        IsGameStarted = kv_MatchTimeManagerBase.HaveTimeStarted();
        new StartingLoadout(this).Equip();
    }

    protected override void Start()
    {
        if (kv_GameManager.Instance is { GameMatchState: MatchState.Waiting, FirstSpawnDone: false })
            BlockAllWeapons();
        kv_EventHandler.Player.onLocalWeaponLoadoutReady?.Invoke();
    }

    /// <summary>
    /// The events are static, so each subscription needs its match in OnDisabled, or a disabled
    /// manager would go on reacting.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onPickUpGun += PickUpGun;
        kv_EventHandler.onMatchStart += OnMatchStart;
        kv_EventHandler.onGameSettingsChange += OnSettingsChange;
        kv_EventHandler.onLocalPlayerDeath += OnLocalDeath;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onPickUpGun -= PickUpGun;
        kv_EventHandler.onMatchStart -= OnMatchStart;
        kv_EventHandler.onGameSettingsChange -= OnSettingsChange;
        kv_EventHandler.onLocalPlayerDeath -= OnLocalDeath;
    }

    private static void HideCrosshair()
    {
        kv_CrosshairBase.Instance?.Show(false);
        kv_CrosshairBase.Instance?.Block = true;
    }

    private void InputControl()
    {
        // Guards all the keys below. ChangeCurrentWeaponTo repeats part of it, because other code
        // can call it directly.
        if (!CanSwich || kv_GameData.isChatting || kv_GameInput.InputFocus != VornInputFocus.Player || !SwitchesByInput)
            return;

        for (var slot = 0; slot < LoadoutSlots; slot++)
            if (kv_GameInput.WeaponSlot(slot, GameInputType.Down))
                ChangeCurrentWeaponTo(slot);

        // Each of these can take the hands, so the next one asks again.
        if (CanSwich && kv_GameInput.QuickMelee(GameInputType.Down))
            DoFastMeleeAttack(meleeSlot);
        if (CanSwich && kv_GameInput.QuickNade(GameInputType.Down))
            DoSingleGrenadeThrow(lethalSlot);
        if (CanSwich && kv_GameInput.DropWeapon(GameInputType.Down))
            DropActiveWeapon();

        if (kv_GameInput.BlockWeaponScroll)
            return;
        if (kv_GameInput.NextWeapon())
            SwitchNext();
        if (kv_GameInput.PreviousWeapon())
            SwitchPrevious();
    }

    /// <summary>
    /// Tries the neighbouring slot and returns the slot that is current afterwards, or 0 when no
    /// change was attempted.
    /// </summary>
    private int SwitchBy(int step)
    {
        if (!HasEquippedSlots() || !SwitchesByInput)
            return 0;

        // Adding the count keeps the remainder from going negative: with 4 slots, slot 0 and step
        // -1 give 3 % 4 = 3, and slot 3 and step 1 give 8 % 4 = 0.
        var target = (currentWeaponIndex + step + PlayerEquip.Count) % PlayerEquip.Count;
        // An empty neighbour ends the attempt; the search does not go on to the slot after it.
        if (PlayerEquip[target] is null)
            return 0;

        ChangeCurrentWeaponTo(target);
        return currentWeaponIndex;
    }

    private IEnumerator<Wait> ChangeGun(kv_Gun? held)
    {
        CanSwich = false;
        // Starts putting the old gun away. The number it returns is the wait for styles other than
        // HideAndDraw, and 0 if the hands were empty.
        var hideTime = held?.DisableWeapon() ?? 0;
        var style = kv_GameData.CoreSettings.changeWeaponStyle;
        // An instant switch skips the camera nod and the wait, and draws in the same step.
        if (style != ChangeWeaponStyle.InstantSwitch)
        {
            HeadAnimator?.Play("SwichtGun", 0, 0);
            yield return Wait.Seconds(style == ChangeWeaponStyle.HideAndDraw ? SwichTime : hideTime);
        }
        // Reads the slot now and not when the switch began, so a gun placed there during the wait
        // is the one drawn.
        DrawCurrent();
    }

    private void OnMatchStart() => IsGameStarted = true;

    private void OnSettingsChange()
    {
        if (kv_Vorn.Settings is not { } settings)
            return;

        // Only guns in slots are updated, and empty slots are skipped.
        foreach (var gun in PlayerEquip)
            gun?.SetDefaultWeaponCameraFOV(settings.GetFloat("Weapon FOV"));
    }

    private void OnLocalDeath()
    {
        // Throws the current slot's gun from one unit in front of the remote weapons' position,
        // and only if the setting asks for it.
        if (kv_GameData.CoreSettings.DropWeaponOnDeath && PlayerReferences.RemoteWeapons is { } hands)
            ThrowCurrent(AutoDestroy: true, hands.Transform.Position + Transform.Forward);
    }
}
