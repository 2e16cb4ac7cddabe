/*
 * Keeps projectiles by unique name and routes network commands to them: detonate, destroy, or a
 * custom command. OnItemEvent reads the command byte and FindFor picks the target, which gives
 * nothing when the name is unknown, the object is gone or the sender did not launch it. The
 * table's numbered keys hold the projectile's name at 0 and the command's arguments from 1 on.
 */
namespace Vorn;

/// <summary>Hands what a projectile's owner sends to this client's copy of the projectile.</summary>
internal sealed class ProjectileCommands
{
    private const byte Detonation = 0;
    private const byte Destruction = 1;
    private const byte Custom = 2;

    private readonly Dictionary<string, SceneObject> genericItems = [];

    /// <summary>
    /// The first object under a name keeps it; a second Add is ignored until Remove frees the name.
    /// </summary>
    public void Add(string uniqueName, SceneObject item) => genericItems.TryAdd(uniqueName, item);

    public void Remove(string uniqueName) => genericItems.Remove(uniqueName);

    public void OnItemEvent(PropertyTable data, NetPlayer sender)
    {
        if (!data.TryGet("c", out byte command))
            return;

        switch (command)
        {
            case Detonation:
                OnSyncDetonation(data, sender);
                break;
            case Destruction:
                FindFor(data, sender)?.DestroyProjectile(false);
                break;
            // A custom command without a string ID fails this guard and falls to the default
            // warning.
            case Custom when data.TryGet<string>(1, out var id):
                FindFor(data, sender)?.OnReceiveCustomCommand(id, data.Get<object[]>(2) ?? []);
                break;
            default:
                Log.Warning($"Undefined item event {command}");
                break;
        }
    }

    private void OnSyncDetonation(PropertyTable data, NetPlayer sender)
    {
        if (
            !data.TryGetPoint(1, out var position)
            || !data.TryGet(2, out Quaternion rotation)
            || !data.TryGet<BulletData>(3, out var bullet)
        )
            return;
        // Two owners are checked: the shooter named in the bullet here, and the projectile's
        // launcher in FindFor. Passing one does not excuse the other.
        if (Ignored.IsSomeoneElses(bullet.ActorViewID, sender))
            Ignored.From(sender, "a detonation", "it names a shooter other than the sender");
        else
            FindFor(data, sender)?.Detonate(position, rotation, bullet, false);
    }

    // Only the client that launched a projectile commands it.
    private kv_ProjectileBase? FindFor(PropertyTable data, NetPlayer sender)
    {
        var projectile = Find(data);
        if (projectile is null || !Ignored.IsSomeoneElses(projectile.LauncherViewID, sender))
            return projectile;
        Ignored.From(sender, $"a command to {projectile.Name}", "only the client that launched it commands it");
        return null;
    }

    private kv_ProjectileBase? Find(PropertyTable data)
    {
        string name = data.Get(0, "");
        if (!genericItems.TryGetValue(name, out var item))
        {
            kv_ItemManager.WarnUnknown(name);
            return null;
        }
        if (item.Exists())
            return item.Get<kv_ProjectileBase>();

        Log.Warning("The item was null, maybe it was destroyed before the network command reach this client.");
        // Forgets the dead object, so later commands under this name are reported as unknown
        // instead.
        genericItems.Remove(name);
        return null;
    }
}
