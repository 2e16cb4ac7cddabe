/*
 * Walks through a finished layout and hangs an object below the parent for each surface, solid and
 * lamp, and one for the terrain if there is any. Fittings then add themselves through their own
 * callbacks. Child makes the objects and passes on the parent's static flag, so that flag must be
 * set before Add is called.
 */
namespace Vorn.Content;

/// <summary>Turns a layout into scene objects.</summary>
internal static class LayoutObjects
{
    /// <summary>Adds renderers, colliders and lights as children, which are static if their parent is.</summary>
    public static void Add(Layout layout, SceneObject parent)
    {
        foreach (var surface in layout.Surfaces)
        {
            // The mesh is left as a callback, so the surface's shapes are gathered only when the
            // renderer asks for them.
            var renderer = Child(parent, surface.ToString())
                .Add(new MeshRenderer { Material = surface.Material, MakeMesh = () => layout.MeshOf(surface) });
            if (surface == Surface.Water && layout.Terrain?.WaterLevel is { } level)
                River.Enliven(renderer, level);
        }

        foreach (var solid in layout.Solids)
            AddCollider(solid, parent);

        if (layout.Terrain is { } terrain)
        {
            var ground = Child(parent, "Terrain", terrain.Corner);
            ground.Tag = "Ground";
            // The collider is added while the initialiser is evaluated, so it is on the object
            // before the component that refers to it. The tags keep the order of the terrain's
            // layers.
            ground.Add(
                new kv_TerrainSurfaces
                {
                    terrain = ground.Add(new TerrainCollider { Data = terrain.Data }),
                    terrainSurfaces =
                    [
                        .. terrain.Layers.Select(layer => new kv_TerrainSurfaces.TerrainSurface { Tag = layer.Tag }),
                    ],
                }
            );
        }

        foreach (var (position, color, range) in layout.Lamps)
            Child(parent, "Lamp", position).Add(new Light { Color = color, Range = range });

        foreach (var fitting in layout.Fittings)
            fitting(parent);
    }

    /// <summary>
    /// Returns the new object so that the caller can adjust it, as Map does to put its boundary
    /// walls on another layer.
    /// </summary>
    public static SceneObject AddCollider(Solid solid, SceneObject parent)
    {
        var block = Child(parent, "Solid", solid.Centre);
        block.Transform.LocalRotation = solid.Rotation;
        block.Tag = solid.Tag;
        block.Add(new BoxCollider { Size = solid.Size });
        return block;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 position = default)
    {
        var child = parent.AddChild(name, position);
        // Copied once, here; changing the parent later does not reach children that already exist.
        child.IsStatic = parent.IsStatic;
        return child;
    }
}
