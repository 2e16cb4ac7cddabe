/*
 * Drives the scope picture's alpha through one routine at a time. SetupWeapon picks the picture,
 * and Crossfade stops the running fade before it starts the next. SetActive switches the content
 * at once but leaves it transparent, so the picture is seen only after a Crossfade.
 */
namespace Vorn;

/// <summary>Fades a scope's picture over the screen.</summary>
public sealed class kv_ScopeUI : kv_ScopeUIBase
{
    public Curve transitionCurve = Curve.EaseInOut(0, 0, 1, 1);
    public SceneObject content;
    public Image scopeImage;
    public UiGroup scopeAlpha;
    public Label? indicationText;

    public override void SetActive(bool active)
    {
        StopRoutines();
        scopeAlpha.Alpha = 0;
        content.SetActive(active);
    }

    public override void SetupWeapon(kv_SniperScopeBase weapon)
    {
        // A weapon without a texture of its own keeps the picture already set.
        scopeImage.Sprite = weapon.ScopeTexture ?? scopeImage.Sprite;
        scopeAlpha.Alpha = 0;
    }

    public override void Crossfade(
        bool fadeIn,
        float speed,
        float delay = 0,
        Action? onFinish = null,
        Action? onStart = null
    )
    {
        StopRoutines();
        // While the object is inactive no fade runs, and neither callback is called.
        if (SceneObject.IsActiveInScene)
            StartRoutine(Fade(fadeIn, speed, delay, onFinish, onStart));
    }

    public override void ShowIndication(string? text)
    {
        indicationText?.SetShown(!string.IsNullOrEmpty(text));
        indicationText?.Text = text ?? "";
    }

    private IEnumerator<Wait> Fade(bool fadeIn, float seconds, float delay, Action? onFinish, Action? onStart)
    {
        // Starting from the present alpha lets a fade that is reversed at 0.4 go on from 0.4
        // without a jump.
        var origin = scopeAlpha.Alpha;
        if (fadeIn)
            content.SetActive(true);
        if (delay > 0)
            yield return Wait.Seconds(delay);

        onStart?.Invoke();
        for (var progress = 0f; progress < 1; )
        {
            progress = seconds > 0 ? progress + Time.Delta / seconds : 1;
            scopeAlpha.Alpha = Maths.Lerp(origin, fadeIn ? 1 : 0, transitionCurve.Evaluate(progress));
            yield return Wait.Frame;
        }

        onFinish?.Invoke();
        if (!fadeIn)
            content.SetActive(false);
    }
}
