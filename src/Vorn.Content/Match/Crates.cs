/*
 * Places a breakable crate at each crate marker, with a networked view, one health component and a
 * shared splinter effect.
 */
namespace Vorn.Content;

/// <summary>The crates that can be shot to pieces.</summary>
internal static class Crates
{
    public static void AddTo(Scene scene, Map map)
    {
        var root = scene.Add("Crates");
        var splinters = Puffs.New(Palette.Of(Paint.Timber), 1, WorldSounds.Shatter);
        foreach (var marker in map.Markers(MarkerKind.Crate))
        {
            var crate = root.AddChild("Crate", marker);
            PropLibrary.AddTo(crate, "WeakCrate");
            crate.Add(new NetView());
            var health = crate.Add(
                new kv_ObjectHealth
                {
                    Health = 80,
                    ScoreForDestroy = 10,
                    DestroyEffect = splinters,
                }
            );
            // Runs after the prop is added, because its colliders are what is searched for. They
            // all point to the same health, so hits on different parts of a crate draw on the same
            // 80 points.
            foreach (var solid in crate.GetAllInChildren<Collider>(includeInactive: true))
                solid.Add(new kv_HitBox { hitBoxManager = health });
        }
    }
}
