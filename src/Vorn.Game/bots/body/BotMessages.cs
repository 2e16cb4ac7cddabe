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
    private const int NoView = -1;

    private readonly List<NetworkMessagesCount> counts = [];

    public IReadOnlyList<NetworkMessagesCount> Counts => counts;

    private static float RespawnTime => kv_GameData.CoreSettings.PlayerRespawnTime;

    public void Send(AIRemoteCallType type, Audience to) =>
        bot.View?.Call(RPC_NAME, to, new PropertyTable { [TypeKey] = type });

    public void SendCrouch(bool crouch) => Send(AIRemoteCallType.CrouchState, Audience.Others, StateKey, crouch);

    public void SendDeath(DamageData damage) => Send(AIRemoteCallType.DestroyBot, Audience.All, DamageKey, damage);

    public void SendRemoval() =>
        bot.View?.CallBuffered(
            RPC_NAME,
            Audience.All,
            new PropertyTable { [TypeKey] = AIRemoteCallType.DestroyBot, [InstantKey] = true }
        );

    public void SendTarget(kv_AITarget? target)
    {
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

    private void Send(AIRemoteCallType type, Audience to, string key, object value) =>
        bot.View?.Call(RPC_NAME, to, new PropertyTable { [TypeKey] = type, [key] = value });

    private void Count(AIRemoteCallType type)
    {
        int index = counts.FindIndex(entry => entry.CallType == type);
        if (index < 0)
            counts.Add(new(type, 1));
        else
            counts[index] = new(type, counts[index].Count + 1);
    }

    private void TakeTarget(int viewId)
    {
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
        bot.References.aiAnimation?.Ragdolled(damage ?? new DamageData());
        if (Network.ServerTime - origin.SentAt > RespawnTime + 1)
            Log.Warning("The death call get with too much delay.", bot);
        bot.CallAfter(RespawnTime + 2, WarnOfLingering);
    }

    private void WarnOfLingering()
    {
        var mode = kv_AIMananger.Mode;
        if (
            mode.onRoundStartedSpawn != OnRoundStartedSpawn.WaitUntilRoundFinish
            && mode.onPlayerDie == OnPlayerDie.SpawnAfterDelay
        )
            Log.Warning("For some reason this bot has not been destroyed yet.", bot);
    }
}
