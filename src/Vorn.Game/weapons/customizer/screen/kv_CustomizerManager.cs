/*
 * Runs the customizer screen around one shown weapon. OnCreated builds a button for each entry of
 * AllCustom and opens the saved one; a later pick reaches ShowCustomizerWeapon, which starts an
 * animation and lets SwapPreview change models halfway through it. The handlers for attachments,
 * camos, separation and saving pass their work to CurrentCustomizer and do nothing while it is
 * null. ChangeAttachWindow and ShowCamos share one list of entries, so opening either window
 * empties the other. Changes clear isSave, which Exit reads to decide between leaving and a
 * warning.
 */
namespace Vorn.Addon.Customizer;

/// <summary>The customizer screen: which weapon is on show, its windows of choices, saving and leaving.</summary>
public sealed class kv_CustomizerManager : Component
{
    public const string ChangeState = "Change";
    public const string ShowParameter = "show";

    private const float SaveSeconds = 2;
    private const float EntryStagger = 0.1f;
    private const float SpinnerSpeed = 1000;
    private const float SpinnerFadeIn = 0.5f;
    private const float SpinnerFadeOut = 0.2f;

    private static kv_CustomizerManager? instance;

    /// <summary>The scene that leaving loads.</summary>
    public string ReturnScene = "";

    public List<kv_Customizer> AllCustom = [];

    /// <summary>The customizer weapon id that opens when nothing was ever saved.</summary>
    public int defaultFirstWeapon;

    /// <summary>Seconds that the exploded view takes to open.</summary>
    public float DetachDuration = 0.2f;

    /// <summary>Degrees for each step of a drag.</summary>
    public float RotateSpeed;

    /// <summary>Degrees a second, taken off the yaw.</summary>
    public float AutoRotSpeed = -60;

    public Label SeparateText;
    public Label AutoRotateText;
    public Image LoadingRect;
    public Animator WarningAnim;
    public Animator RootAnim;
    public SceneObject AttachButtonPrefab;
    public SceneObject CustomizerButtonPrefab;
    public SceneObject CamoUIPrefab;
    public Transform CustomizerPanel;
    public Transform CamoPanel;
    public Transform AttachPanel;
    public SoundClip? AttachSound;
    public SoundClip? OnChangeAttachmentSound;
    public SoundClip? OnChangeCamoSound;

    /// <summary>The area whose drags turn the model.</summary>
    public kv_UIInputAxis UIInput;

    /// <summary>
    /// Entries of the open attachment or camo window; weapon buttons stay out of it, so
    /// ClearEntries spares them.
    /// </summary>
    private readonly List<SceneObject> cacheButtons = [];
    /// <summary>
    /// The weapon picked last. It runs ahead of CurrentCustomizer until SwapPreview copies it over.
    /// </summary>
    private kv_Customizer? currentCustomizer;
    private int savedWeaponID;
    private bool isLoading;

    public static kv_CustomizerManager? Instance => Scenes.Find(ref instance);

    public kv_Customizer? CurrentCustomizer { get; private set; }

    /// <summary>Whether nothing has changed since the last save.</summary>
    public bool isSave { get; private set; }

    public void ShowCustomizerWeapon(kv_Customizer preview)
    {
        // Closes the exploded view of the weapon that is leaving, which is still CurrentCustomizer
        // here.
        if (CurrentCustomizer is { Customize: true })
            ShowViewState(CurrentCustomizer.Separate());

        currentCustomizer = preview;
        ClearEntries();
        RootAnim.Play(ChangeState, start: 0);
        // Even showing a weapon counts as a change, so Exit warns until Save has run.
        isSave = false;
        // Until this call CurrentCustomizer is the old weapon. A state of 1 second swaps after
        // 0.5; if a second pick comes before that, both calls show the second.
        CallAfter(RootAnim.CurrentState().Length / 2, SwapPreview);
    }

    public void Separate()
    {
        if (CurrentCustomizer is null)
            return;

        isSave = false;
        ShowViewState(CurrentCustomizer.Separate());
        Play(AttachSound);
    }

    public void AutoRotate()
    {
        if (CurrentCustomizer is null)
            return;

        CurrentCustomizer.AutoRotate(force: false);
        // Passes the present view state to refresh the rotation label; while the weapon is united
        // this also empties the window.
        ShowViewState(CurrentCustomizer.Customize);
    }

    public void Randomize()
    {
        if (CurrentCustomizer is null)
            return;

        isSave = false;
        CurrentCustomizer.Randomize();
        // The entries still mark the old choices, so they go.
        ClearEntries();
    }

    public void Save()
    {
        if (CurrentCustomizer is null)
            return;

        SetLoading(true);
        CurrentCustomizer.Save();
        isSave = true;
        // A second Save within the two seconds restarts the wait, so the spinner does not stop
        // early.
        CancelCalls(FinishSaving);
        CallAfter(SaveSeconds, FinishSaving);
    }

    public void Exit()
    {
        if (isSave)
        {
            ForceExit();
            return;
        }
        WarningAnim.SceneObject.SetActive(true);
        WarningAnim.SetBool(ShowParameter, true);
    }

