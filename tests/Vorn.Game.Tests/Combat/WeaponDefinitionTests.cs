/*
 * Pins the power rating of a weapon and the gun types a slot accepts. The best and worst figures
 * fix the two ends of the rating for each type, and a sniper with middling figures then fixes the
 * share of each figure, which the ends alone could not show.
 */
namespace Vorn.Game.Tests;

public class WeaponDefinitionTests
{
    [Theory]
    [InlineData(GunType.Machinegun, 100, 5, 1000)]
    [InlineData(GunType.Pistol, 100, 5, 1000)]
    [InlineData(GunType.Sniper, 110, 5, 1500)]
    [InlineData(GunType.Shotgun, 60, 5, 300)]
    public void A_weapon_at_the_best_of_every_figure_rates_one_and_at_the_worst_none(
        GunType type,
        int damage,
        float accuracy,
        int range
    )
    {
        // For fire rate, weight and reload time lower is better, so zero earns their full share.
        var best = new kv_GunInfo
        {
            Type = type,
            Damage = damage,
            Accuracy = accuracy,
            Range = range,
            FireRate = 0,
            Weight = 0,
            ReloadTime = 0,
        };
        Assert.Equal(1, best.CalculatePower(), 1e-5f);

        // Damage, Accuracy and Range stay at zero while the other three sit at the limit for the
        // type.
        var worst = new kv_GunInfo
        {
            Type = type,
            FireRate = type switch
            {
                GunType.Sniper => 1.5f,
                _ => 1,
            },
            Weight = type is GunType.Sniper or GunType.Shotgun ? 5 : 4,
            ReloadTime = type switch
            {
                GunType.Sniper => 6,
                _ => 7,
            },
        };
        Assert.Equal(0, worst.CalculatePower(), 1e-5f);
    }

    [Fact]
    public void Each_figure_counts_by_its_own_share_of_the_rating()
    {
        var sniper = new kv_GunInfo
        {
            Type = GunType.Sniper,
            Damage = 90,
            FireRate = 1.2f,
            Accuracy = 4,
            Weight = 2,
            ReloadTime = 3,
            Range = 800,
        };
        // Fire rate, weight and reload time count as what is left below the limit: 1 - 1.2 / 1.5 =
        // 0.2, 1 - 2 / 5 = 0.6 and 1 - 3 / 6 = 0.5. The six shares add up to 1.
        var expected =
            90 / 110f * 0.18f + 0.2f * 0.12f + 0.8f * 0.17f + 0.6f * 0.21f + 0.5f * 0.18f + 800 / 1500f * 0.14f;
        Assert.Equal(expected, sniper.CalculatePower(), 1e-5f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void Any_slot_past_the_lethal_one_takes_the_perk_rule(int slot, bool accepted)
    {
        // Sniper is listed for perks alone, so acceptance at slot 7 shows that the perk list was
        // used there.
        var rules = new kv_WeaponSlotRuler
        {
            primarySlots = [GunType.Machinegun],
            secondarySlots = [GunType.Pistol],
            letalSlots = [GunType.Grenade],
            perksSlots = [GunType.Sniper],
        };
        Assert.Equal(accepted, rules.CanBeOnSlot(GunType.Sniper, slot));
    }
}
