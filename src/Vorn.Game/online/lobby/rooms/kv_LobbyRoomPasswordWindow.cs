/*
 * Holds the room that the player wants to enter while they type its password, then passes both to
 * the lobby. The seats and the ping are checked first, and a refusal clears the field and shows
 * the reason. If the relay rejects the password, RoomEntrance.Explain calls Refuse, which opens
 * the window again for the same room.
 */
namespace Vorn;

/// <summary>Asks for a private room's password. Only the relay can tell whether it is right.</summary>
public class kv_LobbyRoomPasswordWindow : Component
{
    private static kv_LobbyRoomPasswordWindow? instance;

    public SceneObject Window;
    public TextField passwordInput;
    public Label logText;

    private RoomListing? checkingRoom;

    public static kv_LobbyRoomPasswordWindow? Instance => Scenes.Find(ref instance);

    public void VerifyRoom(RoomListing room)
    {
        checkingRoom = room;
        Prompt("");
    }

    /// <summary>Asks again, with the reason.</summary>
    public void Refuse(string reason) => Prompt(reason);

    public void SubmitPassword()
    {
        if (passwordInput.Text.Length == 0)
            return;
        if (checkingRoom is null)
        {
            Log.Warning("Checking room is not assigned more!");
            return;
        }

        // Seats may have changed during typing, so the current listing is preferred; the
        // remembered one serves when the list no longer has the room.
        var room = kv_LobbyRoomListBase.Instance?.Find(checkingRoom.Name) ?? checkingRoom;
        if (RoomEntrance.IsFull(room))
            Refuse(RoomEntrance.TextOf(JoinFailure.RoomFull));
        else if (!RoomEntrance.AdmitsPing(room))
            Refuse("Your ping is too high to join this room");
        else
        {
            Window.SetActive(false);
            kv_Lobby.Instance?.JoinRoom(room.Name, passwordInput.Text);
        }
    }

    private void Prompt(string note)
    {
        Window.SetActive(true);
        (logText.Text, passwordInput.Text) = (note, "");
        passwordInput.Focus();
    }
}
