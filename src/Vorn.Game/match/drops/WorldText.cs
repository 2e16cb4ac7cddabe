namespace Vorn;

/// <summary>A short text that stands at its object's place, facing the viewer, unless a wall hides it.</summary>
public sealed class WorldText : Component, IOverlayDrawer
{
    public string Text = "";
    public TextStyle Style;

    /// <summary>A plate behind the text, so that it reads over any ground; clear for none.</summary>
    public Color Backing = Color.Clear;

    /// <summary>Pixels of plate around the text, on a screen 720 pixels high.</summary>
    public Vector2 Padding = new(8, 3);

    public void DrawOverlay(Overlay overlay)
    {
        if (kv_CameraIdentity.CurrentCamera is not { } camera)
            return;

        var point = camera.WorldToScreen(Transform.Position);
        var walls = kv_GameData.TagsAndLayerSettings.EnvironmentOnly;
        if (point.Z <= 0 || Physics.Linecast(camera.Transform.Position, Transform.Position, out _, walls))
            return;

        var place = new Vector2(point.X, Screen.Height - point.Y);
        if (Backing.A > 0)
        {
            var half = Overlay.Measure(Text, Style) / 2 + Padding * Overlay.Scale;
            overlay.Draw(Rect.Between(place - half, place + half), (Texture?)null, Backing);
        }
        overlay.Text(new(place.X, place.Y, 0, 0), Text, Style);
    }
}
