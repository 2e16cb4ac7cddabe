/*
 * Links the scoreboard's menu to kicking and shows the course of a vote in a window.
 * RequestVotation either kicks at once or asks kv_KickVotation for a vote. The window follows the
 * calls it receives: OpenVotatation first, then votes, then OnFinish, which names the target from
 * the text cached at opening.
 */
namespace Vorn;

/// <summary>Shows a vote to kick a player, and starts one from the scoreboard's menu.</summary>
public sealed class kv_KickVotationUI : Component
{
    private const int KickOption = 0;
    private const float ResultSeconds = 3;

    public SceneObject Window;
    public Label TitleText;
    public Label VotingText;
    public Label YesText;
    public Label NoText;
    public Label VoteConfirmation;
    public SceneObject KeyInfoUI;

    private string CacheTargetName = "";
    private kv_KickVotation? KickManager;

    public void RequestVotation()
    {
        // The pattern turns away both a missing target and the local player, who therefore can't
        // start a vote against themselves here.
        if (kv_ScoreboardPopUpMenuBase.TargetPlayer is not { IsLocal: false } target)
            return;

        // A master client skips the vote when the settings allow it; in other cases the request
        // goes to the vote manager, if the scene has one.
        if (Network.IsMasterClient && kv_GameData.CoreSettings.MasterCanKickPlayers)
            kv_Network.KickPlayer(target);
        else
            Scenes.Find(ref KickManager)?.RequestKick(target);
    }

    public void OpenVotatation(NetPlayer target, NetPlayer requester)
    {
        // Drops the Hide still pending from an earlier result. Otherwise a vote opened 1 second
        // after that result would vanish 2 seconds later.
        CancelCalls();
        CacheTargetName = PeerText.Line(target.NickName);
        TitleText.Text = string.Format(kv_GameTexts.VoteBy, PeerText.Line(requester.NickName));
        VotingText.Text = string.Format(kv_GameTexts.KickQuestion, CacheTargetName);
        // Clears the counts left from the previous vote.
        OnReceiveVote(0, 0);
        VoteConfirmation.Text = "";
        // The player whose kick is being voted on gets no key hint.
        KeyInfoUI.SetActive(!target.IsLocal);
        Window.SetActive(true);
    }

    public void OnSendLocalVote(bool yes)
    {
        KeyInfoUI.SetActive(false);
        VoteConfirmation.Text = string.Format(
            kv_GameTexts.YouVote,
            yes ? "<color=green>YES</color>" : "<color=red>NO</color>"
        );
    }

    public void OnReceiveVote(int yes, int no)
    {
        YesText.SetNumber(yes);
        NoText.SetNumber(no);
    }

    public void OnFinish(bool yes)
    {
        VotingText.Text = string.Format(yes ? kv_GameTexts.KickConfirmation : kv_GameTexts.KickFailed, CacheTargetName);
        // Someone who never voted still has the hint on screen, since OnSendLocalVote did not run
        // for them.
        KeyInfoUI.SetActive(false);
        CallAfter(ResultSeconds, Hide);
    }

    protected override void OnCreated() => Hide();

    protected override void OnEnabled() => kv_ScoreboardPopUpMenuBase.onScoreboardMenuAction += OnMenuAction;

    protected override void OnDisabled() => kv_ScoreboardPopUpMenuBase.onScoreboardMenuAction -= OnMenuAction;

    private void Hide() => Window.SetActive(false);

    private void OnMenuAction(int index)
    {
        if (index == KickOption)
            RequestVotation();
    }
}
