/*
 * Makes weapons that can be picked up, either as templates for thrown and dropped guns or as
 * floating guns at a map's markers. Both paths build the model and then pass through Offer, which
 * adds the trigger, the item layer and the pick-up component. Dropped guns have a rigid body and a
 * solid box; placed ones have neither, and carry a set amount of ammunition.
 */
namespace Vorn.Content;

/// <summary>Weapons that lie in the world.</summary>
public static class GunPickUps
{
    private const float Reach = 1.3f;

    /// <summary>The template of a thrown or dropped weapon; null for one that has no model.</summary>
    public static kv_GunPickUpBase? Of(int gunId)
    {
        if (Arsenal.KindOf(gunId) is not { } kind)
            return null;

        var model = WeaponModels.Of(kind);
        var item = SceneObject.NewTemplate($"{kind} pick-up");

        // On its side, as it would come to rest.
        var lying = item.AddChild("Model", localAngles: new(0, 0, 90));
        // Moves the middle of the model to the pivot, so that the roll turns it in place and the
        // box below, centred on the item, fits it.
        model.AddTo(lying, rigid: true).Root.Transform.LocalPosition = -model.Bounds.Center;
        var size = model.Bounds.Size;
        // The quarter turn about Z swaps width and height. No side may be thinner than 8
        // centimetres: a model of 0.04 by 0.2 by 0.8 gets a box of 0.2 by 0.08 by 0.8.
        item.Add(new BoxCollider { Size = Vector3.Max(new(size.Y, size.X, size.Z), new(0.08f)) });
        item.Add(
            new RigidBody
            {
                Mass = 2,
                Drag = 0.3f,
                AngularDrag = 2,
                IsFast = true,
                ExcludedLayers = ~LayerMask.Of(Layers.Default, Layers.IgnoreRaycast, GameLayers.LocalPlayer),
            }
        );
        Clatter.AddTo(item, pitch: 0.7f, volume: 0.8f);
        return Offer(item, gunId);
    }

    internal static void AddTo(Scene scene, Map map)
    {
        var root = scene.Add("Weapons");
        root.Add(new kv_GunPickUpManager { weaponsContainer = ThirdPersonGuns.Container });
        foreach (var (index, marker) in map.Markers(MarkerKind.Weapon).Index())
        {
            // Takes the first weapon whose name begins with the marker's, so a short marker name
            // may match several and list order decides. A name that leads to no kind stops the
            // build below.
            int gunId = kv_GameData.Instance.AllWeapons.FindIndex(weapon =>
                weapon.Name.StartsWith(marker.Name, StringComparison.Ordinal)
            );
            var kind = Arsenal.KindOf(gunId) ?? throw new InvalidDataException($"No weapon is named '{marker.Name}'.");
            var model = WeaponModels.Of(kind);
            var item = root.AddChild($"{marker.Name} {index}", marker);
            model.AddTo(item.AddFloater(0.7f), rigid: true).Root.Transform.LocalPosition = -model.Bounds.Center;
            item.AddChild("Ring", Vector3.Up * 0.03f).Add(GlowingRing.Of(0.6f, Theme.Text));

            var gun = Offer(item, gunId);
            // Clips is given in rounds here: a magazine of 30 yields 30 bullets and 90 in reserve.
            int magazine = Arsenal.Gun(gunId).bulletsPerClip;
            (gun.AutoDestroy, gun.Ammunition) = (false, new() { Bullets = magazine, Clips = 3 * magazine });
        }
    }

    private static kv_GunPickUp Offer(SceneObject item, int gunId)
    {
        item.Add(new SphereCollider { IsTrigger = true, Radius = Reach });
        // Needs the model and ring in place already, as it sets the layer on existing children.
        item.SetLayerInChildren(GameLayers.Item);
        return item.Add(
            new kv_GunPickUp
            {
                GunID = gunId,
                m_DetectMode = kv_GunPickUp.DetectMode.Trigger,
                DestroyIn = 20,
                onPickUp = PickUpSound(),
            }
        );
    }

    private static Signal PickUpSound()
    {
        var signal = new Signal();
        signal.Bind(PlayPickUp);
        return signal;
    }

    /// <summary>
    /// Looks up the player when the signal fires, not when it is bound. Without a local player the
    /// sound plays at the origin.
    /// </summary>
    private static void PlayPickUp() =>
        kv_UtilityHelper.PlayClipAtPoint(
            WorldSounds.WeaponPickUp,
            kv_Vorn.LocalPlayerReferences?.Transform.Position ?? default,
            1
        );
}
