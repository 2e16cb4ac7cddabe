namespace Vorn;

/// <summary>The look of a team.</summary>
public sealed class VornTeam : Asset
{
    private static readonly Vector3 LuminanceWeights = new(0.2126f, 0.7152f, 0.0722f);

    public Color TeamColor = Color.White;
    public Sprite? Icon;

    /// <summary>Anything but the two sides gives the neutral team.</summary>
    public static VornTeam Get(Team team) =>
        team switch
        {
            Team.Team1 => kv_GameData.Instance.team1,
            Team.Team2 => kv_GameData.Instance.team2,
            _ => kv_GlobalReferences.I.globalTeam,
        };

    /// <summary>Eight hexadecimal digits, for a rich-text colour tag.</summary>
    public string GetColorString() => TeamColor.ToHex(withAlpha: true);

    /// <summary>A grey that can be read on the team's colour.</summary>
    public Color GetLuminanceColor(float alpha = 1)
    {
        var grey = 1 - Vector3.Dot(TeamColor.Rgb, LuminanceWeights);
        return new(grey, grey, grey, alpha);
    }
}
