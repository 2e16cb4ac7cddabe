namespace Vorn.Engine;

/// <summary>Gives its scene a navigation mesh, which is baked from the static colliders when it is first needed.</summary>
public sealed class NavSurface : Component
{
    private static NavSurface? instance;

    /// <summary>Nothing outside it is walked on.</summary>
    public Bounds Area;

    /// <summary>A place on open floor. The mesh holds what can be reached from here.</summary>
    public Vector3 Origin;

    public Walker Walker = new();

    /// <summary>Colliders that are not static, and are to be walked round all the same.</summary>
    public List<Collider> Obstacles = [];

    private NavMesh? mesh;
    private Task<NavMesh>? baking;

    /// <summary>The mesh of the loaded scenes, if they have one.</summary>
    public static NavMesh? Current => Scenes.Find(ref instance)?.Mesh;

    public NavMesh Mesh =>
        mesh ??= baking?.GetAwaiter().GetResult() ?? NavMesh.Bake(Scenery.Concat(Obstacles), Area, Origin, Walker);

    /// <summary>Starts the bake on another thread, from the colliders as they stand: for a scene that is still loading.</summary>
    public void BakeAhead()
    {
        if (mesh is null)
            baking ??= NavMesh.BakeAhead(Scenery.Concat(Obstacles), Area, Origin, Walker);
    }

    private IEnumerable<Collider> Scenery =>
        SceneObject.Scene?.GetAll<Collider>().Where(collider => collider.SceneObject.IsStatic && !collider.IsTrigger)
        ?? [];

    /// <summary>Finds the nearest walkable point within a radius. Without one, it answers false and the point itself.</summary>
    public static bool Sample(Vector3 point, float radius, out Vector3 nearest)
    {
        nearest = point;
        return Current is { } current && current.Sample(point, radius, out nearest);
    }
}
