/*
 * Drives the lobby menu by its visible labels, so that scenarios read as a player's actions. Most
 * steps only click and type and do not wait for the outcome; SignIn and Dismiss do wait.
 */
namespace Vorn.Scenarios.Lobby;

/// <summary>What a player does in the menu.</summary>
internal static class MenuSteps
{
    /// <summary>The menu needs no finer steps, and its fades are long.</summary>
    public static Match NewMenu(Action? setUp = null) => new(setUp) { FrameRate = 15 };

    /// <summary>
    /// Returns only once PLAY can be clicked, so the client is in the lobby; a refused name runs
    /// into the 15 second limit. Use Launch and EnterName where a refusal is expected.
    /// </summary>
    public static Client SignIn(this Match match, string name)
    {
        var client = match.Launch(name);
        client.EnterName(name);
        match.RunUntil(() => client.CanClick("PLAY"), 15, $"{name} is in the lobby");
        return client;
    }

    public static void EnterName(this Client client, string name)
    {
        client.Fill("Name", name);
        client.Tap(Key.Return);
    }

    public static void HostRoom(this Client client, string name, string password = "")
    {
        client.Click("HOST");
        client.Fill("Room name", name);
        client.Fill("Password", password);
        client.Click("CREATE ROOM");
    }

    public static void JoinFirstRoom(this Client client)
    {
        client.Click("ROOMS");
        client.Click("JOIN");
    }

    public static void AddFriend(this Client client, string name)
    {
        client.Click("Add friend");
        client.Fill("Friend's name", name);
        client.Tap(Key.Return);
    }

    public static void Say(this Client client, string line)
    {
        client.Fill("Message", line);
        client.Tap(Key.Return);
    }

    /// <summary>
    /// For use inside a match, where Escape has to open the menu first; in a waiting room LEAVE is
    /// already on the screen.
    /// </summary>
    public static void LeaveMatch(this Client client)
    {
        client.Tap(Key.Escape);
        client.Click("LEAVE");
        client.Click("YES");
    }

    /// <summary>
    /// Null while the client is in no room.
    /// </summary>
    public static string? RoomName(this Client client) => client.Get(() => Network.CurrentRoom?.Name);

    public static void Dismiss(this Client client, string message)
    {
        client.WaitFor(message);
        client.Click("OK");
    }
}
