/*
 * Provides a slowly turning room camera and a kill camera, together with the named positions for
 * match start, spectating and match end. The positions and the room camera's starting pose come
 * from the map's viewpoint markers.
 */
namespace Vorn.Content;

/// <summary>The cameras for the times when the local player has none.</summary>
internal static class MatchCameras
{
    public static void AddTo(Scene scene, Map map)
    {
        // At least one viewpoint is required, or indexing throws. The first serves the start and
        // spectators, the last the finish; with a single marker all three coincide.
        Marker[] views = [.. map.Markers(MarkerKind.Viewpoint)];
        var places = scene.Add("Camera positions");
        places.Add(
            new kv_RoomCameraPositions
            {
                positions =
                [
                    Place(kv_RoomCameraPositions.MatchStart, views[0]),
                    Place(kv_RoomCameraPositions.SpectatorStart, views[0]),
                    Place(kv_RoomCameraPositions.MatchFinish, views[^1]),
                ],
            }
        );

        var room = scene.Add("Room camera", views[0].Position, views[0].Rotation.Angles);
        AddEyesAndEars(room, depth: -2);
        room.Add(new kv_RoomCamera { rotationDirection = kv_RoomCamera.RotationAxis.Y, rotationSpeed = 0.6f });

        var kill = scene.Add("Kill camera");
        var content = kill.AddChild("View");
        AddEyesAndEars(content, depth: -1);
        content.Add(new kv_CameraIdentity());
        // Only the child with the camera and listener is switched off; the kill camera's component
        // sits on the parent and stays active.
        content.SetActive(false);
        kill.Add(
            new kv_KillCam
            {
                content = content,
                distance = 3.5f,
                xSpeed = 20,
                ySpeed = 70,
                layers = LayerMask.Of(Layers.Default),
            }
        );

        kv_RoomCameraPositions.PositionData Place(string key, Marker view) =>
            new() { Key = key, Position = places.AddChild(key, view).Transform };
    }

    /// <summary>
    /// First-person objects are left out of the mask, since these cameras look on from outside.
    /// </summary>
    private static void AddEyesAndEars(SceneObject host, int depth)
    {
        host.Add(new Camera { Depth = depth, VisibleLayers = LayerMask.All.Without(GameLayers.FirstPerson) });
        host.Add(new SoundListener());
    }
}
