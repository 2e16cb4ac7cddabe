namespace Vorn.Engine.UI;

/// <summary>A component that draws straight onto the screen in every frame while it is enabled, behind all canvases.</summary>
public interface IOverlayDrawer
{
    void DrawOverlay(Overlay overlay);

    /// <summary>Drawers of a lower order draw first, and so keep the places they claim.</summary>
    float OverlayOrder => 0;
}
