/*
 * Plays many matches in a row without a window and turns what went wrong into an exit code.
 * RunOnline leaves the play to NetworkSoak and judges its counts and heap growth. RunOffline
 * drives the nested Soak itself: it picks mode and map, calls Play for each match and adds up the
 * simulated seconds until the requested time is reached. Within Play, random input, frames and the
 * check for stuck bots alternate in short steps. Problems gather in Soak's counters and
 * complaints, which also receive logged errors for as long as Note is subscribed.
 */
using System.CommandLine;
using Microsoft.Extensions.Logging;
using Vorn.Content;
using Vorn.Net;
using Vorn.Rig;

namespace Vorn.Tools;

/// <summary>
/// Online matches back to back on every map and mode, with several clients, bots and a bad line (see
/// <see cref="NetworkSoak"/>); or, offline, matches full of bots with one player who presses keys at random and now and
/// then walks out. Counts what went wrong.
/// </summary>
internal static class SoakCommand
{
    private const int Players = 16;
    private const float ShortestMatch = 45;
    /// <summary>
    /// The longest wait for a match to begin, in simulated seconds, and also the time charged for
    /// one that never does.
    /// </summary>
    private const float LoadSeconds = 20;
    /// <summary>
    /// Keys are drawn again, and bots checked, four times in each simulated second.
    /// </summary>
    private const float InputSeconds = 0.25f;

    /// <summary>A bot that wants to walk and has not gone this far in <see cref="StuckSeconds"/> is stuck.</summary>
    private const float StuckMetres = 1;

    private const float StuckSeconds = 10;

    /// <summary>
    /// Offline, a mode is played on every map before the next mode has its turn.
    /// </summary>
    private static readonly GameMode[] Modes = [GameMode.TDM, GameMode.FFA, GameMode.CTF];
    private static readonly Key[] Held = [Key.W, Key.A, Key.S, Key.D, Key.MouseLeft, Key.MouseRight, Key.LeftShift];
    private static readonly Key[] Tapped = [Key.Space, Key.LeftControl, Key.R, Key.Digit1, Key.Digit2];

