namespace Vorn;

/// <summary>Turns a player's body into a corpse that physics moves.</summary>
public abstract class kv_PlayerRagdollBase : Component
{
    public abstract void Ragdolled(RagdollInfo info);

    public abstract void SetLocalRagdoll(RagdollInfo info);

    public abstract void SetActiveRagdollPhysics(bool active);

    public abstract void IgnoreColliders(Collider[] list, bool ignore);

    /// <summary>Lets the local player walk through this body.</summary>
    public abstract void IgnorePlayerCollider();

    /// <param name="ForcePosition">Where the lethal hit came from.</param>
    /// <param name="AutoDestroy">Whether the corpse goes after the respawn time.</param>
    public record struct RagdollInfo(
        Vector3 ForcePosition,
        Vector3 Velocity,
        bool IsFromExplosion,
        bool AutoDestroy,
        Transform? RightHandChild
    );
}
