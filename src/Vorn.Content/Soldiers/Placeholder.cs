namespace Vorn.Content;

/// <summary>A soldier with no game behind it, on which to try how a weapon sits in the hand and before the eye.</summary>
public static class Placeholder
{
    private static readonly Vector3 Eyes = new(0, 1.68f, 0.14f);

    public static SceneObject Build()
    {
        var root = SceneObject.NewTemplate("Player Placeholder");
        var bones = SoldierRig.AddTo(root);
        root.Add(
            new SkinnedRenderer
            {
                MakeMesh = Uniform.All[0].ToMesh,
                Material = new(),
                Bones = bones,
            }
        );
        root.Add(new Animator { Rig = SoldierRig.Asset, Graph = SoldierAnimators.Player });

        var eyes = root.AddChild("Eyes", Eyes);
        root.Add(
            new kv_PlayerPlaceholder
            {
                playerCamera = eyes.Add(new Camera { Near = 0.01f }),
                headTransform = bones[(int)HumanBone.Head],
                tpWeaponHolder = bones[(int)HumanBone.RightHand].SceneObject.AddChild("Weapons").Transform,
                fpWeaponHolder = eyes.AddChild("Weapons").Transform,
            }
        );
        return root;
    }
}
