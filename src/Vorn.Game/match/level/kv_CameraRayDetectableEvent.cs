namespace Vorn.Runtime.Level;

/// <summary>Gives signals when the local player's interaction ray finds and loses its collider.</summary>
public sealed class kv_CameraRayDetectableEvent : Component, IRayDetectable
{
    public Signal onDetected = new();
    public Signal onUndetected = new();

    public void OnRayDetectedByPlayer() => onDetected.Invoke();

    public void OnUnDetectedByPlayer() => onUndetected.Invoke();
}
