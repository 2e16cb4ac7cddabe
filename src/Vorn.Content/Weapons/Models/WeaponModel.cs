namespace Vorn.Content;

/// <summary>A weapon's shape at its real size, pointing along +Z, with the middle of the right hand at the origin.</summary>
public sealed class WeaponModel
{
    internal WeaponModel(WeaponKind kind, uint finish, WeaponSketch sketch)
    {
        Kind = kind;
        Pieces = sketch.Build();
        Finish = new Material
        {
            Name = $"{kind} finish",
            BaseColor = Color.Hex(finish),
            Gloss = 0.3f,
        };
    }

    public WeaponKind Kind { get; }

    public IReadOnlyList<ModelPiece> Pieces { get; }

    /// <summary>The paint that it leaves the factory in.</summary>
    public Material Finish { get; }

    public Vector3 Muzzle { get; init; }

    /// <summary>The rear end of the line of sight, which runs along +Z.</summary>
    public Vector3 Sight { get; init; }

    /// <summary>The middle of what the left hand holds.</summary>
    public Vector3 SupportHand { get; init; }

    /// <summary>Where spent cases leave.</summary>
    public Vector3 Ejector { get; init; }

    /// <summary>Where an optic stands.</summary>
    public Vector3? OpticMount { get; init; }

    /// <summary>Where a foregrip hangs.</summary>
    public Vector3? GripMount { get; init; }

    /// <summary>The middle of the magazine's floor plate.</summary>
    public Vector3? MagazineFloor { get; init; }

    /// <summary>All pieces at rest, as one mesh.</summary>
    public Mesh Whole => field ??= Join(Pieces);

    public Bounds Bounds => Whole.Bounds;

    /// <summary>A white side view, muzzle to the right.</summary>
    public Sprite Icon => field ??= Silhouette.Of(Whole);

    /// <summary>Some pieces alone as one mesh: a rocket in flight, a grenade without its pin.</summary>
    public Mesh MeshOf(params WeaponPiece[] pieces) => Join(Pieces.Where(piece => pieces.Contains(piece.Name)));

    /// <summary>Adds a child named "Model". A rigid one is a single mesh, for weapons that are only seen from afar.</summary>
    public WeaponObject AddTo(SceneObject parent, bool rigid = false)
    {
        var root = parent.AddChild("Model");
        if (rigid)
        {
            root.AddChild(nameof(WeaponPiece.Body))
                .Add(new MeshRenderer { Mesh = Whole, Material = ModelPiece.BareMetal });
        }
        else
        {
            foreach (var piece in Pieces)
                piece.DrawOn(root.AddChild(piece.Name.ToString(), piece.Pivot), Finish);
        }

        var body = root.Transform.Children[0].Require<MeshRenderer>();
        return new WeaponObject(this, root, root.AddChild(nameof(Muzzle), Muzzle).Transform, body);
    }

    private Mesh Join(IEnumerable<ModelPiece> pieces)
    {
        var whole = new MeshBuilder();
        foreach (var piece in pieces)
            piece.AppendTo(whole, Finish.BaseColor);
        return whole.Build(Kind.ToString());
    }
}
