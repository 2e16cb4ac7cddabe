namespace Vorn;

/// <summary>One row of the scoreboard: a player's or a bot's.</summary>
public abstract class kv_PlayerScoreboardUIBase : Component
{
    public VornBotProperties? Bot { get; protected set; }

    public NetPlayer? RealPlayer { get; protected set; }

    public bool isBotBinding => Bot is not null;

    public abstract void Init(NetPlayer? player, VornBotProperties? bot = null);

    /// <summary>Rewrites the row. False when it had to go, because its subject has left or changed team.</summary>
    public abstract bool Refresh();

    /// <inheritdoc cref="Refresh"/>
    public abstract bool UpdateBot();

    public abstract int GetScore();

    public abstract Team GetTeam();
}
