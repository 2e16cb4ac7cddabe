namespace Vorn.Engine.UI;

/// <summary>Something that is drawn in a box. Later siblings are in front of earlier ones, children in front of parents.</summary>
public abstract class Graphic : UiElement
{
    public Color Color = Color.White;

    /// <summary>Whether a pointer over the box lands on this object.</summary>
    public bool BlocksPointer;

    private Color fadeFrom = Color.White;

    [Copied]
    private Color fadeTo = Color.White;
    private float fadeStart;
    private float fadeSeconds;

    /// <summary>Multiplies <see cref="Color"/>, so that passing effects need not remember the authored colour.</summary>
    public Color Tint
    {
        get => fadeSeconds > 0 ? Color.Lerp(fadeFrom, fadeTo, (Time.Unscaled - fadeStart) / fadeSeconds) : fadeTo;
        set => FadeTint(value, 0);
    }

    /// <summary>Blends the tint to a colour, in real time.</summary>
    public void FadeTint(Color tint, float seconds) =>
        (fadeFrom, fadeTo, fadeStart, fadeSeconds) = (Tint, tint, Time.Unscaled, seconds);

    /// <summary>Blends only the tint's alpha, in real time.</summary>
    public void FadeAlpha(float alpha, float seconds) => FadeTint(fadeTo with { A = alpha }, seconds);

    internal abstract void Draw(UiDrawList list, in UiBox box, Color color);
}
