namespace Vorn.Content;

/// <summary>Keeps an object switched on for exactly as long as its player is on a ladder, stepping off included.</summary>
public sealed class ClimbingMark : Component
{
    public kv_FirstPersonController? controller;
    public SceneObject? mark;

    protected override void LateUpdate() => mark?.SetActive(controller?.State == PlayerState.Climbing);
}
