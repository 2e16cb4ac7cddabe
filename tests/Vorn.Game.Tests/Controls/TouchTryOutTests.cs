/*
 * Exercises a demo touch stick, and the layout editor that can move it, with simulated fingers and
 * keys. The constructor registers and loads a scene with the touch controls and one text field,
 * and xUnit builds a new instance for each test, so this setup comes before every one of them.
 * Drag and Tap feed input and step the host so that the game can react. The tests then read the
 * stick's place on screen, the editor's state or the stored preferences.
 */
using Vorn.Content;
using Vorn.Engine.UI;

namespace Vorn.Game.Tests;

public sealed class TouchTryOutTests : InstalledGame
{
    /// <summary>
    /// Assigned by the scene builder, so it is null until the registered scene has been built.
    /// </summary>
    private TextField field = null!;

    public TouchTryOutTests()
    {
        Input.MouseIsFinger = true;
        Scenes.Register(
            "Try-out",
            scene =>
            {
                TouchControls.AddTryOutTo(scene, 0);
                field = scene.Add("Form").AddCanvas(10).AddTextField().At(Alignment.TopLeft, 20, -20).Sized(200, 30);
            }
        );
        Scenes.Load("Try-out");
        Host.Step(2);
    }

    private static kv_LayoutCustomizer Editor => kv_LayoutCustomizer.Instance!;

    private static UiRect Stick => Scenes.Find<DemoStickUI>()!.Rect;

    [Fact]
    public void The_o_key_opens_the_editor_but_not_while_a_name_is_typed()
    {
        field.Focus();
        Tap(Key.O);
        Assert.False(Editor.content.IsActive);

        field.Blur();
        Tap(Key.O);
        Assert.True(Editor.content.IsActive);
    }

    [Fact]
    public void The_stick_follows_a_drag_and_springs_back_to_where_the_editor_last_saved_it()
    {
        var home = Stick.ScreenRect.Center;
        // The finger stays down, so the stick can be measured under it before the release sends it
        // back.
        Drag(home, home + new Vector2(-200, -150), lift: false);
        // The last argument is an int and so counts decimal places: the distance must round to
        // 0.0.
        Assert.Equal(0, Vector2.Distance(home + new Vector2(-200, -150), Stick.ScreenRect.Center), 1);
        Input.Feed.LiftFinger(1);
        Host.Step(2);
        Assert.Equal(home, Stick.ScreenRect.Center);

        Tap(Key.O);
        var moved = home + new Vector2(-300, -100);
        Drag(home, moved);
        // Applying both saves the moved place and closes the editor, so the next drag is ordinary
        // play.
        Editor.ApplyModifications();
        Host.Step(2);
        Assert.False(Editor.content.IsActive);

        Drag(moved, moved + new Vector2(100, 100));
        Assert.Equal(0, Vector2.Distance(moved, Stick.ScreenRect.Center), 1);
        // The layout is stored under the try-out's own setup name, and the default setup stays
        // empty.
        Assert.False(string.IsNullOrEmpty(Preferences.GetString("Vorn.layoutsetup." + TouchControls.TryOutSetup)));
        Assert.True(string.IsNullOrEmpty(Preferences.GetString("Vorn.layoutsetup.default")));
    }

    [Fact]
    public void After_a_cancel_the_stick_springs_back_to_the_place_it_was_given_back_and_not_to_the_saved_one()
    {
        var home = Stick.ScreenRect.Center;
        Tap(Key.O);
        Drag(home, home + new Vector2(-300, -100));
        Editor.ApplyModifications();
        Host.Step(2);

        Tap(Key.O);
        // The saved place is still (-300, -100) away from home. Cancelling puts the stick back at
        // home, and the drag below shows that the spring's target went back with it.
        Editor.Cancel();
        Host.Step(2);
        Assert.Equal(home, Stick.ScreenRect.Center);
        Drag(home, home + new Vector2(100, 100));
        Assert.Equal(0, Vector2.Distance(home, Stick.ScreenRect.Center), 1);
    }

    [Fact]
    public void The_first_slider_change_counts_even_when_choosing_the_control_left_the_sliders_where_they_were()
    {
        Tap(Key.O);
        var layout = Scenes.Find<DemoStickUI>()!.Require<kv_ModifiableLayout>();
        var window = Editor.propertiesWindow;
        // Both sliders already hold the layout's values when its mark is selected, so the
        // selection itself moves neither. The first real changes below must reach the layout all
        // the same.
        window.opacitySlider.SetQuietly(layout.CanvasAlpha.Alpha);
        window.sizeSlider.SetQuietly(layout.GetSizeFactor());

        Editor.OnMarkSelected(layout.mark!);
        window.opacitySlider.Value = 0.4f;
        window.sizeSlider.Value = 1.5f;

        Assert.Equal(0.4f, layout.CanvasAlpha.Alpha, 0.001f);
        Assert.Equal(1.5f, layout.GetSizeFactor(), 0.001f);
    }

    private void Drag(Vector2 from, Vector2 to, bool lift = true)
    {
        // Eleven frames cover both ends, from 0 to 1 in tenths. Dividing by 10f matters, as an
        // integer division would give 0 until the last step.
        for (var step = 0; step <= 10; step++)
        {
            Input.Feed.PlaceFinger(1, Vector2.Lerp(from, to, step / 10f));
            Host.Step();
        }
        if (!lift)
            return;
        Input.Feed.LiftFinger(1);
        Host.Step(2);
    }

    private void Tap(Key key)
    {
        Input.Feed.Tap(key);
        Host.Step(2);
    }
}
