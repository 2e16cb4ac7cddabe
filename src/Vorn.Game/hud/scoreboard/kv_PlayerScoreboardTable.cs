/*
 * Builds rows under its panel from the template it is handed. Players and bots share AddRow, which
 * passes the row exactly one of the two, and the scoreboard keeps the row that is returned.
 */
namespace Vorn;

/// <summary>A team's rows, and the button that joins it.</summary>
public sealed class kv_PlayerScoreboardTable : kv_PlayerScoreboardTableBase
{
    public Team team = Team.All;
    public Transform panel;

    /// <summary>Lies outside the table, because a team change shows it alone.</summary>
    public SceneObject joinButton;

    public override kv_PlayerScoreboardUIBase Instance(NetPlayer player, SceneObject uiPrefab) =>
        AddRow(uiPrefab, player, null);

    public override kv_PlayerScoreboardUIBase InstanceBot(VornBotProperties bot, SceneObject uiPrefab) =>
        AddRow(uiPrefab, null, bot);

    public override void SetActive(bool active) => SceneObject.SetActive(active);

    public override void SetActiveJoinButton(bool active) => joinButton.SetActive(active);

    /// <summary>
    /// Only makes the button clickable again; whether it is seen is up to SetActiveJoinButton.
    /// </summary>
    public override void ResetJoinButton() => joinButton.Get<Button>()?.Interactable = true;

    private kv_PlayerScoreboardUIBase AddRow(SceneObject template, NetPlayer? player, VornBotProperties? bot)
    {
        var row = template.Copy(panel).Require<kv_PlayerScoreboardUIBase>();
        // Init comes before showing, so the row appears with its name and figures already written.
        row.Init(player, bot);
        row.SetShown(true);
        return row;
    }
}
