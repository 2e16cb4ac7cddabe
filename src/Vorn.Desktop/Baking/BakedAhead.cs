namespace Vorn.Desktop;

/// <summary>
/// The still world of a scene that is built and waits to open, as a map waits behind its loading screen, baked in the
/// meantime so that the scene's first frame need not. It stands in for a bake only of exactly the same renderers,
/// meshes, daylight, lamps and area, which make the same bake.
/// </summary>
internal static class BakedAhead
{
    private static Task<Ahead>? ahead;

    /// <summary>Starts the bake of a scene's still world as the scene would show it once open, and holds the opening until it is done.</summary>
    public static void Start(SceneLoad load)
    {
        ahead = null;
        try
        {
            if (Expected(load.Scene) is not var (renderers, lighting, lamps))
                return;
            var daylight = Daylight.Of(lighting);
            var area = lighting.Area;
            // Read here, on the thread that built them, so that the bake reads only what no one changes meanwhile.
            foreach (var renderer in renderers)
                _ = renderer.Transform.ToWorld;

            // What building the scene left behind goes first, so that the bake's own garbage does not stand beside it.
            BakedWorld.CollectAll();
            ahead = Task.Run(() =>
            {
                MeshRenderer.MakeAll(renderers);
                MeshRenderer[] taken = [.. renderers.Where(StaticPiece.Takes)];
                var meshes = taken.Select(renderer => (renderer.Mesh, renderer.Mesh!.Version)).ToArray();
                var world = taken.Length == 0 ? null : new BakedWorld(taken, daylight, lamps, area);
                // While the loading screen waits, rather than in the scene's first frame.
                BakedWorld.CollectAll();
                return new Ahead(taken, meshes, daylight, lamps, area, world);
            });
            load.OpenAfter(ahead);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>
    /// The bake made ahead for these, once; null if there is none that matches them in every respect. One that does not
    /// match is dropped, since what it was made for has opened otherwise.
    /// </summary>
    public static BakedWorld? Take(
        IReadOnlyList<MeshRenderer> renderers,
        Daylight daylight,
        IReadOnlyList<Lamp> lamps,
        Bounds? area
    )
    {
        if (ahead is not { IsCompletedSuccessfully: true, Result: var made })
            return null;
        ahead = null;
        return
            made is { World: { } world }
            && made.Daylight == daylight
            && made.Area == area
            && made.Lamps.SequenceEqual(lamps)
            && made.Renderers.SequenceEqual(renderers)
            && made.Meshes.SequenceEqual(renderers.Select(renderer => (renderer.Mesh, renderer.Mesh!.Version)))
            ? world
            : null;
    }

    /// <summary>Drops a bake that no scene took.</summary>
    public static void Forget() => ahead = null;

    /// <summary>
    /// The mesh renderers that the scene will enable when it opens, in that order, its lighting then, and its lamps; null
    /// for a scene without its own lighting.
    /// </summary>
    private static (List<MeshRenderer>, SceneLighting, Lamp[])? Expected(Scene scene)
    {
        List<MeshRenderer> renderers = [];
        List<SceneLighting> lightings = [];
        List<Lamp> lamps = [];
        foreach (var root in scene.Roots)
            Collect(root);
        return lightings.Count > 0 ? (renderers, lightings[^1], [.. lamps]) : null;

        void Collect(SceneObject item)
        {
            if (!item.IsActive || item.IsBeingDestroyed)
                return;
            foreach (var component in item.Components)
            {
                if (!component.Enabled)
                    continue;
                if (component is MeshRenderer { SceneObject.IsStatic: true } renderer and not SkinnedRenderer)
                    renderers.Add(renderer);
                else if (component is SceneLighting lighting)
                    lightings.Add(lighting);
                else if (component is Light { SceneObject.IsStatic: true } light)
                    lamps.Add(Lamp.Of(light));
            }
            foreach (var child in item.Transform.Children)
                Collect(child.SceneObject);
        }
    }

    private sealed record Ahead(
        MeshRenderer[] Renderers,
        (Mesh?, int)[] Meshes,
        Daylight Daylight,
        Lamp[] Lamps,
        Bounds? Area,
        BakedWorld? World
    );
}
