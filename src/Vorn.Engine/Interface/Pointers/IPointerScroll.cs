namespace Vorn.Engine.UI;

/// <summary>Told when the wheel turns over this object.</summary>
public interface IPointerScroll
{
    /// <summary><paramref name="notches"/> is positive to the right and away from the player.</summary>
    void OnScroll(Pointer pointer, Vector2 notches);
}
