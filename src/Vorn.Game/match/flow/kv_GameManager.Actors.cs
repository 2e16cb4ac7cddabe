/*
 * Keeps the records of who is in the match and answers lookups by name, view ID, actor number and
 * team. Other players and bots are in OthersActorsInScene, while the local player has a record of
 * its own that lookups try last. OnRemoteActorChange keeps the list up to date from spawn and
 * death notices, and IndexOf guards its rule of one record per name. Targets that are not players
 * have a separate list.
 */
namespace Vorn;

// Who takes part in the match.
public sealed partial class kv_GameManager
{
    private readonly List<NonPlayerTarget> nonPlayerTargets = [];

    /// <summary>The other players and the bots, each name once.</summary>
    public List<VornPlayer> OthersActorsInScene { get; } = [];

    /// <summary>
    /// One object for the whole match: InstancePlayer refills it at each spawn, so a reference to
    /// it stays current.
    /// </summary>
    public VornPlayer LocalActor { get; } = new();

    /// <summary>A new list. The local player is in it only while alive.</summary>
    public static List<VornPlayer> GetAllPlayers(bool includeLocal = true, bool aliveOnly = false)
    {
        if (Instance is not { } manager)
            return [];

        // FindAll builds a new list, so adding the local player below does not put it among the
        // others.
        var players = manager.OthersActorsInScene.FindAll(actor => !aliveOnly || !actor.IsDeathOrNull());
        if (includeLocal && !manager.LocalActor.IsDeathOrNull())
            players.Add(manager.LocalActor);
        return players;
    }

    public static NonPlayerTarget? RegisterNonPlayerTarget(kv_AITarget target, int fromActor, Team team)
    {
        if (Instance is not { } manager)
            return null;

        var record = new NonPlayerTarget
        {
            Target = target,
            OwnerActorNumber = fromActor,
            Team = team,
        };
        manager.nonPlayerTargets.Add(record);
        return record;
    }

    /// <summary>
    /// Targets that no longer exist are dropped here, on reading. The result is the manager's own
    /// list, not a copy, so a caller's changes to it change the register; without a manager it is a
    /// new empty list.
    /// </summary>
    public static List<NonPlayerTarget> GetNonPlayerTargets()
    {
        var targets = Instance?.nonPlayerTargets ?? [];
        targets.RemoveAll(static record => !record.Target.Exists());
        return targets;
    }

    /// <param name="force">Replaces the record of that name, if there is one.</param>
    public void RegisterVornPlayer(VornPlayer player, bool force = false)
    {
        // Without force a known name keeps its record, so the blank, dead one that
        // OnPlayerEnteredRoom offers cannot overwrite a record already filled in.
        int index = IndexOf(player.Name);
        if (index < 0)
            OthersActorsInScene.Add(player);
        else if (force)
            OthersActorsInScene[index] = player;
    }

    public void UnregisterVornPlayer(string name)
    {
        if (IndexOf(name) is var index and >= 0)
            OthersActorsInScene.RemoveAt(index);
    }

    public VornPlayer? GetVornActor(int viewId)
    {
        foreach (var actor in OthersActorsInScene)
        {
            if (actor.ActorViewID == viewId)
                return actor;
        }
        // The local record counts only once it has a view, so before the first spawn no ID finds
        // it.
        return LocalActor.ActorView is not null && LocalActor.ActorViewID == viewId ? LocalActor : null;
    }

    public VornPlayer? GetVornPlayer(string? nickName)
    {
        if (IndexOf(nickName) is var index and >= 0)
            return OthersActorsInScene[index];
        return LocalActor.Name == nickName ? LocalActor : null;
    }

    /// <summary>
    /// Null means either an unknown ID or a known actor whose body is gone.
    /// </summary>
    public Transform? FindActor(int viewId) => GetVornActor(viewId)?.Actor.OrNull();

    /// <summary>The record of a player or a bot.</summary>
    public VornPlayer? FindActor(string? name) => GetVornPlayer(name);

    public Transform? FindActor(NetPlayer player) =>
        OthersActorsInScene
            .Append(LocalActor)
            .FirstOrDefault(actor => actor.ActorNumber == player.ActorNumber)
            ?.Actor.OrNull();

    public VornPlayer[] GetVornPlayerInTeam(Team team, bool registeredActorsOnly = true) =>
        registeredActorsOnly ? [.. OthersActorsInScene.Append(LocalActor).Where(actor => actor.Team == team)] : [];

    /// <summary>
    /// In a one-team mode all others in Team.All are opponents; else it is whoever is not in the
    /// local player's team.
    /// </summary>
    public List<VornPlayer> GetNonTeamMatePlayers(bool includeBots = true) =>
        isOneTeamMode
            ? OthersActorsInScene.FindAll(actor => actor.Team == Team.All && actor.Actor != LocalActor.Actor)
            : OthersActorsInScene.FindAll(actor => actor.Team != LocalTeam && (actor.isRealPlayer || includeBots));

    public void OnRemoteActorChange(kv_EventHandler.PlayerChangeData data)
    {
        int index = IndexOf(data.PlayerName);
        if (index < 0)
        {
            // A death notice for an unknown name is ignored, as there is no record to mark.
            if (data.IsAlive)
                AddActor(data);
        }
        else if (data.IsAlive)
        {
            if (data.VornActor is { } record)
                OthersActorsInScene[index] = record;
            else
                OthersActorsInScene[index].isAlive = true;
            // Looked up in the list again, because the record at this index may just have been
            // replaced.
            OthersActorsInScene[index].ActorView = data.NetworkView;
        }
        // The notice of an old body may follow the spawn of the new one.
        else if (!OthersActorsInScene[index].Actor.Exists())
            OthersActorsInScene[index].isAlive = false;
    }

    private void AddActor(kv_EventHandler.PlayerChangeData data)
    {
        // Nothing is added without a record, so the name stays unknown and a later notice can
        // still add it.
        if (data.VornActor is not { } record)
        {
            Log.Warning($"Actor data for {data.PlayerName} has not been build yet.");
            return;
        }

        record.ActorView ??= record.Actor.OrNull()?.Get<NetView>();
        OthersActorsInScene.Add(record);
    }

    /// <summary>
    /// Gives -1 for an unknown name. An index holds only until the list next changes, since removal
    /// shifts those behind it.
    /// </summary>
    private int IndexOf(string? name)
    {
        for (int i = 0; i < OthersActorsInScene.Count; i++)
        {
            if (OthersActorsInScene[i].Name == name)
                return i;
        }
        return -1;
    }
}
