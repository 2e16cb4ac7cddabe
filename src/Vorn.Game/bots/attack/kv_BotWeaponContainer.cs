namespace Vorn;

/// <summary>The weapons that a bot may spawn with. Each row is as likely as any other.</summary>
public sealed class kv_BotWeaponContainer : Asset
{
    public List<BotWeaponData> weapons = [];

    public BotWeaponData? GetWeapon(int id) => weapons.Find(row => row.GunID == id);

    public sealed class BotWeaponData
    {
        public string WeaponName = "";

        /// <summary>Its place in the game's list of weapons.</summary>
        public int GunID;

        /// <summary>Shots after which a burst may end.</summary>
        public int MaxFollowingShots = 5;

        /// <summary>Played one after the other.</summary>
        public List<SoundClip> ReloadSounds = [];
    }
}
