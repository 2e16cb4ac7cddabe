namespace Vorn.Engine;

/// <summary>The ears. The one enabled last hears; with none enabled, the main camera does.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> Listening = [];

    internal static Transform? Ears => Listening.Count > 0 ? Listening[^1].Transform : Camera.Main?.Transform;

    protected override void OnEnabled() => Listening.Add(this);

    protected override void OnDisabled() => Listening.Remove(this);
}
