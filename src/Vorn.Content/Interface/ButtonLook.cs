namespace Vorn.Content;

/// <summary>How much a button stands out.</summary>
public enum ButtonLook
{
    Normal,

    /// <summary>The one thing that a screen is for.</summary>
    Primary,
    Danger,

    /// <summary>Underlined while it is not interactable, which is how the open tab is shown.</summary>
    Tab,
}
