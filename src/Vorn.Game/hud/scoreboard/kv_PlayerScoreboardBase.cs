namespace Vorn;

/// <summary>The tables of players and their scores, which also hold the buttons for joining a team.</summary>
public abstract class kv_PlayerScoreboardBase : kv_Behaviour
{
    private static kv_PlayerScoreboardBase? _instance;

    /// <summary>While set, requests to show or hide the tables are ignored.</summary>
    public bool blockScoreboards;

    public static kv_PlayerScoreboardBase? Instance =>
        Scenes.Find(ref _instance) ?? kv_UIReferences.Instance?.playerScoreboards;

    /// <summary>Setting it hides the tables first.</summary>
    public bool BlockScoreboards
    {
        get => blockScoreboards;
        set
        {
            if (value)
                SetActive(false, false);
            blockScoreboards = value;
        }
    }

    public abstract void ForceUpdateAll();

    public abstract void SetActive(bool active, bool enableJoinButtons = false);

    public abstract void SetActiveByTeamMode(bool enableJoinButtons = false);

    public abstract void SetActiveByGameState(bool active);

    public abstract void SetActiveJoinButtons(bool active);

    /// <param name="player">Null for a bot.</param>
    public abstract void OnPlayerClicked(NetPlayer? player);

    public abstract void ResetJoinButtons();

    /// <summary>Destroys a row. False when it is not one of this scoreboard's.</summary>
    public abstract bool RemoveUIBinding(kv_PlayerScoreboardUIBase uiBinding);
}
