namespace Vorn;

/// <summary>Swings the weapons with the player's steps.</summary>
public abstract class kv_WeaponBobBase : kv_Behaviour
{
    /// <summary>Multiplies the swing.</summary>
    public float Intensitity = 1;

    public abstract void Stop();

    /// <summary>Hands the swing over to a weapon's own animation, which is told the player's state each frame.</summary>
    public abstract void AnimatedThis(Action<PlayerState>? callback, bool useAnimation);
}
