namespace Vorn;

/// <summary>What a bullet leaves on each kind of surface.</summary>
public sealed class kv_BulletDecalList : Asset
{
    /// <summary>The place of the entry for surfaces that have none.</summary>
    public int genericSurfaceId;

    public SurfaceDecal[] surfaceDecals = [];

    public SurfaceDecal GetDecalForTag(Transform target) => GetDecalForSurface(target.SceneObject.Tag);

    public SurfaceDecal GetDecalForSurface(string tag)
    {
        foreach (var surface in surfaceDecals)
        {
            if (surface.SurfaceTag == tag)
                return surface;
        }
        return surfaceDecals[genericSurfaceId];
    }

    public sealed class SurfaceDecal
    {
        public string SurfaceTag = "";

        /// <summary>The holes to choose from; none for a surface that takes no hole.</summary>
        public Material[] DecalMaterials = [];

        /// <summary>The pool of the impact effect; empty for none.</summary>
        public string HitParticleName = "bullet_hit";

        public Vector2 SizeRange = new(0.9f, 1.2f);

        public bool HasDecals() => DecalMaterials.Length > 0;

        public bool HasHitParticle() => HitParticleName != "";

        public Material GetMaterial() => Rng.Pick(DecalMaterials);
    }
}
