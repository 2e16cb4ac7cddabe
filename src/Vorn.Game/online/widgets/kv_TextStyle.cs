namespace Vorn;

/// <summary>Spreads the letters of the label on the same object.</summary>
public class kv_TextStyle : Component
{
    private const float EmsPerUnit = 0.01f;

    /// <summary>Hundredths of the font size after each letter.</summary>
    public float Spacing = 7;

    public float spacing
    {
        get => Spacing;
        set
        {
            Spacing = value;
            if (IsLive)
                Apply();
        }
    }

    protected override void OnEnabled() => Apply();

    protected override void OnDisabled() => Get<Label>()?.LetterSpacing = 0;

    private void Apply()
    {
        if (Get<Label>() is { } label)
            label.LetterSpacing = Spacing * EmsPerUnit;
        else
            Log.Warning("LetterSpacing: Missing Text component", this);
    }
}
