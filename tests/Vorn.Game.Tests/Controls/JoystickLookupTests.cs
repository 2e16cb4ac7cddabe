/*
 * Checks that joysticks are looked up by name in the current scene. The constructor registers two
 * scenes built by AddSticks, and loading the second replaces "movement" and leaves "fire" without
 * a stick.
 */
using Vorn.Content;

namespace Vorn.Game.Tests;

public sealed class JoystickLookupTests : InstalledGame
{
    public JoystickLookupTests()
    {
        Scenes.Register("Two sticks", scene => AddSticks(scene, "movement", "fire"));
        Scenes.Register("One stick", scene => AddSticks(scene, "movement"));
    }

    [Fact]
    public void A_stick_is_found_by_its_name_and_found_afresh_once_a_new_scene_has_replaced_it()
    {
        Scenes.Load("Two sticks");
        Host.Step(2);
        var first = kv_Joystick.Get("movement");
        Assert.Equal("movement", first?.Name);
        Assert.Equal("fire", kv_Joystick.Get("fire")?.Name);
        Assert.Null(kv_Joystick.Get("look"));

        Scenes.Load("One stick");
        Host.Step(2);
        var again = kv_Joystick.Get("movement");
        Assert.NotNull(again);
        // Both sticks have the same name, so only their identity shows that a remembered one was
        // not returned.
        Assert.NotSame(first, again);
        Assert.Null(kv_Joystick.Get("fire"));
    }

    private static void AddSticks(Scene scene, params string[] names)
    {
        var canvas = scene.Add("Sticks").AddCanvas(0);
        foreach (var name in names)
        {
            // The component sits on the outer image and gets the inner one as its StickRect.
            var back = canvas.AddImage(name);
            back.Add(new kv_Joystick { Name = name, StickRect = back.AddImage("Stick").Rect });
        }
    }
}
