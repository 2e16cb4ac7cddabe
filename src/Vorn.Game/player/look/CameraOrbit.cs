/*
 * Keeps a pitch and yaw of its own, apart from those of the look that feeds it, and sets the
 * camera's world pose on each Move. The camera sits behind a pivot on the body, at a distance that
 * starts at zero and eases outwards.
 */
namespace Vorn.PlayerController;

/// <summary>Circles a camera around a body, and keeps it on the near side of walls.</summary>
internal sealed class CameraOrbit(Transform body, Transform camera, MouseLookSettings settings)
{
    private const float WallGap = 0.2f;
    private const float ClosingResponse = 20;

    private float pitch = MouseLook.NormalizeAngle(camera.Angles.X);
    private float yaw = camera.Angles.Y;
    private float distance;

    /// <summary>The camera's local position from before the orbit.</summary>
    public Vector3 CameraHome { get; } = camera.LocalPosition;

    public void Move(Vector2 turn, Vector2 pitchLimits)
    {
        yaw += turn.X;
        pitch = Maths.Clamp(pitch - turn.Y, pitchLimits.X, pitchLimits.Y);
        var rotation = Quaternion.Euler(pitch, yaw, 0);
        var (pivot, back) = (body.TransformPoint(settings.orbitPivotOffset), rotation * Vector3.Back);

        // With a wall 3 units behind the pivot the camera wants 2.8, but never less than
        // minOrbitDistance.
        var wanted = Physics.Raycast(pivot, back, out var hit, settings.orbitDistance, settings.orbitCollisionMask)
            ? Maths.Clamp(hit.Distance - WallGap, settings.minOrbitDistance, settings.orbitDistance)
            : settings.orbitDistance;
        // Closing in has its own rate, so the camera need not wait for orbitSmoothTime when a wall
        // comes near.
        distance = Maths.Lerp(
            distance,
            wanted,
            Time.Delta * (wanted < distance ? ClosingResponse : settings.orbitSmoothTime)
        );
        camera.SetPose(pivot + back * distance, rotation);
    }
}
