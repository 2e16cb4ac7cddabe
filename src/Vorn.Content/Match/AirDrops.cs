/*
 * Assembles the air drop feature: one dispatcher in the scene, holding templates for the thrown
 * marker and the arriving package, and a list of two kits. The templates are built while the
 * dispatcher's initializer runs, so it is complete when it joins the scene. Both are put together
 * from props, colliders or effects and a script component that is handed references to the parts
 * it works with.
 */
namespace Vorn.Content;

/// <summary>The marker that calls a kit, the package that brings it, and the kits on offer.</summary>
internal static class AirDrops
{
    public static void AddTo(Scene scene) =>
        scene
            .Add("Air drops")
            .Add(
                new kv_DropDispacher
                {
                    DeliveryTime = 6,
                    ForceImpulse = 300,
                    dropIndicatorPrefab = NewMarker(),
                    DropDeliveryPrefab = NewDelivery(),
                    dropContainer = new()
                    {
                        Items =
                        [
                            Kit("ammo", "Ammunition", Icons.Bullets, Supplies.NewAmmunition()),
                            Kit("health", "Medical kit", Icons.Plus, Supplies.NewMedicalKit()),
                        ],
                    },
                }
            );

    /// <summary>
    /// The prefab is the supply item's own scene object, so a kit delivers what Supplies defines.
    /// Both kits get a count of 2.
    /// </summary>
    private static kv_ItemDropContainer.ItemData Kit(string key, string name, Sprite icon, SupplyItem item) =>
        new()
        {
            Key = key,
            DisplayName = name,
            Icon = icon,
            Count = 2,
            Prefab = item.SceneObject,
        };

    private static SceneObject NewMarker()
    {
        var marker = SceneObject.NewTemplate("Drop marker");
        PropLibrary.AddTo(marker, "DropMarker");
        marker.Add(new BoxCollider { Size = new(0.1f, 0.2f, 0.1f) });
        // The layer mask is inverted: everything is excluded except the two layers named, so the
        // marker does not collide with objects on other layers.
        marker.Add(
            new RigidBody
            {
                Drag = 0.4f,
                AngularDrag = 3,
                IsFast = true,
                ExcludedLayers = ~LayerMask.Of(Layers.Default, Layers.IgnoreRaycast),
            }
        );
        // The fly-over sound travels with this puff, which is the marker's destroy effect, and not
        // with the marker itself.
        marker.Add(new kv_DropCaller { DestroyEffect = Puffs.New(Theme.Accent, 0.5f, WorldSounds.DropFlyOver) });
        // Comes after the prop is added, so that the model's children are moved to the item layer
        // too.
        marker.SetLayerInChildren(GameLayers.Item);
        return marker;
    }

    private static SceneObject NewDelivery()
    {
        var delivery = SceneObject.NewTemplate("Air drop");
        var package = delivery.AddChild("Package");
        PropLibrary.AddTo(package, "DropPackage");

        // Raised 4 centimetres so that the ring does not lie in the same plane as the floor and
        // flicker.
        var circle = delivery.AddChild("Circle", Vector3.Up * 0.04f);
        circle.AddChild("Ring").Add(GlowingRing.Of(0.4f, Theme.Accent));
        var graph = new AnimatorGraph("Drop circle");
        // Finds its target by the name "Ring", so the child above must keep that name. The ring
        // shrinks to 0.8 across at half a second and is back at 1 by the end, which makes the loop
        // seamless.
        var pulse = new ClipBuilder("pulse", 1, loops: true).Scale(
            "Ring",
            (0, 1, 1, 1),
            (0.5f, 0.8f, 1, 0.8f),
            (1, 1, 1, 1)
        );
        graph.AddLayer().Add("pulse", pulse.Build());
        // Added switched off, so the ring stays still until the animator is enabled. The delivery
        // component receives this circle's transform.
        circle.Add(new Animator { Graph = graph, Enabled = false });

        // Unlit and additive, so the beam brightens what is behind it whatever the scene's light.
        var beam = new Material
        {
            Unlit = true,
            Blend = BlendMode.Additive,
            DoubleSided = true,
        };
        // The line and the time label are created inside this initializer, so both exist before
        // the delivery component is added. The package and circle must be built earlier, as their
        // transforms are passed in.
        delivery.Add(
            new kv_DropDelivery
            {
                PackageHolder = package.Transform,
                CircleTransform = circle.Transform,
                Line = delivery.Add(
                    new LineStrip
                    {
                        Material = beam,
                        Color = Theme.Accent.WithAlpha(0.6f),
                        Width = 0.06f,
                    }
                ),
                TimeText = delivery
                    .AddChild("Time", Vector3.Up * 1.4f)
                    .Add(
                        new WorldText
                        {
                            Style = new()
                            {
                                FontSize = 20,
                                Bold = true,
                                Color = Theme.Accent,
                            },
                            Backing = Theme.Glass,
                        }
                    ),

                // Most of the way is over at once, so that the last metres can be watched.
                DropCurve = Curve.Straight((0, 0), (0.15f, 0.8f), (0.3f, 0.94f), (0.5f, 0.975f), (1, 1)),
                DeliveryEffect = Puffs.New(Palette.Of(Paint.Chalk), 1),
                DropSound = WorldSounds.DropLanding,
            }
        );
        return delivery;
    }
}
