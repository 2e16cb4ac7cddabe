/*
 * Takes the speaker icon from the interface once, at creation in an online room, and hides it then
 * and again after each settings save while enabled; offline, RecorderIcon stays null and there is
 * nothing to hide.
 */
namespace Vorn;

/// <summary>Keeps the interface's speaker icon hidden: the game carries no voice.</summary>
public sealed class kv_PlayerVoice : kv_Behaviour
{
    public SceneObject? RecorderIcon { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!Network.InRoom || Network.OfflineMode)
            return;

        RecorderIcon = kv_UIReferences.Instance?.SpeakerIcon;
        HideIcon();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.Gameplay.onGameSettingsSaved += HideIcon;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.Gameplay.onGameSettingsSaved -= HideIcon;
    }

    private void HideIcon() => RecorderIcon.OrNull()?.SetActive(false);
}
