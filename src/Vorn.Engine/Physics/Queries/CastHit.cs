namespace Vorn.Engine;

/// <summary>What a cast met, where, and after how many metres. The normal points out of the collider.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    internal CastHit(Collider collider, in Impact impact)
        : this(collider, impact.Point, impact.Normal, impact.Distance) { }
}
