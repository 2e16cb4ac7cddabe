namespace Vorn.Engine;

/// <summary>
/// A component on a trigger, or on a character or body, that hears when the two overlap. A collider that is disabled
/// or destroyed leaves without an exit.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>In each physics step after the one of entering.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
