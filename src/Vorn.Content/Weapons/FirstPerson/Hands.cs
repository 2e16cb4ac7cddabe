/*
 * Builds a gloved fist and its sleeve as meshes and hangs them under a weapon's object. Add starts
 * the work: GloveMesh shapes the fist round the grip and reports where the wrist ended up, and
 * SleeveMesh starts from that wrist and runs toward the elbow. Fingers and thumb are both chains
 * of joints drawn by Digit.
 */
namespace Vorn.Content;

/// <summary>The player's gloved hands, each with a sleeve long enough to leave the picture.</summary>
public static class Hands
{
    /// <summary>
    /// These names are also the paths by which the weapon clips find the hands, and Add compares
    /// against Right to choose the side.
    /// </summary>
    public const string Right = "Right hand";
    public const string Left = "Left hand";

    private const float FingerRadius = 0.0098f;

    private static readonly Color Leather = Color.Hex(0x4A4E55);
    private static readonly Color Padding = Color.Hex(0x8A7A5E);
    private static readonly Material Glove = new() { Name = "Glove", Gloss = 0.15f };

    /// <summary>The cloth that takes the team's colour.</summary>
    public static Material Sleeve { get; } = new() { Name = "Sleeve" };

    /// <summary>A fist, seen from the side.</summary>
    public static Sprite Icon => field ??= Silhouette.Of(GloveMesh(Grip.RightFist with { Angles = default }, 1, out _));

    /// <summary>Adds <see cref="Right"/> or <see cref="Left"/>, closed on a handle whose middle is at <paramref name="position"/>.</summary>
    internal static void Add(SceneObject parent, string name, Vector3 position, Grip grip)
    {
        var hand = parent.AddChild(name, position);
        hand.Add(new MeshRenderer { Mesh = GloveMesh(grip, name == Right ? 1 : -1, out var wrist), Material = Glove });
        hand.AddChild("Sleeve")
            .Add(new MeshRenderer { Mesh = SleeveMesh(wrist, grip.Elbow.Normalized), Material = Sleeve });
    }

    private static Mesh GloveMesh(Grip grip, float side, out Vector3 wrist)
    {
        // Girth holds the half sizes of the handle, x to the side and y from front to back.
        var (x, z) = (grip.Girth.X, grip.Girth.Y);
        // A side of -1 mirrors x, so one set of right-hand numbers makes both hands.
        var placement =
            Placement.Of(Vector3.Zero, new(0, grip.Twist, 0), new(side, 1, 1))
            * Placement.Of(Vector3.Zero, grip.Angles);
        var mesh = new MeshBuilder();
        using (mesh.Within(placement))
        {
            mesh.Paint(Leather)
                .Sphere(new(x + 0.006f, -0.002f, -z * 0.5f - 0.014f), new Vector3(0.019f, 0.045f, 0.05f));
            mesh.Paint(Padding).Box(new(x + 0.022f, 0, -0.012f), new(0.009f, 0.058f, 0.034f), bevel: 0.004f);
            // Heights run 0.028, 0.0085, -0.011 and -0.0305. The step of 0.0195 is just under two
            // finger radii, so neighbours touch. The last finger curls less far.
            for (var finger = 0; finger < 4; finger++)
                Finger(mesh, grip.Girth, 0.028f - finger * 0.0195f, reach: finger == 3 ? 175 : 200);
            // The thumb goes the other way round, from behind the handle across to its far side.
            Digit(
                mesh,
                [
                    new(x * 0.6f, 0.014f, -z - 0.02f),
                    new(-x * 0.7f - 0.004f, 0.034f, -z - 0.006f),
                    new(-x - 0.01f, 0.043f, 0.008f),
                ],
                FingerRadius * 1.2f
            );
        }

        // The forearm is drawn outside the placement scope so that it follows the elbow and not
        // the grip's angles. The wrist must therefore be transformed by hand.
        wrist = Vector3.Transform(new Vector3(x, -0.008f, -z - 0.026f), placement);
        var elbow = grip.Elbow.Normalized;
        mesh.Paint(Leather).Sphere(wrist, 0.028f).Cylinder(wrist, wrist + elbow * 0.06f, 0.027f, 0.029f);
        mesh.Paint(Padding).Cylinder(wrist + elbow * 0.022f, wrist + elbow * 0.04f, 0.0305f);
        return mesh.Build("Glove");
    }

    private static void Finger(MeshBuilder mesh, Vector2 girth, float height, float reach)
    {
        Digit(mesh, [Joint(12), Joint(reach * 0.38f), Joint(reach * 0.7f), Joint(reach)], FingerRadius);
        mesh.Paint(Padding).Sphere(Joint(20) + new Vector3(0.003f, 0, 0), FingerRadius, sides: 8);

        // Walks an ellipse one finger radius outside the handle: 0 degrees is at +x, 90 at +z and
        // 180 at -x. A reach of 200 puts the joints at 12, 76, 140 and 200 degrees.
        Vector3 Joint(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            return new((girth.X + FingerRadius) * cos, height, (girth.Y + FingerRadius) * sin);
        }
    }

    private static void Digit(MeshBuilder mesh, ReadOnlySpan<Vector3> joints, float radius)
    {
        mesh.Paint(Leather);
        // Each segment ends in a ball, which fills the bend and rounds the tip. The first joint
        // gets none.
        for (var i = 1; i < joints.Length; i++)
            mesh.Cylinder(joints[i - 1], joints[i], radius, sides: 8).Sphere(joints[i], radius, sides: 8);
    }

    private static Mesh SleeveMesh(Vector3 wrist, Vector3 elbow)
    {
        var mesh = new MeshBuilder();
        // The cuff starts at 0.052 from the wrist, inside the 0.06 of forearm that GloveMesh
        // draws, so no gap shows between them.
        mesh.Paint(Color.White.Shade(0.75f)).Cylinder(wrist + elbow * 0.052f, wrist + elbow * 0.08f, 0.034f, 0.036f);
        // Each pair is a radius and a distance from the wrist. The last radius of 0 closes the far
        // end.
        Vector2[] folds =
        [
            new(0.033f, 0.078f),
            new(0.043f, 0.11f),
            new(0.04f, 0.135f),
            new(0.049f, 0.18f),
            new(0.047f, 0.22f),
            new(0.056f, 0.3f),
            new(0.06f, 0.75f),
            new(0, 0.76f),
        ];
        // The sleeve fills a corner of the screen, so it is round and its folds are soft, unlike the world's facets.
        return mesh.Paint(Color.White).Lathe(wrist, elbow, folds, sides: 14).Build("Sleeve");
    }
}
