namespace Vorn.Content;

/// <summary>A way of holding a weapon, and the arm clips that start from it.</summary>
/// <param name="Grip">The right fist of a standing soldier, in the model.</param>
/// <param name="Support">The left fist: from the grip in the weapon's space, or in the model when it is free.</param>
internal sealed record Carry(string Name, Vector3 Grip, Vector3 Support, bool IsTwoHanded = true)
{
    public static readonly Carry Rifle = new("Rifle", new(0.13f, 1.37f, 0.24f), new(0, 0.06f, 0.27f));
    public static readonly Carry Tube = new("Tube", new(0.19f, 1.41f, 0.22f), new(0, 0, 0.2f));
    public static readonly Carry Pistol = new("Pistol", new(0.07f, 1.44f, 0.42f), new(-0.02f, -0.02f, 0));
    public static readonly Carry Fist = new(
        "Fist",
        new(0.24f, 1.25f, 0.24f),
        new(-0.12f, 1.28f, 0.38f),
        IsTwoHanded: false
    );

    private static readonly MotionKey[] Still = [(0, 0, 0, 0)];

    /// <summary>The grip as the head bone sees it, for inverse kinematics.</summary>
    public Vector3 GripFromHead => Grip - new Vector3(0, 1.54f, 0.04f);

    public MotionClip Hold => field ??= Clip("hold", 1, Still, Still, loops: true);

    /// <summary>Lowered across the chest, and swinging with the stride.</summary>
    public MotionClip Run()
    {
        var low = new Vector3(0.15f, 1.2f, 0.16f) - Grip;
        return Clip(
            "run",
            Gait.Sprint.Cycle,
            [(0, low), (0.5f, low + new Vector3(-0.06f, 0.02f, 0.05f)), (1, low)],
            [(0, 12, -42, 0), (0.5f, 16, -52, 0), (1, 12, -42, 0)],
            loops: true
        );
    }

    public MotionClip Equip() =>
        Clip("equip", 0.3f, [(0, 0.04f, -0.28f, -0.08f), (1, 0, 0, 0)], [(0, 45, -25, 0), (1, 0, 0, 0)]);

    /// <param name="kick">Metres that the weapon is thrown back.</param>
    public MotionClip Fire(float kick, float seconds) =>
        Clip(
            "fire",
            seconds,
            [(0, 0, 0, 0), (0.2f, 0, kick / 4, -kick), (1, 0, 0, 0)],
            [(0, 0, 0, 0), (0.25f, -kick * 90, 0, 0), (1, 0, 0, 0)]
        );

    public MotionClip Strike() =>
        Clip(
            "strike",
            0.45f,
            [(0, 0, 0, 0), (0.2f, 0.05f, 0.08f, -0.1f), (0.45f, -0.12f, 0.12f, 0.2f), (1, 0, 0, 0)],
            [(0, 0, 0, 0), (0.2f, -15, 20, 0), (0.45f, 5, -35, 0), (1, 0, 0, 0)]
        );

    public MotionClip Throw() =>
        Clip(
            "throw",
            0.8f,
            [
                (0, 0, 0, 0),
                (0.35f, 0.1f, 0.5f, -0.5f),
                (0.5f, 0, 0.62f, -0.05f),
                (0.7f, -0.12f, 0.1f, 0.22f),
                (1, 0, 0, 0),
            ],
            [(0, 0, 0, 0), (0.35f, -70, 0, 0), (0.7f, 30, 0, 0), (1, 0, 0, 0)]
        );

    /// <summary>The left hand goes to the magazine, down to a pouch on the vest, and back.</summary>
    public MotionClip Reload()
    {
        var near = new Vector3(0.12f, 1.27f, 0.26f) - Grip;
        var (well, pouch) = (new Vector3(0.06f, 1.25f, 0.35f), new Vector3(0.04f, 1.12f, 0.2f));
        return Clip(
            "reload",
            2,
            [(0, 0, 0, 0), (0.15f, near), (0.85f, near), (1, 0, 0, 0)],
            [
                (0, 0, 0, 0),
                (0.15f, -22, -22, -20),
                (0.68f, -18, -22, -20),
                (0.74f, -28, -22, -24),
                (0.85f, -20, -20, -15),
                (1, 0, 0, 0),
            ],
            freeHand:
            [
                (0, Grip + Support),
                (0.18f, well),
                (0.38f, pouch),
                (0.5f, pouch),
                (0.7f, well),
                (0.8f, well),
                (1, Grip + Support),
            ]
        );
    }

    /// <summary>The left hand shields the eyes.</summary>
    public MotionClip Dazzled() =>
        Clip(
            "dazzled",
            1,
            [(0, 0.06f, -0.2f, -0.06f)],
            [(0, 30, -10, 0)],
            loops: true,
            freeHand: [(0, 0.04f, 1.66f, 0.2f)]
        );

    // Key times are shares of the clip.
    private MotionClip Clip(
        string action,
        float seconds,
        MotionKey[] shifts,
        MotionKey[] angles,
        bool loops = false,
        MotionKey[]? freeHand = null
    ) =>
        Stance.Clip(
            $"{Name} {action}",
            seconds,
            loops,
            Stance.ArmBones,
            t =>
            {
                var (grip, turn) = (Grip + MotionKey.Evaluate(shifts, t), MotionKey.Evaluate(angles, t));
                var support = IsTwoHanded ? grip + Quaternion.Euler(turn) * Support : Support;
                return new Stance
                {
                    RightFist = grip,
                    FistAngles = turn,
                    LeftFist = freeHand is null ? support : MotionKey.Evaluate(freeHand, t),
                };
            }
        );
}
