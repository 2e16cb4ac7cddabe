/*
 * Passes the in-match menu's button actions on to the game and decides which buttons show. The
 * conditions are read each time the component is enabled; joining while it is enabled then hides
 * the spectator button at once.
 */
namespace Vorn;

/// <summary>The actions of the in-match menu, each offered only while it makes sense.</summary>
public sealed class kv_PauseMenuButtons : Component
{
    public SceneObject suicideButton;
    public SceneObject enterSpectatorButton;

    public void Suicide() => kv_UIReferences.Instance?.Suicide();

    public void LeaveRoom() => kv_UIReferences.Instance?.LeftRoom(false);

    public void EnterInSpectatorMode() => kv_SpectatorModeBase.Instance?.SetActiveSpectatorMode(true);

    protected override void OnEnabled()
    {
        // Without room settings the pattern fails and the button stays hidden.
        suicideButton.SetActive(kv_RoomSettings.Instance is { canSuicide: true } && kv_GameManager.IsLocalPlaying);
        enterSpectatorButton.SetActive(!kv_GameManager.Joined);
        kv_EventHandler.Player.onLocalJoinAsPlayer += OnJoined;
        kv_EventHandler.Player.onLocalJoinTeam += OnJoinedTeam;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.Player.onLocalJoinAsPlayer -= OnJoined;
        kv_EventHandler.Player.onLocalJoinTeam -= OnJoinedTeam;
    }

    private void OnJoined() => enterSpectatorButton.SetActive(false);

    /// <summary>
    /// Exists to fit the event's signature; which team was joined makes no difference.
    /// </summary>
    private void OnJoinedTeam(Team team) => OnJoined();
}
