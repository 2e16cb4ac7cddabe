/*
 * Shows the lobby's cover at once and hides it after a delay, with or without a fade. Showing and
 * hiding share one routine slot: either call stops a hide in progress, so the latest call wins.
 */
namespace Vorn;

/// <summary>The lobby's loading screen: a cover with a strip that says what is going on.</summary>
public class kv_LobbyLoadingScreen : kv_LobbyLoadingScreenBase
{
    public const string ShowParameter = "show";

    private const float FadeSeconds = 0.5f;

    public SceneObject content;
    public Label loadingText;
    public UiGroup canvasGroup;
    public Animator bottomAnimator;

    public override kv_LobbyLoadingScreenBase SetActive(bool active)
    {
        content.SetActive(active);
        if (!active)
            return this;
        // A hide that is still under way belongs to the last showing.
        StopRoutines();
        bottomAnimator.SetBool(ShowParameter, true);
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (1, true);
        return this;
    }

    public override kv_LobbyLoadingScreenBase SetText(string text)
    {
        loadingText.Text = text;
        return this;
    }

    public override kv_LobbyLoadingScreenBase HideIn(float delay, bool faded)
    {
        StopRoutines();
        StartRoutine(Hide(delay, faded));
        return this;
    }

    private IEnumerator<Wait> Hide(float delay, bool faded)
    {
        yield return Wait.Seconds(delay);
        // Without a fade, or without a lobby UI to lend its curve, the cover goes at once.
        if (faded && kv_LobbyUI.Instance is { blackScreenFader.fadeCurve: var curve })
        {
            bottomAnimator.SetBool(ShowParameter, false);
            // The lobby underneath can take input while the cover is still fading.
            canvasGroup.BlocksPointer = false;
            // Falls from 1 to 0 in half a second; a frame of 0.05 s takes off 0.1.
            for (var level = 1f; level > 0; level -= Time.Delta / FadeSeconds)
            {
                canvasGroup.Alpha = curve.Evaluate(level);
                yield return Wait.Frame;
            }
        }
        // Alpha may be near zero now; the next SetActive(true) restores it.
        SetActive(false);
    }
}
