namespace Vorn.Addon.Customizer;

/// <summary>An object with several materials has a renderer for each; a slot counts them from the first.</summary>
internal static class MaterialSlots
{
    public static Renderer? Slot(this Renderer renderer, int index) =>
        renderer.SceneObject.Components.OfType<Renderer>().ElementAtOrDefault(index);
}
