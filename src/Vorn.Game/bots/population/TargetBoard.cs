/*
 * Keeps the target data that the bots share: the soldiers in the scene, the targets still
 * unclaimed and the distances measured so far. Gather rebuilds the list of soldiers and
 * CollectEnemies filters it for one bot, so a newcomer is missing until the next Gather, while
 * death and team are read at each call. Offer puts a target on the unclaimed list, and Claim takes
 * it off.
 */
namespace Vorn;

/// <summary>What all bots share about their targets: who there is, who is unclaimed, and how far apart they are.</summary>
internal sealed class TargetBoard
{
    private readonly List<kv_PlayerReferencesCommon> targetsLists = [];
    private readonly List<kv_AITarget> nonTargetedBots = [];
    private readonly Dictionary<(kv_AITarget, kv_AITarget), float> distanceCache = [];

    public void Gather(kv_GameManager match)
    {
        targetsLists.Clear();
        foreach (var actor in match.OthersActorsInScene)
        {
            if (actor.Actor.OrNull()?.Get<kv_PlayerReferencesCommon>() is { } hub)
                targetsLists.Add(hub);
        }
        if (match.LocalPlayerReferences.OrNull() is { } player)
            targetsLists.Add(player);
    }

    public void CollectEnemies(kv_AIShooter bot, List<kv_AITarget> enemies)
    {
        bool everyone = bot.isOneTeamMode;
        enemies.Clear();
        foreach (var hub in targetsLists)
        {
            // A soldier without a team is an enemy to every other one, and a hub gathered earlier
            // may have gone since.
            if (
                hub.Exists()
                && hub != bot.References
                && !hub.IsDeath()
                && (everyone || hub.PlayerTeam == Team.None || hub.PlayerTeam != bot.AITeam)
            )
                enemies.Add(hub.BotAimTarget);
        }
        foreach (var other in kv_GameManager.GetNonPlayerTargets())
        {
            if (other.Target is { } target && other.IsAlive() && (everyone || other.Team != bot.AITeam))
                enemies.Add(target);
        }
    }

    public void Offer(kv_AITarget target)
    {
        // Taking the target off first keeps it on the list once, however often it is offered.
        Claim(target);
        nonTargetedBots.Add(target);
    }

    public void Claim(kv_AITarget target) => nonTargetedBots.RemoveAll(entry => entry == target || !entry.Exists());

    public bool IsUnclaimed(kv_AITarget target) => nonTargetedBots.Contains(target);

    /// <summary>Each pair is measured again when it is next asked for.</summary>
    public void ForgetDistances() => distanceCache.Clear();

    public float Distance(kv_AITarget? a, kv_AITarget? b)
    {
        if (!a.Exists() || !b.Exists())
            return 0;
        // One measurement is stored under both orders, so (a, b) and (b, a) agree until
        // ForgetDistances, even when the two move.
        if (!distanceCache.TryGetValue((a, b), out float distance))
            distanceCache[(a, b)] = distanceCache[(b, a)] = distance = Vector3.Distance(a.position, b.position);
        return distance;
    }
}
