/*
 * Runs a timed fill as a routine: StartFillTransition shows the image, Fill raises its amount
 * frame by frame, and the image's object is hidden after a short pause at full.
 */
namespace Vorn.Mobile;

/// <summary>Fills an image over a given time, and then hides it.</summary>
public sealed class kv_UIImageFillTransition : Component
{
    private const float SecondsShownFull = 0.2f;

    /// <summary>On another object than this one.</summary>
    public Image? targetImage;

    public void StartFillTransition(float duration)
    {
        if (targetImage is null)
        {
            Log.Warning("Target Image is not assigned.", this);
            return;
        }
        SetActive(true);
        StartRoutine(Fill(targetImage, duration));
    }

    public void SetActive(bool active) => targetImage?.SceneObject.SetActive(active);

    private IEnumerator<Wait> Fill(Image image, float duration)
    {
        // With a duration of 1 and frames of 0.25 the image shows 0, 0.25, 0.5 and 0.75, then the
        // 1 set below. A duration of 0 skips the loop, and so the division.
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            image.FillAmount = elapsed / duration;
            yield return Wait.Frame;
        }
        image.FillAmount = 1;
        yield return Wait.Seconds(SecondsShownFull);
        SetActive(false);
    }
}
