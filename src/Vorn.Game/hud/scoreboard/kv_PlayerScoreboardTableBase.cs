/*
 * Lets the scoreboard add rows and switch a table or its join button without knowing how the table
 * is laid out.
 */
namespace Vorn;

/// <summary>One table of the scoreboard.</summary>
public abstract class kv_PlayerScoreboardTableBase : Component
{
    public abstract kv_PlayerScoreboardUIBase Instance(NetPlayer player, SceneObject uiPrefab);

    public abstract kv_PlayerScoreboardUIBase InstanceBot(VornBotProperties bot, SceneObject uiPrefab);

    public abstract void SetActive(bool active);

    public abstract void SetActiveJoinButton(bool active);

    public abstract void ResetJoinButton();
}