    public void ForceExit() => Scenes.Load(ReturnScene);

    public void HideWarning() => WarningAnim.SetBool(ShowParameter, false);

    public void OnSelectAttachment(kv_AttachType kind, int id)
    {
        if (CurrentCustomizer is null)
            return;

        isSave = false;
        CurrentCustomizer.ChangeAttachment(kind, id);
        Play(OnChangeAttachmentSound);
    }

    public void OnSelectCamo(int id)
    {
        if (CurrentCustomizer is null)
            return;

        isSave = false;
        CurrentCustomizer.ChangeCamo(id);
        Play(OnChangeCamoSound);
    }

    public void ChangeAttachWindow(List<CustomizerModelInfo> list, kv_AttachType kind)
    {
        ClearEntries();
        foreach (var (index, entry) in list.Index())
            AddEntry(AttachButtonPrefab, AttachPanel).Init(entry, kind, index * EntryStagger, IsChosen(kind, entry.ID));
    }

    public void ShowCamos(string weaponName)
    {
        ClearEntries();
        // A weapon with no entry in the data gives an empty list, so the window is only cleared.
        foreach (var (index, camo) in (kv_CustomizerData.Instance.GetWeapon(weaponName)?.Camos ?? []).Index())
            AddEntry(CamoUIPrefab, CamoPanel)
                .InitCamo(camo, index * EntryStagger, IsChosen(kv_AttachType.Camo, camo.ID));
    }

    protected override void OnCreated()
    {
        // The previews ask which device is in use as they are created.
        kv_Input.Initialize();
        kv_Input.CheckGamePadRequired();

        savedWeaponID = Preferences.GetInt(kv_CustomizerData.CURRENT_CUSTOMIZER, defaultFirstWeapon);
        // An id that no preview has falls back to the first of the list; an empty list gives null.
        var first = AllCustom.Find(preview => preview.WeaponID == savedWeaponID) ?? AllCustom.FirstOrDefault();
        CustomizerButtonPrefab.SetActive(false);
        AttachButtonPrefab.SetActive(false);
        LoadingRect.FadeAlpha(0, 0);

        var buttons = AllCustom.ConvertAll(AddWeaponButton);
        if (first is null)
            return;
        // Shown directly because OnSelect does nothing for a locked weapon, and the first one may
        // be locked.
        ShowCustomizerWeapon(first);
        buttons[AllCustom.IndexOf(first)].OnSelect();
    }

    protected override void Update()
    {
        if (isLoading)
            LoadingRect.Transform.Rotate(Vector3.Back, SpinnerSpeed * Time.Delta);
    }

    private kv_CustomizerInfoButton AddWeaponButton(kv_Customizer preview)
    {
        var button = Show<kv_CustomizerInfoButton>(CustomizerButtonPrefab, CustomizerPanel);
        button.Init(preview);
        return button;
    }

    private kv_AttachmentInfoButton AddEntry(SceneObject template, Transform panel)
    {
        var entry = Show<kv_AttachmentInfoButton>(template, panel);
        cacheButtons.Add(entry.SceneObject);
        return entry;
    }

    private static T Show<T>(SceneObject template, Transform panel)
        where T : Component
    {
        var copy = template.Copy(panel);
        copy.SetActive(true);
        return copy.Require<T>();
    }

    private void ClearEntries()
    {
        foreach (var entry in cacheButtons)
            entry.Destroy();
        cacheButtons.Clear();
    }

    /// <summary>
    /// False while no weapon is on show. The kind's number is the index into the ids, so the array
    /// needs a place for each kind asked for.
    /// </summary>
    private bool IsChosen(kv_AttachType kind, int id) => CurrentCustomizer?.AttachmentsIDs[(int)kind] == id;

    private void SwapPreview()
    {
        // Hides the whole list, not just the last weapon, so previews that were active from the
        // start go too.
        foreach (var preview in AllCustom)
            preview.SceneObject.SetActive(false);

        CurrentCustomizer = currentCustomizer;
        CurrentCustomizer?.SceneObject.SetActive(true);
        ShowViewState(CurrentCustomizer is { Customize: true });
    }

    private void ShowViewState(bool isOpen)
    {
        // This label names what the next press does, while the one below it tells the present
        // state.
        SeparateText.Text = isOpen ? "UNITE" : "SEPARATE";
        AutoRotateText.Text = CurrentCustomizer is { AutoRot: true } ? "AUTOROTATE [ON]" : "AUTOROTATE [OFF]";
        if (!isOpen)
            ClearEntries();
    }

    private void FinishSaving()
    {
        SetLoading(false);
        // Goes through Exit, so a change made during the wait brings up the warning instead of
        // leaving.
        if (kv_CustomizerData.Instance.returnToLobbyAfterSave)
            Exit();
    }

    private void SetLoading(bool loading)
    {
        isLoading = loading;
        LoadingRect.FadeAlpha(loading ? 1 : 0, loading ? SpinnerFadeIn : SpinnerFadeOut);
    }

    private void Play(SoundClip? clip) => Get<SoundSource>()?.PlayOneShot(clip);
}
