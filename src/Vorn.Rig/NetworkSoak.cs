namespace Vorn.Rig;

/// <summary>
/// Online matches back to back on every map and mode, each with several whole clients and bots on a relay that loses
/// and delays messages. Everyone presses keys at random; players quit and others join; and the master's cable is pulled
/// once in every match, so that another client must take over. When a match's time is up and the traffic has settled,
/// every client must tell the same story. All of it runs on the rig's stepped clock, so an hour of play takes what the
/// computer needs for it, not an hour.
/// </summary>
public sealed class NetworkSoak(int seed)
{
    private const float InputSeconds = 0.25f;

    /// <summary>Longer than the relay waits for a silent client, and then some.</summary>
    private const float CutSeconds = (float)Limits.SilenceSeconds + 3;

    /// <summary>What the last messages need to arrive through loss and delay, once nothing changes any more.</summary>
    private const float SettleSeconds = 3;

    private static readonly GameMode[] Modes = [GameMode.TDM, GameMode.FFA, GameMode.CTF];

    private readonly Random random = new(seed);
    private readonly List<string> complaints = [];
    private readonly List<long> heaps = [];
    private readonly Dictionary<string, (int Count, string Seen)> warnings = [];
    private int joined;

    public int Clients { get; init; } = 4;
    public double Delay { get; init; } = 0.1;
    public double Loss { get; init; } = 0.05;
    public float FrameRate { get; init; } = 30;

    /// <summary>Players in the room, the clients among them; bots fill the rest.</summary>
    public int RoomSize { get; init; } = 8;

    public int Maps { get; init; } = 3;

    public int Matches { get; private set; }
    public int Errors { get; private set; }
    public int StuckBots { get; private set; }
    public int Disagreements { get; private set; }

    /// <summary>Players who joined a match under way.</summary>
    public int Comings { get; private set; }

    /// <summary>Players who left a match under way, those whose cable was pulled among them.</summary>
    public int Goings { get; private set; }

    /// <summary>Masters whose cable was pulled.</summary>
    public int Crashes { get; private set; }

    public double SimulatedSeconds { get; private set; }

    /// <summary>
    /// The heap after each match, in bytes. Each map's first load generates what it is made of, in every copy of the
    /// game, and keeps it; so the heap can only be flat from the end of the first round of maps on.
    /// </summary>
    public IReadOnlyList<long> Heaps => heaps;

    public long HeapAfterFirstRound => heaps.Count >= Maps ? heaps[Maps - 1] : 0;
    public long HeapAtEnd => heaps.Count > 0 ? heaps[^1] : 0;

    public IReadOnlyList<string> Complaints => complaints;

    /// <summary>
    /// Each warning that the clients logged, with how often, and in which match by whom. They fail nothing, but may
    /// point at a fault.
    /// </summary>
    public IReadOnlyDictionary<string, (int Count, string Seen)> Warnings => warnings;

    public bool IsClean => Errors + StuckBots + Disagreements == 0;

    /// <summary>
    /// Plays matches of that length until that much play is done. Any run of as many matches as there are maps plays
    /// each map once and, with three maps, each mode once; nine in a row play every map in every mode.
    /// </summary>
    /// <param name="report">Called after each match with a line about it.</param>
    public void Run(float simulatedSeconds, float matchSeconds, Action<string>? report = null)
    {
        for (; SimulatedSeconds < simulatedSeconds; Matches++)
        {
            var (mode, map) = (Modes[(Matches + Matches / Maps) % Modes.Length], Matches % Maps);
            int before = complaints.Count;
            Play(mode, map, matchSeconds);
            long heap = GC.GetTotalMemory(forceFullCollection: true);
            heaps.Add(heap);
            report?.Invoke(
                $"match {Matches + 1}: {mode} on map {map}, {SimulatedSeconds / 60:0.#} min played, "
                    + $"{complaints.Count - before} complaints, heap {heap / 1_000_000} MB"
                    + string.Concat(complaints.Skip(before).Select(complaint => $"\n  {complaint}"))
            );
        }
    }

