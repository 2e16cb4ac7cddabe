/*
 * Controls register themselves through AddLayoutMarkInstance, and the editor then works on that
 * list. Opening makes and shows a handle for them, applying reads their boxes back into LayoutData
 * and stores it, and cancelling returns them to the design layout without storing anything. Both
 * ways out end in Close.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn;

/// <summary>The editor in which the player arranges the touch controls, and the keeper of the stored arrangement.</summary>
public sealed class kv_LayoutCustomizer : kv_LayoutBase
{
    private static kv_LayoutCustomizer? instance;

    /// <summary>Names the stored arrangement.</summary>
    public string setupKey = "default";

    public readonly Signal m_onCustomizerOpen = new();
    public readonly Signal m_onCustomizerClosed = new();
    public readonly Signal m_onChangesApplied = new();
    public kv_LayoutMark markUITemplate;
    public kv_LayoutPropertiesWindow propertiesWindow;
    public SceneObject content;
    public Transform marksPanel;

    private readonly List<kv_ModifiableLayout> layoutMarks = [];

    public event Action? onOpen;
    public event Action? onClose;
    public event Action? onChangesApplied;

    public static kv_LayoutCustomizer? Instance => Scenes.Find(ref instance);

    /// <summary>
    /// True even when nothing was stored, because OnCreated then sets an empty arrangement.
    /// </summary>
    public bool IsSetupLoaded => LayoutData is not null;

    /// <summary>Whether the player is arranging the controls just now.</summary>
    public bool IsOpen => content.IsActive;

    public LayoutSetupData? LayoutData { get; private set; }

    /// <summary>
    /// False, with null data, when there is no editor, no loaded arrangement or no entry for the
    /// key.
    /// </summary>
    public static bool LoadLayoutDataFor(
        kv_ModifiableLayout layout,
        [NotNullWhen(true)] out LayoutRectData? rectData
    ) => (rectData = Instance?.LayoutData?.GetDataFor(layout.layoutKey)?.Data) is not null;

    public static void AddLayoutMarkInstance(kv_ModifiableLayout layout)
    {
        if (Instance is { } editor && !editor.layoutMarks.Contains(layout))
            editor.layoutMarks.Add(layout);
    }

    public void ActiveCustomizer()
    {
        // Handles must exist before SetActiveMarks can show them. Listeners also run before it, so
        // a control that they switch on or off is judged by its new state.
        layoutMarks.ForEach(layout => layout.Prepare());
        propertiesWindow.Hide();
        onOpen?.Invoke();
        m_onCustomizerOpen.Invoke();
        SetActiveMarks(true);
        layoutMarks.ForEach(layout => layout.FetchRectTransform());
    }

    /// <summary>Stores the arrangement and closes the editor.</summary>
    public void ApplyModifications()
    {
        // Built afresh from the registered controls, so entries for others are not carried over.
        LayoutData = new();
        foreach (var layout in layoutMarks)
        {
            layout.FetchRectTransform();
            LayoutData.AddData(layout);
        }
        LayoutSetupData.SaveFor(setupKey, LayoutData);
        m_onChangesApplied.Invoke();
        onChangesApplied?.Invoke();
        Close();
    }

    /// <summary>Closes the editor on the design layout. What is stored comes back with the next match.</summary>
    public void Cancel()
    {
        SetAllToDefault();
        Close();
    }

    public void SetAllToDefault()
    {
        layoutMarks.ForEach(layout => layout.ResetToOriginal());
        // Resets the selected control once more, to bring the sliders back in line with it;
        // without a selection it does nothing.
        propertiesWindow.ResetLayout();
    }

    public void OnMarkSelected(kv_LayoutMark mark)
    {
        layoutMarks.ForEach(layout => layout.mark?.SetActiveSectionUI(layout.mark == mark));
        if (mark.LayoutEntity is { } selected)
            propertiesWindow.PrepareForLayout(selected);
        propertiesWindow.Show();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LayoutData = LayoutSetupData.LoadSetup(setupKey) ?? new();
        // Serves the controls that registered before the arrangement was loaded. Later ones see
        // IsSetupLoaded and call Init themselves.
        layoutMarks.ForEach(layout => layout.Init());
        content.SetActive(false);
        propertiesWindow.Hide();
    }

    /// <summary>
    /// Listeners run while IsOpen is still true, since the content is switched off last.
    /// </summary>
    private void Close()
    {
        onClose?.Invoke();
        m_onCustomizerClosed.Invoke();
        SetActiveMarks(false);
    }

    private void SetActiveMarks(bool active)
    {
        content.SetActive(active);
        foreach (var layout in layoutMarks)
        {
            layout.SetActiveMark(active);
            // Opening and closing both clear the selection's highlight.
            layout.mark?.SetActiveSectionUI(false);
        }
    }
}
