namespace Vorn.Content;

/// <summary>Gives a player template its first-person weapons.</summary>
public static class FirstPersonRig
{
    /// <param name="hub">Receives the bob, sway, recoil and weapon manager.</param>
    /// <param name="eyes">The camera's object, which the weapons hang under.</param>
    /// <param name="recoil">An object above the camera that nothing else moves.</param>
    /// <param name="nod">Another such object, for the head's clips.</param>
    public static void Add(kv_PlayerReferences hub, SceneObject eyes, SceneObject recoil, SceneObject nod)
    {
        var motion = WeaponMotion.Read();
        hub.recoil = recoil.Add(motion.Recoil);

        var bob = eyes.AddChild("Bob");
        bob.Layer = GameLayers.FirstPerson;
        hub.weaponBob = bob.Add(new kv_WeaponBob { settings = motion.Bob });

        var sway = bob.AddChild("Sway");
        hub.weaponSway = sway.Add(motion.Sway);
        hub.gunManager = sway.AddChild("Weapons")
            .Add(
                new kv_GunManager
                {
                    weaponContainer = Arsenal.Container,
                    m_AssaultClass = Arsenal.Loadout(PlayerClass.Assault),
                    m_ReconClass = Arsenal.Loadout(PlayerClass.Recon),
                    m_SupportClass = Arsenal.Loadout(PlayerClass.Support),
                    m_EngineerClass = Arsenal.Loadout(PlayerClass.Engineer),
                    SwichTime = HoldClips.HideTime,
                    PickUpTime = 0.35f,
                    HeadAnimator = nod.Add(new Animator { Graph = HeadClips.Graph() }),
                }
            );
    }
}
