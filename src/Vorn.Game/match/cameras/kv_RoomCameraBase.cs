namespace Vorn;

/// <summary>The camera that shows the map while there is no local player.</summary>
public abstract class kv_RoomCameraBase : kv_Behaviour
{
    private static kv_RoomCameraBase? instance;

    private Camera? camera;

    public enum CameraMode
    {
        MapPreview,
        Spectator,
        MatchFinish,
    }

    public static kv_RoomCameraBase? Instance => Scenes.Find(ref instance);

    /// <summary>Something else is moving the camera.</summary>
    public bool BlockSelfMovement { get; set; }

    public abstract CameraMode GetCameraMode();

    public abstract void SetCameraMode(CameraMode mode);

    public abstract void SetActive(bool active);

    /// <summary>Goes back to the map's preview.</summary>
    public abstract void ResetCamera();

    public virtual Camera? GetCamera() => camera ??= GetInChildren<Camera>(includeInactive: true);
}
