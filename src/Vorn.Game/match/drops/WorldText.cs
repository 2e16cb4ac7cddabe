namespace Vorn;

/// <summary>A short text that stands at its object's place, facing the viewer, unless a wall hides it.</summary>
public sealed class WorldText : Component, IOverlayDrawer
{
    public string Text = "";
    public TextStyle Style;

    public void DrawOverlay(Overlay overlay)
    {
        if (kv_CameraIdentity.CurrentCamera is not { } camera)
            return;

        var point = camera.WorldToScreen(Transform.Position);
        var walls = kv_GameData.TagsAndLayerSettings.EnvironmentOnly;
        if (point.Z > 0 && !Physics.Linecast(camera.Transform.Position, Transform.Position, out _, walls))
            overlay.Text(new(point.X, Screen.Height - point.Y, 0, 0), Text, Style);
    }
}
