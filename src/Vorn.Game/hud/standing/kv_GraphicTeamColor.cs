namespace Vorn;

/// <summary>Dresses a graphic in a team's colour, name and icon.</summary>
public sealed class kv_GraphicTeamColor : Component
{
    public Team team = Team.All;
    public bool applyColor = true;
    public bool applyTeamName;
    public bool toUpper = true;

    /// <summary>Colours the text to stand out on the team's colour.</summary>
    public bool luminanceColorText;
    public Image? iconImg;

    /// <summary>Colours the icon to stand out on the team's colour.</summary>
    public bool useIconAscentMonoColor = true;
    public Label? textUI;
    public Graphic? graphic;

    public void Apply()
    {
        var look = VornTeam.Get(team);
        if (applyColor)
            (graphic ??= Get<Graphic>())?.Color = look.TeamColor;

        var text = Get<Label>() ?? textUI;
        if (applyTeamName)
            text?.Text = toUpper ? look.Name.ToUpperInvariant() : look.Name;
        if (luminanceColorText)
            text?.Color = look.GetLuminanceColor(1);

        if (iconImg is null || team is not (Team.Team1 or Team.Team2))
            return;
        iconImg.ShowSprite(look.Icon);
        if (useIconAscentMonoColor)
            iconImg.Color = look.GetLuminanceColor(1);
    }

    protected override void OnEnabled() => Apply();
}
