/*
 * Gives the skeleton's bones the colliders, rigid bodies and joints of a ragdoll. AddTo expects
 * the array that SoldierRig.AddTo returns, indexed by HumanBone, and adds each limb before any
 * joint that refers to it. Chest, hands and feet get no body of their own.
 */
using static Vorn.Engine.HumanBone;

namespace Vorn.Content;

/// <summary>The eleven limbs that bullets hit while a soldier lives, and that tumble when he dies.</summary>
internal static class SoldierRagdoll
{
    public static void AddTo(Transform[] bones)
    {
        Limb(Hips, mass: 14, new BoxCollider { Center = new(0, -0.02f, 0), Size = new(0.36f, 0.24f, 0.26f) });
        // Centred 0.27 above the spine's origin at 1.08, the box spans 1.16 to 1.54 and so stands
        // in for the chest too.
        Limb(Spine, mass: 20, new BoxCollider { Center = new(0, 0.27f, -0.01f), Size = new(0.38f, 0.38f, 0.32f) });
        Limb(Head, mass: 5, new SphereCollider { Center = new(0, 0.12f, 0.01f), Radius = 0.145f });
        // A joint looks up the other limb's body at once, so both limbs must exist by now. Head
        // and arms join the spine because their parent, the chest, has no body.
        Join(Spine, Hips, least: -20, most: 40, swing: 30);
        Join(Head, Spine, least: -35, most: 35, swing: 40);

        foreach (var arm in new[] { LeftUpperArm, RightUpperArm })
        {
            Limb(arm, mass: 3, Capsule(0.075f, 0.3f));
            Limb(arm + 1, mass: 2.5f, Capsule(0.06f, 0.36f));
            Join(arm, Spine, least: -130, most: 50, swing: 85);
            // Elbow and knee bend in opposite senses, hence -135 to 0 here and 0 to 130 below.
            // Zero is the straight limb.
            Join(arm + 1, arm, least: -135, most: 0, swing: 12);
        }
        foreach (var leg in new[] { LeftUpperLeg, RightUpperLeg })
        {
            Limb(leg, mass: 8, Capsule(0.095f, 0.44f));
            Limb(leg + 1, mass: 5, Capsule(0.08f, 0.51f));
            Join(leg, Hips, least: -95, most: 20, swing: 35);
            Join(leg + 1, leg, least: 0, most: 130, swing: 0);
        }

        void Limb(HumanBone bone, float mass, Collider shape)
        {
            bones[(int)bone].SceneObject.Add(shape);
            bones[(int)bone]
                .SceneObject.Add(
                    new RigidBody
                    {
                        Mass = mass,
                        IsKinematic = true,
                        Drag = 0.1f,
                        AngularDrag = 2,
                    }
                );
        }

        void Join(HumanBone bone, HumanBone to, float least, float most, float swing) =>
            bones[(int)bone]
                .SceneObject.Add(
                    new RagdollJoint
                    {
                        ConnectedBody = bones[(int)to].Require<RigidBody>(),
                        MinAngle = least,
                        MaxAngle = most,
                        SwingLimit = swing,
                    }
                );
    }

    /// <summary>
    /// Hangs the capsule from the bone's origin down its Y, as limbs do at rest: length 0.44 puts
    /// the centre at -0.22.
    /// </summary>
    private static CapsuleCollider Capsule(float radius, float length) =>
        new()
        {
            Radius = radius,
            Height = length,
            Center = new(0, -length / 2, 0),
        };
}
