namespace Vorn;

/// <summary>What a message of capture the flag is about. The numbers travel.</summary>
internal enum FlagCommand
{
    StateChange,
    Drop,
    Return,

    /// <summary>Both flags, from the master to a newcomer.</summary>
    Sync,
}
