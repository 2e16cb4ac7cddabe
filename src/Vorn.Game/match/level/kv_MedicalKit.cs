/*
 * Refuses the dead and the fully healed, upon which SupplyItem leaves the kit where it is;
 * otherwise it raises an event that carries the amount.
 */
namespace Vorn.Runtime.Level;

/// <summary>Heals a wounded player, and stays for an unhurt one.</summary>
public sealed class kv_MedicalKit : SupplyItem
{
    public int health = 25;

    protected override int SupplyScore => kv_GameData.ScoreSettings.ScoreForHealthSupplying;

    protected override string SupplyName => "health";

    protected override bool TryGive(Collider player)
    {
        var body = player.Transform.Root.Get<kv_PlayerHealthManagerBase>();
        if (body is null || body.GetHealth() <= 0 || body.GetHealth() >= body.GetMaxHealth())
            return false;

        // The kit counts as taken even when nobody listens.
        kv_EventHandler.Gameplay.onPickUpHealth?.Invoke(health);
        return true;
    }
}
