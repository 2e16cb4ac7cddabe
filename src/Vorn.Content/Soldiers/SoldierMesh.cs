/*
 * Builds the skinned mesh of a soldier for a uniform and keeps it, so that later requests get the
 * same mesh back. Build lays the pieces down in model space through one MeshBuilder, whose current
 * bone and colour carry over from call to call, so the order of the calls decides what a piece
 * rides and how it is painted. The limbs are modelled on the right and laid down again through a
 * mirror for the left. SoldierRig supplies the joint positions and the bind poses that tie the
 * mesh to its bones.
 */
using static Vorn.Engine.HumanBone;

namespace Vorn.Content;

/// <summary>Models a soldier in the rest pose. Each piece rides one bone, and a ball at every joint closes the gap.</summary>
internal sealed class SoldierMesh(Uniform uniform)
{
    private const int Sides = 8;

    private static readonly Color Leather = Color.Hex(0x2A2A2E);
    private static readonly Color Sole = Color.Hex(0x18181A);
    private static readonly Color Lens = Color.Hex(0xF2B33C);
    /// <summary>
    /// Uniform is a record, so equal colours and headgear find the same entry. Nothing here removes
    /// an entry, and callers share the mesh they get.
    /// </summary>
    private static readonly Dictionary<Uniform, Mesh> Made = [];

    private readonly MeshBuilder mesh = new();

    private Color Pouch => uniform.Gear.Shade(1.35f);

    /// <summary>The side's colour, without alpha: the soldier's material lights these parts itself far off.</summary>
    private Color Mark => uniform.Mark with { A = 0 };

    public static Mesh Of(Uniform uniform) =>
        Made.TryGetValue(uniform, out var known) ? known : Made[uniform] = new SoldierMesh(uniform).Build();

    private Mesh Build()
    {
        AddHips();
        AddChest();
        AddHead();
        AddArm(RightUpperArm);
        AddLeg(RightUpperLeg);
        // Negating X turns right-hand coordinates into left-hand ones: the arm modelled at x =
        // 0.215 lands at -0.215. Only the bone passed in differs, so the left pieces still follow
        // the left bones.
        using (mesh.At(Vector3.Zero, scale: new(-1, 1, 1)))
        {
            AddArm(LeftUpperArm);
            AddLeg(LeftUpperLeg);
        }
        var built = mesh.Build("Soldier");
        // No bone is turned at rest, so undoing its position is enough: the head, resting at 1.57,
        // gets a shift of -1.57. The order must match the bone numbers that On passes.
        built.BindPoses = [.. SoldierRig.Bones.Select(bone => Matrix4x4.CreateTranslation(-SoldierRig.RestOf(bone)))];
        return built;
    }

    /// <summary>
    /// The bone stays current until the next call of On, while the colour lasts only until the next
    /// Paint.
    /// </summary>
    private MeshBuilder On(HumanBone bone, Color color) => mesh.OnBone((int)bone).Paint(color);

    /// <summary>An upright solid of (radius, height) points, flattened from front to back by <paramref name="depth"/>.</summary>
    private void Trunk(float x, float depth, params ReadOnlySpan<Vector2> profile)
    {
        // The depth scales Z alone: a radius of 0.19 at depth 0.72 reaches 0.19 sideways but about
        // 0.137 to the front. A point of radius 0 closes an end.
        using (mesh.At(new(x, 0, 0), scale: new(1, 1, depth)))
            mesh.Lathe(Vector3.Zero, Vector3.Up, profile, Sides);
    }

    private void AddHips()
    {
        On(Hips, uniform.Trousers);
        Trunk(0, 0.72f, new(0, 0.83f), new(0.17f, 0.88f), new(0.19f, 0.96f), new(0.175f, 1.03f));
        mesh.Paint(Leather);
        // The belt is wider than the trousers and shirt, and hides the seam where they meet
        // between 1.02 and 1.03.
        Trunk(0, 0.74f, new(0.17f, 1.01f), new(0.188f, 1.01f), new(0.184f, 1.07f), new(0, 1.07f));
        mesh.Paint(Pouch).BothSides(side => side.Box(new(0.185f, 0.99f, -0.03f), new(0.06f, 0.13f, 0.11f)));
        mesh.Box(new(0, 1, -0.15f), new(0.2f, 0.1f, 0.07f));

        On(Spine, uniform.Shirt);
        // Runs up to 1.3, past the chest's lower edge at 1.2, so that no gap opens at the waist
        // when the chest turns against the spine.
        Trunk(0, 0.72f, new(0.165f, 1.02f), new(0.175f, 1.14f), new(0.165f, 1.26f), new(0, 1.3f));
    }

