namespace Vorn;

/// <summary>Anything that a weapon launches. Every client flies its own copy, and only the shooter's does damage.</summary>
public abstract class kv_ProjectileBase : kv_Behaviour
{
    protected const string ProjectileTag = "Projectile";

    public ProjectileFlags Flags;

    public event Action<string, object?[]>? onReceiveCustomCommand;

    public event Action? onBeforeDisable;

    protected enum Command : byte
    {
        Detonate,
        Destroy,
        Custom,
    }

    /// <summary>Whether its name finds it on every client.</summary>
    public bool hasUniqueID { get; private set; }

    /// <summary>Sets it going, once it has been placed. The caller may reuse <paramref name="data"/>.</summary>
    public abstract void InitProjectile(BulletData data);

    public virtual void Detonate(Vector3 position, Quaternion rotation, BulletData? bulletData, bool callFromLocal) =>
        Log.Warning("Method not implemented.", this);

    public virtual void DestroyProjectile(bool callFromLocal) => SceneObject.Destroy();

    public virtual void OnReceiveCustomCommand(string commandId, object?[] parameters) =>
        onReceiveCustomCommand?.Invoke(commandId, parameters);

    public virtual void SetUniqueID(string id)
    {
        SceneObject.Name = $"{Name.Replace(SceneObject.CopySuffix, "")} [{id}]";
        hasUniqueID = true;
        kv_ItemManagerBase.Instance?.RegisterGeneric(Name, SceneObject);
    }

    public virtual bool IsCreatedByLocalPlayer() => true;

    /// <summary>The view of the player or bot that launched it, or -1 when it does not know.</summary>
    public virtual int LauncherViewID => -1;

    public virtual Team GetProjectileTeam() => Team.None;

    public void SetFlag(ProjectileFlags flag) => Flags |= flag;

    public bool IsFlagSet(ProjectileFlags flag) => (Flags & flag) == flag;

    public void SetCommandOverNetwork(string commandId, params object?[] parameters)
    {
        if (hasUniqueID)
            Send(Command.Custom, [commandId, parameters]);
        else
            Log.Warning($"The projectile {Name} does not have a unique ID. Cannot send command over network.", this);
    }

    /// <summary>Sends a command to this projectile's copy on every client, this one included.</summary>
    protected void Send(Command command, ReadOnlySpan<object> arguments)
    {
        var message = new PropertyTable { ["c"] = (byte)command, [0] = Name };
        for (var i = 0; i < arguments.Length; i++)
            message[i + 1] = arguments[i];
        kv_Vorn.Network.SendNetworkCall(PropertiesKeys.EventItemSync, message);
    }

    /// <summary>Lets a body leave the hands of its shooter without bouncing off them.</summary>
    protected void IgnoreShooter(BulletData data)
    {
        if (Get<Collider>() is not { } shape || data.VornActor?.Actor.OrNull() is not { } shooter)
            return;

        foreach (var part in shooter.GetAllInChildren<Collider>())
            Physics.IgnoreCollision(shape, part);
    }

    protected void RaiseBeforeDisable() => onBeforeDisable?.Invoke();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (hasUniqueID)
            kv_ItemManagerBase.Instance?.UnregisterGeneric(Name);
    }
}
