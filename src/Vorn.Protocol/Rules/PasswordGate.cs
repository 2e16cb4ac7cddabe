/*
 * Runs the password check for private rooms: Challenge stores a fresh nonce for the client, Submit
 * attaches the proof, and the verdict falls at once or, while the client's address is under
 * penalty, in a later Tick. A right proof leads to Lobby.Admit, which checks again that the room
 * can take the client. A wrong one lengthens the penalty, which connections from the same address
 * share.
 */
namespace Vorn.Protocol;

/// <summary>Challenges those who join a private room, and makes a host that guesses wrong wait longer each time.</summary>
internal sealed class PasswordGate(Func<double> clock)
{
    private const double FirstPenaltySeconds = 0.5;
    private const double LongestPenaltySeconds = 8;
    private const double ForgivenAfterSeconds = 60;

    private sealed record Attempt(Room Room, byte[] Nonce)
    {
        public byte[]? Proof { get; set; }
    }

    private readonly Dictionary<Connection, Attempt> attempts = [];
    private readonly Dictionary<string, (double Seconds, double Until)> penalties = [];

    public void Challenge(Connection client, Room room)
    {
        var attempt = attempts[client] = new(room, RoomPassword.RandomBytes());
        client.Send(new Notice.Challenge(room.Salt, attempt.Nonce));
    }

    public void Submit(Connection client, byte[] proof)
    {
        if (!attempts.TryGetValue(client, out var attempt))
            return;
        // The first proof stands until it is judged; later ones are ignored.
        attempt.Proof ??= proof;
        JudgeIfDue(client, attempt);
    }

    public void Forget(Connection client) => attempts.Remove(client);

    public void Tick()
    {
        // Judging removes entries during this loop, which Dictionary allows; adding one here would
        // break the enumeration.
        foreach (var (client, attempt) in attempts)
            JudgeIfDue(client, attempt);
        foreach (var (address, penalty) in penalties)
        {
            if (clock() > penalty.Until + ForgivenAfterSeconds)
                penalties.Remove(address);
        }
    }

    // A right proof waits as long as a wrong one: a quick answer would tell a guesser all that it needs.
    private void JudgeIfDue(Connection client, Attempt attempt)
    {
        var penalty = penalties.GetValueOrDefault(client.Peer.Address);
        if (attempt.Proof is null || clock() < penalty.Until)
            return;

        attempts.Remove(client);
        if (RoomPassword.Verify(attempt.Room.Key, attempt.Nonce, attempt.Proof))
        {
            client.Lobby?.Admit(client, attempt.Room);
            return;
        }
        // With no penalty yet, 0 * 2 is raised to 0.5; further wrong proofs give 1, 2, 4, then 8
        // seconds at most.
        double seconds = Math.Clamp(penalty.Seconds * 2, FirstPenaltySeconds, LongestPenaltySeconds);
        penalties[client.Peer.Address] = (seconds, clock() + seconds);
        client.Send(new Notice.JoinRefused(JoinFailure.WrongPassword));
    }
}
