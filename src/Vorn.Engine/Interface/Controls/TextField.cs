namespace Vorn.Engine.UI;

/// <summary>One line of text that a player types.</summary>
public sealed class TextField : Control, IPointerDrag
{
    private const char MaskCharacter = '•';
    private const float BlinkSeconds = 1;

    public readonly Signal<string> Changed = new();

    /// <summary>Raised whenever the field loses the focus: by Return, by Escape or by a press elsewhere.</summary>
    public readonly Signal<string> EditEnded = new();

    /// <summary>Raised by Return, before <see cref="EditEnded"/>.</summary>
    public readonly Signal<string> Submitted = new();

    /// <summary>Shows the text. It is left-aligned and stretched over a masked parent, in which it slides to follow the caret.</summary>
    public Label? Display;

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder;

    /// <summary>Children of the display, anchored and pivoted at its left edge.</summary>
    public UiRect? Caret,
        Selection;

    /// <summary>Shown while the field has the focus.</summary>
    public SceneObject? FocusMark;

    public int MaxLength = 256;
    public TextContent Content;

    /// <summary>Shows dots in place of the text, and keeps it off the clipboard.</summary>
    public bool Masked;

    [Copied]
    private TextEditor editor = new();
    private float editTime;

    // Whether the next press is the one that the player means to come into the field with: it takes the field, or the
    // field was given the keyboard with everything selected and nothing has been done in it since.
    private bool pressSelects = true;

    // Where the press that selected everything was, from which a drag selects instead.
    private int? pressIndex;

    static TextField() => Runtime.Stopped += () => Focused = null;

    /// <summary>The field that the keyboard is typing into.</summary>
    public static TextField? Focused { get; private set; }

    public static bool AnyFocused => Focused is not null;

    public bool HasFocus => Focused == this;

    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            SetQuietly(value);
            if (Text != before)
                Changed.Invoke(Text);
        }
    }

    /// <summary>Sets the text without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(string? text)
    {
        editor.Replace(text ?? "");
        Show();
    }

    /// <summary>Takes the keyboard, with everything selected to be typed over, or with the caret at the end.</summary>
    public void Focus(bool selectAll = true)
    {
        if (HasFocus || !Responds)
            return;
        Focused?.Blur();
        Focused = this;
        editor.MoveTo(Text.Length);
        if (selectAll)
            editor.SelectAll();
        pressSelects = selectAll;
        Show();
    }

    /// <summary>Gives up the keyboard and raises <see cref="EditEnded"/>.</summary>
    public void Blur() => EndEdit(submit: false);

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        var again = HasFocus && pointer.ClickCount > 1;
        var entering = !HasFocus || pressSelects;
        Focus();
        pressSelects = false;
        pressIndex = null;
        if (again || entering && !Input.ShiftHeld)
        {
            editor.SelectAll();
            pressIndex = again ? null : IndexAt(pointer);
        }
        else
            editor.MoveTo(IndexAt(pointer), select: Input.ShiftHeld);
        Show();
    }

    public void OnDrag(Pointer pointer)
    {
        if (pressIndex is { } start)
            editor.MoveTo(start);
        pressIndex = null;
        editor.MoveTo(IndexAt(pointer), select: true);
        Show();
    }

    internal void ReadKeyboard()
    {
        var before = editor;
        TypingKeys.Apply(ref editor, this);
        if (!editor.IsSameAs(before))
        {
            pressSelects = false;
            Show();
        }
        if (editor.Text != before.Text)
            Changed.Invoke(Text);

        Caret?.SceneObject.SetActive(HasFocus && (Time.Unscaled - editTime) % BlinkSeconds < BlinkSeconds / 2);
        if (Input.Pressed(Key.Return) || Input.Pressed(Key.NumpadEnter))
            EndEdit(submit: true);
        else if (Input.Pressed(Key.Escape) || !Responds)
            Blur();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (HasFocus)
            Focused = null;
    }

    private void EndEdit(bool submit)
    {
        if (!HasFocus)
            return;
        Focused = null;
        Show();
        if (submit)
            Submitted.Invoke(Text);
        EditEnded.Invoke(Text);
    }

    private void Show()
    {
        editTime = Time.Unscaled;
        Placeholder?.Enabled = Text.Length == 0;
        FocusMark?.SetActive(HasFocus);
        Caret?.SceneObject.SetActive(HasFocus);
        Selection?.SceneObject.SetActive(HasFocus && editor.SelectionLength > 0);
        if (Display is null)
            return;

        Display.Rich = false;
        Display.Text = Masked ? new string(MaskCharacter, Text.Length) : Text;
        var (caret, anchor) = HasFocus ? (OffsetOf(editor.Caret), OffsetOf(editor.Anchor)) : (0, 0);
        Caret?.AnchoredPosition = new Vector2(caret, 0);
        Selection?.AnchoredPosition = new Vector2(MathF.Min(caret, anchor), 0);
        Selection?.SizeDelta = Selection.SizeDelta with { X = MathF.Abs(caret - anchor) };

        var room = MathF.Max(0, Display.Rect.Size.X - (Caret?.SizeDelta.X ?? 0));
        var slide = HasFocus
            ? MathF.Min(-Display.Rect.AnchoredPosition.X, MathF.Max(0, Display.PreferredWidth - room))
            : 0;
        Display.Rect.AnchoredPosition = Display.Rect.AnchoredPosition with
        {
            X = -Math.Clamp(slide, caret - room, caret),
        };
    }

    private float OffsetOf(int index) =>
        Display is null ? 0 : TextLayout.Measure(Display.Text.AsSpan(0, index), Display.Format).X;

    private int IndexAt(Pointer pointer)
    {
        if (Display is null)
            return Text.Length;
        var x = Display.Rect.ScreenToShare(pointer.Position).X * Display.Rect.Size.X;
        var index = 0;
        while (index < Text.Length && (OffsetOf(index) + OffsetOf(index + 1)) / 2 < x)
            index++;
        return index;
    }
}
