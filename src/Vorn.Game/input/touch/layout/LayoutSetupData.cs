/*
 * Keeps one entry per control, found by its key, and stores the list as JSON in the preferences
 * under a name built from the product name and the setup key. The layout editor loads it at
 * creation and saves a new one when changes are applied.
 */
namespace Vorn.Addon.LayoutCustomizer;

/// <summary>A stored arrangement of the touch controls.</summary>
public sealed class LayoutSetupData
{
    public List<LayoutData> Layouts = [];

    public static void SaveFor(string setupKey, LayoutSetupData data) =>
        Preferences.SetString(StoredKey(setupKey), StoredJson.Write(data));

    /// <summary>Null when none is stored.</summary>
    public static LayoutSetupData? LoadSetup(string setupKey) =>
        Preferences.GetString(StoredKey(setupKey)) is not "" and var text ? LoadSetupFromJson(text) : null;

    /// <summary>Damaged entries are left out, so their controls keep the design layout.</summary>
    public static LayoutSetupData LoadSetupFromJson(string text) =>
        new() { Layouts = StoredJson.ReadList<LayoutData>(text, nameof(Layouts)).FindAll(entry => entry.Data.IsSound) };

    public LayoutData? GetDataFor(string key) => Layouts.Find(entry => entry.Key == key);

    /// <summary>
    /// The first control with a key wins; a later one is only logged. The entry shares the
    /// control's ThisRectData object, so a later fetch into that object changes the entry too.
    /// </summary>
    public void AddData(kv_ModifiableLayout layout)
    {
        if (GetDataFor(layout.layoutKey) is null)
            Layouts.Add(new() { Key = layout.layoutKey, Data = layout.ThisRectData });
        else
            Log.Warning("There is a layout with the same key.", layout);
    }

    private static string StoredKey(string setupKey) => $"{GameIdentity.ProductName}.layoutsetup.{setupKey}";

    public sealed class LayoutData
    {
        public string Key = "";
        public LayoutRectData Data = new();
    }
}
