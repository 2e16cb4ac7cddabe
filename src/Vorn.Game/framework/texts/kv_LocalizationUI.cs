namespace Vorn;

/// <summary>Tells a translator's tools what a text or a drop-down list says. The game itself speaks one language.</summary>
public sealed class kv_LocalizationUI : Component
{
    public enum UIType
    {
        Text,
        DropDown,
    }

    public string StringID = "";
    public string[] StringIDs = [];
    public string ExtraString = "";
    public UIType m_UIType;
    public int StringCase;
    public bool Plural;
    public bool Extra;
    public bool FormatedText;
    public bool ManuallyAssignId;
    public int _arrayID;
}
