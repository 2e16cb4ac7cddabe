/*
 * Hangs a door at each door marker and lists them all in one manager. A door is a fixed frame with
 * a turning leaf, plus a trigger box around it for players close enough to use it. The leaf's
 * colliders report to the door when a player's view ray finds or leaves them.
 */
namespace Vorn.Content;

internal static class Doors
{
    private const float Swing = 95;

    /// <summary>Metres before and behind a door within which it can be used.</summary>
    private const float Reach = 2.5f;

    public static void AddTo(Scene scene, Map map)
    {
        // One settings object serves all doors, so a change to it reaches every door on the map.
        var settings = new kv_DoorStateSettings
        {
            TransitionDuration = 0.45f,
            OpenOutsideRotation = new(0, -Swing, 0),
            OpenInsideRotation = new(0, Swing, 0),
            OpenSound = WorldSounds.DoorOpen,
            CloseSound = WorldSounds.DoorClose,
        };
        var root = scene.Add("Doors");
        root.Add(
            new kv_DoorManager
            {
                allDoors = [.. map.Markers(MarkerKind.Door).Select(hinge => Add(root, hinge, settings))],
            }
        );
    }

    private static kv_BasicDoor Add(SceneObject root, Marker hinge, kv_DoorStateSettings settings)
    {
        var frame = root.AddChild("Door", hinge);
        var leaf = frame.AddChild("Leaf");
        PropLibrary.AddTo(leaf, "Door");
        frame.Add(new SoundSource { SpatialBlend = 1, MinDistance = 4 });
        var door = frame.Add(new kv_BasicDoor { doorPivot = leaf.Transform, doorSettings = settings });

        foreach (var solid in leaf.GetAllInChildren<Collider>(includeInactive: true))
        {
            var sight = solid.Add(new kv_CameraRayDetectableEvent());
            sight.onDetected.Bind(door.OnRayDetectedByPlayer);
            sight.onUndetected.Bind(door.OnUnDetectedByPlayer);
        }

        // The marker stands at the hinge, so half its width and height leads to the middle of the
        // doorway.
        var near = frame.AddChild("Reach", (hinge.Size with { Z = 0 }) / 2);
        near.Layer = Layers.IgnoreRaycast;
        // Reach is doubled along Z to cover both sides. A doorway of 1 by 2 by 0.1 metres gets a
        // box of 3.5 by 2 by 5.1.
        near.Add(new BoxCollider { IsTrigger = true, Size = hinge.Size + new Vector3(Reach, 0, 2 * Reach) });
        near.Add(new kv_CameraRayActiveTrigger());
        return door;
    }
}
