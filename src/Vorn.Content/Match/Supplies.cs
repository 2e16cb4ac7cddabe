/*
 * Builds the pick-ups of a match, ammunition and medical kits, from one recipe per kind. AddTo
 * hands an item manager a template of both kinds, then puts a ready item of the matching kind at
 * the map's markers. Templates and placed items run through the same AddAmmunition or
 * AddMedicalKit, so a changed amount or sound applies to dropped and placed items alike. Those two
 * call Dress first for looks and trigger, then add the component that holds the contents.
 */
namespace Vorn.Content;

/// <summary>Ammunition boxes and medical kits: those that lie on a map, and the templates of those that are dropped.</summary>
internal static class Supplies
{
    /// <summary>
    /// Radius of the trigger sphere. Its centre is 0.5 above the item's origin, so it spans heights
    /// from -0.2 to 1.2.
    /// </summary>
    private const float Reach = 0.7f;

    public static kv_Ammo NewAmmunition() => AddAmmunition(SceneObject.NewTemplate("Ammunition"));

    public static kv_MedicalKit NewMedicalKit() => AddMedicalKit(SceneObject.NewTemplate("Medical kit"));

    public static void AddTo(Scene scene, Map map)
    {
        var root = scene.Add("Supplies");
        root.Add(
            new kv_ItemManager { networkItemsPrefabs = [NewAmmunition(), NewMedicalKit()], respawnItemsAfter = 20 }
        );
        Place(MarkerKind.Ammunition, AddAmmunition);
        Place(MarkerKind.MedicalKit, AddMedicalKit);

        void Place(MarkerKind kind, Func<SceneObject, SupplyItem> add)
        {
            foreach (var (index, marker) in map.Markers(kind).Index())
            {
                // The index starts at 0 within a kind, giving names such as "Ammunition 0", which
                // the next line copies into m_itemName.
                var item = add(root.AddChild($"{kind} {index}", marker));
                (item.m_itemName, item.isSceneItem, item.isInitializated) = (item.Name, true, true);
                item.autoRespawn = true;
            }
        }
    }

    private static kv_Ammo AddAmmunition(SceneObject item) =>
        Dress(item, "AmmunitionBox", Theme.Accent)
            .Add(
                new kv_Ammo
                {
                    Bullets = 60,
                    Projectiles = 1,
                    PickSound = WorldSounds.AmmoPickUp,
                }
            );

    private static kv_MedicalKit AddMedicalKit(SceneObject item) =>
        Dress(item, "MedicalKit", Theme.Good)
            .Add(new kv_MedicalKit { health = 50, PickSound = WorldSounds.HealthPickUp });

    private static SceneObject Dress(SceneObject item, string prop, Color glow)
    {
        PropLibrary.AddTo(item.AddFloater(0.3f), prop);
        item.AddChild("Ring", Vector3.Up * 0.03f).Add(GlowingRing.Of(0.5f, glow));
        item.Add(
            new SphereCollider
            {
                IsTrigger = true,
                Center = Vector3.Up * 0.5f,
                Radius = Reach,
            }
        );
        // Comes last so that the prop and the ring, added as children above, get the layer too.
        item.SetLayerInChildren(GameLayers.Item);
        return item;
    }
}
