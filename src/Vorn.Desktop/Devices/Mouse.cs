/*
 * Carries the mouse both ways: Poll sends motion, position, wheel and buttons to an InputFeed, and
 * FollowCursor applies the engine's Cursor to the window. They share the state last applied, which
 * tells FollowCursor what changed and Poll whether the pointer is captured and so has no position
 * to report.
 */
using Raylib_cs;

namespace Vorn.Desktop;

/// <summary>Feeds the engine the mouse, and makes the window's pointer follow <see cref="Cursor"/>.</summary>
internal sealed class Mouse
{
    private static readonly (MouseButton Native, Key Key)[] Buttons =
    [
        (MouseButton.Left, Key.MouseLeft),
        (MouseButton.Right, Key.MouseRight),
        (MouseButton.Middle, Key.MouseMiddle),
        (MouseButton.Side, Key.MouseBack),
        (MouseButton.Extra, Key.MouseForward),
    ];

    private (bool IsCaptured, bool IsVisible, CursorShape Shape) shown = (false, true, CursorShape.Arrow);

    public void Poll(InputFeed feed)
    {
        var motion = Raylib.GetMouseDelta();
        feed.MoveMouse(motion with { Y = -motion.Y });
        if (!shown.IsCaptured)
        {
            // Goes by the share of the window, as Screen.Size may differ from it, and turns Y
            // over: in a 1920 by 1080 window, (480, 270) lands at a quarter of the width and three
            // quarters of the height.
            var share = Raylib.GetMousePosition() / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            feed.PlaceMouse(share with { Y = 1 - share.Y } * Screen.Size);
        }

        feed.Scroll(Raylib.GetMouseWheelMoveV().Y);
        foreach (var (native, key) in Buttons)
            feed.Set(key, Raylib.IsMouseButtonDown(native));
    }

    public void FollowCursor()
    {
        var wanted = (Cursor.IsCaptured, IsVisible: Cursor.IsVisible && Cursor.Image is null, Cursor.Shape);
        if (wanted == shown)
            return;

        if (wanted.IsCaptured && !shown.IsCaptured)
            Raylib.DisableCursor();
        else if (!wanted.IsCaptured && shown.IsCaptured)
            Raylib.EnableCursor();

        // Must follow EnableCursor, which also makes the pointer visible; in the other order a
        // pointer meant to be hidden would show.
        if (!wanted.IsCaptured && wanted.IsVisible)
            Raylib.ShowCursor();
        else if (!wanted.IsCaptured)
            Raylib.HideCursor();

        Raylib.SetMouseCursor(
            wanted.Shape switch
            {
                CursorShape.Text => MouseCursor.IBeam,
                CursorShape.Hand => MouseCursor.PointingHand,
                _ => MouseCursor.Default,
            }
        );
        shown = wanted;
    }
}
