namespace Vorn.Content;

/// <summary>A ring of light on the floor, which marks a place worth walking to.</summary>
internal static class GlowingRing
{
    public static MeshRenderer Of(float radius, Color color) =>
        new()
        {
            Material = Surface.Glow.Material,
            Shadows = ShadowCasting.Off,
            MakeMesh = () =>
                new MeshBuilder()
                    .Paint(color)
                    .Lathe(
                        Vector3.Zero,
                        Vector3.Up,
                        [new(radius, 0), new(radius * 0.96f, 0.02f), new(radius * 0.92f, 0)],
                        sides: 28
                    )
                    .Build("Ring"),
        };
}
