/*
 * Gives a character's root object a drawer for its name plate. AddTo hangs an anchor child 2.05
 * above the root and makes it the drawer's position reference, so the plate follows the root.
 */
namespace Vorn.Content;

/// <summary>The plate over the head of a player or a bot.</summary>
public static class NamePlates
{
    /// <summary>
    /// Built once and handed to each drawer that AddTo makes, so an edit here reaches players and
    /// bots alike.
    /// </summary>
    public static kv_NamePlateStyle Style { get; } =
        new()
        {
            Name = "NamePlateStyle",
            style = new()
            {
                FontSize = 12,
                Bold = true,
                Color = Theme.Text,
            },
            IndicatorIcon = Icons.Pointer.Texture,
            IndicatorIconSize = 11,
            verticalOffset = 0.36f,
            HealthBarWidth = 52,
            HealthBarThickness = 3,
            HealthBarColor = Theme.Good,
        };

    /// <param name="root">The object at the owner's feet.</param>
    public static kv_NamePlateDrawer AddTo(SceneObject root) =>
        root.Add(
            new kv_NamePlateDrawer
            {
                StylePresent = Style,
                distanceModifier = 0.5f,
                positionReference = root.AddChild("Name plate", new Vector3(0, 2.05f, 0)).Transform,
            }
        );
}
