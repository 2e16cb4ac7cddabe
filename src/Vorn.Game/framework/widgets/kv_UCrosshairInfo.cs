namespace Vorn;

/// <summary>One style of crosshair: how far it opens, and its colour.</summary>
public sealed class kv_UCrosshairInfo : UiElement
{
    /// <summary>A static crosshair keeps its size.</summary>
    public bool isStatic;

    /// <summary>Width and height at rest, in canvas units.</summary>
    public float NormalScaleAmount = 50;

    public float OnFireScaleAmount = 75;
    public float OnAimScaleAmount = 35;

    private (Graphic Graphic, Color Color)[] parts = [];

    /// <param name="speed">The real seconds that the fade takes.</param>
    public void SetColor(Color color, float speed)
    {
        foreach (var part in parts)
            part.Graphic.FadeTint(color, speed);
    }

    /// <inheritdoc cref="SetColor"/>
    public void SetDefaultColors(float speed)
    {
        foreach (var part in parts)
            part.Graphic.FadeTint(part.Color, speed);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    // The authored colour moves into the tint, so that a fade replaces it and does not multiply it.
    protected override void OnCreated()
    {
        base.OnCreated();
        parts = [.. GetAllInChildren<Graphic>(includeInactive: true).Select(graphic => (graphic, graphic.Color))];
        foreach (var (graphic, color) in parts)
            (graphic.Color, graphic.Tint) = (Color.White, color);
    }
}
