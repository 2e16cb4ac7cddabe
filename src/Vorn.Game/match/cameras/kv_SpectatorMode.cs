/*
 * Takes the local player in and out of watching the match. SetActiveSpectatorMode switches the
 * interface and cursor, then enters, returns to team selection or asks about leaving the room, as
 * the settings decide. Switch alone changes isActive here and tells listeners, so the player still
 * counts as a spectator while the question is open.
 */
namespace Vorn;

/// <inheritdoc/>
public sealed class kv_SpectatorMode : kv_SpectatorModeBase
{
    /// <summary>Leave it off where Escape also opens the menu.</summary>
    public bool leaveSpectatorWithEscape;

    public SceneObject content;

    public override void SetActiveUI(bool active) => content.SetActive(active);

    public override void SetActiveSpectatorMode(bool active)
    {
        // Hidden even before the player has answered the question about leaving; declining it
        // shows the interface again.
        SetActiveUI(active);
        if (active)
            Enter();
        else if (LeadsBackToTeams)
            ReturnToTeams();
        else
            AskToLeaveRoom();
        // Captures the pointer for flying, and frees it for the team buttons or the confirmation.
        kv_UtilityHelper.LockCursor(active);
    }

    public override void OnUpdate()
    {
        if (isActive && leaveSpectatorWithEscape && Input.Pressed(Key.Escape))
            SetActiveSpectatorMode(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetActiveUI(false);
        if (!EnterAsSpectator)
            return;

        // The choice is static and outlives the scene, so it is used up here, or the next map
        // would also start in spectator mode.
        EnterAsSpectator = false;
        kv_GameManager.Instance?.FirstSpawnDone = true;
        SetActiveSpectatorMode(true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onLocalPlayerSpawn += OnLocalSpawn;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onLocalPlayerSpawn -= OnLocalSpawn;
    }

    private void Enter()
    {
        kv_RoomCameraBase.Instance?.SetActive(true);
        kv_RoomCameraBase.Instance?.SetCameraMode(kv_RoomCameraBase.CameraMode.Spectator);
        kv_PauseMenuBase.ShowPauseMenu(false);
        kv_UIReferences.Instance?.SetActiveChangeTeamButton(false);
        Switch(true);
    }

    private void ReturnToTeams()
    {
        kv_UIReferences.Instance?.SetActiveChangeTeamButton(true);
        kv_RoomCameraBase.Instance?.ResetCamera();
        // Someone who has already joined gets no menu or join buttons.
        if (!kv_GameManager.Joined)
        {
            kv_PauseMenuBase.ShowPauseMenu(true);
            kv_UIReferences.Instance?.SetUpJoinButtons(true);
        }
        Switch(false);
    }

    private void AskToLeaveRoom() =>
        kv_UIReferences.Instance?.leaveRoomConfirmation.AskConfirmation(
            "ARE YOU SURE TO LEAVE THE MATCH?",
            () => kv_RoomMenu.Instance?.LeaveRoom(RoomLeaveCause.UserAction, false),
            () =>
            {
                SetActiveUI(true);
                kv_UtilityHelper.LockCursor(true);
            }
        );

    // A spectator can also join straight from the menu.
    private void OnLocalSpawn()
    {
        // Ordinary spawns stop here, so listeners hear of a change only when a spectator really
        // joins.
        if (!isActive)
            return;

        SetActiveUI(false);
        Switch(false);
    }

    private void Switch(bool active)
    {
        // Set before the event, so that a listener reading IsSpectator sees the new state.
        isActive = active;
        kv_EventHandler.Match.onSpectatorModeChanged?.Invoke(active);
    }
}
