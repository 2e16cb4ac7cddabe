/*
 * Builds a scene that lays the weapon models out in a grid above a docked row of icons. Show
 * registers Build under the class's name before loading the scene by that name. One loop in Build
 * fills both grid and row, so they share the enum's order.
 */
using Vorn.Content;
using Vorn.Engine.UI;

namespace Vorn.Tools;

/// <summary>Every weapon model side by side, over a row of their icons.</summary>
internal static class WeaponRack
{
    private const int Columns = 3;

    public static void Show()
    {
        Scenes.Register(nameof(WeaponRack), Build);
        Scenes.Load(nameof(WeaponRack));
    }

    private static void Build(Scene scene)
    {
        scene.Add("Light").Add(new SceneLighting());
        scene
            .Add("Camera", new(0, 0, -4))
            .Add(
                new Camera
                {
                    FieldOfView = 28,
                    Background = CameraBackground.Color,
                    BackgroundColor = Theme.Control,
                }
            );
        var icons = scene.Add("Icons").AddCanvas().AddRow("Row", padding: Theme.Gap).Dock(Alignment.Bottom, 70);
        foreach (var (index, kind) in Enum.GetValues<WeaponKind>().Index())
        {
            var model = WeaponModels.Of(kind);
            // Integer division picks the row: index 4 is column 1, row 1, at x 0 and y 0.33.
            var peg = scene.Add(
                kind.ToString(),
                new(index % Columns * 1.15f - 1.15f, 0.75f - index / Columns * 0.42f, 0),
                new(0, -100, 0)
            );
            // Puts the centre of the model's bounds, rather than its own origin, on the peg.
            model.AddTo(peg).Root.Transform.LocalPosition = -model.Bounds.Center;
            icons.AddImage("Icon", model.Icon).High(50).Grow();
        }
    }
}
