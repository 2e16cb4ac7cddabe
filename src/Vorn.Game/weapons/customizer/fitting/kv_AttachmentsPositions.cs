namespace Vorn.Addon.Customizer;

/// <summary>The four mount points of a preview, and where each goes in the exploded view.</summary>
public sealed class kv_AttachmentsPositions
{
    public const int MountCount = 4;

    public float transferSizeMultiplier = 1;
    public SceneObject? BarrelRoot;
    public SceneObject? OpticsRoot;
    public SceneObject? FeederRoot;
    public SceneObject? CylinderRoot;
    public Transform? ModelParent;
    public bool useRelativePositions;
    public Vector3 barrelRelativePosition;
    public Vector3 opticRelativePosition;
    public Vector3 gripRelativePosition;
    public Vector3 magazineRelativePosition;
    public Vector3[] defaultPositions = new Vector3[MountCount];

    /// <summary>Types are 0 barrel, 1 optics, 2 feeder and 3 cylinder.</summary>
    public Transform? RootOf(int type) => MountOf(type).Root.OrNull()?.Transform;

    public void Init()
    {
        for (var type = 0; type < MountCount; type++)
        {
            if (RootOf(type) is { } root)
                defaultPositions[type] = root.LocalPosition;
        }
    }

    /// <summary>The mount's place when apart: from its rest in local space, or from where it is now in the world.</summary>
    public Vector3 GetRelativePosition(int type, bool defaultPos)
    {
        if (type is < 0 or >= MountCount)
            return Vector3.Zero;

        var offset = MountOf(type).Offset;
        if (defaultPos)
            return defaultPositions[type] + offset;
        return RootOf(type) is { } root ? root.Position + root.Rotation * offset : Vector3.Zero;
    }

    /// <summary>Puts a mount between together (0) and apart (1).</summary>
    public void SetRootPosition(int type, float t) =>
        RootOf(type)?.LocalPosition = Vector3.Mix(defaultPositions[type], GetRelativePosition(type, true), t);

    private (SceneObject? Root, Vector3 Offset) MountOf(int type) =>
        type switch
        {
            0 => (BarrelRoot, barrelRelativePosition),
            1 => (OpticsRoot, opticRelativePosition),
            2 => (FeederRoot, gripRelativePosition),
            3 => (CylinderRoot, magazineRelativePosition),
            _ => default,
        };
}
