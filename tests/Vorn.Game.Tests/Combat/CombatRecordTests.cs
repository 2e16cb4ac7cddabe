/*
 * Fixes the byte layout of damage and bullet records, the loss of damage over distance and the
 * reading of stored loadouts. Both record tests compare the written bytes with hex spelled out by
 * hand, read them back and write them again, so a value lost in reading shows up as a difference.
 * Numbers are little-endian.
 */
namespace Vorn.Game.Tests;

public sealed class CombatRecordTests
{
    [Fact]
    public void Damage_has_its_fixed_bytes_and_never_wraps_into_healing()
    {
        // Damage of 40,000 does not fit a signed 16-bit number. It must stop at 32,767 (FF 7F), as
        // wrapping would give -25,536.
        var damage = new DamageData
        {
            Damage = 40_000,
            From = "Zoë",
            OriginPosition = new(1, 0, 0),
            HitPoint = new(0, 0, -2),
            IsHeadShot = true,
            ActorViewID = 1001,
            SpecialWeaponName = "X",
        };
        damage.SetGunID(305);

        var bytes = DamageData.SerializeDamageData(damage);
        // The name's prefix counts UTF-8 bytes, not letters: "Zoë" takes 4. Gun ID 305 is 0x0131,
        // hence 31 01.
        Assert.Equal(
            Hex("FF7F 045A6FC3AB 01 0000803F0000000000000000 0000000000000000000000C0 01 3101 E903 00 0158"),
            bytes
        );

        var read = DamageData.DeserializeDamageData(bytes);
        Assert.Equal(
            (32767, "Zoë", DamageCause.Player, 305, "X"),
            (read.Damage, read.From, read.Cause, read.GunID, read.SpecialWeaponName)
        );
        Assert.Equal(bytes, DamageData.SerializeDamageData(read));
        // Without its last byte the final string has a length but no letter, and reading must
        // throw.
        Assert.Throws<EndOfStreamException>(() => DamageData.DeserializeDamageData(bytes[..^1]));

        damage.SetGunID(12);
        // The record's length depends on the gun ID, so readers cannot assume a fixed size.
        Assert.Equal(bytes.Length - 2, DamageData.SerializeDamageData(damage).Length);
    }

    [Fact]
    public void A_bullet_has_its_fixed_bytes_and_arrives_as_a_replay()
    {
        var bullet = new BulletData
        {
            Damage = 1,
            Position = new(2, 0, 0),
            ImpactForce = 4,
            Inaccuracity = new(0, 0, 1),
            Speed = 8,
            Range = 16,
            DropFactor = 0.5f,
            EffectiveFiringRange = 32,
            WeaponID = 7,
            IsLocalPlayer = true,
            ActorViewID = 2001,
        };

        var bytes = BulletData.SerializeDamageData(bullet);
        Assert.Equal(
            Hex(
                "0000803F 000000400000000000000000 00008040 00000000000000000000803F 00000041 00008041 0000003F 00000042 07000000 01 D1070000"
            ),
            bytes
        );

        // The extra trailing byte must be ignored, and isNetwork is set by reading, not carried
        // over from the sender.
        var read = BulletData.DeserializeDamageData([.. bytes, 0xFF]);
        Assert.True(read.isNetwork);
        Assert.Equal(bytes, BulletData.SerializeDamageData(read));
    }

    /// <summary>
    /// The curve is read at the distance beyond 50: at 60 that is 10, giving 0.75 and 40 * 0.75 =
    /// 30. Past the curve's end at 20 the factor stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 40)]
    [InlineData(50, 40)]
    [InlineData(60, 30)]
    [InlineData(500, 20)]
    public void Damage_falls_off_beyond_the_effective_range(float distance, float damage)
    {
        var bullet = new BulletData
        {
            Damage = 40,
            EffectiveFiringRange = 50,
            EffectivenessDropOff = Curve.Linear(0, 1, 20, 0.5f),
        };
        Assert.Equal(damage, bullet.GetDamage(distance), 0.01f);
    }

    /// <summary>
    /// Commas part the entries and the second argument picks one. An unreadable or missing field
    /// keeps its current value, and an entry that does not exist changes nothing.
    /// </summary>
    [Theory]
    [InlineData("5&7&12&9&3", 0, "5&7&12&9&3")]
    [InlineData("1&2&3&4&5,6&7&8&9", 1, "6&7&8&9&4")]
    [InlineData("6&x&8", 0, "6&1&8&3&4")]
    [InlineData("6&7&8&9", 2, "0&1&2&3&4")]
    public void A_stored_loadout_changes_only_what_it_names(string line, int entry, string expected)
    {
        var loadout = new kv_PlayerClassLoadout { DropKit = 4 };
        loadout.FromString(line, entry);
        Assert.Equal(expected, loadout.ToString());
    }

    private static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", ""));
}
