/*
 * Displays one player or one bot, whichever Init was given. Refresh either rewrites the figures
 * or, when the row no longer fits its table, takes it away through Leave and returns false.
 */
namespace Vorn;

/// <summary>Shows a name with its kills, deaths, assists and score.</summary>
public sealed class kv_PlayerScoreboardUI : kv_PlayerScoreboardUIBase
{
    public Label NameText;
    public Label KillsText;
    public Label DeathsText;
    public Label? AssistsText;
    public Label ScoreText;
    public Image? LevelIcon;
    public Label? levelNumberText;
    public SceneObject localHighlight;

    /// <summary>
    /// The team at the time the row was made, and so the table it sits in. A row is not moved: a
    /// change of team removes it, and the scoreboard makes another.
    /// </summary>
    private Team InitTeam;

    public override void Init(NetPlayer? player, VornBotProperties? bot = null)
    {
        LevelIcon?.SetShown(false);
        (RealPlayer, Bot) = (player, bot);
        InitTeam = bot?.Team ?? player.GetPlayerTeam();
        SceneObject.Name = bot?.Name ?? $"{player?.NickName}{player?.ActorNumber}";
        if (bot is not null)
            Write(bot);
        else if (player is not null)
            Write(player);
    }

    public override bool Refresh()
    {
        if (isBotBinding)
            return UpdateBot();
        if (RealPlayer is null || RealPlayer.GetPlayerTeam() != InitTeam)
            return Leave();

        Write(RealPlayer);
        return true;
    }

    public override bool UpdateBot()
    {
        // A bot's row also goes once the bot is missing from the manager's records, or when there
        // is no manager.
        if (Bot is null || Bot.Team != InitTeam || kv_AIMananger.Instance?.BotsStatistics.Contains(Bot) != true)
            return Leave();

        Write(Bot);
        return true;
    }

    public override int GetScore() => Bot?.Score ?? RealPlayer?.GetPlayerScore() ?? 0;

    public override Team GetTeam() => InitTeam;

    public void OnClick() => kv_PlayerScoreboardBase.Instance?.OnPlayerClicked(RealPlayer);

    private bool Leave()
    {
        // The scoreboard destroys a row that it lists; one that it does not know, or that has no
        // scoreboard, must destroy itself.
        if (kv_PlayerScoreboardBase.Instance?.RemoveUIBinding(this) != true)
            SceneObject.Destroy();
        return false;
    }

    private void Write(NetPlayer player)
    {
        NameText.Text = player.NickNameAndRole();
        localHighlight.SetActive(player.IsLocal);
        Write(player.GetKills(), player.GetDeaths(), player.GetAssists());
    }

    private void Write(VornBotProperties bot)
    {
        NameText.Text = PeerText.Line(bot.Name);
        localHighlight.SetActive(false);
        Write(bot.Kills, bot.Deaths, bot.Assists);
    }

    private void Write(int kills, int deaths, int assists)
    {
        KillsText.SetNumber(kills);
        DeathsText.SetNumber(deaths);
        AssistsText?.SetNumber(assists);
        // Taken from GetScore, which the scoreboard also sorts by, so the number shown matches the
        // row's place.
        ScoreText.SetNumber(GetScore());
    }
}
