/*
 * Gives a bot its visible body. SetupModel runs when the component is created, gets a model
 * through Obtain, fits it to the bot in Wear and then raises onModelInit. Obtain asks the cache of
 * kv_AIMananger first, and only on a miss has Convert strip a player model of player components
 * and add a kv_AIAnimation. Wear relies on references, modelParent and botAnimatorController being
 * assigned beforehand, and fills in the model's entries in references before it activates the
 * model.
 */
namespace Vorn;

/// <summary>Gives a bot the third-person model of a player template. The first bot converts it, and the rest copy that.</summary>
public sealed class kv_BotModel : Component
{
    /// <summary>Hands one bot's model on to its next body, in place of copying.</summary>
    public bool reuseModel;

    public kv_PlayerReferences? playerPrefabBinding;
    public int playerSkinId;
    public Vector3 modelOffset;
    public AnimatorGraph botAnimatorController;
    public kv_AIShooterReferences references;
    public Transform modelParent;
    public kv_AIAnimation? modelInstance;
    public Signal onModelInit = new();

    public void SetupModel()
    {
        if (modelInstance is null)
        {
            if (playerPrefabBinding is null)
            {
                Log.Error(
                    "Please assign the player prefab biding in the inspector to get the bot character model from.",
                    this
                );
                return;
            }
            Wear(modelInstance = Obtain(playerPrefabBinding).Require<kv_AIAnimation>());
        }
        // Raised also when modelInstance was set beforehand, in which case nothing is obtained or
        // worn; a missing template returns above without raising it.
        onModelInit.Invoke();
    }

    protected override void OnCreated() => SetupModel();

    /// <summary>
    /// The template's skin, unless the bot plays for neither team: then the neutral one, since one template serves
    /// both a team and those without one.
    /// </summary>
    private int SkinToWear =>
        references.NetworkView.SpawnData is [_, (Team or int or byte) and var side, ..]
        && (Team)System.Convert.ToInt32(side) is not (Team.Team1 or Team.Team2)
            ? kv_GameData.Instance.NeutralSkinID
            : playerSkinId;

    private SceneObject Obtain(kv_PlayerReferences player)
    {
        var skin = SkinToWear;
        // A reused model belongs to one bot, so that bot's synced name is the key. A shared one
        // depends on template and skin: a template named "Soldier" with skin 2 is kept under
        // "Soldier 2".
        string key = reuseModel ? references.GetSyncedName() : $"{player.Name} {skin}";
        if (!kv_AIMananger.TryGetModel(key, out var cached))
            kv_AIMananger.CacheModel(key, cached = Convert(player, skin), asChild: !reuseModel);
        return reuseModel ? cached : cached.Copy(prepare: copy => copy.Name = cached.Name);
    }

    private SceneObject Convert(kv_PlayerReferences player, int skin)
    {
        var model = player.ExtractCharacterModel(cleanUpScripts: false);
        model.SetActive(false);
        if (model.GetInChildren<kv_PlayerModelSkins>(includeInactive: true) is { } skins)
        {
            (skins.autoFetch, skins.playerReferences, skins.defaultSkin) = (false, null, skin);
            skins.SetActiveSkin(skin);
        }

        var animation = model.Add(new kv_AIAnimation());
        animation.GetRigidBodys();
        if (model.Get<kv_PlayerIK>() is { } ik)
        {
            (animation.Weight, animation.Body, animation.Head) = (ik.Weight, ik.Body, ik.Head);
            animation.HandRotationAdjust = ik.HandRotationAdjust;
        }

        // ToArray takes a snapshot first, because RemoveNow would otherwise change the component
        // list while it is being walked.
        foreach (
            var part in model
                .Components.Where(part =>
                    part
                        is kv_PlayerIKBase
                            or kv_PlayerAnimationsBase
                            or kv_PlayerRagdollBase
                            or kv_HitboxManagerBase
                            or kv_PlayerModelSkins
                )
                .ToArray()
        )
            part.RemoveNow();
        return model;
    }

    private void Wear(kv_AIAnimation animation)
    {
        var (model, animator) = (animation.SceneObject, animation.Require<Animator>());
        // Kept off while it is moved and wired up, so that it becomes active only once its pose,
        // animator graph and references are set.
        model.SetActive(false);
        model.Transform.SetParent(modelParent, keepWorldPose: false);
        model.Transform.SetLocalPose(modelOffset, Quaternion.Identity);
        animation.SetKinecmatic();
        (animator.Graph, animator.Enabled) = (botAnimatorController, true);

        (references.aiAnimation, references.PlayerAnimator) = (animation, animator);
        // The model is still inactive at this point, so this search and the next have to include
        // inactive objects or they would miss its parts.
        references.hitBoxManager?.FetchAllChildHitBoxes(includeDeactive: true);
        references.remoteWeapons = model.GetInChildren<kv_RemoteWeapons>(includeInactive: true);
        references.weaponRoot = references.remoteWeapons?.Transform;
        model.SetActive(true);
    }
}
