/*
 * Computes a camera pose from a reference transform in two steps, first back from head height and
 * then down from above, each corrected by a ray against the obstacles. The position is applied at
 * once; only the rotation may be eased over several calls.
 */
namespace Vorn;

/// <summary>Puts a camera behind and above somebody, clear of walls and roofs.</summary>
internal static class OverShoulder
{
    private const float Height = 2;
    private const float Reach = 2.5f;
    private const float WallPull = 0.05f;
    private const float RoofShare = 0.4f;
    private const float GazeLift = 0.25f;
    private const float TurnRate = 4;

    /// <param name="extrapolate">Looks where he looks, at once; otherwise the camera turns towards him.</param>
    public static void Place(Transform camera, Transform reference, LayerMask obstacles, bool extrapolate)
    {
        var head = reference.Position + Vector3.Up * Height;
        // A wall 1 behind puts the camera 0.95 back and 1.9 up, because the pull goes towards the
        // reference's own position and not the head.
        var position = Physics.Raycast(head, -reference.Forward, out var wall, Reach, obstacles)
            ? Vector3.Lerp(wall.Point, reference.Position, WallPull)
            : head - reference.Forward * Reach;

        var above = position + Vector3.Up * Reach;
        // For a camera at height 2 the ray starts at 4.5; a surface met at 3 moves the camera to
        // 3.9, above it.
        if (Physics.Raycast(above, Vector3.Down, out var roof, Reach, obstacles))
            position = Vector3.Lerp(above, roof.Point, RoofShare);

        camera.Position = position;
        if (extrapolate)
            camera.LookAt(head + Vector3.Up * GazeLift);
        else
            camera.Rotation = Quaternion.Mix(
                camera.Rotation,
                Quaternion.LookRotation(reference.Position - position),
                Time.Delta * TurnRate
            );
    }
}
