namespace Vorn;

/// <summary>The seconds that are counted down before a round.</summary>
public abstract class kv_CountDownBase : Component
{
    private static kv_CountDownBase? instance;

    public static kv_CountDownBase? Instance => Scenes.Find(ref instance);

    public bool IsCounting { get; set; }

    /// <summary>On the master, holds the match and counts from the game's setting.</summary>
    public abstract void StartCountDown(bool overrideIfStarted = false);

    /// <summary>On the master, counts from a number of seconds.</summary>
    public abstract void StartCountdown(int duration);

    /// <summary>Only shows a number.</summary>
    public abstract void SetCount(int count);
}
