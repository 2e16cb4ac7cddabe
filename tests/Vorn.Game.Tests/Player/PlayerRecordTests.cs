/*
 * Checks three small pieces of player logic without a host: damage scaled by a hit box, the text
 * form of a player command, and the surface tag read from terrain weights.
 */
namespace Vorn.Game.Tests;

public sealed class PlayerRecordTests
{
    /// <summary>
    /// The scaled damage is a whole number: 33 × 0.5 = 16.5 is dealt as 16.
    /// </summary>
    [Theory]
    [InlineData(HumanBone.Head, 5, 34, 170, true)]
    [InlineData(HumanBone.LeftLowerLeg, 0.5f, 33, 16, false)]
    public void A_hit_box_scales_damage_by_its_body_part(HumanBone bone, float factor, int damage, int dealt, bool head)
    {
        var box = new kv_HitBox
        {
            hitBoxInfo = new() { Bone = bone, DamageMultiplier = factor },
        };
        // The flag starts out wrong on purpose, so the box must both set it for a head and clear
        // it for a leg.
        var hit = new DamageData { Damage = damage, IsHeadShot = !head };

        box.ReceiveDamage(hit);

        Assert.Equal((dealt, head), (hit.Damage, hit.IsHeadShot));
    }

    [Fact]
    public void A_command_reads_back_its_arguments_and_tolerates_missing_ones()
    {
        var command = new kv_PlayerNetworkBase.PlayerCommandData();
        Assert.Equal(-1, command.GetInt(0));

        command.Set(true);
        command.Set(42);
        command.Set("word");

        // Each value is followed by a bar, and true is written as 1. Splitting therefore leaves an
        // empty fourth piece, which GetString(3) returns, while index 4 is past the end and gives
        // -1. A word read as a number gives 0.
        Assert.Equal("1|42|word|", command.Arg);
        Assert.Equal((true, 42f, 0), (command.GetBool(0), command.GetFloat(1), command.GetInt(2)));
        Assert.Equal(("", -1), (command.GetString(3), command.GetInt(4)));
    }

    /// <summary>
    /// The ground starts at -5 and is 15 wide, so its three cells are 5 wide each: -4 falls in the
    /// first, 2 in the second, 7 in the third. A place far outside, -100, takes the nearest cell.
    /// </summary>
    [Theory]
    [InlineData(-4, "Sand")]
    [InlineData(2, "Grass")]
    [InlineData(7, "")]
    [InlineData(-100, "Sand")]
    public void A_terrain_names_its_strongest_layer(float x, string expected)
    {
        var ground = SceneObject.NewTemplate("Ground");
        ground.Transform.Position = new Vector3(-5, 0, 0);
        // The indices are row, column along X, and layer. The first cell is a tie, which the
        // earlier layer wins; the third is led by a layer that has no entry in terrainSurfaces and
        // so gives an empty tag.
        var weights = new[,,]
        {
            {
                { 0.5f, 0.5f, 0 },
                { 0.2f, 0.7f, 0.1f },
                { 0, 0, 1 },
            },
        };
        var surfaces = new kv_TerrainSurfaces
        {
            terrain = ground.Add(
                new TerrainCollider
                {
                    Data = new() { Size = new(15), Weights = weights },
                }
            ),
            terrainSurfaces = [new() { Tag = "Sand" }, new() { Tag = "Grass" }],
        };

        Assert.Equal(expected, surfaces.GetSurfaceTag(new Vector3(x, 0, 1)));
    }
}
