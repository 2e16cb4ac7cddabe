/*
 * Assembles the template of a player and ties its components together through one
 * kv_PlayerReferences hub. Build makes the root, the hub and the settings, then passes the hub to
 * one helper for each concern, and each helper stores what it adds in the hub. The order of the
 * calls matters: AddMovement returns the controller, AddView gives it its camera and head
 * transforms, and only then can Build hand the head on to the network component. What only the
 * owner or only a remote copy needs is listed in the settings.
 */
namespace Vorn.Content;

/// <summary>The object of a human player. One template serves both the owner and the remote copies.</summary>
public static class PlayerTemplate
{
    /// <summary>
    /// Heights are in metres above the root, which lies at the player's feet.
    /// </summary>
    private const float Height = 2;
    private const float EyeHeight = 1.68f;
    private const float ChestHeight = 1.2f;

    /// <summary>So far ahead that the head, the weapon and the camera all point the same way.</summary>
    private const float LookDistance = 60;

    /// <summary>
    /// The weapon camera takes this depth plus one, so the two have to move together.
    /// </summary>
    private const int CameraDepth = 10;

    public static SceneObject Build(string name, Team team)
    {
        var root = SceneObject.NewTemplate(name);
        var hub = root.Add(new kv_PlayerReferences { netView = root.Add(new NetView()) });
        // With the centre at half the height, the motor spans 0 to 2 metres above the root.
        hub.characterController = root.Add(new CharacterMotor { Height = Height, Center = new(0, Height / 2, 0) });

        // Before all other game code, so that what the other side needs is switched off before it wakes.
        var settings = hub.playerSettings = root.Add(new kv_PlayerSettings());
        settings.carrierPoint = root.AddChild("Chest", new(0, ChestHeight, 0)).Transform;
        settings.FlagPosition = root.AddChild("Flag holder", new(0, 0.7f, -0.3f)).Transform;
        // Has to exist before AddView and HideLegsOnLadders run: both hang their objects under
        // hub.LocalPlayerObjects, which this class never assigns directly.
        settings.LocalObjects = root.AddChild("First person");

        var controller = AddMovement(hub);
        AddHealth(hub);
        AddView(hub, controller);
        AddBody(hub, team);
        HideLegsOnLadders(hub, controller);

        // HeadTarget takes the value that headRoot has at this moment. AddView sets it, so this
        // line can't move above that call.
        hub.playerNetwork = root.Add(new kv_PlayerNetwork { HeadTarget = controller.headRoot });
        // Sits on the chest, 1.2 metres up, rather than on the root at floor level, and leads back
        // to the player through the hub.
        settings.carrierPoint.SceneObject.Add(new kv_AIPlayerTarget { playerReferences = hub });
        // Filling the list also adds the item drop and the voice to the root. The controller is
        // there already, from AddMovement.
        settings.LocalOnlyScripts = [controller, root.Add(new kv_PlayerItemDrop()), root.Add(new kv_PlayerVoice())];
        settings.RemoteOnlyScripts = [NamePlates.AddTo(root)];
        return root;
    }

    private static kv_FirstPersonController AddMovement(kv_PlayerReferences hub)
    {
        // The component itself is read from the file, so its figures come from there. Only links
        // to sounds and other objects are set in code, before it joins the root.
        var controller = ContentFiles.Read<kv_FirstPersonController>("player/movement.yaml");
        controller.playerAudioBank = GameAudio.PlayerBank;
        controller.footstep = Footsteps.AddTo(hub.SceneObject);
        hub.firstPersonController = hub.SceneObject.Add(controller);
        return controller;
    }

    private static void AddHealth(kv_PlayerReferences hub)
    {
        // Made like the controller: figures from the file, sounds from code. The two assignments
        // replace whatever the file gives for them.
        var health = ContentFiles.Read<kv_PlayerHealthManager>("player/health.yaml");
        health.HitsSound = [PlayerSounds.FleshImpact];
        health.InjuredSounds = [PlayerSounds.Hurt];
        hub.playerHealthManager = hub.SceneObject.Add(health);
    }

