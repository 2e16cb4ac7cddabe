namespace Vorn;

/// <summary>The gun ids that a player starts with. Its text puts the perk before the lethal; the slots do the reverse.</summary>
public sealed class kv_PlayerClassLoadout : Asset
{
    public int Primary;
    public int Secondary = 1;
    public int Perks = 2;
    public int Letal = 3;

    /// <summary>The id of the item that the player can drop.</summary>
    public int DropKit;

    public override string ToString() => $"{Primary}&{Secondary}&{Perks}&{Letal}&{DropKit}";

    /// <summary>Reads what <see cref="ToString"/> wrote. A part that is missing or no number leaves its field alone.</summary>
    public void FromString(string? str)
    {
        var parts = (str ?? "").Split('&');
        Read(0, ref Primary);
        Read(1, ref Secondary);
        Read(2, ref Perks);
        Read(3, ref Letal);
        Read(4, ref DropKit);

        void Read(int part, ref int id)
        {
            if (int.TryParse(parts.ElementAtOrDefault(part), out var value))
                id = value;
        }
    }

    /// <summary>Reads one of several loadouts that are joined by commas.</summary>
    public void FromString(string? str, int slot) => FromString(str?.Split(',').ElementAtOrDefault(slot));

    public kv_GunInfo GetPrimaryGunInfo() => kv_GameData.Instance.GetWeapon(Primary);

    public kv_GunInfo GetSecondaryGunInfo() => kv_GameData.Instance.GetWeapon(Secondary);

    public kv_GunInfo GetPerksGunInfo() => kv_GameData.Instance.GetWeapon(Perks);

    public kv_GunInfo GetLetalGunInfo() => kv_GameData.Instance.GetWeapon(Letal);
}
