/*
 * Writes the local nickname to a label when enabled, and again at each onPlayerNameChanged.
 */
namespace Vorn;

/// <summary>Shows the local player's name.</summary>
public sealed class kv_PlayerNameText : Component
{
    public bool includeRoles = true;
    public Label nameText;

    public void FetchName()
    {
        // Cuts as many characters as the nickname has from the end of the full name, which must
        // therefore end with it: 9 characters with a nickname of 5 leave a prefix of 4.
        var role = includeRoles ? kv_Vorn.LocalPlayer.FullNickName()[..^Network.NickName.Length] : "";
        nameText.Text = (role + PeerText.Line(Network.NickName)).TrimStart();
    }

    protected override void OnEnabled()
    {
        FetchName();
        kv_EventHandler.Lobby.onPlayerNameChanged += FetchName;
    }

    protected override void OnDisabled() => kv_EventHandler.Lobby.onPlayerNameChanged -= FetchName;
}
