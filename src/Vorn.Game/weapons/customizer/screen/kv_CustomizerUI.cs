/*
 * Disables the top button that was chosen and switches the side panels on or off together.
 */
namespace Vorn.Addon.Customizer;

/// <summary>The panels around the weapon on show.</summary>
public sealed class kv_CustomizerUI : Component
{
    private static kv_CustomizerUI? instance;

    public Button[] topButtons = [];
    public SceneObject[] sidePanels = [];

    public static kv_CustomizerUI? Instance => Scenes.Find(ref instance);

    public void OnSelectedTopButton(int index)
    {
        // With three buttons and index 1, 0 and 2 stay clickable; an index outside the array, such
        // as -1, enables all.
        for (var i = 0; i < topButtons.Length; i++)
            topButtons[i].Interactable = i != index;
    }

    public void SetActiveSidePanels(bool on)
    {
        foreach (var panel in sidePanels)
            panel.SetActive(on);
    }
}
