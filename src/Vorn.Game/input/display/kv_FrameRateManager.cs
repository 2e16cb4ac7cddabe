namespace Vorn;

/// <summary>The drop-down list of frame-rate limits.</summary>
public sealed class kv_FrameRateManager : Component
{
    public Dropdown optionDropdown;
    public string Unlimited = "Unlimited";

    private static string StoredKey => PropertiesKeys.GetUniqueKey("framerateid");

    private static int[] Rates => kv_Vorn.Settings.RefreshRates;

    /// <summary>The player's choice if it is still on offer, else the profile's.</summary>
    private static int Choice =>
        Preferences.GetInt(StoredKey, -1) is >= 0 and var stored && stored < Rates.Length
            ? stored
            : Math.Clamp(kv_Vorn.Settings.GetInt("Frame Rate"), 0, Rates.Length - 1);

    /// <summary>Sets the limit that the player has chosen.</summary>
    public static void ApplyChoice() => Screen.TargetFrameRate = Rates[Choice];

    public void OnChange(int option)
    {
        OnChangeCustom(option);
        Preferences.SetInt(StoredKey, option);
    }

    /// <summary>Sets a limit without storing it.</summary>
    public void OnChangeCustom(int option) => Screen.TargetFrameRate = Rates[option];

    protected override void Start()
    {
        optionDropdown.Options = Array.ConvertAll(
            Rates,
            rate => rate == 0 ? Unlimited.Localized().ToUpperInvariant() : $"{rate}"
        );
        optionDropdown.SetQuietly(Choice);
        ApplyChoice();
    }
}
