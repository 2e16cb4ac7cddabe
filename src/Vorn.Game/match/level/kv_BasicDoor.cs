/*
 * Turns the local player's look and key press into a door state for the whole room. The ray
 * callbacks put the door in kv_DoorManager's update list and take it out; meanwhile OnUpdateDoor
 * reads the key, and SwithState sends the wanted state without touching the door. The manager then
 * calls SetDoorState, which plays the sound and starts Swing, or SetDoorStateInstantly, which only
 * sets the rotation.
 */
namespace Vorn.Runtime.Level;

/// <summary>A door on a hinge that swings away from whoever opens it.</summary>
public sealed class kv_BasicDoor : kv_DoorBase
{
    private const float FacingThreshold = 0.1f;

    public Transform? doorPivot;
    public kv_DoorStateSettings? doorSettings;

    public SoundSource? AudioSource => field ??= Get<SoundSource>();

    public override void SetDoorState(State newState)
    {
        // Comes first, since the sound and the target rotation are both read from DoorState.
        DoorState = newState;
        PlayAudioBasedOnState();
        DoTransitionToState();
    }

    public override void SetDoorStateInstantly(State newState)
    {
        // A swing still under way would overwrite the rotation in a later frame.
        StopRoutines();
        DoorState = newState;
        if (doorSettings is not null)
            doorPivot?.LocalRotation = RotationOfState(doorSettings);
    }

    public override void OnUpdateDoor()
    {
        if (kv_GameInput.Interact(GameInputType.Down))
            SwithState();
    }

    public void OnRayDetectedByPlayer()
    {
        kv_DoorManager.AddUpdateDoor(this);
        kv_InputInteractionIndicator.ShowIndication(
            kv_UtilityHelper.isMobile ? kv_GameTexts.Touch : kv_Input.GetButtonName("Interact"),
            DoorState == State.Close ? "Open door" : "Close door",
            SwithState
        );
    }

    public void OnUnDetectedByPlayer()
    {
        kv_DoorManager.RemoveUpdateDoor(this);
        kv_InputInteractionIndicator.SetActive(false);
    }

    public void SwithState() =>
        kv_DoorManager.SentDoorStateToAll(this, DoorState == State.Close ? GetOpenDirection() : State.Close);

    public State GetOpenDirection()
    {
        if (kv_Vorn.LocalPlayerReferences is not { } player)
            return State.Close;
        // Looking along the door's forward axis gives about 1 and opens it outwards; looking
        // against it gives about -1 and looking straight across gives 0, and both open it inwards.
        return Vector3.Dot(player.Transform.Forward, Transform.Forward) > FacingThreshold
            ? State.OpenToOutside
            : State.OpenToInside;
    }

    public void PlayAudioBasedOnState()
    {
        if (doorSettings is null || AudioSource is not { } source)
            return;

        source.Clip = DoorState == State.Close ? doorSettings.CloseSound : doorSettings.OpenSound;
        source.Play();
    }

    public void DoTransitionToState()
    {
        StopRoutines();
        if (doorSettings is not null && doorPivot is not null)
            StartRoutine(Swing(doorPivot, doorSettings));
    }

    private Quaternion RotationOfState(kv_DoorStateSettings settings) =>
        Quaternion.Euler(
            DoorState switch
            {
                State.OpenToOutside => settings.OpenOutsideRotation,
                State.OpenToInside => settings.OpenInsideRotation,
                _ => settings.CloseRotation,
            }
        );

    private IEnumerator<Wait> Swing(Transform pivot, kv_DoorStateSettings settings)
    {
        // Starts from where the pivot is now, so a swing that is broken off halfway turns back
        // from there without a jump.
        var (from, to) = (pivot.LocalRotation, RotationOfState(settings));
        for (float progress = 0; progress <= 1; )
        {
            // With a duration of 1 and frames of 0.4 seconds the steps are 0.4, 0.8 and 1.2: the
            // last one runs past 1, so the easing curve has to give the end value there too.
            progress += Time.Delta / settings.TransitionDuration;
            pivot.LocalRotation = Quaternion.Mix(from, to, settings.TransitionEasing.Evaluate(progress));
            yield return Wait.Frame;
        }
    }
}
