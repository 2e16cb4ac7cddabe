namespace Vorn.Mobile;

/// <summary>Keeps a finger that presses this control from also turning the view.</summary>
public sealed class kv_TouchBloquer : Component, IPointerDown, IPointerUp
{
    private readonly List<int> held = [];

    private static List<int> Ignored => kv_MobileUtility.ActiveIgnoreTouches;

    public void OnPointerDown(Pointer pointer)
    {
        if (Ignored.Contains(pointer.Id))
        {
            Log.Warning($"Touch {pointer.Id} is already in the list of active touches to ignore!", this);
            return;
        }
        Ignored.Add(pointer.Id);
        held.Add(pointer.Id);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (held.Remove(pointer.Id) && !Ignored.Remove(pointer.Id))
            Log.Warning($"Touch {pointer.Id} is not in the list of active touches to ignore!", this);
    }

    // Finger ids are used again, so one left on the list would never steer.
    protected override void OnDisabled()
    {
        Ignored.RemoveAll(held.Contains);
        held.Clear();
    }
}