    /// <summary>Above this the heap is not flat: a few matches' worth of garbage that a collection may leave.</summary>
    private const double FlatHeapMb = 64;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes")
        {
            DefaultValueFactory = _ => 120,
            Description = "Of simulated play, all matches together.",
        };
        var matchMinutes = new Option<float>("--match-minutes")
        {
            DefaultValueFactory = _ => 4,
            Description = "The length of each online match.",
        };
        var clients = new Option<int>("--clients") { DefaultValueFactory = _ => 4 };
        var offline = new Option<bool>("--offline") { Description = "One player and bots, on one device." };
        var command = new Command(
            "soak",
            "Matches back to back, headless, with random input. Online by default: several whole clients and bots in "
                + "this one process, on a relay in memory that delays each message by 100 ms and loses 5% of them. "
                + "Players quit and join, and the master's connection is cut in every match. Time is simulated: the "
                + "clients and the relay share a clock that is stepped as fast as the computer can, so two hours of "
                + "play take as long as the computer needs for them. Fails on a logged error, a stuck bot, clients "
                + "that disagree once a match is over, or a heap that grows after every map was played once."
        )
        {
            seed,
            minutes,
            matchMinutes,
            clients,
            offline,
        };
        command.SetAction(line =>
            line.GetValue(offline)
                ? RunOffline(line.GetValue(seed), line.GetValue(minutes))
                : RunOnline(
                    line.GetValue(seed),
                    line.GetValue(minutes),
                    line.GetValue(matchMinutes),
                    line.GetValue(clients)
                )
        );
        return command;
    }

    private static int RunOnline(int seed, float minutes, float matchMinutes, int clients)
    {
        // Measures real time, to be reported beside the simulated time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var soak = new NetworkSoak(seed) { Clients = clients };
        soak.Run(
            minutes * 60,
            matchMinutes * 60,
            line => Console.Error.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss} {line}")
        );
        // The thirty most frequent warnings are shown for information; the count of them is not
        // looked at directly here.
        foreach (var (warning, (count, seen)) in soak.Warnings.OrderByDescending(pair => pair.Value.Count).Take(30))
            Console.Error.WriteLine($"warned {count} times (match/client {seen}): {warning}");
        foreach (var complaint in soak.Complaints.Distinct().Take(40))
            Console.Error.WriteLine(complaint);
        // Measured from the end of the first round, so that what the maps load once is not taken
        // for growth.
        double growth = Figures.Megabytes(soak.HeapAtEnd - soak.HeapAfterFirstRound);
        Figures.Print(
            new
            {
                matches = soak.Matches,
                simulatedMinutes = Math.Round(soak.SimulatedSeconds / 60, 1),
                realMinutes = Math.Round(clock.Elapsed.TotalMinutes, 1),
                joins = soak.Comings,
                leaves = soak.Goings,
                crashedMasters = soak.Crashes,
                errors = soak.Errors,
                stuckBots = soak.StuckBots,
                disagreements = soak.Disagreements,
                heapAfterFirstRoundMb = Figures.Megabytes(soak.HeapAfterFirstRound),
                heapLaterMb = Later(soak.Heaps, soak.Maps),
                heapGrowthMb = growth,
            }
        );
        // Both conditions must hold: a clean soak with 64 MB of growth or more still fails.
        return soak.IsClean && growth < FlatHeapMb ? 0 : 1;
    }

    /// <summary>The least and the most that the heap held after a match, once every map had been played.</summary>
    private static double[] Later(IReadOnlyList<long> heaps, int maps) =>
        heaps.Count > maps
            ? [Figures.Megabytes(heaps.Skip(maps).Min()), Figures.Megabytes(heaps.Skip(maps).Max())]
            : [];

    private static int RunOffline(int seed, float minutes)
    {
        // The same seed starts the host and the random input, so a run can be repeated with the
        // same choices.
        using var host = new HeadlessHost(seed) { RecordsSounds = false };
        var soak = new Soak(host, new Random(seed));
        // Subscribed before the content is installed, so that errors logged during installation
        // count too.
        Log.Written += soak.Note;
        GameContent.Install();
        // With no countdown and a direct join, Play can launch straight into a map.
        var settings = kv_GameData.CoreSettings;
        (settings.useCountDownOnStart, settings.lobbyJoinMethod) = (false, LobbyJoinMethod.DirectToMap);

        int maps = kv_GameData.Instance.AllScenes.Count;
        // Shares the time among all pairs of map and mode. With 4 maps, 120 minutes give 7200 / 12
        // = 600 seconds each, while 5 minutes would give 25 and are raised to 45.
        float matchSeconds = MathF.Max(ShortestMatch, minutes * 60 / (maps * Modes.Length));
        long heapAtStart = 0;
        // The time is checked only between matches, so the last one may run past the total.
        // Matches cut short leave room for more, and the modes then start over.
        for (var played = 0f; played < minutes * 60; soak.Matches++)
        {
            // With 4 maps, match 5 is FFA on map 1 (5 / 4 = 1, 5 % 4 = 1), and match 12 is TDM on
            // map 0 again.
            var (mode, map) = (Modes[soak.Matches / maps % Modes.Length], soak.Matches % maps);
            played += soak.Play(mode, map, matchSeconds);
            // Each map's first load generates what it is made of, which is kept for the next time.
            if (soak.Matches == maps - 1)
                heapAtStart = GC.GetTotalMemory(forceFullCollection: true);
        }
        Log.Written -= soak.Note;

        foreach (var complaint in soak.Complaints.Distinct().Take(20))
            Console.Error.WriteLine(complaint);
        Figures.Print(
            new
            {
                matches = soak.Matches,
                errors = soak.Errors,
                stuckBots = soak.StuckBots,
                disagreements = soak.Disagreements,
                heapGrowthMb = Figures.Megabytes(GC.GetTotalMemory(forceFullCollection: true) - heapAtStart),
            }
        );
        // Errors, stuck bots and disagreements must all be zero for exit code 0.
        return soak.Errors + soak.StuckBots + soak.Disagreements == 0 ? 0 : 1;
    }

    private sealed class Soak(HeadlessHost host, Random random)
    {
        /// <summary>
        /// For each living bot, the place it has to get away from and the time at which that place
        /// was noted.
        /// </summary>
        private readonly Dictionary<kv_AIShooterAgent, (Vector3 Place, float Since)> lastMoves = [];

        /// <summary>
        /// Advanced by the loop in RunOffline, not by Play, so complaints number the matches from
        /// zero.
        /// </summary>
        public int Matches { get; set; }
        public int Errors { get; private set; }
        public int StuckBots { get; private set; }
        public int Disagreements { get; private set; }
        public List<string> Complaints { get; } = [];

        /// <summary>
        /// Handles each log entry while subscribed. Everything below Error is dropped; the rest is
        /// counted and kept as text.
        /// </summary>
        public void Note(LogEntry entry)
        {
            if (entry.Level < LogLevel.Error)
                return;
            Errors++;
            Complaints.Add(entry.ToString());
        }

        /// <summary>Plays one match, or walks out of it half way. Answers the seconds of play.</summary>
        public float Play(GameMode mode, int map, float seconds)
        {
            // The goal is out of reach and the clock has a minute to spare, so that the match does
            // not end by itself during play: 600 seconds of play get a limit of 660.
            kv_OfflineRoom.Launch(
                new()
                {
                    gameMode = mode,
                    sceneId = map,
                    withBots = true,
                    autoTeamSelection = true,
                    maxPlayers = Players,
                    goal = 9999,
                    time = (int)seconds + 60,
                }
            );
            // A match that does not begin still costs time, so the loop in RunOffline comes to an
            // end even if none ever starts.
            if (!Wait(() => kv_GameManager.Instance is not null && kv_PlayerReferences.LocalPlayer is not null))
                return LoadSeconds;

            // Places noted in the last match mean nothing in this one.
            lastMoves.Clear();
            // About one match in four is left at half its length: 300 seconds of play instead of
            // 600.
            bool walksOut = random.NextDouble() < 0.25;
            float played = 0;
            for (; played < (walksOut ? seconds / 2 : seconds); played += InputSeconds)
            {
                Press();
                Step(InputSeconds);
                WatchBots();
            }
            // Compared while the match is still loaded, before the player may leave it.
            if (mode == GameMode.TDM)
                CompareScores();
            // Keys still held would otherwise be carried into the next match.
            Input.Feed.ReleaseAll();
            if (walksOut)
                kv_RoomMenu.Instance?.LeaveRoom(RoomLeaveCause.UserAction, true);
            // Gives the leaving time to take effect. This second is not part of the returned play
            // time.
            Step(1);
            return played;
        }

        private void Press()
        {
            // Each key is drawn on its own, held with a chance of 30% and otherwise released, so
            // opposite keys can be down together.
            foreach (var key in Held)
                Input.Feed.Set(key, random.NextDouble() < 0.3);
            if (random.NextDouble() < 0.2)
                Input.Feed.Tap(Tapped[random.Next(Tapped.Length)]);
            // The mouse moves up to 100 sideways but only up to 20 up or down, each centred on
            // zero.
            Input.Feed.MoveMouse(
                new((float)(random.NextDouble() - 0.5) * 200, (float)(random.NextDouble() - 0.5) * 40)
            );
        }

        private void Step(float seconds)
        {
            // Rounded up, so that any time above zero steps at least one frame: a quarter of a
            // second at 50 frames a second is 13 frames, not 12.5.
            for (var frames = (int)MathF.Ceiling(seconds * host.FrameRate); frames > 0; frames--)
                StepFrame();
        }

        private void StepFrame()
        {
            // The error is counted when it is logged; the match goes on, as it would for a player.
            try
            {
                // Only an InvalidOperationException is swallowed; any other type leaves this
                // method.
                host.Step();
            }
            catch (InvalidOperationException) { }
        }

        private bool Wait(Func<bool> condition)
        {
            // Looks before each step and so returns without stepping if the condition already
            // holds. At most 80 steps of a quarter second are made.
            for (var left = LoadSeconds; left > 0 && !condition(); left -= InputSeconds)
                Step(InputSeconds);
            // Asked once more, because the last step may have fulfilled it.
            if (condition())
                return true;
            Errors++;
            Complaints.Add($"Match {Matches} never began.");
            return false;
        }

        private void WatchBots()
        {
            foreach (var bot in Scenes.FindAll<kv_AIShooterAgent>())
            {
                // A dead bot is forgotten, so that it starts with a fresh place and time when it
                // is alive again.
                if (bot.IsDeath)
                {
                    lastMoves.Remove(bot);
                    continue;
                }
                bool wantsToMove = bot.HasAPath && !bot.Agent.IsStopped;
                // The place and time start afresh when the bot has no wish to walk, is seen for
                // the first time, or is more than a metre from the noted place. A bot that paces
                // half a metre to and fro therefore keeps its old time and ends up counted as
                // stuck.
                if (
                    !wantsToMove
                    || !lastMoves.TryGetValue(bot, out var last)
                    || Vector3.Distance(last.Place, bot.Position) > StuckMetres
                )
                    lastMoves[bot] = (bot.Position, Time.Now);
                else if (Time.Now - last.Since >= StuckSeconds)
                {
                    // Noting the time anew makes a bot that stays put count once every ten
                    // seconds: noted at 30, it is counted at 40 and again at 50, not at every
                    // check.
                    StuckBots++;
                    Complaints.Add($"{bot.AIName} stuck at {bot.Position:0.#} in match {Matches}.");
                    lastMoves[bot] = (bot.Position, Time.Now);
                }
            }
        }

        private void CompareScores()
        {
            // The comparison gets StepFrame so that it can let the match run on by itself, with
            // the same handling of exceptions as during play.
            foreach (var disagreement in TeamTally.Disagreements(StepFrame))
            {
                Disagreements++;
                Complaints.Add($"Match {Matches}: {disagreement}.");
            }
        }
    }
}
