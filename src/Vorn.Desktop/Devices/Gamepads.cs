/*
 * Reads the pads through Raylib and writes their state into an InputFeed. Poll first brings each
 * slot's connection and axes up to date, then sets the buttons, which carry no slot: the pads are
 * merged into one set of keys. PollPad handles one connected slot and converts the native axis
 * directions and ranges.
 */
using Raylib_cs;

namespace Vorn.Desktop;

/// <summary>Feeds the engine the connected pads.</summary>
internal static class Gamepads
{
    private static readonly (GamepadButton Native, Key Key)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.MiddleRight, PadButton.Menu),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    public static void Poll(InputFeed feed)
    {
        for (var slot = 0; slot < InputFeed.PadSlots; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
                PollPad(feed, slot);
            else
                feed.DisconnectPad(slot);
        }

        foreach (var (native, key) in Buttons)
        {
            // A key is down while at least one pad holds it. Setting it once with the merged
            // value, and not once per slot, keeps an idle pad in slot 1 from releasing what slot 0
            // holds.
            var isDown = false;
            for (var slot = 0; slot < InputFeed.PadSlots; slot++)
                isDown |= Raylib.IsGamepadButtonDown(slot, native);
            feed.Set(key, isDown);
        }
        // Looks at slot 0 alone, whereas PadButton.Menu takes the same native button from
        // whichever slot.
        feed.Set(Key.Joystick1Button7, Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleRight));
    }

    private static void PollPad(InputFeed feed, int slot)
    {
        if (Input.PadNames[slot].Length == 0)
            feed.ConnectPad(Raylib.GetGamepadName_(slot), slot);

        // Natively, sticks point down and triggers rest at -1.
        feed.SetPadAxis(PadAxis.LeftX, Read(GamepadAxis.LeftX), slot);
        feed.SetPadAxis(PadAxis.LeftY, -Read(GamepadAxis.LeftY), slot);
        feed.SetPadAxis(PadAxis.RightX, Read(GamepadAxis.RightX), slot);
        feed.SetPadAxis(PadAxis.RightY, -Read(GamepadAxis.RightY), slot);
        // Maps -1..1 to 0..1: at rest (-1 + 1) / 2 = 0, half pulled (0 + 1) / 2 = 0.5, fully
        // pulled 1.
        feed.SetPadAxis(PadAxis.LeftTrigger, (Read(GamepadAxis.LeftTrigger) + 1) / 2, slot);
        feed.SetPadAxis(PadAxis.RightTrigger, (Read(GamepadAxis.RightTrigger) + 1) / 2, slot);

        float Read(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(slot, axis);
    }
}
