namespace Vorn;

/// <summary>The health of a player or a bot.</summary>
public abstract class kv_PlayerHealthManagerBase : kv_Behaviour
{
    /// <summary>False on the copy of a team mate whom the local player cannot hurt.</summary>
    public bool DamageEnabled { get; set; } = true;

    /// <summary>Where every hit enters, on the client that saw it land.</summary>
    public abstract void DoDamage(DamageData damageData);

    /// <summary>False when it was refused.</summary>
    public abstract bool Suicide();

    public abstract int GetHealth();

    public abstract int GetMaxHealth();

    /// <summary>Adds health or, with <paramref name="replace"/>, sets it.</summary>
    public abstract void SetHealth(int amount, bool replace = false);

    public abstract void DoRepetingDamage(RepetingDamageInfo info);

    public abstract void CancelRepetingDamage();

    /// <summary>Destroys the object on every client.</summary>
    public abstract void DestroyEntity();

    public abstract bool IsDeath();

    /// <summary>A hit that repeats until it is cancelled, as in a fire.</summary>
    public sealed class RepetingDamageInfo
    {
        public int Damage;

        /// <summary>Seconds between two hits.</summary>
        public float Rate = 1;

        /// <summary>Who and what does the damage; without it, the map does.</summary>
        public DamageData? DamageData;
    }
}
