namespace Vorn;

/// <summary>Keeps the camera on its object at the main camera's mirror image below a plane.</summary>
public sealed class WaterReflection : Component
{
    /// <summary>The water's surface; its +Y is the mirror's normal.</summary>
    public Transform reflectionPlane;

    public RenderTexture outputTexture;

    /// <summary>Whether the reflection takes on the main camera's lens and draws into <see cref="outputTexture"/>.</summary>
    public bool copyCameraParamerers;

    /// <summary>Metres added to the main camera's height before it is mirrored.</summary>
    public float verticalOffset;

    private Camera? reflectionCamera;

    protected override void OnCreated() => reflectionCamera = Get<Camera>();

    // The main camera is asked for each frame: it is another after every spawn and death, and its lens zooms.
    protected override void LateUpdate()
    {
        if (reflectionCamera is null || Camera.Main is not { } main)
            return;

        if (copyCameraParamerers)
        {
            (reflectionCamera.FieldOfView, reflectionCamera.Near, reflectionCamera.Far) = (
                main.FieldOfView,
                main.Near,
                main.Far
            );
            reflectionCamera.Target = outputTexture;
        }

        var (eye, normal) = (main.Transform, reflectionPlane.Up);
        var fromPlane = eye.Position + Vector3.Up * verticalOffset - reflectionPlane.Position;
        Transform.SetPose(
            reflectionPlane.Position + Vector3.Reflect(fromPlane, normal),
            Quaternion.LookRotation(Vector3.Reflect(eye.Forward, normal), Vector3.Reflect(eye.Up, normal))
        );
    }
}
