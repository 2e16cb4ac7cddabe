namespace Vorn.Content;

/// <summary>Where a piece is being built and how it looks there. Pieces add to the layout through it, in their own axes.</summary>
internal readonly record struct Site(Layout Layout)
{
    public Matrix4x4 Pose { get; init; } = Matrix4x4.Identity;
    public Surface Surface { get; init; } = Surface.Concrete;
    public Paint Paint { get; init; } = Paint.Grey;
    public float Shade { get; init; } = 1;
    public bool Scenery { get; init; }

    /// <summary>On the second team's half of a turned group.</summary>
    public bool Opposite { get; init; }

    /// <summary>Heights still count from the ground, not from zero.</summary>
    public bool FollowsGround { get; init; }

    public Site At(Vector3 position, Vector3 angles = default, float scale = 1) =>
        this with
        {
            Pose = Placement.Of(position, angles, new Vector3(scale)) * Pose,
        };

    public Site With(Surface? surface, Paint? paint = null, float shade = 1) =>
        this with
        {
            Surface = surface ?? Surface,
            Paint = paint ?? Paint,
            Shade = Shade * shade,
        };

    public Site Settled()
    {
        if (!FollowsGround)
            return this;
        var lift = Matrix4x4.CreateTranslation(0, Layout.GroundHeight(Pose.Translation), 0);
        return this with { Pose = Pose * lift, FollowsGround = false };
    }

    public Site[] Images(Symmetry symmetry) =>
        symmetry switch
        {
            Symmetry.X => [this, Flipped(-1, 1)],
            Symmetry.Z => [this, Flipped(1, -1)],
            Symmetry.XZ => [this, Flipped(-1, 1), Flipped(1, -1), Flipped(-1, -1)],
            Symmetry.Turn => [this, Flipped(-1, -1) with { Opposite = !Opposite }],
            Symmetry.Around => [this, Turned(90), Turned(180), Turned(270)],
            _ => [this],
        };

    public Site Turned(float yaw) => At(Vector3.Zero, new(0, yaw, 0));

    /// <summary>Notes a shape, which is made only if the layout is ever drawn.</summary>
    public void Draw(Action<MeshBuilder> shape) =>
        Layout.Drawings.Add(new(Surface, Palette.Of(Paint, Opposite).Shade(Shade), Pose, shape));

    /// <summary>A box that is only seen.</summary>
    public void Trim(Vector3 centre, Vector3 size, float bevel = 0) => Draw(mesh => mesh.Box(centre, size, bevel));

    /// <summary>A box that is only felt.</summary>
    public void Collide(Vector3 centre, Vector3 size, bool givesCover = false)
    {
        if (!Scenery)
            Layout.Solids.Add(Solid.From(Matrix4x4.CreateTranslation(centre) * Pose, size, Surface.Tag, givesCover));
    }

    /// <summary>A box that is seen and felt.</summary>
    public void Block(Vector3 centre, Vector3 size, float bevel = 0)
    {
        Trim(centre, size, bevel);
        Collide(centre, size);
    }

    /// <summary>A bar between two points that is seen and felt.</summary>
    public void Bar(Vector3 from, Vector3 to, Vector2 section)
    {
        var length = Vector3.Distance(from, to);
        var along = this with { Pose = Placement.Along(from, to) * Pose };
        along.Block(new(0, length / 2, 0), new(section.X, length, section.Y));
    }

    /// <summary>A collider whose top face climbs from one point to another that lies further along +Z.</summary>
    public void Slope(Vector3 foot, Vector3 head, float width)
    {
        const float Thickness = 0.25f;
        var rise = head - foot;
        var pitch = -float.RadiansToDegrees(MathF.Atan2(rise.Y, rise.Z));
        At((foot + head) / 2, new(pitch, 0, 0))
            .Collide(new(0, -Thickness / 2, 0), new(width, Thickness, rise.Length()));
    }

    public void Mark(MarkerKind kind, Vector3 size = default, string name = "")
    {
        if (Scenery)
            return;
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, Pose));
        Layout.Markers.Add(new(Opposite ? kind.Opposite : kind, Pose.Translation, forward, size, name));
    }

    private Site Flipped(float x, float z) => this with { Pose = Matrix4x4.CreateScale(x, 1, z) * Pose };
}
