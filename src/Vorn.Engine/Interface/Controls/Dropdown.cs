namespace Vorn.Engine.UI;

/// <summary>A choice of a <see cref="Dropdown"/>: its words, and the picture shown beside them.</summary>
public readonly record struct DropdownOption(string Text, Sprite? Icon = null);

/// <summary>One choice out of a list that opens on a click.</summary>
public sealed class Dropdown : Control, IPointerClick
{
    public readonly Signal<int> Changed = new();

    public Label? Caption;

    /// <summary>Shows the chosen option's picture; hidden while it has none.</summary>
    public Image? CaptionIcon;

    /// <summary>The list, hung below the dropdown, or above it when the screen ends there.</summary>
    public UiRect? Popup;

    /// <summary>
    /// An inactive row inside the popup, copied for each option: its first label below it shows the option's words,
    /// and an image named <see cref="RowIconName"/> below it, when there is one, the option's picture.
    /// </summary>
    public Toggle? RowTemplate;

    public const string RowIconName = "Icon";

    /// <summary>The tallest that the popup gets.</summary>
    public float MaxHeight = 240;

    [Copied]
    private DropdownOption[] options = [];

    [Copied]
    private int index;

    /// <summary>The words of the choices. Setting them leaves the choices without pictures.</summary>
    public IReadOnlyList<string> Options
    {
        get => Array.ConvertAll(options, option => option.Text);
        set => Choices = [.. value.Select(text => new DropdownOption(text))];
    }

    public IReadOnlyList<DropdownOption> Choices
    {
        get => options;
        set
        {
            options = [.. value];
            Close();
            SetQuietly(index);
        }
    }

    public int Value
    {
        get => index;
        set
        {
            var before = index;
            SetQuietly(value);
            if (index != before)
                Changed.Invoke(index);
        }
    }

    public bool IsOpen => Popup is { SceneObject.IsActive: true };

    /// <summary>Sets the choice without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, options.Length - 1));
        var chosen = options.Length > 0 ? options[index] : new DropdownOption("");
        Caption?.Text = chosen.Text;
        ShowIcon(CaptionIcon, chosen.Icon);
    }

    public void OnPointerClick(Pointer pointer)
    {
        if (IsOpen)
            Close();
        else if (Responds && options.Length > 0 && Popup is not null && RowTemplate is { Transform.Parent: { } list })
            Open(Popup, RowTemplate, list);
    }

    public void Close() => Popup?.SceneObject.SetActive(false);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Close();
        SetQuietly(index);
    }

    private void Open(UiRect popup, Toggle template, Transform list)
    {
        foreach (var old in list.Children.Where(row => row != template.Transform).ToArray())
        {
            old.SceneObject.SetActive(false);
            old.SceneObject.Destroy();
        }
        for (var i = 0; i < options.Length; i++)
            AddRow(template.SceneObject.Copy(list), i);

        popup.SceneObject.SetActive(true);
        var height = MathF.Min(MaxHeight, UiLayout.Preferred(list.Get<UiRect>() ?? popup, (int)Axis.Vertical));
        var edge = Rect.ScreenRect.Y < height * Rect.Resolve().Scale ? 1 : 0;
        (popup.AnchorMin, popup.AnchorMax) = (new Vector2(0, edge), new Vector2(1, edge));
        (popup.Pivot, popup.SizeDelta, popup.AnchoredPosition) = (
            new Vector2(0.5f, 1 - edge),
            new Vector2(0, height),
            Vector2.Zero
        );
    }

    private void AddRow(SceneObject row, int option)
    {
        row.SetActive(true);
        row.GetInChildren<Label>()?.Text = options[option].Text;
        ShowIcon(row.Transform.FindDeep(RowIconName)?.Get<Image>(), options[option].Icon);
        if (row.Get<Toggle>() is not { } toggle)
            return;
        toggle.SetQuietly(option == index);
        toggle.Changed.Add(_ =>
        {
            Close();
            Value = option;
        });
    }

    private static void ShowIcon(Image? image, Sprite? icon)
    {
        if (image is null)
            return;
        image.Sprite = icon;
        image.SceneObject.SetActive(icon is not null);
    }
}