    private void AddChest()
    {
        On(Chest, uniform.Shirt);
        Trunk(0, 0.62f, new(0.17f, 1.2f), new(0.22f, 1.4f), new(0.2f, 1.5f), new(0.07f, 1.55f));
        mesh.Paint(uniform.Gear).TaperedBox(new(0, 1.31f, 0.005f), new(0.33f, 0.34f, 0.28f), new(1.08f, 1), 0.04f);
        mesh.BothSides(side => side.Box(new(0.115f, 1.5f, 0), new(0.07f, 0.06f, 0.24f)));
        mesh.Cylinder(new(0, 1.5f, 0), new(0, 1.585f, 0), 0.095f, 0.08f, Sides);
        mesh.Paint(Mark).Box(new(0, 1.385f, 0.148f), new(0.24f, 0.11f, 0.02f));
        mesh.Paint(Pouch);
        // Three pouches, centred at -0.088, 0 and 0.088. Each is 0.076 wide, which leaves 0.012
        // between neighbours.
        for (var i = -1; i <= 1; i++)
            mesh.Box(new(i * 0.088f, 1.225f, 0.165f), new(0.076f, 0.14f, 0.055f));

        if (uniform.Masked)
        {
            mesh.TaperedBox(new(0, 1.34f, -0.2f), new(0.3f, 0.38f, 0.15f), new(0.85f, 0.8f), 0.03f);
            mesh.Paint(Mark).Cylinder(new(-0.2f, 1.55f, -0.2f), new(0.2f, 1.55f, -0.2f), 0.06f, sides: Sides);
            mesh.Box(new(0, 1.3f, -0.275f), new(0.2f, 0.16f, 0.03f));
        }
        else
        {
            // Still in the pouch colour painted before the branch, as is the tall pack of the
            // masked soldier.
            mesh.Box(new(0, 1.33f, -0.18f), new(0.25f, 0.27f, 0.11f), 0.025f);
            mesh.Paint(Mark).Box(new(0, 1.34f, -0.24f), new(0.18f, 0.16f, 0.02f));
            mesh.Paint(Sole).Box(new(-0.09f, 1.64f, -0.19f), new(0.01f, 0.36f, 0.01f));
        }
    }

    private void AddHead()
    {
        On(Head, uniform.Masked ? uniform.Gear : uniform.Skin)
            .Sphere(new(0, 1.665f, 0.012f), new Vector3(0.092f, 0.118f, 0.104f), Sides);
        if (uniform.Masked)
        {
            mesh.Paint(uniform.Skin).Box(new(0, 1.685f, 0.085f), new(0.125f, 0.038f, 0.055f));
            mesh.Paint(Sole).BothSides(side => side.Box(new(0.032f, 1.686f, 0.112f), new(0.026f, 0.014f, 0.004f)));
            mesh.Paint(Leather).TaperedBox(new(0, 1.618f, 0.085f), new(0.07f, 0.085f, 0.07f), new(1.7f, 1.1f), 0.012f);
        }
        else
        {
            // No Paint here: the nose takes the skin colour that the bare head was given above.
            mesh.TaperedBox(new(0, 1.648f, 0.112f), new(0.03f, 0.04f, 0.03f), new(0.6f, 0.5f));
            mesh.Paint(Leather).Box(new(0, 1.688f, 0.075f), new(0.17f, 0.052f, 0.085f), 0.014f);
            mesh.Box(new(0, 1.575f, 0.06f), new(0.08f, 0.035f, 0.07f));
            mesh.Paint(Lens).Box(new(0, 1.688f, 0.116f), new(0.13f, 0.03f, 0.008f));
        }
        mesh.Paint(Leather).Cylinder(new(-0.112f, 1.665f, 0), new(0.112f, 1.665f, 0), 0.04f, sides: 6);

        // Masked, this equals the next radius of the profile, so the helmet's edge drops straight
        // down. Otherwise the brim stands out by 0.02.
        var brim = uniform.Masked ? 0.118f : 0.138f;
        mesh.Paint(Mark);
        // Trunk opens its own placement inside this one and is tilted with it, so the heights
        // below count from 1.695, not from the ground.
        using (mesh.At(new(0, 1.695f, 0), new(-12, 0, 0)))
        {
            Trunk(
                0,
                1.1f,
                new(0, 0),
                new(brim, -0.008f),
                new(0.118f, 0.025f),
                new(0.108f, 0.075f),
                new(0.068f, 0.118f),
                new(0, 0.13f)
            );
            mesh.Paint(uniform.Gear).Box(new(0, 0.06f, 0.12f), new(0.045f, 0.05f, 0.025f));
        }
    }

