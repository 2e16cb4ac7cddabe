namespace Vorn.Engine.UI;

/// <summary>While one is enabled it drives the interface in place of the mouse and the fingers; the newest wins.</summary>
public abstract class InputModule : Component
{
    /// <summary>Called once a frame, before updates, to move and press its own <see cref="Pointer"/>.</summary>
    protected internal abstract void Process();

    protected override void OnEnabled() => UiEvents.Modules.Add(this);

    protected override void OnDisabled() => UiEvents.Modules.Remove(this);
}
