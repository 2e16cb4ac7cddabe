namespace Vorn.Content;

/// <summary>The colours and headgear that tell one side's soldiers from the other's.</summary>
/// <param name="Mark">The side's own colour, on helmet, shoulders and plates.</param>
/// <param name="Masked">A hood, mask and tall pack, in place of a brimmed helmet, goggles and a radio.</param>
[Shared]
public sealed record Uniform(Color Shirt, Color Trousers, Color Gear, Color Mark, Color Skin, bool Masked)
{
    /// <summary>In the order of their skin ids.</summary>
    public static IReadOnlyList<Uniform> All { get; } =
    [
        new(
            Color.Hex(0x41648F),
            Color.Hex(0x56657C),
            Color.Hex(0x313B4B),
            Color.Hex(0x2F7BD6),
            Color.Hex(0xE0AC86),
            Masked: false
        ),
        new(
            Color.Hex(0x9A4434),
            Color.Hex(0x85725A),
            Color.Hex(0x453A33),
            Color.Hex(0xD63A28),
            Color.Hex(0xC48E66),
            Masked: true
        ),
        // For those who play for no side. Dark cloth holds its outline against sand, sky and pale walls, and the
        // mark is a hue that neither side wears and no map is painted in.
        new(
            Color.Hex(0x45434A),
            Color.Hex(0x5A5650),
            Color.Hex(0x2B2A2F),
            Color.Hex(0xD8409A),
            Color.Hex(0xD9A47E),
            Masked: true
        ),
    ];

    public static int SkinOf(Team team) =>
        team switch
        {
            Team.Team1 => 0,
            Team.Team2 => 1,
            _ => 2,
        };

    public Mesh ToMesh() => SoldierMesh.Of(this);
}
