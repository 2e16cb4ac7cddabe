namespace Vorn;

/// <summary>The name over a player's or bot's head.</summary>
public abstract class kv_NamePlateBase : kv_Behaviour
{
    static kv_NamePlateBase() => Engine.Runtime.Stopped += () => BlockDraw = false;

    [Flags]
    public enum Flags
    {
        None = 0,

        /// <summary>The plate shows although its owner is an enemy.</summary>
        BypassEnemyBlock = 1,
    }

    /// <summary>While set, no plate is drawn.</summary>
    public static bool BlockDraw { get; set; }

    public Flags DrawerFlags { get; set; }

    public string PlayerName { get; set; } = "";

    public abstract void SetName(string playerName);

    public abstract void SetActive(bool active);

    public virtual void SetFlag(Flags flags) => DrawerFlags = flags;

    /// <summary>Tints name and bar; clear removes the tint.</summary>
    public abstract void SetColor(Color color);
}
