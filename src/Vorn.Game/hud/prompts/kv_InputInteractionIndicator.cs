namespace Vorn;

/// <summary>The prompt that names a key and what it would do here.</summary>
public sealed class kv_InputInteractionIndicator : Component
{
    private static kv_InputInteractionIndicator? _instance;

    public bool forceUpperCase = true;
    public SceneObject content;
    public Label inputNameText;
    public Label descriptionText;

    private Action? onClickCallback;

    public static kv_InputInteractionIndicator? Instance => Scenes.Find(ref _instance);

    /// <param name="clickCallback">What a touch on the prompt does.</param>
    public static void ShowIndication(string inputName, string description, Action? clickCallback = null)
    {
        if (Instance is not { } prompt)
            return;

        prompt.inputNameText.Text = inputName.ToUpperInvariant();
        prompt.descriptionText.Text = prompt.forceUpperCase ? description.ToUpperInvariant() : description;
        prompt.onClickCallback = clickCallback;
        prompt.content.SetActive(true);
    }

    public static void SetActive(bool active) => Instance?.content.SetActive(active);

    /// <summary>Leaves alone a prompt that something else has put up since.</summary>
    public static void SetActiveIfSame(bool active, string description)
    {
        if (string.Equals(Instance?.descriptionText.Text, description, StringComparison.OrdinalIgnoreCase))
            SetActive(active);
    }

    public void OnClick() => onClickCallback?.Invoke();

    protected override void OnEnabled() => kv_EventHandler.onLocalPlayerDeath += Hide;

    protected override void OnDisabled() => kv_EventHandler.onLocalPlayerDeath -= Hide;

    private void Hide() => content.SetActive(false);
}
