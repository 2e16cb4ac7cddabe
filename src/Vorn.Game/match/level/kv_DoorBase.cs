namespace Vorn.Runtime.Level;

/// <summary>A door that every client sees in the same state.</summary>
public abstract class kv_DoorBase : Component
{
    public enum State
    {
        Close,
        OpenToOutside,
        OpenToInside,
    }

    public State DoorState { get; set; }

    /// <summary>Its place in the manager's list; -1 until that has been looked up.</summary>
    public int DoorID { get; set; } = -1;

    public abstract void SetDoorState(State newState);

    /// <summary>Without motion or sound.</summary>
    public abstract void SetDoorStateInstantly(State newState);

    /// <summary>Runs in each frame in which the local player looks at the door.</summary>
    public virtual void OnUpdateDoor() { }
}
