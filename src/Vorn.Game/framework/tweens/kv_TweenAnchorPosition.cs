/*
 * Lets VectorTween animate the anchored position of a UiRect, with a z of 0 that is dropped again
 * on writing.
 */
namespace Vorn;

/// <summary>Slides a box of the interface.</summary>
public class kv_TweenAnchorPosition : VectorTween
{
    public bool relativePosition = true;

    /// <summary>Canvas units.</summary>
    public Vector2 vector;

    protected override Vector3 Property
    {
        get => new(Require<UiRect>().AnchoredPosition, 0);
        set => Require<UiRect>().AnchoredPosition = value.AsVector2();
    }
    protected override Vector3 Value => new(vector, 0);
    protected override bool IsRelative => relativePosition;

    /// <summary>
    /// Fixes the rest position at creation, not at the first run.
    /// </summary>
    protected override void OnCreated() => CacheRest();
}
