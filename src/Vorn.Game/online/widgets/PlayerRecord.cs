/*
 * Fills the labels once each time the object is enabled, so totals that change while it is visible
 * appear only at the next enabling.
 */
namespace Vorn;

/// <summary>Shows the player's stored totals.</summary>
public sealed class PlayerRecord : Component
{
    public Label Score;
    public Label Kills;
    public Label Deaths;
    public Label Assists;
    public Label Ratio;
    public Label PlayTime;

    protected override void OnEnabled()
    {
        var (kills, deaths) = (
            kv_Vorn.LocalPlayer.Stats.GetAllTimeKills(),
            kv_Vorn.LocalPlayer.Stats.GetAllTimeDeaths()
        );
        var played = TimeSpan.FromSeconds(kv_VornDatabase.GetInt("playtime", 0));
        Score.Text = $"{kv_Vorn.LocalPlayer.Stats.GetAllTimeScore():n0}";
        (Kills.Text, Deaths.Text) = ($"{kills:n0}", $"{deaths:n0}");
        Assists.Text = $"{kv_VornDatabase.GetInt("assists", 0):n0}";
        // Dividing by at least 1 gives a player with 7 kills and no deaths 7.00.
        Ratio.Text = $"{(float)kills / Math.Max(1, deaths):0.00}";
        // TotalHours keeps whole days in the count: 26.5 hours shows as 26 h 30 min.
        PlayTime.Text = $"{(int)played.TotalHours} h {played.Minutes:00} min";
    }
}
