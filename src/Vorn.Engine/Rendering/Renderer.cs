namespace Vorn.Engine;

public enum ShadowCasting
{
    On,
    Off,
    ShadowsOnly,
}

/// <summary>Anything that cameras draw.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> LiveRenderers = [];

    /// <summary>Shared with other renderers, until <see cref="OwnMaterial"/> is called.</summary>
    public Material? Material;

    public ShadowCasting Shadows;

    private Material? ownMaterial;
    private int liveIndex;

    /// <summary>Every live renderer, in no order.</summary>
    public static IReadOnlyList<Renderer> Live => LiveRenderers;

    protected internal override int CreationOrder => EngineOrder;

    /// <summary>Gives this renderer a copy of its material that it can change alone.</summary>
    public Material? OwnMaterial() => Material == ownMaterial ? Material : Material = ownMaterial = Material?.Copy();

    protected override void OnEnabled()
    {
        liveIndex = LiveRenderers.Count;
        LiveRenderers.Add(this);
    }

    protected override void OnDisabled()
    {
        LiveRenderers[liveIndex] = LiveRenderers[^1];
        LiveRenderers[liveIndex].liveIndex = liveIndex;
        LiveRenderers.RemoveAt(LiveRenderers.Count - 1);
    }
}
