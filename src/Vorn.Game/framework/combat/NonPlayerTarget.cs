namespace Vorn;

/// <summary>Something other than a player that bots may shoot at, and whose it is.</summary>
public sealed class NonPlayerTarget
{
    public kv_AITarget? Target;
    public int OwnerActorNumber;
    public Team Team;

    public bool IsAlive() => Target.Exists() && !Target.IsDeath;

    public bool IsFriendly() => Team == kv_Vorn.LocalPlayer.Team;

    public bool IsLocalOwner() => OwnerActorNumber == kv_Vorn.LocalPlayer.ActorNumber;
}
