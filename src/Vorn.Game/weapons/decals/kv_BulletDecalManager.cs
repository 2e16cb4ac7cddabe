namespace Vorn;

/// <summary>Keeps a fixed ring of bullet holes, in which the oldest makes way for the newest.</summary>
public sealed class kv_BulletDecalManager : kv_BulletDecalManagerBase
{
    public int maxDecalInstances = 100;
    public kv_BulletDecalBase decalPrefab;
    public kv_BulletDecalList decalList;

    private kv_BulletDecalBase[]? decalPool;
    private int currentPool = -1;

    /// <summary>Empty when the core settings switch decals off.</summary>
    private kv_BulletDecalBase[] Ring =>
        decalPool ??= kv_GameData.CoreSettings.bulletDecals
            ? [.. Enumerable.Range(0, maxDecalInstances).Select(_ => NewDecal())]
            : [];

    public override void InstanceDecal(CastHit hit)
    {
        if (!hit.Collider.Exists() || Ring.Length == 0 || !ShowDecals)
            return;

        var decal = GetPool();
        var surface = decalList.GetDecalForTag(hit.Collider.Transform);
        if (surface.HasDecals())
            decal
                .SetDecalMaterial(surface.GetMaterial())
                .SetToHit(hit, true)
                .SetScaleVariation(decalPrefab.Transform.LocalScale, surface.SizeRange);
        if (surface.HasHitParticle())
        {
            var effect = kv_ObjectPoolingBase.Instance?.Instantiate(
                surface.HitParticleName,
                hit.Point,
                Quaternion.LookRotation(hit.Normal)
            );
            effect?.Transform.SetParent(hit.Collider.Transform);
        }
    }

    /// <summary>The next decal of the ring. One that was destroyed with the object it marked is made anew.</summary>
    public kv_BulletDecalBase GetPool()
    {
        currentPool = (currentPool + 1) % Ring.Length;
        return Ring[currentPool] = Ring[currentPool].OrNull() ?? NewDecal();
    }

    public override void ClearDecals()
    {
        foreach (var decal in Ring)
            decal.OrNull()?.SetActive(false);
    }

    protected override void Start() => _ = Ring;

    private kv_BulletDecalBase NewDecal() => decalPrefab.CopyObject(Transform).Init(Transform);
}
