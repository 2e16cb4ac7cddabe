namespace Vorn.Content;

/// <summary>Chainable ways to position and size a piece of a screen. Offsets are y up.</summary>
public static class Placing
{
    extension<T>(T piece)
        where T : Component
    {
        /// <summary>Pins the same place of the piece and of its parent together, then shifts it. Follow with a size.</summary>
        public T At(Alignment place, float x = 0, float y = 0)
        {
            var rect = piece.Require<UiRect>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = place.ToPoint();
            rect.AnchoredPosition = new Vector2(x, y);
            return piece;
        }

        /// <summary>Covers the parent, less an inset.</summary>
        public T Fill(Padding inset = default)
        {
            piece.Require<UiRect>().Stretch(inset);
            return piece;
        }

        /// <summary>Runs along the whole top, bottom, left or right side of the parent.</summary>
        public T Dock(Alignment side, float thickness, float offset = 0)
        {
            var (rect, point) = (piece.Require<UiRect>(), side.ToPoint());
            var across = point.X == 0.5f ? Vector2.UnitY : Vector2.UnitX;
            rect.AnchorMin = point * across;
            rect.AnchorMax = point * across + Vector2.One - across;
            (rect.Pivot, rect.SizeDelta) = (point, across * thickness);
            rect.AnchoredPosition = (Vector2.One - 2 * point) * across * offset;
            return piece;
        }

        /// <summary>Fixes the size, after <c>At</c> or in a row or column. Null leaves that side as it is.</summary>
        public T Sized(float? width, float? height)
        {
            var (rect, size) = (piece.Require<UiRect>(), LayoutOf(piece));
            (size.Width, size.Height) = (width ?? size.Width, height ?? size.Height);
            rect.SizeDelta = new Vector2(width ?? rect.SizeDelta.X, height ?? rect.SizeDelta.Y);
            return piece;
        }

        public T Sized(float side) => piece.Sized(side, side);

        public T Wide(float width) => piece.Sized(width, null);

        public T High(float height) => piece.Sized(null, height);

        /// <summary>Takes a share of the room that is left in its row or column.</summary>
        public T Grow(float share = 1)
        {
            LayoutOf(piece).Grow = share;
            return piece;
        }

        /// <summary>Shrinks or grows to its text or its children, on each side that has no fixed size.</summary>
        public T Fit()
        {
            piece.Add(new FitToContent());
            return piece;
        }

        /// <summary>Stays out of its parent's row or column.</summary>
        public T Floating()
        {
            LayoutOf(piece).Ignore = true;
            return piece;
        }

        public T Hidden()
        {
            piece.SceneObject.SetActive(false);
            return piece;
        }

        public T Named(string name)
        {
            piece.SceneObject.Name = name;
            return piece;
        }
    }

    private static LayoutSize LayoutOf(Component piece) => piece.Get<LayoutSize>() ?? piece.Add(new LayoutSize());
}
