namespace Vorn;

/// <summary>
/// Notes a message that the relay vouches came from someone who may not send it, such as a player speaking for
/// another or for the master. The message itself is dropped by its receiver.
/// </summary>
internal static class Ignored
{
    public static void From(NetPlayer sender, string what, string rule) =>
        Log.Warning($"Ignored {what} from {sender}: {rule}.");

    /// <summary>Whether the networked object with that view id, when it still exists, answers to someone else.</summary>
    public static bool IsSomeoneElses(int viewId, NetPlayer sender) =>
        NetObjects.Find(viewId) is { } view && view.Controller != sender;

    /// <summary>Whether a player in the room goes by that name, which is then not a bot's.</summary>
    public static bool IsPlayersName(string? name) =>
        name is not null && Array.Exists(Network.PlayerList, player => player.NickName == name);
}
