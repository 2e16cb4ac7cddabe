namespace Vorn.Engine.UI;

/// <summary>A box in its own units, with the way from those to screen pixels, y up.</summary>
internal readonly record struct UiBox(Vector2 Min, Vector2 Size, Matrix3x2 ToScreen)
{
    public Vector2 Max => Min + Size;

    /// <summary>Pixels to a unit.</summary>
    public float Scale => MathF.Sqrt(MathF.Abs(ToScreen.GetDeterminant()));

    public bool IsUpright => ToScreen is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    public PixelArea Bounds
    {
        get
        {
            var centre = Vector2.Transform(Min + Size / 2, ToScreen);
            var reach = Vector2.Abs(ToScreen.X) * Size.X / 2 + Vector2.Abs(ToScreen.Y) * Size.Y / 2;
            return new PixelArea(centre - reach, centre + reach);
        }
    }

    public static UiBox WholeScreen(float scale) =>
        new(Vector2.Zero, new Vector2(Screen.Width, Screen.Height) / scale, Matrix3x2.CreateScale(scale));

    /// <summary>The screen point at a share of the box.</summary>
    public Vector2 PointAt(Vector2 share) => Vector2.Transform(Min + Size * share, ToScreen);

    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse)
            ? Vector2.Transform(screenPoint, inverse)
            : new Vector2(float.MaxValue);

    public bool Contains(Vector2 screenPoint) => new PixelArea(Min, Max).Contains(ToLocal(screenPoint));
}
