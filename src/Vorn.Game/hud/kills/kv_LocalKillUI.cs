/*
 * Fills the labels for one kill and times their disappearance, in two separate life cycles.
 * InitIndividual reuses its object: HideCard deactivates it at the end and reports to
 * kv_LocalKillNotifier, which may put the next kill on it at once. InitMultiple serves a copy made
 * for a single kill, which ExpireNote fades and destroys without reporting back.
 */
namespace Vorn;

/// <summary>The card, or one note of the stack, that names a kill and its score.</summary>
public sealed class kv_LocalKillUI : Component
{
    private const string ShowState = "show";
    private const string CircleState = "play";
    private const float NoteSeconds = 7;

    public Label NameText;
    public Label ValueText;
    public Label? ExtraText;
    public Animator? CircleAnim;

    /// <summary>Has the state "show", and leaves it when the flag of that name is cleared.</summary>
    public Animator? Anim;

    public bool IsShowing { get; private set; }

    public void InitIndividual(KillInfo info)
    {
        var scores = kv_GameData.ScoreSettings;
        var headShot = kv_GameTexts.HeadShot.ToUpperInvariant();
        NameText.Text = PeerText.Line(info.Killed);
        ValueText.Text = info.byHeadShot ? headShot : kv_GameTexts.KillingInAction.ToUpperInvariant();
        // Replaces the whole text and so drops the lines of the previous kill. It has to come
        // before SetTextLine, which only appends.
        ExtraText?.Text = $"{PeerText.Line(info.KillMethod).ToUpperInvariant()} <b>+{scores.ScorePerKill}</b>";
        if (info.byHeadShot)
            SetTextLine($"{headShot} <b>+{scores.ScorePerHeadShot}</b>");

        // HideCard left the object inactive after the previous kill, so it is activated before the
        // animations and the routine start.
        SceneObject.SetActive(true);
        CircleAnim?.Play(CircleState, start: 0);
        Anim ??= Require<Animator>();
        Anim.SetBool(ShowState, true);
        Anim.Play(ShowState, start: 0);
        IsShowing = true;
        StartRoutine(HideCard(Anim));
    }

    public void InitMultiple(KillInfo info, bool headShot)
    {
        var scores = kv_GameData.ScoreSettings;
        NameText.Text = headShot ? kv_GameTexts.HeatShotBonus : PeerText.Line(info.Killed);
        ValueText.SetNumber(headShot ? scores.ScorePerHeadShot : scores.ScorePerKill);
        IsShowing = true;
        StartRoutine(ExpireNote());
    }

    public void SetTextLine(string text) => ExtraText?.Text += $"\n{text}";

    private IEnumerator<Wait> HideCard(Animator animator)
    {
        // Without a notifier the wait is 0 seconds and the card begins to leave straight away.
        yield return Wait.Seconds(kv_LocalKillNotifier.Instance?.IndividualShowTime ?? 0);
        animator.SetBool(ShowState, false);
        // The length is that of the state the animator reports just after the flag is cleared; the
        // object stays active that long so that the animation can be seen.
        yield return Wait.Seconds(animator.CurrentState().Length);
        // Both the object and IsShowing are reset before LocalDisplayDone, because that call may
        // run InitIndividual on this same card. In the reverse order the next kill would be hidden
        // as soon as it appeared.
        SceneObject.SetActive(false);
        IsShowing = false;
        kv_LocalKillNotifier.Instance?.LocalDisplayDone();
    }

    private IEnumerator<Wait> ExpireNote()
    {
        yield return Wait.Seconds(NoteSeconds);
        // Opacity falls by 1 each second, so a fully opaque note is gone about 8 seconds after it
        // appeared.
        yield return Wait.For(Require<UiGroup>().FadeTo(0, perSecond: 1));
        SceneObject.Destroy();
    }
}
