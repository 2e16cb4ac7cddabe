/*
 * Each public method takes an index into one of this component's arrays. Camera work goes to the
 * camera motion of the kv_PlayerReferences found among the parents, so without one the rotations
 * and shakes do nothing, while events and sounds still work.
 */
namespace Vorn;

/// <summary>Lets a model's animation markers raise events, play sounds and move the camera. An unknown id does nothing.</summary>
public sealed class kv_EventInvoker : Component
{
    private const int CameraLayer = 3;

    public Signal[] onEvent = [];

    /// <summary>Camera rotations, in degrees.</summary>
    public Vector3[] vectors = [];

    public SoundClip[] audioClips = [];
    public ShakeMotion[] shakeMotions = [];

    private kv_CameraMotionBase? CameraMotion => GetInParents<kv_PlayerReferences>()?.cameraMotion;

    public void InvokeEvent(int id) => onEvent.ElementAtOrDefault(id)?.Invoke();

    public void SetCameraRotation(int id)
    {
        // A missing element of a Vector3 array would come back as a zero rotation, not as null, so
        // the range is tested here before anything reaches the camera.
        if (id >= 0 && id < vectors.Length)
            CameraMotion?.AddCameraRotation(CameraLayer, vectors[id], true);
    }

    public void PlayAudio(int id)
    {
        // The first sound adds a source if the object has none, and later sounds find that one.
        if (audioClips.ElementAtOrDefault(id) is { } clip)
            (Get<SoundSource>() ?? SceneObject.Add(new SoundSource { PlayOnEnable = false })).PlayOneShot(clip);
    }

    public void PlayerMotionShake(int id)
    {
        if (shakeMotions.ElementAtOrDefault(id) is { } shake)
            CameraMotion?.PlayCurveShake(shake.ShakeID, shake.Duration, shake.Intensity, 0);
    }

    public sealed class ShakeMotion
    {
        public string ShakeID = "";

        /// <summary>Seconds.</summary>
        public float Duration = 0.4f;

        public int Intensity = 500;
    }
}
