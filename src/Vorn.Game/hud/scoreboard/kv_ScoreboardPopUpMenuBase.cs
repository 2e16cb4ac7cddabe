namespace Vorn;

/// <summary>The menu of actions that a click on a scoreboard row opens.</summary>
public abstract class kv_ScoreboardPopUpMenuBase : Component
{
    /// <summary>Raised with the index of the chosen option.</summary>
    public static Action<int>? onScoreboardMenuAction;

    static kv_ScoreboardPopUpMenuBase() =>
        Engine.Runtime.Stopped += () => (onScoreboardMenuAction, TargetPlayer) = (null, null);

    /// <summary>Whose row was clicked; null for a bot's.</summary>
    public static NetPlayer? TargetPlayer { get; protected set; }

    public abstract kv_ScoreboardPopUpMenuBase SetActive(bool active);

    public abstract kv_ScoreboardPopUpMenuBase SetTargetPlayer(NetPlayer? player);

    public abstract kv_ScoreboardPopUpMenuBase FilterMenuOptions(MenuFilter filter);

    /// <summary>Adds an option that is allowed for those whom the filter names, and answers its index.</summary>
    public abstract int AddButton(string buttonName, MenuFilter filter);

    public struct MenuFilter
    {
        public bool IsLocalPlayer;
        public bool IsBot;
    }

    public sealed class MenuOptions
    {
        public string Title = "";
        public bool AllowedForLocal;
        public bool AllowedForBots;
        public Button? OptionButton;
    }
}
