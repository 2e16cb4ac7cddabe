namespace Vorn.Content;

/// <summary>A slack line that curves smoothly through its points. It is only seen.</summary>
public sealed class CablePiece : Piece
{
    public Vector3[] Path = [Vector3.Zero, Vector3.UnitX];
    public float Radius = 0.02f;

    private protected override void Build(Site site) =>
        site.Layout.Fittings.Add(level =>
        {
            var cable = LayoutObjects.Child(level, "Cable");
            cable.Add(new MeshRenderer());
            cable.Add(
                new DromelCurvedMesh
                {
                    points =
                    [
                        .. Path.Select(point => cable.AddChild("Point", Vector3.Transform(point, site.Pose)).Transform),
                    ],
                    radius = Radius,
                    sides = 4,
                    invertNormals = true,
                    segmentsPerCurve = 4,
                    material = Materials.GetOrAdd(site.Paint, paint => new() { BaseColor = Palette.Of(paint) }),
                }
            );
        });

    // Cables of one colour share a material, and so are drawn together.
    private static System.Collections.Concurrent.ConcurrentDictionary<Paint, Material> Materials { get; } = [];
}
