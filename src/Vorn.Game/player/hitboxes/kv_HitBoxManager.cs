/*
 * Joins the hit boxes of one body to its health: a box scales the hit and calls OnHit, which hands
 * it to healthManager. SetupHitboxes builds the boxes from the colliders on the bones, while
 * FetchAllChildHitBoxes only lists those that exist. Both replace the contents of hitBoxes, which
 * GetHitbox searches.
 */
namespace Vorn;

/// <summary>The hit boxes of a humanoid body, which all draw on one health.</summary>
public sealed class kv_HitBoxManager : kv_HitboxManagerBase
{
    /// <summary>
    /// A hit of 20 on the head becomes 100, the whole default health.
    /// </summary>
    private const float HeadMultiplier = 5;

    private static readonly HumanBone[] CoveredBones =
    [
        HumanBone.LeftUpperLeg,
        HumanBone.LeftLowerLeg,
        HumanBone.RightUpperLeg,
        HumanBone.RightLowerLeg,
        HumanBone.Spine,
        HumanBone.Hips,
        HumanBone.LeftUpperArm,
        HumanBone.LeftLowerArm,
        HumanBone.Head,
        HumanBone.RightUpperArm,
        HumanBone.RightLowerArm,
    ];

    public List<kv_HitBoxBase> hitBoxes = [];
    public kv_PlayerHealthManagerBase? healthManager;

    /// <summary>
    /// Without a living health manager the hit is dropped silently.
    /// </summary>
    public override void OnHit(DamageData damageData, kv_HitBoxBase hitBox) =>
        healthManager.OrNull()?.DoDamage(damageData);

    public override void FetchAllChildHitBoxes(bool includeDeactive = true, bool selfAssign = true)
    {
        hitBoxes = GetAllInChildren<kv_HitBoxBase>(includeDeactive);
        if (selfAssign)
            hitBoxes.ForEach(box => box.hitBoxManager = this);
    }

    public override kv_HitBoxBase? GetHitbox(HumanBone bone)
    {
        // The first box with the bone wins; a bone that has no box gives null.
        foreach (var box in hitBoxes)
        {
            if (box.hitBoxInfo.Bone == bone)
                return box;
        }
        return null;
    }

    /// <summary>For content: makes a hit box of the collider on each main bone.</summary>
    public void SetupHitboxes(Animator animator)
    {
        // Emptied before the check for colliders, so a body without any ends with an empty list.
        hitBoxes.Clear();
        if (GetInChildren<Collider>(includeInactive: true) is null)
        {
            Log.Warning("This player has not been ragdolled yet.", this);
            return;
        }

        foreach (var bone in CoveredBones)
        {
            if (animator.GetBone(bone)?.Get<Collider>() is { } collider)
                hitBoxes.Add(Cover(bone, collider));
            else
                Log.Warning($"The bone: {bone} doesn't have a collider.", this);
        }
    }

    private kv_HitBoxBase Cover(HumanBone bone, Collider collider)
    {
        var part = collider.SceneObject;
        (part.Layer, part.Tag) = (GameLayers.PlayerHitBox, kv_Vorn.HITBOX_TAG);

        // An existing box is used again, so a second setup does not stack boxes on one bone. Its
        // info is replaced below, and with it any multiplier set by hand.
        var box = part.Get<kv_HitBoxBase>() ?? part.Add(new kv_HitBox());
        box.hitBoxManager = this;
        box.hitBoxInfo = new HitBoxInfo
        {
            Bone = bone,
            collider = collider,
            DamageMultiplier = bone == HumanBone.Head ? HeadMultiplier : 1,
        };
        return box;
    }
}