    // Each motion has a transform of its own. The crouch comes before the pitch, so that it always sinks straight down.
    private static void AddView(kv_PlayerReferences hub, kv_FirstPersonController controller)
    {
        // Each object is the child of the one before, so a motion carries everything below it: the
        // first moves the whole view, while the shaker moves just the camera and what hangs from
        // it.
        var motion = hub.LocalPlayerObjects.AddChild("Motion", new(0, EyeHeight, 0));
        var head = motion.AddChild("Head");
        var recoil = head.AddChild("Recoil");
        var nod = recoil.AddChild("Head animation");
        var shaker = nod.AddChild("Shaker");
        var eyes = shaker.AddChild("Camera");

        (controller.CameraRoot, controller.headRoot) = (motion.Transform, head.Transform);
        // Hangs from the head and not from the camera, so it turns with the pitch but ignores
        // recoil, head animation and shake, which act further down the chain.
        hub.headLookTarget = head.AddChild("Look target", new(0, 0, LookDistance)).Transform;
        hub.cameraMotion = motion.Add(
            new kv_CameraMotion { motionSettings = ContentFiles.Read<kv_CameraMotionSettings>("player/camera.yaml") }
        );
        hub.cameraShaker = shaker.Add(new kv_CameraShaker());
        AddSenses(hub, eyes);
        FirstPersonRig.Add(hub, eyes, recoil, nod);
    }

    private static void AddSenses(kv_PlayerReferences hub, SceneObject eyes)
    {
        // Leaves out the first person layer, which the weapon camera below draws instead.
        hub.playerCamera = eyes.Add(
            new Camera { Depth = CameraDepth, VisibleLayers = LayerMask.All.Without(GameLayers.FirstPerson) }
        );
        eyes.Add(new kv_PostProcessEffects());
        // At depth 11 it draws over the picture of the main camera, and keeps that picture as its
        // background. The arms and weapon therefore never sink into a nearby wall, and can have a
        // near plane of one centimetre.
        hub.weaponCamera = eyes.AddChild("Weapon camera")
            .Add(
                new Camera
                {
                    Depth = CameraDepth + 1,
                    Background = CameraBackground.Keep,
                    VisibleLayers = LayerMask.Of(GameLayers.FirstPerson),
                    Near = 0.01f,
                    Far = 5,
                }
            );
        // Reaches 2.6 metres and sees just the default and item layers, so players, bots and their
        // hit boxes don't stop it.
        hub.cameraRay = eyes.Add(
            new kv_CameraRay
            {
                castMethod = kv_CameraRay.CastMethod.Both,
                DistanceCheck = 2.6f,
                DetectLayers = LayerMask.Of(Layers.Default, GameLayers.Item),
            }
        );
        hub.fireAudioSource = eyes.AddChild("Shots").Add(new kv_LayeredAudioSource());
        eyes.Add(new SoundListener());
        eyes.Add(new kv_CameraIdentity());
    }

    // Legs that stand on the floor would cut through the rungs in front of a climber's eyes.
    private static void HideLegsOnLadders(kv_PlayerReferences hub, kv_FirstPersonController controller)
    {
        // ClimbingMark goes on the parent and not on this object, so that it isn't switched off
        // along with what it switches. The mark starts off, as a new player is not climbing.
        var mark = hub.LocalPlayerObjects.AddChild("On a ladder");
        mark.Add(new kv_PlayerLegsActivator());
        mark.SetActive(false);
        hub.LocalPlayerObjects.Add(new ClimbingMark { controller = controller, mark = mark });
    }

    private static void AddBody(kv_PlayerReferences hub, Team team)
    {
        hub.leftArmTarget = hub.SceneObject.AddChild("Left hand target").Add(new ParentFollower());
        Soldier.AddBody(hub, team);
        // This class doesn't assign playerRagdoll, so the read depends on an earlier call that was
        // given the hub, and must stay after Soldier.AddBody.
        hub.playerSettings.RemoteObjects = hub.playerRagdoll.SceneObject;
        Soldier.AddLegs(hub, team);
        hub.playerSettings.armsMaterial = Sleeves.ByTeam;
    }
}
