/*
 * Covers the screen in full white, holds it, then fades it out while the ringing drops to a tenth
 * of its volume and dies away afterwards. DoFlash sets the starting state and hands over to the
 * Recover routine, which works through those stages frame by frame. Interrupt, run on the local
 * player's death and on disabling, cuts this short while the content is still shown and returns
 * the mixer to its calm snapshot.
 */
namespace Vorn;

/// <summary>Blinds the local player with a white screen, an after-image and a ringing in the ears.</summary>
public sealed class kv_FlashbangUI : Component
{
    private const string CalmSnapshot = "Default";
    private const float AfterImageAlpha = 0.85f;
    private const float LastRinging = 0.1f;
    private const float HearingReturnSeconds = 2;

    private static kv_FlashbangUI? _instance;

    /// <summary>How much of the white has gone, over the fade from 0 to 1.</summary>
    public Curve flashAlphaCurve = Curve.EaseInOut(0, 0, 1, 1);
    public SceneObject content;
    public UiGroup flashAlpha;
    public UiGroup frameAlpha;
    public Image frameImg;
    public SoundSource? flashAudio;

    public static kv_FlashbangUI? Instance => Scenes.Find(ref _instance);

    private SoundSource Ringing => flashAudio ??= Require<SoundSource>();

    /// <param name="amount">The share of the grenade's full effect, from 0 to 1.</param>
    public void DoFlash(float amount, Texture? frameTexture, kv_FlashExplosion source)
    {
        if (amount <= 0)
            return;

        frameImg.Texture = frameTexture;
        (flashAlpha.Alpha, frameAlpha.Alpha) = (1, frameTexture is null ? 0 : AfterImageAlpha);
        content.SetActive(true);
        Ringing.Volume = 1;
        Ringing.Play();
        // A routine left from an earlier flash would go on lowering the same alphas and volume, so
        // it ends first. With an amount of 0.5 and a source of 4 blind and 2 fade seconds, the new
        // one holds for 2 and fades for 1.
        StopRoutines();
        StartRoutine(Recover(source.maxBlindDuration * amount, source.maxFadeDuration * amount));
    }

    protected override void OnEnabled() => kv_EventHandler.onLocalPlayerDeath += Interrupt;

    // The mixer outlives the scene, so leaving while blind must not leave the lobby muffled.
    protected override void OnDisabled()
    {
        kv_EventHandler.onLocalPlayerDeath -= Interrupt;
        Interrupt();
    }

    private static void RestoreHearing(float seconds) =>
        kv_GlobalReferences.I.VornAudioMixer?.TransitionTo(CalmSnapshot, seconds);

    private IEnumerator<Wait> Recover(float blindSeconds, float fadeSeconds)
    {
        yield return Wait.Seconds(blindSeconds);
        // 0.85 with a frame texture and 0 without, so the fade brings up no after-image where none
        // was shown.
        var afterImage = frameAlpha.Alpha;
        for (var progress = 0f; progress < 1; )
        {
            // Zero fade seconds jump straight to 1, which avoids the division and still writes the
            // end values once.
            progress = fadeSeconds > 0 ? progress + Time.Delta / fadeSeconds : 1;
            flashAlpha.Alpha = 1 - flashAlphaCurve.Evaluate(progress);
            frameAlpha.Alpha = Maths.Lerp(afterImage, 0, progress);
            Ringing.Volume = Maths.Lerp(1, LastRinging, progress);
            yield return Wait.Frame;
        }

        content.SetActive(false);
        RestoreHearing(HearingReturnSeconds);
        // Progress grows by plain frame time, so this last stretch of ringing takes about one
        // second.
        for (var progress = 0f; progress < 1; progress += Time.Delta)
        {
            Ringing.Volume = Maths.Lerp(LastRinging, 0, progress);
            yield return Wait.Frame;
        }

        Ringing.Stop();
        kv_Vorn
            .LocalPlayerReferences.OrNull()
            ?.playerAnimations.OrNull()
            ?.CustomCommand(PlayerAnimationCommands.OnUnFlashed, "", true);
    }

    private void Interrupt()
    {
        if (!content.IsActive)
            return;

        StopRoutines();
        content.SetActive(false);
        Ringing.Stop();
        RestoreHearing(0.1f);
    }
}
