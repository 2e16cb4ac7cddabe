namespace Vorn.Runtime.Level;

/// <summary>Runs the local player's interaction ray while he is inside, so that it costs nothing elsewhere.</summary>
public sealed class kv_CameraRayActiveTrigger : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => SetDetecting(other, true);

    // Leaving a neighbouring volume switches the ray off.
    public void OnTriggerStay(Collider other) => SetDetecting(other, true);

    public void OnTriggerExit(Collider other) => SetDetecting(other, false);

    private static void SetDetecting(Collider other, bool detecting)
    {
        if (other.isLocalPlayerCollider())
            kv_Vorn.LocalPlayerReferences?.cameraRay.IsCurrentlyDetecting = detecting;
    }
}
