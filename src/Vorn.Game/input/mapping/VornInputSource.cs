namespace Vorn;

/// <summary>The kinds of input device. Only the Xbox and PlayStation kinds count as gamepads.</summary>
public enum VornInputSource
{
    KeyboardAndMouse,
    Xbox,
    PlayStation,
    Other,
    GenericHID,
    SteamDeck,
    SteamController,
    NintendoSwitch,
}
