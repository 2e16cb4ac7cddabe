namespace Vorn;

/// <summary>Small jobs that many widgets of the match interface share.</summary>
public static class HudExtensions
{
    /// <summary>Writes a whole number; an unchanged one allocates nothing.</summary>
    public static void SetNumber(this Label label, int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var length);
        label.SetText(digits[..length]);
    }

    /// <summary>Shows or hides the object that carries a widget.</summary>
    public static void SetShown(this Component widget, bool shown) => widget.SceneObject.SetActive(shown);

    /// <summary>Shows a picture, and hides the image when there is none.</summary>
    public static void ShowSprite(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetShown(sprite is not null);
    }

    /// <summary>Moves a group's alpha to a target at an even rate.</summary>
    public static IEnumerator<Wait> FadeTo(this UiGroup group, float alpha, float perSecond)
    {
        while (group.Alpha != alpha)
        {
            group.Alpha = Maths.MoveTowards(group.Alpha, alpha, perSecond * Time.Delta);
            yield return Wait.Frame;
        }
    }
}
