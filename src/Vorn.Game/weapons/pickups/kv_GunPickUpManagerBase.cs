namespace Vorn;

/// <summary>Tells every client of the weapons that are thrown into the world and taken out of it.</summary>
public abstract class kv_GunPickUpManagerBase : kv_NetHelper
{
    private static kv_GunPickUpManagerBase? instance;

    public static kv_GunPickUpManagerBase? Instance => Scenes.Find(ref instance);

    /// <summary>While set, nothing can be picked up.</summary>
    public bool BlockPickUp { get; set; }

    /// <summary>The weapon that the local player walked up to last.</summary>
    public kv_GunPickUpBase? LastTrigger { get; set; }

    public abstract void ThrowGun(ThrowData throwData);

    public abstract void SendPickUp(PickUpData pickUpData);

    /// <param name="Data">The clips, then the bullets.</param>
    public record struct ThrowData(
        int GunID,
        Vector3 Origin,
        Vector3 Direction,
        int[]? Data,
        bool AutoDestroy,
        GunType WeaponType
    )
    {
        public readonly bool EmptyAmmo => Clips == 0 && Bullets == 0;

        public readonly int Clips => Data is [var clips, ..] ? clips : 0;

        public readonly int Bullets => Data is [_, var bullets, ..] ? bullets : 0;
    }

    /// <param name="Identifier">The name of the pick-up's object.</param>
    public record struct PickUpData(string Identifier, int GunID, kv_GunPickUpBase.AmmoInformation Ammunition);
}
