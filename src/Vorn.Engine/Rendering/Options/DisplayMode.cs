/*
 * Chooses how the game occupies the display; a default value means ExclusiveFullScreen.
 */
namespace Vorn.Engine;

public enum DisplayMode
{
    ExclusiveFullScreen,
    FullScreenWindow,
    MaximizedWindow,
    Windowed,
}
