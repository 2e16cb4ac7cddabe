/*
 * Builds the animator graph that tilts the camera during weapon handling. The Reload integer moves
 * it between three held poses, while the one-off nods are separate states that no condition leads
 * to and that fall back to Idle when done.
 */
namespace Vorn.Content;

/// <summary>The small nods of the camera that go with the work of the hands.</summary>
internal static class HeadClips
{
    private const string Stage = "Reload";

    public static AnimatorGraph Graph()
    {
        var graph = new AnimatorGraph("Head").Integer(Stage);
        var layer = graph.AddLayer();
        var level = layer.Add("Idle", Lean("Idle", Vector3.Zero));
        var watching = layer.Add("Watch", Lean("Watch", new(0.7f, 0, 0.8f)));
        var finishing = layer.Add("Finish", Lean("Finish", new(-0.2f, 0, -0.5f)));
        // Stage 1 enters Watch, 2 goes on to Finish, and 0 returns from either. Finish can be
        // reached only through Watch, so stage 2 has no effect from Idle.
        level.To(watching, 0.35f).When(Stage, 1);
        watching.To(finishing, 0.2f).When(Stage, 2);
        watching.To(level, 0.3f).When(Stage, 0);
        finishing.To(level, 0.3f).When(Stage, 0);

        Nod("SwichtGun", 0.5f, new(0.7f, 0, 0.6f));
        Nod("TakeGun", 0.6f, new(3, 0, -1));
        Nod("Insert", 0.3f, new(-0.3f, 0, 0.35f));
        Nod("shake-small", 0.25f, new(0.6f, -0.8f, 1));
        return graph;

        void Nod(string name, float seconds, Vector3 angles)
        {
            // The tilt peaks at 40% of the length, so TakeGun, at 0.6 s, peaks at 0.24 s.
            var clip = new ClipBuilder(name, seconds).Turn(
                "",
                (0, 0, 0, 0),
                (seconds * 0.4f, angles),
                (seconds, 0, 0, 0)
            );
            layer.Add(name, clip.Build()).Then(level, 0.05f);
        }
    }

    /// <summary>
    /// One key holds a still pose, so the movement comes from the blend times between states.
    /// </summary>
    private static MotionClip Lean(string name, Vector3 angles) =>
        new ClipBuilder(name, 1, loops: true).Turn("", (0, angles)).Build();
}
