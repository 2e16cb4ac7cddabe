namespace Vorn;

/// <summary>A motion that can be played forward and backward.</summary>
public interface ITween
{
    void StartTween();

    /// <param name="desactive">Deactivates the object when the motion has ended.</param>
    void StartReverseTween(bool desactive);
}
