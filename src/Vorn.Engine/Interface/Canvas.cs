namespace Vorn.Engine.UI;

/// <summary>
/// The surface that everything below it is drawn on. The outermost canvas covers the screen.
/// Disabling a canvas hides what is on it and leaves its objects active.
/// </summary>
public sealed class Canvas : UiElement
{
    /// <summary>The enabled canvases, oldest first.</summary>
    internal static readonly List<Canvas> Shown = [];

    /// <summary>Canvases of a higher order are in front. An inner canvas that has one also escapes the masks above it.</summary>
    public int? Order;

    /// <summary>The canvas is scaled so that at least this many units fit the screen. With none, a unit is a pixel.</summary>
    public Vector2? ReferenceSize = new(1280, 720);

    static Canvas() => Runtime.Stopped += Shown.Clear;

    /// <summary>Pixels to a unit.</summary>
    public float Scale =>
        RootOf(Transform)?.ReferenceSize is { } reference
            ? MathF.Max(0.01f, MathF.Min(Screen.Width / reference.X, Screen.Height / reference.Y))
            : 1;

    internal bool IsRoot => RootOf(Transform) == this;
    internal UiBox Box => UiBox.WholeScreen(Scale);

    /// <summary>The size at which the canvas was last laid out, or null when that layout is out of date.</summary>
    internal Vector2? LaidOutAt { get; set; }

    internal static Canvas? RootOf(Transform transform)
    {
        Canvas? root = null;
        for (var link = transform; link is not null; link = link.Parent)
            root = link.Get<Canvas>() ?? root;
        return root;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UiEvents.EnsureRunning();
        Shown.Add(this);
    }

    protected override void OnDisabled() => Shown.Remove(this);
}
