/*
 * Subscribes to name changes while enabled, and refreshes at once because the name may have
 * changed while it was not listening.
 */
namespace Vorn;

/// <summary>Keeps a label showing the player's nickname.</summary>
public sealed class NickNameLabel : Component
{
    public Label Label;

    protected override void OnEnabled()
    {
        kv_EventHandler.Lobby.onPlayerNameChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => kv_EventHandler.Lobby.onPlayerNameChanged -= Refresh;

    private void Refresh() => Label.Text = PeerText.Line(kv_Network.NickName);
}
