/*
 * Remembers who has hit whom and turns that into assists when a victim dies by another's hand.
 * Hits of the local player go into hitEnemies and are settled by OnRemoteDeath; hits of bots go
 * into botsHits, which the master alone fills and settles in OnAnyDeath. Both records are keyed by
 * name and emptied when the scores are reset for a round.
 */
namespace Vorn;

/// <summary>Counts kill assists: each client those of its own player, and the master those of the bots.</summary>
public sealed class kv_MatchEventWatcher : kv_Behaviour
{
    /// <summary>
    /// A set, so several hits on one enemy still give one assist.
    /// </summary>
    private readonly HashSet<string> hitEnemies = [];
    /// <summary>
    /// The names of the victims, by the name of the bot that hit them.
    /// </summary>
    private readonly Dictionary<string, HashSet<string>> botsHits = [];

    private static bool CountsAssists => MatchRules.Current is { AllowKillAssist: true };

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onLocalPlayerHitEnemy += OnLocalHitEnemy;
        kv_EventHandler.onRemotePlayerDeath += OnRemoteDeath;
        kv_EventHandler.Bots.onBotHitPlayer += OnBotHit;
        kv_EventHandler.onPlayerDeath += OnAnyDeath;
        kv_EventHandler.onRoomPropertiesReset += ForgetHits;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onLocalPlayerHitEnemy -= OnLocalHitEnemy;
        kv_EventHandler.onRemotePlayerDeath -= OnRemoteDeath;
        kv_EventHandler.Bots.onBotHitPlayer -= OnBotHit;
        kv_EventHandler.onPlayerDeath -= OnAnyDeath;
        kv_EventHandler.onRoomPropertiesReset -= ForgetHits;
    }

    /// <summary>
    /// Hits from the last round must not earn assists in the new one.
    /// </summary>
    private void ForgetHits()
    {
        hitEnemies.Clear();
        botsHits.Clear();
    }

    private void OnLocalHitEnemy(VornHitData hit)
    {
        // Damage to oneself is left out. Whether assists count is asked here and not at the death,
        // so with assists off there is nothing to settle later.
        if (CountsAssists && hit.HitName is { } victim && victim != LocalName)
            hitEnemies.Add(victim);
    }

    private void OnRemoteDeath(kv_EventHandler.PlayerDeathData death)
    {
        // The order matters: Remove comes before the test of the killer, so the hit is spent even
        // when the local player made the kill and gets no assist.
        if (death.Player?.Name is not { } victim || !hitEnemies.Remove(victim) || death.KillerName == LocalName)
            return;

        kv_EventHandler.DispatchLocalKillAssist(new() { KilledPlayer = victim });
        LocalPlayer.PostAssist(1);
        LocalPlayer.PostScore(kv_GameData.ScoreSettings.ScorePerKillAssist);
    }

    private void OnBotHit(VornHitData hit)
    {
        if (!kv_Network.IsMasterClient || !CountsAssists)
            return;
        // Hits without an author's name, and those a bot deals to itself, are ignored.
        if (hit.PlayerAutorName is not { Length: > 0 } bot || hit.HitName is not { } victim || victim == bot)
            return;

        if (!botsHits.TryGetValue(bot, out var victims))
            botsHits[bot] = victims = [];
        victims.Add(victim);
    }

    private void OnAnyDeath(kv_EventHandler.PlayerDeathData death)
    {
        if (!kv_Network.IsMasterClient || death.Player?.Name is not { } victim)
            return;

        // The killer forgets the hit too, or it would earn an assist on the victim's next death.
        foreach (var (bot, victims) in botsHits)
        {
            // If bots A and B have both hit C and B kills him, both forget C and only A gets the
            // assist. Only the inner sets change, so the walk over the dictionary stays valid.
            if (victims.Remove(victim) && bot != death.KillerName)
                kv_AIMananger.SetBotAssist(bot);
        }
    }
}
