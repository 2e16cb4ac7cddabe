namespace Vorn.Content;

/// <summary>Turns a layout into scene objects.</summary>
internal static class LayoutObjects
{
    /// <summary>Adds renderers, colliders and lights as children, which are static if their parent is.</summary>
    public static void Add(Layout layout, SceneObject parent)
    {
        foreach (var surface in layout.Surfaces)
            Child(parent, surface.ToString())
                .Add(new MeshRenderer { Material = surface.Material, MakeMesh = () => layout.MeshOf(surface) });

        foreach (var solid in layout.Solids)
            AddCollider(solid, parent);

        if (layout.Terrain is { } terrain)
        {
            var ground = Child(parent, "Terrain", terrain.Corner);
            ground.Tag = "Ground";
            ground.Add(new TerrainCollider { Data = terrain.Data });
        }

        foreach (var (position, color, range) in layout.Lamps)
            Child(parent, "Lamp", position).Add(new Light { Color = color, Range = range });
    }

    public static SceneObject AddCollider(Solid solid, SceneObject parent)
    {
        var block = Child(parent, "Solid", solid.Centre);
        block.Transform.LocalRotation = solid.Rotation;
        block.Tag = solid.Tag;
        block.Add(new BoxCollider { Size = solid.Size });
        return block;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 position = default)
    {
        var child = parent.AddChild(name, position);
        child.IsStatic = parent.IsStatic;
        return child;
    }
}
