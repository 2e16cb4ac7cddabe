/*
 * Opens the class picker in a scene of its own, chooses a class with simulated clicks and compares
 * the rows, the saved class and the closed picker with the PlayerClass values.
 */
using Vorn.Content;
using Vorn.Engine.UI;

namespace Vorn.Game.Tests;

public sealed class ClassPickerTests : InstalledGame
{
    [Fact]
    public void Each_class_is_offered_by_its_upper_cased_name_beside_its_own_picture_and_the_choice_shows_its_picture()
    {
        Dropdown? picker = null;
        Scenes.Register("Picker", scene => picker = ClassPicker.AddTo(scene.Add("Canvas").AddCanvas()).Wide(240));
        Scenes.Load("Picker");
        Host.Step(2);
        var classes = Enum.GetValues<PlayerClass>();
        // Were two pictures the same, the comparisons below could not tell a wrong row from a
        // right one.
        Assert.Equal(4, classes.Select(kind => kind.Icon()).Distinct().Count());

        Click(picker!.Rect);
        // The rows are siblings of the template, so they are reached through its parent.
        var rows = picker
            .RowTemplate!.Transform.Parent!.Children.Select(row => row.SceneObject)
            .Where(row => row.IsActive)
            .ToArray();
        Assert.Equal(
            classes.Select(kind => (kind.DisplayName().ToUpperInvariant(), kind.Icon())),
            rows.Select(row => (row.GetInChildren<Label>()!.Text, Shown(row).Single()))
        );

        // Indexing by the enum value relies on the row order asserted just above.
        Click(rows[(int)PlayerClass.Support].Require<UiRect>());
        // Asked through Assault, the answer is still Support: the receiver does not decide it.
        Assert.Equal(PlayerClass.Support, PlayerClass.Assault.GetSavePlayerClass());
        Assert.Equal("SUPPORT", picker.Caption!.Text);
        Assert.Equal([PlayerClass.Support.Icon()], Shown(picker.SceneObject));
    }

    // The classes' pictures that are shown below an object, leaving out the list when it is closed.
    private static Sprite?[] Shown(SceneObject root) =>
        [
            .. root.GetAllInChildren<Image>()
                .Where(image => image.IsLive && Enum.GetValues<PlayerClass>().Any(kind => kind.Icon() == image.Sprite))
                .Select(image => image.Sprite),
        ];

    private void Click(UiRect control)
    {
        // The frames run after the input is fed, so the caller sees the result of the click.
        Input.Feed.PlaceMouse(control.ScreenRect.Center);
        Input.Feed.Tap(Key.MouseLeft);
        Host.Step(3);
    }
}
