/*
 * Fills one row from a player and remembers that player, so that UpdateState can look up readiness
 * again later and KickThis knows whom to remove. SetInfo has to run first: until then the row
 * shows no ready mark and a kick does nothing.
 */
namespace Vorn;

/// <summary>Shows a waiting player's name, team and readiness, and lets the master remove them.</summary>
public class kv_WaitingPlayerUI : kv_WaitingPlayerUIBase
{
    public Label NameText;
    public Image? LevelImg;
    public Image TeamColorImg;
    public SceneObject ReadyUI;
    public SceneObject KickButton;
    public SceneObject MasterClientUI;

    private NetPlayer? ThisPlayer;

    public override NetPlayer? GetPlayer() => ThisPlayer;

    public override void SetInfo(NetPlayer player)
    {
        ThisPlayer = player;
        NameText.Text = player.NickNameAndRole();
        TeamColorImg.Color = player.GetPlayerTeam().GetTeamColor();
        MasterClientUI.SetActive(player.IsMasterClient);
        // The setting must allow it, the viewer must be the master, and the row must not be the
        // viewer's own.
        KickButton.SetActive(
            kv_GameData.CoreSettings.MasterCanKickPlayers && kv_Network.IsMasterClient && !player.IsLocal
        );
        LevelImg?.SceneObject.SetActive(false);
        UpdateState();
    }

    public override void UpdateState() =>
        ReadyUI.SetActive(ThisPlayer is not null && kv_WaitingRoomBase.Instance?.IsPlayerReady(ThisPlayer) == true);

    public void KickThis()
    {
        if (ThisPlayer is not null)
            Network.Kick(ThisPlayer);
    }
}
