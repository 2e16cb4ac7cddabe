namespace Vorn;

/// <summary>One bullet hole. The operations that answer a decal answer this one, so that they can be chained.</summary>
public abstract class kv_BulletDecalBase : Component
{
    /// <param name="parent">Where it waits while it is not in use.</param>
    public abstract kv_BulletDecalBase Init(Transform parent);

    public abstract kv_BulletDecalBase SetDecalMaterial(Material material);

    /// <param name="asPendingParent">Puts off attaching it until its scale has been set.</param>
    public abstract kv_BulletDecalBase SetToHit(CastHit hit, bool asPendingParent = false);

    /// <param name="range">The least and the greatest random factor.</param>
    public abstract kv_BulletDecalBase SetScaleVariation(Vector3 scaleBase, Vector2 range);

    public abstract void BackToOrigin();

    public virtual void SetActive(bool active) => SceneObject.SetActive(active);
}
