namespace Vorn.Runtime.AI;

/// <summary>What the master tells the other copies of a bot.</summary>
public enum AIRemoteCallType : byte
{
    DestroyBot,
    SyncTarget,
    CrouchState,
    Respawn,
}