    private void AddArm(HumanBone upper)
    {
        // Read from the right side even for the left arm, because the mirror in Build does the
        // flipping. Left positions here would be flipped back to the right.
        var (shoulder, fist) = (SoldierRig.RestOf(RightUpperArm), SoldierRig.RestOf(RightHand));
        var x = shoulder.X;

        On(upper, uniform.Shirt);
        // Starts at 1.12, below the elbow at 1.17, while the forearm reaches up to 1.22. The
        // rounded ends overlap and keep a bent elbow closed.
        Trunk(x, 1, new(0, 1.12f), new(0.054f, 1.16f), new(0.066f, 1.33f), new(0.066f, 1.44f));
        mesh.Paint(Mark);
        Trunk(x, 1.05f, new(0.06f, 1.36f), new(0.078f, 1.36f), new(0.083f, 1.46f), new(0.055f, 1.52f), new(0, 1.535f));

        // Counting on from the upper bone relies on HumanBone listing upper, lower and end bone in
        // a row, on both sides.
        On(upper + 1, uniform.Shirt);
        Trunk(x, 1, new(0.043f, 0.94f), new(0.056f, 1.1f), new(0.054f, 1.18f), new(0, 1.22f));
        mesh.Paint(uniform.Gear).Box(new(x, 1.16f, -0.04f), new(0.08f, 0.1f, 0.05f));
        mesh.Paint(Leather);
        Trunk(x, 1, new(0.034f, 0.87f), new(0.048f, 0.95f), new(0, 0.95f));

        // Centred on the hand bone's origin, so the fist turns about its own middle.
        On(upper + 2, Leather).Box(fist, new(0.075f, 0.09f, 0.1f), 0.02f);
    }

    private void AddLeg(HumanBone upper)
    {
        var x = SoldierRig.RestOf(RightUpperLeg).X;

        On(upper, uniform.Trousers);
        Trunk(x, 1.08f, new(0, 0.46f), new(0.072f, 0.51f), new(0.096f, 0.78f), new(0.094f, 0.95f), new(0, 1.02f));
        mesh.Paint(Pouch).Box(new(x + 0.09f, 0.73f, 0), new(0.045f, 0.15f, 0.12f));

        On(upper + 1, uniform.Trousers);
        Trunk(x, 1.05f, new(0.058f, 0.24f), new(0.076f, 0.4f), new(0.071f, 0.53f), new(0, 0.58f));
        mesh.Paint(uniform.Gear).Box(new(x, 0.5f, 0.06f), new(0.105f, 0.14f, 0.06f), 0.02f);
        mesh.Paint(Leather);
        Trunk(x, 1.1f, new(0.052f, 0.08f), new(0.066f, 0.26f), new(0, 0.26f));

        On(upper + 2, Leather)
            .TaperedBox(new(x, 0.072f, 0.055f), new(0.115f, 0.1f, 0.27f), new(0.9f, 0.62f), 0.018f, new(0, -0.045f));
        // Centred at 0.015 and 0.03 high, so its underside lies at height 0, the ground of the
        // model.
        mesh.Paint(Sole).Box(new(x, 0.015f, 0.055f), new(0.12f, 0.03f, 0.28f));
    }
}
