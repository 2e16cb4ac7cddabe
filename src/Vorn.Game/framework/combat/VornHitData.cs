namespace Vorn;

/// <summary>A hit that landed, for feedback.</summary>
public struct VornHitData
{
    /// <summary>Who hit.</summary>
    public string PlayerAutorName;

    /// <summary>Who was hit.</summary>
    public string HitName;
    public int Damage;
    public Vector3 HitPosition;
    public Vector3 OriginPosition;
    public Transform? HitTransform;
    public bool WasLethal;

    public readonly bool SelfHit() => PlayerAutorName == HitName;

    public readonly float DamageDistance() => Vector3.Distance(OriginPosition, HitPosition);
}
