namespace Vorn.Engine.UI;

/// <summary>A component that draws straight onto the screen in every frame while it is enabled, behind all canvases.</summary>
public interface IOverlayDrawer
{
    void DrawOverlay(Overlay overlay);
}
