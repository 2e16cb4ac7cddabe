namespace Vorn;

/// <summary>Which part of a body a hit box covers, and how much a hit there counts.</summary>
public sealed class HitBoxInfo
{
    public HumanBone Bone;
    public float DamageMultiplier = 1;
    public Collider? collider;
}
