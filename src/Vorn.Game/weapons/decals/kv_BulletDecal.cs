namespace Vorn;

/// <summary>A bullet hole that moves with the object it is in.</summary>
public sealed class kv_BulletDecal : kv_BulletDecalBase
{
    public Renderer meshRender;

    private Transform? defaultParent;
    private Transform? pendingParent;

    public override kv_BulletDecalBase Init(Transform parent)
    {
        defaultParent = parent;
        BackToOrigin();
        return this;
    }

    public override kv_BulletDecalBase SetDecalMaterial(Material material)
    {
        meshRender.Material = material;
        SetActive(true);
        return this;
    }

    public override kv_BulletDecalBase SetToHit(CastHit hit, bool asPendingParent = false)
    {
        Transform.SetParent(asPendingParent ? defaultParent : hit.Collider.Transform);
        Transform.SetPose(hit.Point, Quaternion.LookRotation(-hit.Normal));
        pendingParent = asPendingParent ? hit.Collider.Transform : null;
        return this;
    }

    // Scaled before it is attached, so that a hole in a stretched object keeps its size.
    public override kv_BulletDecalBase SetScaleVariation(Vector3 scaleBase, Vector2 range)
    {
        Transform.LocalScale = scaleBase * Rng.Range(range.X, range.Y);
        if (pendingParent is not null)
            Transform.SetParent(pendingParent);
        pendingParent = null;
        return this;
    }

    public override void BackToOrigin()
    {
        Transform.SetParent(defaultParent);
        SetActive(false);
    }
}
