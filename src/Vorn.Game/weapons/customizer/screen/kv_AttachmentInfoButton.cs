/*
 * Fills one entry of a choice window, fades it in, and passes a click to kv_CustomizerManager.
 * Init serves attachments and InitCamo serves camouflages, which may be locked; both end in
 * Appear. After a click the siblings under the same parent are marked again, so the buttons of one
 * window must share a parent.
 */
namespace Vorn.Addon.Customizer;

/// <summary>One attachment or camouflage in a window of choices. The chosen one cannot be clicked.</summary>
public sealed class kv_AttachmentInfoButton : Component
{
    /// <summary>Alpha a second.</summary>
    private const float FadeRate = 2;

    public Label? m_Text;
    public Image? CamoImg;

    /// <summary>Covers a locked camouflage.</summary>
    public SceneObject? blockUI;

    public Label? PriceText;
    public UiGroup Alpha;
    public SoundClip? InitAudio;
    public kv_VornCoinPriceUI? coinPricesUI;
    public int ID;
    public kv_AttachType m_Type;

    private bool isLocked;

    public void Init(CustomizerModelInfo entry, kv_AttachType kind, float delay, bool selected)
    {
        m_Text?.Text = entry.Name;
        (ID, m_Type) = (entry.ID, kind);
        Appear(delay, selected);
    }

    public void InitCamo(CamoInfo camo, float delay, bool selected)
    {
        CamoImg?.Texture = camo.Preview;
        (ID, m_Type) = (camo.ID, kv_AttachType.Camo);

        var rule = kv_CustomizerData.Instance.GetGlobalCamo(camo.GlobalID)?.Unlockability;
        // A camouflage without a global entry has no rule, and null == false is false, so it
        // counts as unlocked. This must be set before Appear, since SetChosen reads it.
        isLocked = rule?.IsUnlocked(camo.GlobalID) == false;
        blockUI?.SetActive(isLocked);
        if (isLocked && rule is not null)
            LockDisplay.Show(rule, camo.GlobalID, coinPricesUI, PriceText);
        Appear(delay, selected);
    }

    public void OnSelect()
    {
        kv_CustomizerManager.Instance?.OnSelectAttachment(m_Type, ID);
        MarkChosen();
    }

    public void OnSelectCamo()
    {
        kv_CustomizerManager.Instance?.OnSelectCamo(ID);
        MarkChosen();
    }

    private void MarkChosen()
    {
        // Goes over all siblings, so the button chosen before becomes clickable again, unless it
        // is locked.
        foreach (var entry in Transform.Parent?.GetAllInChildren<kv_AttachmentInfoButton>() ?? [])
            entry.SetChosen(entry == this);
    }

    private void SetChosen(bool chosen) => GetInChildren<Button>()?.Interactable = !chosen && !isLocked;

    private void Appear(float delay, bool selected)
    {
        // Invisible from the start, so that nothing shows during the delay.
        Alpha.Alpha = 0;
        SetChosen(selected);
        StartRoutine(FadeIn(delay));
    }

    /// <summary>
    /// At 2 a second the fade takes half a second. The sound waits for the delay too, so entries
    /// with growing delays are heard one after another.
    /// </summary>
    private IEnumerator<Wait> FadeIn(float delay)
    {
        yield return Wait.Seconds(delay);
        Get<SoundSource>()?.PlayOneShot(InitAudio);
        while (Alpha.Alpha < 1)
        {
            Alpha.Alpha += FadeRate * Time.Delta;
            yield return Wait.Frame;
        }
    }
}
