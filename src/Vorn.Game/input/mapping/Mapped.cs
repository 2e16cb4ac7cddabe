namespace Vorn.InputManager;

/// <summary>The actions of one mapping: the unit that is stored.</summary>
public sealed class Mapped
{
    public List<ButtonData> ButtonMap = [];
}
