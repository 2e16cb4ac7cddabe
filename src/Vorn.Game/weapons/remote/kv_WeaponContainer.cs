namespace Vorn;

/// <summary>A set of weapon templates by gun id.</summary>
public abstract class kv_WeaponContainer : Component
{
    /// <summary>Makes a new copy of a weapon under <paramref name="parent"/>.</summary>
    public abstract kv_WeaponBase? GetWeapon(int gunID, Transform parent, HumanRig? avatar = null);

    public virtual List<kv_WeaponBase>? GetAllWeaponsPrefabs(bool includeChildContainers = true) => null;

    /// <summary>Called after the entries were changed, for a container that keeps anything derived from them.</summary>
    public virtual void SetDirty() { }

    /// <summary>The copy is posed before its components are created, since they take that pose as their rest.</summary>
    protected static kv_WeaponBase Instance(kv_WeaponBase template, Transform parent, Action<kv_WeaponBase> place) =>
        template
            .SceneObject.Copy(
                parent,
                prepare: copy =>
                {
                    copy.Name = template.Name;
                    place(copy.Require<kv_WeaponBase>());
                }
            )
            .Require<kv_WeaponBase>();

    public sealed class WeaponData
    {
        public string Name = "";
        public kv_WeaponBase? Weapon;
        public Vector3 Position;
        public Quaternion Rotation = Quaternion.Identity;

        public int GetGunID() => Weapon?.GunID ?? -1;
    }
}
