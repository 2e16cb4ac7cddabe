/*
 * Applies a map's switches from outside the code they affect. The protection time is changed by a
 * filter that lasts from creation to destruction, while unlimited ammunition is given through an
 * event that is heard only while the component is enabled.
 */
namespace Vorn;

/// <summary>Rules that one map plays differently.</summary>
public sealed class kv_MapMods : Component
{
    private const string ProtectionHook = "SpawnProtectedTime";
    private const int HookPriority = 10;

    public bool infinityAmmo;
    public bool disableProtectionTime;

    protected override void OnCreated()
    {
        if (disableProtectionTime)
            kv_Hook.AddFilter(ProtectionHook, NoProtection, HookPriority);
    }

    protected override void OnEnabled() => kv_EventHandler.Player.onLocalWeaponLoadoutReady += OnLoadoutReady;

    protected override void OnDisabled() => kv_EventHandler.Player.onLocalWeaponLoadoutReady -= OnLoadoutReady;

    protected override void OnDestroyed() => kv_Hook.RemoveFilter(ProtectionHook, NoProtection, HookPriority);

    /// <summary>
    /// Drops the incoming seconds, whatever earlier filters made of them.
    /// </summary>
    private object? NoProtection(object? seconds) => 0;

    /// <summary>
    /// The weapons must exist before they can be changed, hence the wait for the loadout.
    /// </summary>
    private void OnLoadoutReady()
    {
        if (infinityAmmo)
            kv_Vorn.LocalPlayerReferences?.gunManager.SetInfinityAmmoToAllEquippeds(true);
    }
}
