namespace Vorn.Rig;

/// <summary>
/// The same walk every time: the player goes up and down the Container Yard's ramps and stairs, climbs a ladder and
/// rides a jump pad, with keys, turns and frame rates drawn from a seed. Where each leg ends shows whether the
/// simulation came out the same, whatever compiled it.
/// </summary>
public static class RecordedWalk
{
    public const int Seed = 7;

    /// <summary>How far two runs' ends may lie apart for rounding alone, in metres. A step is 0.2 m high.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>Each leg: a name, where it starts, the point it heads for, and for how many seconds.</summary>
    private static readonly (string Name, Vector3 Start, Vector3 Towards, float Seconds)[] Legs =
    [
        ("up the west ramp", new(-16, 0, 2.5f), new(0, 1.2f, 2.5f), 2.5f),
        ("down the west ramp", new(-6, 1.2f, 2.5f), new(-20, 0, 2.5f), 2.5f),
        ("up the dock's stairs", new(-4, 0, -11.5f), new(-4, 1.2f, 0), 2),
        ("down the field's stairs onto the jump pad", new(-9.5f, 2.6f, -18), new(0, 0, -18), 3),
        ("onto the jump pad", new(-2, 0, -22.5f), new(-2, 0, -10), 3),
        ("up the warehouse stairs", new(-26.6f, 0, 28.5f), new(-26.6f, 3.5f, 18), 3.5f),
        ("up the office stairs", new(-33.5f, 0, -27), new(-33.5f, 2.9f, -18), 3.5f),
        ("up the east ramp", new(16, 0, -2.5f), new(0, 1.2f, -2.5f), 2.5f),
        ("up the east dock's stairs", new(4, 0, 11.5f), new(4, 1.2f, 0), 2),
    ];

    private static readonly Key[] Moves = [Key.LeftShift, Key.C, Key.Space];

    /// <summary>Plays the walk in an offline match of its own, and gives where each leg ended.</summary>
    public static IReadOnlyList<(string Leg, Vector3 End)> Play()
    {
        using var match = Match.Offline(map: 0, room: room => room.time = 36000);
        kv_GameManager.IsDamageDisable = true;
        var (player, chance, ends) = (match.Local, new Random(Seed), new List<(string, Vector3)>());
        try
        {
            foreach (var (name, start, towards, seconds) in Legs)
            {
                Stand(match, start, towards);
                match.FrameRate = 30 + 90 * chance.NextSingle();
                player.Hold(Key.W);
                // On the way, a turn and a sprint, a crouch or a jump of the seed's choosing.
                var (move, at) = (Moves[chance.Next(Moves.Length)], chance.NextSingle() * seconds / 2);
                var jitter = new Vector2(chance.Next(-20, 21), 0);
                match.Run(at);
                player.MoveMouse(jitter);
                player.Hold(move);
                match.Step();
                if (move == Key.Space)
                    player.Release(move);
                match.Run(0.3f);
                player.Release(move);
                player.MoveMouse(-jitter);
                match.Run(seconds - at - 0.3f);
                player.Release(Key.W);
                match.Run(1);
                ends.Add((name, player.Position));
            }
            ends.Add(("up a ladder", Ladder(match)));
        }
        finally
        {
            kv_GameManager.IsDamageDisable = false;
        }
        return ends;
    }

    /// <summary>Puts the player at a point, facing another, and lets the body settle.</summary>
    private static void Stand(Match match, Vector3 start, Vector3 towards)
    {
        match.FrameRate = 60;
        match.Local.Teleport(start + Vector3.Up * 0.1f);
        match.Step();
        match.Local.AimAt(towards + Vector3.Up * (match.Local.Eye.Y - match.Local.Position.Y));
        match.Run(0.5f);
    }

    private static Vector3 Ladder(Match match)
    {
        var player = match.Local;
        var ladder = Map.Yard.Markers(MarkerKind.Ladder).MinBy(marker => marker.Position.X)!;
        Stand(match, ladder.Position - ladder.Forward * 3, ladder.Position);
        player.Teleport(ladder.Position - ladder.Forward * 0.8f + Vector3.Up * 0.05f);
        player.WaitFor(kv_GameTexts.ClimbLadder, within: 1);
        player.Tap(Key.E);
        player.Hold(Key.W);
        match.RunUntil(() => player.Get(() => Seat.Player.firstPersonController.State) != PlayerState.Climbing, 6);
        match.Run(0.3f);
        player.Release(Key.W);
        match.Run(1);
        return player.Position;
    }
}
