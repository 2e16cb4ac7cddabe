namespace Vorn;

/// <summary>The point on a player or a bot at which bots aim.</summary>
public sealed class kv_AIPlayerTarget : kv_AITarget
{
    private string? targetName;

    /// <summary>Whom it belongs to. It can be set before or after the target is created.</summary>
    public kv_PlayerReferencesCommon? playerReferences
    {
        get;
        set
        {
            field?.onDie -= MarkAsDeath;
            field = value;
            if (IsCreated)
                WatchOwner();
        }
    }

    /// <summary>Its owner's name, unless it was given another.</summary>
    public override string Name
    {
        get => targetName ?? playerReferences?.PlayerName ?? Transform.Root.Name;
        set => targetName = value;
    }

    public override void OnAttacked(kv_PlayerReferencesCommon attacker) => playerReferences?.OnAttacked(attacker);

    public override Team GetTeam() => playerReferences?.PlayerTeam ?? Team.None;

    public override NetView? GetNetView() => playerReferences?.NetworkView;

    protected override void OnCreated() => WatchOwner();

    private void WatchOwner() => playerReferences?.onDie += MarkAsDeath;
}
