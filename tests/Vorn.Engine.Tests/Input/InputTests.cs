/*
 * Checks how raw device reports become the input state of a frame. Tests push reports into the
 * feed, step the host and then read keys, axes, text or touches. Reports only take effect at a
 * step, which gathers those that came since the last one. Changes that can't all show in one frame
 * are carried over to later ones, so a quick tap isn't lost.
 */
namespace Vorn.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each group between spaces is one frame: v presses, ^ releases and a dot reports nothing. A
    /// press and release in one frame show as P and then R a frame later. Repeated presses or
    /// releases change nothing, and five quick taps shrink to two, so the backlog stays short while
    /// the final state remains right.
    /// </summary>
    [Theory]
    [InlineData("v . . ^ .", "P H H R -")]
    [InlineData("v^ . .", "P R -")]
    [InlineData("v^v^ . . . .", "P R P R -")]
    [InlineData("v ^v .", "P R P")]
    [InlineData("vv v ^^ ^", "P H R -")]
    [InlineData("v^v^v^v^v^ . . . .", "P R P R -")]
    [InlineData("v^v^v^v^v . . .", "P R P H")]
    public void A_key_changes_once_a_frame_and_ends_as_the_device_left_it(string reports, string expected)
    {
        // The query is lazy: the reports are fed and the host is stepped only when Join asks for
        // each frame, one after the other.
        var seen = reports
            .Split(' ')
            .Select(frame =>
            {
                foreach (var report in frame.Trim('.'))
                    Input.Feed.Set(Key.Space, report == 'v');
                host.Step();
                // Pressed implies held and released implies not held. Any other combination gives
                // a question mark, which matches no expected text.
                return (Input.Pressed(Key.Space), Input.Held(Key.Space), Input.Released(Key.Space)) switch
                {
                    (true, true, false) => "P",
                    (false, true, false) => "H",
                    (false, false, true) => "R",
                    (false, false, false) => "-",
                    _ => "?",
                };
            });

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void A_held_key_repeats_after_a_pause()
    {
        Input.Feed.Press(Key.Backspace);
        List<int> repeats = [];
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            if (Input.Repeated(Key.Backspace))
                repeats.Add(frame);
        }

        Assert.Equal(0, repeats[0]);
        // The first repeat comes about 24 frames after the press. The count below then leaves room
        // for one every second or third frame.
        Assert.InRange(repeats[1], 23, 25);
        Assert.InRange(repeats.Count, 12, 20);
    }

    [Fact]
    public void Motion_wheel_and_text_last_one_frame_and_the_jump_of_capture_is_dropped()
    {
        Input.Feed.PlaceMouse(new(100, 100));
        Cursor.IsCaptured = true;
        host.Step();
        Input.Feed.MoveMouse(new(500, 300));
        host.Step();
        // The first movement after capture is dropped, so that the view doesn't swing when the
        // pointer is caught.
        Assert.Equal(Vector2.Zero, Input.MouseMotion);

        // Setting the flag again while already captured must not drop the next movement too.
        Cursor.IsCaptured = true;
        Input.Feed.MoveMouse(new(10, -20));
        Input.Feed.MoveMouse(new(10, 0));
        Input.Feed.Scroll(-3);
        Input.Feed.Type("é");
        host.Step();
        // The two moves add up to (20, -20) and read as 2 and -2, a tenth of the distance. The
        // scroll of -3 reads as -1.
        Assert.Equal((2f, -2f, -1f, "é"), Readings());
        // While captured, the pointer keeps its place and only the motion is reported.
        Assert.Equal(new Vector2(100, 100), Input.MousePosition);

        host.Step();
        Assert.Equal((0f, 0f, 0f, ""), Readings());

        static (float, float, float, string) Readings() =>
            (Input.Axis(Axes.MouseX), Input.Axis(Axes.MouseY), Input.Axis(Axes.Wheel), Input.TypedText);
    }

    /// <summary>
    /// The comparison has no tolerance: small noise around rest must give exactly 0 and a nearly
    /// full push exactly 1. The pad sits in slot 2, so an axis isn't tied to the first pad.
    /// </summary>
    [Theory]
    [InlineData(PadAxis.LeftY, 0.1f, Axes.Vertical, 0)]
    [InlineData(PadAxis.LeftY, 0.97f, Axes.Vertical, 1)]
    [InlineData(PadAxis.LeftX, -0.97f, Axes.Horizontal, -1)]
    [InlineData(PadAxis.RightTrigger, 0.03f, Axes.RightTrigger, 0)]
    [InlineData(PadAxis.RightTrigger, 0.9f, Axes.RightTrigger, 1)]
    public void Pad_axes_rest_and_saturate_exactly(PadAxis control, float raw, string axis, float expected)
    {
        Input.Feed.SetPadAxis(control, raw, slot: 2);
        host.Step();
        Assert.Equal(expected, Input.Axis(axis));

        Input.Feed.DisconnectPad(slot: 2);
        host.Step();
        Assert.Equal(0, Input.Axis(axis));
    }

    /// <summary>
    /// The reading is scaled by the frame's length. Four frames of 1/120 second together turn as
    /// far as one of 1/30.
    /// </summary>
    [Fact]
    public void The_look_stick_turns_as_far_at_any_frame_rate()
    {
        Input.Feed.SetPadAxis(PadAxis.RightX, 0.7f);
        host.StepBy(1 / 30f);
        var slow = Input.Axis(Axes.PadLookX);
        host.StepBy(1 / 120f);

        Assert.True(slow > 0);
        Assert.Equal(slow, 4 * Input.Axis(Axes.PadLookX), 1e-4f);
    }

    /// <summary>
    /// Finger 7 is placed and lifted within one frame. It shows as begun first and as ended a frame
    /// later, then leaves the list. Placing finger 3 again while it is down moves it.
    /// </summary>
    [Fact]
    public void Fingers_keep_their_ids_and_a_tap_within_a_frame_begins_and_ends()
    {
        Input.Feed.PlaceFinger(7, new(10, 10));
        Input.Feed.LiftFinger(7);
        Input.Feed.PlaceFinger(3, new(50, 50));
        host.Step();
        Assert.Equal([(7, TouchPhase.Began), (3, TouchPhase.Began)], Phases());

        Input.Feed.PlaceFinger(3, new(54, 48));
        host.Step();
        Assert.Equal([(7, TouchPhase.Ended), (3, TouchPhase.Moved)], Phases());
        Assert.Equal(new Vector2(4, -2), Input.Touches[1].Delta);

        host.Step();
        Assert.Equal([(3, TouchPhase.Stationary)], Phases());
    }

    [Fact]
    public void As_a_finger_the_mouse_touches_and_neither_fires_nor_looks()
    {
        Input.MouseIsFinger = true;
        Input.Feed.MoveMouse(new(20, 30));
        host.Step();
        Assert.Empty(Phases());

        Input.Feed.Press(Key.MouseLeft);
        host.Step();
        Input.Feed.MoveMouse(new(5, 0));
        host.Step();
        // The touch sits at (20, 30) + (5, 0), and its delta holds only the move made since it
        // began.
        Assert.Equal(new Touch(0, new(25, 30), new(5, 0), TouchPhase.Moved), Input.Touches[0]);
        Assert.False(Input.Held(Key.MouseLeft));
        Assert.Equal(0, Input.Axis(Axes.MouseX));
    }

    private static (int, TouchPhase)[] Phases() => [.. Input.Touches.ToArray().Select(t => (t.FingerId, t.Phase))];
}
