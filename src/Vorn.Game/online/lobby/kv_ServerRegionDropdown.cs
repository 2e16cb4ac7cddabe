/*
 * Fills the dropdown from the game's region list in order, so a dropdown index is also the region
 * ID that the lobby receives. A pick reaches the lobby only after the player confirms it.
 * Declining calls ShowPreferred, which puts the dropdown back on the preferred region.
 */
namespace Vorn;

/// <summary>Lets the player move to another region's relay.</summary>
public class kv_ServerRegionDropdown : Component
{
    public sealed class NetRegion
    {
        public string Name = "";
        public SeverRegionCode Identifier;
    }

    public Dropdown dropdown;

    private int requestedRegionID = -1;

    /// <summary><c>none</c> for an index outside the list.</summary>
    public static SeverRegionCode GetRegionIdentifier(int index) =>
        kv_GameData.Instance.netRegions.ElementAtOrDefault(index)?.Identifier ?? SeverRegionCode.none;

    public void OnValueChanged(int index)
    {
        // Held in a field because the confirmation reads it only when the player answers, so the
        // latest pick is the one used.
        requestedRegionID = index;
        kv_LobbyUI.ShowConfirmationWindow(
            "Change server region?",
            () => kv_Lobby.Instance?.ConnectToServerRegion(requestedRegionID, initialConnection: false),
            ShowPreferred
        );
    }

    protected override void OnCreated()
    {
        if (!Network.Settings.HasRegions)
            dropdown.SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        dropdown.Changed.Add(OnValueChanged);
        dropdown.Options = [.. kv_GameData.Instance.netRegions.Select(region => region.Name)];
        ShowPreferred();
    }

    private void ShowPreferred()
    {
        // A negative preference matches no option and leaves the dropdown untouched.
        if (kv_Network.GetPreferedRegion() is >= 0 and var preferred)
            dropdown.SetQuietly(preferred);
    }
}
