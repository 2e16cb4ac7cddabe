/*
 * Registers a filter for as long as the object exists, and through it swaps the player template
 * chosen for a team. A team whose template is unset gets the game's default.
 */
namespace Vorn;

/// <summary>Gives one map player templates of its own.</summary>
public sealed class kv_OverridePlayerPrefab : Component
{
    private const string TemplateHook = "Filter_PlayerPrefabToInstance";
    private const int HookPriority = 10;

    public kv_PlayerNetworkBase? Team1Player;
    public kv_PlayerNetworkBase? Team2Player;

    /// <summary>
    /// Anything but Team2, such as All or None, is served as Team1.
    /// </summary>
    public SceneObject GetPlayerForTeam(Team team) =>
        (team == Team.Team2 ? Team2Player : Team1Player)?.SceneObject ?? DefaultFor(team);

    internal static SceneObject DefaultFor(Team team) =>
        team == Team.Team2 ? kv_GameData.Instance.Player2 : kv_GameData.Instance.Player1;

    protected override void OnCreated() => kv_Hook.AddFilter(TemplateHook, ReplaceTemplate, HookPriority);

    protected override void OnDestroyed() => kv_Hook.RemoveFilter(TemplateHook, ReplaceTemplate, HookPriority);

    private object? ReplaceTemplate(object? value)
    {
        // Element 0 is the template and element 1 the team. The array is changed in place; a value
        // of another shape passes unchanged.
        if (value is object?[] choice && choice is [_, Team team, ..])
            choice[0] = GetPlayerForTeam(team);
        return value;
    }
}
