namespace Vorn;

/// <summary>The team scores of a team deathmatch.</summary>
public sealed class kv_TeamDeathMatchUI : TeamScorePanel
{
    private static kv_TeamDeathMatchUI? _instance;

    /// <summary>Painted in the team's colour, like <see cref="Team2UI"/>.</summary>
    public Graphic[] Team1UI = [];
    public Graphic[] Team2UI = [];

    public static kv_TeamDeathMatchUI? Instance => Scenes.Find(ref _instance);

    protected override void PaintTeams()
    {
        foreach (var graphic in Team1UI)
            graphic.Color = Team.Team1.GetTeamColor();
        foreach (var graphic in Team2UI)
            graphic.Color = Team.Team2.GetTeamColor();
    }
}
