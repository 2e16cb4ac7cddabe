using System.Globalization;

namespace Vorn;

/// <summary>The weapons that can be customised, what each offers, and the stored choices.</summary>
public sealed class kv_CustomizerData : Asset
{
    public const string AssetName = "CustomizerData";

    /// <summary>The preference that holds the index of the weapon saved last.</summary>
    public const string CURRENT_CUSTOMIZER = "cmz.cweaponid";

    /// <summary>Numbers in a customisation line, one for each <see cref="kv_AttachType"/>.</summary>
    public const int LineLength = 5;

    private const string OfflineOwner = "Offline Player";

    /// <summary>An entry's index is its customizer weapon id.</summary>
    public List<CustomizerInfo> Weapons = [];

    public List<GlobalCamo> GlobalCamos = [];
    public bool returnToLobbyAfterSave = true;
    public bool hidePanelsWhenRotate = true;

    public static kv_CustomizerData Instance => Assets.Require<kv_CustomizerData>(AssetName);

    public CustomizerInfo? GetWeapon(string name) => Weapons.Find(weapon => weapon.WeaponName == name);

    /// <summary>0 for a weapon that has no entry.</summary>
    public int GetCustomizerID(int gunID) => Math.Max(0, Weapons.FindIndex(weapon => weapon.GunID == gunID));

    public int GetGlobalCamoID(string name) => GlobalCamos.FindIndex(camo => camo.Name == name);

    public GlobalCamo? GetGlobalCamo(int index) => GlobalCamos.ElementAtOrDefault(index);

    public string[] GetWeaponStringArray() => [.. Weapons.Select(weapon => weapon.WeaponName)];

    public string[] GetGlobalCamosStringArray() => [.. GlobalCamos.Select(camo => camo.Name)];

    public string GetWeaponKey(string name)
    {
        var owner = Network.IsConnected && !Network.OfflineMode ? Network.NickName : OfflineOwner;
        return $"{owner}.{GameIdentity.ProductName}.cmz.att.{name}";
    }

    /// <summary>The stored choice; whatever of it the weapon no longer offers reads as 0.</summary>
    public int[] LoadAttachmentsForWeapon(string name) =>
        Offered(name, DecompileLine(Preferences.GetString(GetWeaponKey(name))));

    public void SaveAttachmentsForWeapon(string name, int[] ids)
    {
        Preferences.SetString(GetWeaponKey(name), CompileArray(ids));
        Preferences.SetInt(CURRENT_CUSTOMIZER, Weapons.FindIndex(weapon => weapon.WeaponName == name));
    }

    /// <summary>A line that cannot be read whole gives the bare weapon.</summary>
    public int[] DecompileLine(string line)
    {
        var pieces = line.Split(',', LineLength + 1);
        var ids = new int[LineLength];
        for (var i = 0; i < LineLength; i++)
        {
            if (i >= pieces.Length || !int.TryParse(pieces[i], CultureInfo.InvariantCulture, out ids[i]))
                return new int[LineLength];
        }
        return ids;
    }

    public string CompileArray(int[] ids) => string.Join(',', ids);

    /// <summary>A choice with 0 in place of each number that the weapon does not offer.</summary>
    public int[] Offered(string name, int[] ids)
    {
        if (GetWeapon(name) is not { } weapon)
            return ids;

        int Count(kv_AttachType kind) =>
            kind == kv_AttachType.Camo ? weapon.Camos.Count : weapon.Attachments[kind].Count;
        return [.. ids.Select((id, kind) => id >= 0 && id < Count((kv_AttachType)kind) ? id : 0)];
    }

    /// <summary>Brings the names and indices that entries repeat into line, after the lists were edited.</summary>
    public void Renumber()
    {
        foreach (var (index, weapon) in Weapons.Index())
        {
            weapon.WeaponName = kv_GameData.Instance.GetWeapon(weapon.GunID).Name;
            foreach (var (id, camo) in weapon.Camos.Index())
                (camo.ID, camo.ofWeaponID) = (id, index);
        }
    }

    [VornGameItemCollector]
    public static List<VornGameItem> CollectCamos() =>
        [.. Assets.Load<kv_CustomizerData>(AssetName)?.GlobalCamos ?? []];
}
