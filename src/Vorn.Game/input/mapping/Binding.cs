namespace Vorn.InputManager;

/// <summary>What one slot of an action listens to: a key, or an axis that counts as pressed at exactly one reading.</summary>
public readonly record struct Binding(Key Key, string Axis = "", float Reading = 0)
{
    public static Binding None => new(Key.None);

    public bool IsAxis => Axis != "";

    public bool Is(GameInputType type)
    {
        if (!IsAxis)
        {
            return Key != Key.None
                && type switch
                {
                    GameInputType.Down => Input.Pressed(Key),
                    GameInputType.Hold => Input.Held(Key),
                    _ => Input.Released(Key),
                };
        }

        var now = Input.Axis(Axis) == Reading;
        var before = Input.PreviousAxis(Axis) == Reading;
        return type switch
        {
            GameInputType.Down => now && !before,
            GameInputType.Hold => now,
            _ => before && !now,
        };
    }
}
