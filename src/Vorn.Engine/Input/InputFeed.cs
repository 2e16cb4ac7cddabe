using System.Text;

namespace Vorn.Engine;

/// <summary>
/// The one door for device reports, used by the desktop host and by tests alike. What is fed shows in
/// <see cref="Input"/> from the next frame on. Positions are in pixels from the bottom left.
/// </summary>
public sealed class InputFeed
{
    public const int PadSlots = Pads.Slots;

    private const int MouseFinger = 0;

    private readonly StringBuilder typed = new();
    private Vector2 motion;
    private float wheel;

    internal KeyStates Keys { get; } = new();
    internal Pads Pads { get; } = new();
    internal Fingers Fingers { get; } = new();
    internal Vector2 MousePosition { get; private set; }
    internal Vector3? RotationRate { get; private set; }

    public void Press(Key key) => Set(key, true);

    public void Release(Key key) => Set(key, false);

    /// <summary>Takes two frames to show: pressed in the first, released in the second.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    public void Set(Key key, bool down)
    {
        if (key != Key.MouseLeft || !Input.MouseIsFinger)
            Keys.Set(key, down);
        else if (down)
            Fingers.Place(MouseFinger, MousePosition);
        else
            Fingers.Lift(MouseFinger);
    }

    /// <summary>Lets go of every key and finger, as when the window loses the focus.</summary>
    public void ReleaseAll()
    {
        Keys.ReleaseAll();
        Fingers.LiftAll();
    }

    /// <summary>Puts the pointer somewhere without counting that as motion.</summary>
    public void PlaceMouse(Vector2 position)
    {
        MousePosition = position;
        if (Input.MouseIsFinger)
            Fingers.Drag(MouseFinger, position);
    }

    /// <summary>Reports motion, which moves the pointer too unless it is captured.</summary>
    public void MoveMouse(Vector2 pixels)
    {
        motion += pixels;
        if (!Cursor.IsCaptured)
            PlaceMouse(MousePosition + pixels);
    }

    public void Scroll(float notches) => wheel += notches;

    public void Type(string text) => typed.Append(text);

    public void ConnectPad(string name, int slot = 0) => Pads.Names[slot] = name;

    public void DisconnectPad(int slot = 0) => Pads.Disconnect(slot);

    public void SetPadAxis(PadAxis axis, float value, int slot = 0) => Pads.Set(slot, axis, value);

    /// <summary>Puts a finger down, or moves it when it is down already.</summary>
    public void PlaceFinger(int id, Vector2 position) => Fingers.Place(id, position);

    public void LiftFinger(int id) => Fingers.Lift(id);

    /// <summary>Radians a second about the device's axes, until the next report.</summary>
    public void SetRotationRate(Vector3 rate) => RotationRate = rate;

    internal (Vector2 Motion, float Wheel, string Typed) Drain()
    {
        var drained = (motion, wheel, typed.ToString());
        (motion, wheel) = (Vector2.Zero, 0);
        typed.Clear();
        return drained;
    }
}
