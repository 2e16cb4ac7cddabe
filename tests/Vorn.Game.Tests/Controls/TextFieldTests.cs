/*
 * Checks that a text field already holding text reacts to presses, drags and shortcuts as desktop
 * fields do. Open builds the field in a scene and fills it. The theory plays a short script, one
 * step at a time, through Do, while the drag test feeds the mouse itself. Both use Gap to turn a
 * position in the text into a point on the screen.
 */
using Vorn.Content;
using Vorn.Engine.UI;

namespace Vorn.Game.Tests;

public sealed class TextFieldTests : InstalledGame
{
    private const string Filled = "Guest 4190";

    /// <summary>
    /// Each step is a press on the field ("click", or "click@3" on the gap before that letter), a key with the
    /// modifiers held ("ctrl+shift+Left"), or text in quotes. The field starts with <see cref="Filled"/> in it.
    /// </summary>
    [Theory]
    [InlineData("click 'Falcon'", "Falcon")]
    [InlineData("click@2 'Falcon'", "Falcon")]
    [InlineData("focus click 'Falcon'", "Falcon")]
    [InlineData("click click@2 'x'", "Guxest 4190")]
    [InlineData("click End 'x'", "Guest 4190x")]
    [InlineData("click Home 'x'", "xGuest 4190")]
    [InlineData("click End shift+Left shift+Left '77'", "Guest 4177")]
    [InlineData("click Home shift+Right shift+Right Backspace", "est 4190")]
    [InlineData("click End shift+Home 'x'", "x")]
    [InlineData("click Home Right shift+End Delete", "G")]
    [InlineData("click End ctrl+shift+Left '12'", "Guest 12")]
    [InlineData("click End ctrl+Backspace", "Guest ")]
    [InlineData("click End ctrl+Backspace ctrl+Backspace", "")]
    [InlineData("click Home ctrl+Delete", " 4190")]
    [InlineData("click End ctrl+a 'Ada'", "Ada")]
    [InlineData("click End Left shift+Right Right 'x'", "Guest 4190x")]
    public void Keys_and_presses_edit_a_filled_field_as_on_a_desktop(string steps, string expected)
    {
        // The press that enters the field selects everything, wherever it lands, so typing
        // replaces the text. Only the next press sets the caret, as in "click click@2 'x'", which
        // gives "Guxest 4190".
        var field = Open();

        // Steps are cut at every space, so quoted text cannot contain one.
        foreach (var step in steps.Split(' '))
            Do(field, step);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_drag_from_the_press_that_enters_the_field_selects_what_it_crosses()
    {
        var field = Open();

        Input.Feed.PlaceMouse(Gap(field, 1));
        Input.Feed.Press(Key.MouseLeft);
        Host.Step(2);
        // The drag covers gaps 1 to 5, that is "uest", and the dash replaces it. The select-all of
        // a first press must give way to the drag.
        Input.Feed.PlaceMouse(Gap(field, 5));
        Host.Step(2);
        Input.Feed.Release(Key.MouseLeft);
        Host.Step(2);
        Do(field, "'-'");

        Assert.Equal("G- 4190", field.Text);
    }

    private TextField Open()
    {
        TextField? field = null;
        Scenes.Register(
            "Field",
            scene => field = scene.Add("Canvas").AddCanvas().AddTextField("Name").At(Alignment.Center).Sized(300, 44)
        );
        Scenes.Load("Field");
        Host.Step(2);
        // The scene's builder assigns the field during loading, so it can be filled only after the
        // steps above.
        field!.SetQuietly(Filled);
        return field;
    }

    private void Do(TextField field, string step)
    {
        if (step == "focus")
            field.Focus();
        else if (step.StartsWith("click"))
        {
            // "click@3" splits into two parts and matches the pattern; a plain "click" is one part
            // and goes to the centre.
            Input.Feed.PlaceMouse(
                step.Split('@') is [_, var at] ? Gap(field, int.Parse(at)) : field.Rect.ScreenRect.Center
            );
            Input.Feed.Tap(Key.MouseLeft);
            // Two presses as near as a double click would be one.
            Host.StepBy(Pointer.MultiClickSeconds + 0.1f);
        }
        else if (step.StartsWith('\''))
            Input.Feed.Type(step.Trim('\''));
        else
        {
            // The last part is the key and those before it are modifiers. Any modifier other than
            // "ctrl" is taken as shift.
            var keys = step.Split('+');
            var modifiers = keys[..^1].Select(name => name == "ctrl" ? Key.LeftControl : Key.LeftShift).ToArray();
            // Modifiers go down a frame before the key and come up a frame after it, so the field
            // sees the key with them held.
            Array.ForEach(modifiers, Input.Feed.Press);
            Host.Step();
            // Enum.Parse minds the case, so lower-case "a" is mapped by hand and other keys must
            // be spelled as in Key.
            Input.Feed.Tap(keys[^1] == "a" ? Key.A : Enum.Parse<Key>(keys[^1]));
            Host.Step();
            Array.ForEach(modifiers, Input.Feed.Release);
        }
        Host.Step(2);
    }

    /// <summary>The place on the screen between two letters of the field's text.</summary>
    private static Vector2 Gap(TextField field, int index)
    {
        var display = field.Display!;
        // A loose label in the same style measures the text before the gap, so index 0 gives width
        // 0 and the left edge.
        var ruler = new Label
        {
            FontSize = display.FontSize,
            Bold = display.Bold,
            LetterSpacing = display.LetterSpacing,
            Text = display.Text[..index],
        };
        var area = display.Rect.ScreenRect;
        // Converts the label's own units to screen units: a display 300 wide that covers 600 on
        // the screen doubles the offset. The text is taken to start at the display's left edge.
        var x = ruler.PreferredWidth * area.Width / display.Rect.Size.X;
        return new(area.X + x, area.Y + area.Height / 2);
    }
}
