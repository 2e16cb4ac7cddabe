/*
 * Checks a typed name against the user database and passes it to the friend list only when that
 * user exists. The answer comes through a callback, and the button stays disabled until then.
 */
namespace Vorn;

/// <summary>The form that adds a friend by name.</summary>
public class kv_AddFriend : Component
{
    public TextField nameInput;
    public Label logText;
    public Button addButton;

    public void AddFriend()
    {
        var name = nameInput.Text.Trim();
        if (name.Length == 0)
            return;
        addButton.Interactable = false;
        kv_VornDatabase.Users.CheckIfUserExist("nick", name, exists => Finish(name, exists));
    }

    private void Finish(string name, bool exists)
    {
        logText.Text = exists ? "" : $"Player '{PeerText.Line(name)}' not exist.";
        (nameInput.Text, addButton.Interactable) = ("", true);
        if (!exists)
            return;
        // The list applies its own checks, such as the friend limit, and the form closes whatever
        // they decide.
        kv_FriendListBase.Instance?.AddFriend(name);
        SceneObject.SetActive(false);
    }
}