    private void Play(GameMode mode, int map, float seconds)
    {
        Match match;
        try
        {
            match = Match.Online(
                mode,
                players: Clients,
                bots: true,
                map: map,
                room: room => (room.goal, room.time, room.maxPlayers) = (9999, (int)seconds, RoomSize),
                seed: seed * 1000 + Matches * 10,
                waitForSpawn: false,
                delay: Delay,
                loss: Loss
            );
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Complain($"the match did not begin: {failure.Message}");
            return;
        }
        using var _ = match;
        match.FrameRate = FrameRate;
        foreach (var client in match.Clients)
            Begin(client);

        var plan = new Plan(random, seconds);
        Client? cut = null;
        float cutAt = 0;
        for (float played = 0; played < seconds; played += InputSeconds)
        {
            foreach (var client in match.Clients.Where(client => client != cut))
                client.Do(SoakProbe.Press);
            Step(match, InputSeconds);
            Watch(match);

            if (cut is null && played >= plan.CutAt && Master(match) is { } master)
            {
                // As a crash would: the relay and the others find out by the silence alone.
                (cut, cutAt) = (master, played);
                match.Cut(master);
                Crashes++;
            }
            else if (cut is not null && played - cutAt >= CutSeconds)
            {
                Quit(match, cut);
                cut = null;
                plan.CutAt = float.MaxValue;
                TakeOver(match);
                Join(match);
            }
            if (played >= plan.QuitAt && match.Clients.Count > 1)
            {
                plan.QuitAt = float.MaxValue;
                var leaver = match.Clients.Where(client => client != cut && !IsMaster(client)).FirstOrDefault();
                if (leaver is not null)
                    Quit(match, leaver);
            }
            if (played >= plan.JoinAt)
            {
                plan.JoinAt = float.MaxValue;
                Join(match);
            }
        }
        foreach (var client in match.Clients)
            client.Do(SoakProbe.ReleaseAll);

        if (!TryRun(match, () => match.Clients.All(client => client.Get(() => SoakProbe.IsFinished)), 20))
            Complain("the match's time ran out and not every client saw it end");
        Step(match, SettleSeconds);
        Compare(match);
        Watch(match);
        SimulatedSeconds += seconds + SettleSeconds;
    }

    private void Begin(Client client)
    {
        int clientSeed = seed * 7919 + joined++;
        client.Do(() => SoakProbe.Begin(clientSeed));
    }

    private static bool IsMaster(Client client) => client.Get(() => SoakProbe.IsMaster);

    private static Client? Master(Match match) => match.Clients.FirstOrDefault(IsMaster);

    /// <summary>After the master's cable was pulled, exactly one of those left must be master, and all must know it.</summary>
    private void TakeOver(Match match)
    {
        if (
            !TryRun(
                match,
                () => match.Clients.Count(IsMaster) == 1 && match.Clients.Select(Agreed).Distinct().Count() == 1,
                5
            )
        )
            Complain("nobody took over from the master whose cable was pulled");

        static string? Agreed(Client client) => client.Get(() => Network.MasterClient?.NickName);
    }

    private void Join(Match match)
    {
        // Near its end the room takes nobody, which is as it should be.
        if (match.Clients.Count > 0 && !match.Local.Get(() => Network.CurrentRoom?.IsOpen == true))
            return;
        try
        {
            var client = match.Join(waitForSpawn: false);
            Begin(client);
            Comings++;
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Complain($"a player could not join: {failure.Message}");
        }
    }

    private void Quit(Match match, Client client)
    {
        Collect(client);
        match.Drop(client);
        Goings++;
    }

    private void Watch(Match match)
    {
        foreach (var client in match.Clients)
        {
            Collect(client);
            foreach (var stuck in client.Get(SoakProbe.StuckBots))
            {
                StuckBots++;
                Complain($"{stuck} ({client.Name})");
            }
        }
    }

    private void Collect(Client client)
    {
        foreach (var (isError, text) in client.Get(SoakProbe.NewComplaints))
        {
            if (!isError)
            {
                string where = $"{Matches + 1}/{client.Name}";
                warnings[text] = warnings.TryGetValue(text, out var known)
                    ? (known.Count + 1, $"{known.Seen}, {where}")
                    : (1, where);
            }
            else
            {
                Errors++;
                Complain($"{client.Name}: {text}");
            }
        }
    }

    private void Compare(Match match)
    {
        var stories = match.Clients.Select(client => (client.Name, Story: client.Get(SoakProbe.Agreement))).ToArray();
        if (stories.Select(told => told.Story).Distinct().Count() <= 1)
            return;
        Disagreements++;
        Complain(
            "the clients disagree:\n" + string.Join("\n", stories.Select(told => $"-- {told.Name}\n{told.Story}"))
        );
    }

    private void Step(Match match, float seconds)
    {
        for (var frames = (int)MathF.Ceiling(seconds * FrameRate); frames > 0; frames--)
        {
            // The real game logs what a component threw and goes on; so does the soak, having counted it.
            try
            {
                match.Step();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                Errors++;
                Complain($"thrown: {failure.GetType().Name}: {failure.Message.Split('\n')[0]}");
            }
        }
    }

    private bool TryRun(Match match, Func<bool> condition, float within)
    {
        for (var left = within; left > 0; left -= InputSeconds)
        {
            if (condition())
                return true;
            Step(match, InputSeconds);
        }
        return condition();
    }

    private void Complain(string text) => complaints.Add($"match {Matches + 1}: {text}");

    /// <summary>
    /// When, in seconds of the match, the master's cable is pulled, a player quits and another joins: all while the
    /// room still lets newcomers in, which it stops doing half a minute before the end.
    /// </summary>
    private sealed class Plan(Random random, float seconds)
    {
        public float CutAt = Within(random, Open(seconds) - CutSeconds);
        public float QuitAt = Within(random, Open(seconds));
        public float JoinAt = Within(random, Open(seconds));

        private static float Open(float seconds) => MathF.Max(seconds - 45, CutSeconds * 2);

        private static float Within(Random random, float span) => span * (0.1f + 0.8f * random.NextSingle());
    }
}
