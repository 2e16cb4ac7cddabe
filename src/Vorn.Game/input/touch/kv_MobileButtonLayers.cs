/*
 * Switches touch controls on and off in two ways. SetActiveLayers takes a bit mask and touches
 * only the controls whose bit is set, leaving the rest as they were, while SetActiveButtonGroup
 * shows one whole set and hides the others. The static methods forward to the instance in the
 * scene and do nothing when there is none.
 */
namespace Vorn;

/// <summary>Shows and hides groups of touch controls.</summary>
public sealed class kv_MobileButtonLayers : Component
{
    private static kv_MobileButtonLayers? instance;

    public SceneObject? movementJoystick;
    public SceneObject? weaponSelector;
    public SceneObject? kitsButton;
    public SceneObject? chatButton;
    public SceneObject? voiceButton;
    public SceneObject? leaningButtons;
    public List<SceneObject> weaponButtons = [];
    public List<SceneObject> movementButtons = [];

    /// <summary>Whole sets of controls, of which one shows at a time. The first is for a player on foot.</summary>
    public List<SceneObject> buttonGroups = [];

    public static kv_MobileButtonLayers? Instance => Scenes.Find(ref instance);

    public static void ShowLayers(MobileButtonsLayers layers) => Instance?.SetActiveLayers(true, layers);

    public static void HideLayers(MobileButtonsLayers layers) => Instance?.SetActiveLayers(false, layers);

    /// <summary>
    /// ~0 sets every bit, so each layer's test passes; passing All itself would hide nothing.
    /// </summary>
    public static void HideAllLayers() => HideLayers(~MobileButtonsLayers.All);

    /// <summary>
    /// An index outside the list, such as -1, matches no entry and so hides every group.
    /// </summary>
    public void SetActiveButtonGroup(int groupID)
    {
        for (var i = 0; i < buttonGroups.Count; i++)
            buttonGroups[i].SetActive(i == groupID);
    }

    public void SetActiveLayers(bool active, MobileButtonsLayers layers)
    {
        Set(MobileButtonsLayers.MovementJoystick, movementJoystick);
        Set(MobileButtonsLayers.Chat, chatButton);
        Set(MobileButtonsLayers.Voice, voiceButton);
        Set(MobileButtonsLayers.Kits, kitsButton);
        Set(MobileButtonsLayers.WeaponSelector, weaponSelector);
        movementButtons.ForEach(button => Set(MobileButtonsLayers.MovementButtons, button));
        weaponButtons.ForEach(button => Set(MobileButtonsLayers.WeaponButtons, button));

        // With layers = 5 (1 + 4), the movement and weapon buttons change, and the joystick (2)
        // keeps its state.
        void Set(MobileButtonsLayers layer, SceneObject? control)
        {
            if (layers.HasFlag(layer))
                control.OrNull()?.SetActive(active);
        }
    }

    // Soldiers cannot lean.
    protected override void Start() => leaningButtons?.SetActive(false);
}
