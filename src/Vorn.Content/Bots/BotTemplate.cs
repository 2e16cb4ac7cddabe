/*
 * Builds the template of a bot for one team, with settings read from the YAML under bots/. Build
 * makes the root and a hub of references, then fills the hub as it adds each part, so that the
 * parts can find one another through it. The order matters: AddBrain and AddModel copy fields of
 * the hub into new components, and would copy nulls if they ran before those fields were set. The
 * model comes last, and its init event is bound to the brain.
 */
namespace Vorn.Content;

/// <summary>The object of a bot. It has no model of its own, and borrows that of its team's player.</summary>
public static class BotTemplate
{
    private const float ChestHeight = 1.15f;
    private const float EyeHeight = 1.5f;
    private const int GrenadeId = 3;

    /// <summary>So far ahead that the head and the weapon point the same way.</summary>
    private const float LookDistance = 30;

    public static SceneObject Build(string name, Team team)
    {
        var root = SceneObject.NewTemplate(name);
        root.Layer = GameLayers.Bot;
        root.Add(new NetView());

        var hub = root.Add(new kv_AIShooterReferences { Agent = root.Add(new NavAgent { Enabled = false }) });
        hub.BotAimTarget = root.AddChild("Chest", new(0, ChestHeight, 0))
            .Add(new kv_AIPlayerTarget { playerReferences = hub });
        hub.lookReference = root.AddChild("Eyes", new(0, EyeHeight, 0)).Transform;
        // A child of the eyes, so that it swings with them, 30 along their +Z.
        hub.lookAtTarget = hub.lookReference.SceneObject.AddChild("Look target", new(0, 0, LookDistance)).Transform;
        hub.namePlateDrawer = NamePlates.AddTo(root);

        // Reads hub.Agent and hub.BotAimTarget, so both have to be set before this call.
        var brain = AddBrain(hub);
        hub.shooterHealth = root.Add(new kv_AIShooterHealth());
        hub.shooterWeapon = root.Add(NewAttack(root));
        hub.shooterNetwork = root.Add(new kv_AIShooterNetwork { AimTarget = hub.BotAimTarget.Transform });
        // AddModel hands hub.shooterHealth to the hit boxes, so it must come after the health is
        // added.
        AddModel(hub, team).onModelInit.Bind(brain.OnModelInit);
        return root;
    }

    private static kv_AIShooterAgent AddBrain(kv_AIShooterReferences hub)
    {
        var brain = new kv_AIShooterAgent
        {
            Agent = hub.Agent,
            AimTarget = hub.BotAimTarget,
            behaviorSettings = ContentFiles.Read<kv_AIBehaviorSettings>("bots/behaviour.yaml"),
            soldierSettings = ContentFiles.Read<kv_AISoldierSettings>("bots/soldier.yaml"),
            footstep = Footsteps.AddTo(hub.SceneObject),
        };
        hub.aiShooter = hub.SceneObject.Add(brain);
        return brain;
    }

    private static kv_AIShooterAttack NewAttack(SceneObject root)
    {
        var attack = ContentFiles.Read<kv_AIShooterAttack>("bots/attack.yaml");
        attack.weaponsContainer = ContentFiles.Read<kv_BotWeaponContainer>("bots/weapons.yaml");
        // The sounds of each row are set from code, over anything the YAML gave.
        foreach (var row in attack.weaponsContainer.weapons)
            row.ReloadSounds = [WeaponSounds.MagazineOut, WeaponSounds.MagazineIn, WeaponSounds.Bolt];

        // The single entry is what gun 3 launches. If that gun has no prefab, building the bot
        // fails here instead of leaving a null to be thrown later.
        attack.throwables =
        [
            Arsenal.Gun(GrenadeId).bulletPrefab ?? throw new InvalidDataException("The grenade has nothing to throw."),
        ];
        attack.GrenadeFirePoint = root.AddChild("Throwing hand", new(0.25f, 1.8f, 0.3f)).Transform;
        attack.FireSource = attack.GrenadeFirePoint.SceneObject.Add(
            new SoundSource { Volume = 0.4f, SpatialBlend = 1 }
        );
        return attack;
    }

    private static kv_BotModel AddModel(kv_AIShooterReferences hub, Team team)
    {
        var data = kv_GameData.Instance;
        // A team other than Team2 gets the first player's prefab.
        var player = team == Team.Team2 ? data.Player2 : data.Player1;
        var body = hub.SceneObject.AddChild("Body");
        hub.hitBoxManager = body.Add(new kv_HitBoxManager { healthManager = hub.shooterHealth });
        return hub.SceneObject.Add(
            new kv_BotModel
            {
                references = hub,
                modelParent = body.Transform,
                playerPrefabBinding = player.Require<kv_PlayerReferences>(),
                playerSkinId = data.SkinIdOf(team),
                botAnimatorController = SoldierAnimators.Bot,
            }
        );
    }
}
