/*
 * Packs the master's decisions about a bot into a property table, sends it as a remote call, and
 * acts on such a table when it arrives. Each Send method fills a table under the type key and,
 * where needed, one more key; Receive reads the type, counts the message and picks the action. The
 * sender and Receive must therefore agree on the keys and on the type of each value. Tables come
 * from a pool that all bots share, and go back to it empty once the call has returned.
 */
using static Vorn.kv_AIShooterAgent;

namespace Vorn;

/// <summary>Both ends of the one call by which the master tells the other copies of a bot what it has decided.</summary>
internal sealed class BotMessages(kv_AIShooterAgent bot)
{
    private const string TypeKey = "type";
    private const string ViewKey = "viewID";
    private const string StateKey = "state";
    private const string InstantKey = "instant";
    private const string DamageKey = "damage";
    /// <summary>
    /// Sent in place of a view id to say that the bot has no target.
    /// </summary>
    private const int NoView = -1;

    // A call within a call takes another table.
    private static readonly Stack<PropertyTable> SpareTables = [];

    private readonly List<NetworkMessagesCount> counts = [];

    public IReadOnlyList<NetworkMessagesCount> Counts => counts;

    private static float RespawnTime => kv_GameData.CoreSettings.PlayerRespawnTime;

    public void Send(AIRemoteCallType type, Audience to) => Send(to, Table(type));

    public void SendCrouch(bool crouch) => Send(AIRemoteCallType.CrouchState, Audience.Others, StateKey, crouch);

    public void SendDeath(DamageData damage) => Send(AIRemoteCallType.DestroyBot, Audience.All, DamageKey, damage);

    /// <summary>
    /// The instant key sets a removal apart from a death, which carries damage instead. This call
    /// is buffered and so has to outlast the method, which is why it gets a table of its own: a
    /// pooled one is emptied as soon as it has been sent.
    /// </summary>
    public void SendRemoval() =>
        bot.View?.CallBuffered(
            RPC_NAME,
            Audience.All,
            new PropertyTable { [TypeKey] = AIRemoteCallType.DestroyBot, [InstantKey] = true }
        );

    public void SendTarget(kv_AITarget? target)
    {
        // A null target leaves the view null and is sent as -1, which clears the target on the
        // other copies. A target that exists but has no view is not sent at all, so those copies
        // keep the one they had.
        var view = target?.GetNetView() ?? target?.Transform.Root.Get<NetView>();
        if (target is not null && view is null)
            Log.Info($"This Target {target.Name} do not have a network view, this target can't be sync.", bot);
        else
            Send(AIRemoteCallType.SyncTarget, Audience.Others, ViewKey, view?.ViewId ?? NoView);
    }

    public void Receive(PropertyTable data, MessageOrigin origin)
    {
        if (!data.TryGet(TypeKey, out AIRemoteCallType type))
            return;

        Count(type);
        switch (type)
        {
            // Without the instant key this is a death, and every receiver lets the bot fall. With
            // it, only the next case can match, and only on the master; other clients count the
            // message and do nothing more.
            case AIRemoteCallType.DestroyBot when !data.ContainsKey(InstantKey):
                Fall(data.Get<DamageData>(DamageKey), origin);
                break;
            case AIRemoteCallType.DestroyBot when Network.IsMasterClient:
                kv_Network.Destroy(bot.SceneObject);
                break;
            case AIRemoteCallType.SyncTarget:
                TakeTarget(data.Get(ViewKey, NoView));
                break;
            case AIRemoteCallType.CrouchState:
                bot.Legs.ShowCrouch(data.Get<bool>(StateKey));
                break;
            case AIRemoteCallType.Respawn:
                bot.StartRound();
                break;
        }
    }

    private void Send<T>(AIRemoteCallType type, Audience to, string key, T value)
    {
        var table = Table(type);
        table.Set(key, value);
        Send(to, table);
    }

    // The call is sent or run before it returns, and nobody keeps its table, so the next call can fill it again.
    private void Send(Audience to, PropertyTable table)
    {
        bot.View?.Call(RPC_NAME, to, table);
        // Emptied before it goes back, or old keys would travel with the next message. It goes
        // back only after the call, so a message sent from within that call can't overwrite it.
        table.Clear();
        SpareTables.Push(table);
    }

    private static PropertyTable Table(AIRemoteCallType type)
    {
        var table = SpareTables.TryPop(out var spare) ? spare : new PropertyTable();
        table.Set(TypeKey, type);
        return table;
    }

    private void Count(AIRemoteCallType type)
    {
        for (var i = 0; i < counts.Count; i++)
        {
            if (counts[i].CallType == type)
            {
                // Each type has one entry, replaced by a new one with a higher count: the first
                // crouch message adds a count of 1, the second turns it into 2.
                counts[i] = new(type, counts[i].Count + 1);
                return;
            }
        }
        counts.Add(new(type, 1));
    }

    private void TakeTarget(int viewId)
    {
        // An id of -1 clears the target. Any other id that leads to no player or bot leaves the
        // present target alone.
        var hub = NetObjects.Find(viewId)?.Get<kv_PlayerReferencesCommon>();
        if (hub is not null || viewId == NoView)
            bot.SetTarget(hub?.BotAimTarget);
        else
            Log.Info($"Couldn't find the network view: {viewId}", bot);
    }

    private void Fall(DamageData? damage, MessageOrigin origin)
    {
        // A copy that missed some damage while its client was joining has yet to learn of the death.
        bot.Get<kv_AIShooterHealth>()?.MarkAsDead();
        // The body goes down here, not when the lethal hit is applied, so clients that have
        // already marked the bot dead still need this message.
        bot.References.aiAnimation?.Ragdolled(damage ?? new DamageData());
        // With a respawn time of 5 seconds, a call more than 6 seconds old is reported as late,
        // and the check for a lingering body runs after 7.
        if (Network.ServerTime - origin.SentAt > RespawnTime + 1)
            Log.Warning("The death call get with too much delay.", bot);
        bot.CallAfter(RespawnTime + 2, WarnOfLingering);
    }

    private void WarnOfLingering()
    {
        // Only a mode that respawns after a delay, and doesn't wait for the round to finish,
        // expects the body to be gone by now.
        var mode = kv_AIMananger.Mode;
        if (
            mode.onRoundStartedSpawn != OnRoundStartedSpawn.WaitUntilRoundFinish
            && mode.onPlayerDie == OnPlayerDie.SpawnAfterDelay
        )
            Log.Warning("For some reason this bot has not been destroyed yet.", bot);
    }
}
