using Microsoft.Extensions.Logging;

namespace Vorn.Rig;

/// <summary>What a soak does and reads inside one client, with that client's own statics.</summary>
public static class SoakProbe
{
    /// <summary>A bot that wants to walk and has not gone this far in <see cref="StuckSeconds"/> is stuck.</summary>
    private const float StuckMetres = 1;

    private const float StuckSeconds = 10;

    private static readonly Key[] Held = [Key.W, Key.A, Key.S, Key.D, Key.MouseLeft, Key.MouseRight, Key.LeftShift];
    private static readonly Key[] Tapped =
    [
        Key.Space,
        Key.LeftControl,
        Key.C,
        Key.R,
        Key.B,
        Key.E,
        Key.G,
        Key.V,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
    ];

    private static readonly Dictionary<kv_AIShooterAgent, (Vector3 Place, float Since)> LastMoves = [];
    private static Random random = new(0);
    private static int entriesSeen;

    /// <summary>Readies the probe for a new client.</summary>
    public static void Begin(int seed)
    {
        random = new(seed);
        LastMoves.Clear();
        entriesSeen = 0;
    }

    /// <summary>Holds and taps keys and moves the mouse at random, as a careless player would.</summary>
    public static void Press()
    {
        foreach (var key in Held)
            Input.Feed.Set(key, random.NextDouble() < 0.3);
        if (random.NextDouble() < 0.2)
            Input.Feed.Tap(Tapped[random.Next(Tapped.Length)]);
        Input.Feed.MoveMouse(new((float)(random.NextDouble() - 0.5) * 200, (float)(random.NextDouble() - 0.5) * 40));
    }

    public static void ReleaseAll() => Input.Feed.ReleaseAll();

    /// <summary>The warnings and errors logged since the last call, each with its level.</summary>
    public static (bool IsError, string Text)[] NewComplaints()
    {
        var found = Seat
            .Host.Entries.Skip(entriesSeen)
            .Where(entry => entry.Level >= LogLevel.Warning)
            .Select(entry => (entry.Level >= LogLevel.Error, entry.ToString()))
            .ToArray();
        entriesSeen = Seat.Host.Entries.Count;
        return found;
    }

    /// <summary>
    /// The bots that have wanted to walk for a while and not moved. Only the master moves bots, so another client
    /// answers none and forgets what it saw.
    /// </summary>
    public static string[] StuckBots()
    {
        if (!Network.IsMasterClient || !kv_GameManager.IsGamePlaying())
        {
            LastMoves.Clear();
            return [];
        }
        List<string> stuck = [];
        foreach (var bot in Scenes.FindAll<kv_AIShooterAgent>())
        {
            if (bot.IsDeath)
            {
                LastMoves.Remove(bot);
                continue;
            }
            bool wantsToMove = bot.HasAPath && !bot.Agent.IsStopped;
            if (
                !wantsToMove
                || !LastMoves.TryGetValue(bot, out var last)
                || Vector3.Distance(last.Place, bot.Position) > StuckMetres
            )
                LastMoves[bot] = (bot.Position, Time.Now);
            else if (Time.Now - last.Since >= StuckSeconds)
            {
                stuck.Add($"{bot.AIName} stuck at {bot.Position:0.#}");
                LastMoves[bot] = (bot.Position, Time.Now);
            }
        }
        return [.. stuck];
    }

    public static bool IsMaster => Network.InRoom && Network.IsMasterClient;

    public static bool IsFinished => kv_GameManager.Instance is { GameFinish: true };

    /// <summary>
    /// What every client must agree on once the traffic has settled: who is master, the scores of teams, players and
    /// bots, where each flag is, and who is alive.
    /// </summary>
    public static string Agreement()
    {
        if (Network.CurrentRoom is not { } room)
            return "not in a room";
        var players = Network
            .PlayerList.OrderBy(player => player.ActorNumber)
            .Select(player => $"{player.NickName} {player.GetKills()}/{player.GetDeaths()}");
        var bots = (kv_AIMananger.Instance?.BotsStatistics ?? [])
            .OrderBy(bot => bot.Name)
            .Select(bot => $"{bot.Name} {bot.Kills}/{bot.Deaths}");
        var flags = kv_CaptureOfFlag.Instance is { } flagMode
            ? ((Team[])[Team.Team1, Team.Team2]).Select(team =>
            {
                var flag = flagMode.GetFlag(team);
                var place = flag.Transform.Position;
                return $"{team} {flag.State} at {MathF.Round(place.X)} {MathF.Round(place.Y)} {MathF.Round(place.Z)}";
            })
            : [];
        var alive = Scenes
            .FindAll<kv_PlayerReferencesCommon>()
            .Where(someone => !someone.IsDeath())
            .Select(someone => someone.PlayerName)
            .Order(StringComparer.Ordinal);
        return string.Join(
            "\n",
            $"master {Network.MasterClient?.NickName}",
            $"teams {room.GetRoomScore(Team.Team1)}:{room.GetRoomScore(Team.Team2)}",
            $"players {string.Join(", ", players)}",
            $"bots {string.Join(", ", bots)}",
            $"flags {string.Join(", ", flags)}",
            $"alive {string.Join(", ", alive)}"
        );
    }
}
