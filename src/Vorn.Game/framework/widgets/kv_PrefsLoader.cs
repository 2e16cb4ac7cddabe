namespace Vorn;

/// <summary>Makes the toggle on its object remember its state between runs.</summary>
public sealed class kv_PrefsLoader : Component
{
    public enum ApplyType
    {
        Toogle,
        Text,
    }

    public string PrefsKey = "";
    public ApplyType m_Type;
    public bool DefaultBool = true;

    private string StoredKey => PropertiesKeys.GetUniqueKey(PrefsKey);

    /// <summary>To be bound to the toggle's change.</summary>
    public void Set(bool value) => PropertiesKeys.SetBoolPrefs(StoredKey, value);

    protected override void OnCreated()
    {
        if (PrefsKey != "" && m_Type == ApplyType.Toogle)
            Get<Toggle>()?.IsOn = PropertiesKeys.GetBoolPrefs(StoredKey, DefaultBool);
    }
}
