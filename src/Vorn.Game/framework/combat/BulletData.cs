/*
 * Carries the numbers of one shot, together with who fired it. The setters change the record in
 * place and return it, so a shooter can refill one record and chain the calls. CopyFrom takes a
 * copy that outlives the next refill, and GetDamage turns the distance travelled into the damage
 * left. To cross the network a record is written as bytes and read back in the same order, and the
 * reader then works out the actor and the network flag for itself.
 */
namespace Vorn;

/// <summary>One fired bullet or projectile. A shooter reuses its record, so whoever keeps one takes a copy.</summary>
public sealed class BulletData
{
    public string WeaponName = "";
    public float Damage;

    /// <summary>Where the shooter stood.</summary>
    public Vector3 Position;
    public float ImpactForce;

    /// <summary>Velocity added in the bullet's own space, in metres a second.</summary>
    public Vector3 Inaccuracity;
    public float Speed;
    public float Range;

    /// <summary>Multiplies gravity.</summary>
    public float DropFactor;

    /// <summary>Metres within which the damage is whole.</summary>
    public float EffectiveFiringRange;

    /// <summary>The share of the damage that is left, by metres beyond <see cref="EffectiveFiringRange"/>.</summary>
    public Curve? EffectivenessDropOff;
    public float DragCoefficient;
    public int WeaponID;

    /// <summary>Whether this replays a shot that another client fired.</summary>
    public bool isNetwork;
    public bool IsLocalPlayer;
    /// <summary>
    /// -1 stands for no actor, and SetActor then skips the lookup.
    /// </summary>
    public int ActorViewID = -1;
    public VornPlayer? VornActor;
    public int PenetrationBudget;

    public BulletData() { }

    /// <summary>
    /// Fills in only what the damage record knows. Speed and range stay 0, and with no drop-off
    /// curve GetDamage returns the whole damage at any distance.
    /// </summary>
    public BulletData(DamageData damage)
    {
        VornActor = damage.VornActor;
        Damage = damage.Damage;
        WeaponID = damage.GunID;
        ActorViewID = damage.ActorViewID;
        Position = damage.OriginPosition;
    }

    /// <summary>
    /// Copies field by field, so a new field must be added here too or copies will lack it. The
    /// curve and the actor are shared with the other record, not cloned.
    /// </summary>
    public BulletData CopyFrom(BulletData other)
    {
        WeaponName = other.WeaponName;
        Damage = other.Damage;
        Position = other.Position;
        ImpactForce = other.ImpactForce;
        Inaccuracity = other.Inaccuracity;
        Speed = other.Speed;
        Range = other.Range;
        DropFactor = other.DropFactor;
        EffectiveFiringRange = other.EffectiveFiringRange;
        EffectivenessDropOff = other.EffectivenessDropOff;
        DragCoefficient = other.DragCoefficient;
        WeaponID = other.WeaponID;
        isNetwork = other.isNetwork;
        IsLocalPlayer = other.IsLocalPlayer;
        ActorViewID = other.ActorViewID;
        VornActor = other.VornActor;
        PenetrationBudget = other.PenetrationBudget;
        return this;
    }

    /// <summary>
    /// Sideways and vertical spread are drawn separately: a base of 0.5 and a maximum of 2 give
    /// each a value from -1 to 1. The forward part is always 1.
    /// </summary>
    public BulletData SetInaccuracity(float spreadBase, float maxSpread)
    {
        Inaccuracity = new Vector3(
            Rng.Range(-maxSpread, maxSpread) * spreadBase,
            Rng.Range(-maxSpread, maxSpread) * spreadBase,
            1
        );
        return this;
    }

    /// <summary>
    /// The curve is read by metres past the effective range: with a range of 20, a hit at 30
    /// evaluates it at 10, and a result of 0.6 turns 50 damage into 30.
    /// </summary>
    public float GetDamage(float distance) =>
        distance < 0 || distance <= EffectiveFiringRange || EffectivenessDropOff is null
            ? Damage
            : Damage * EffectivenessDropOff.Evaluate(distance - EffectiveFiringRange);

    public void SetSpecialWeaponID(int id) => WeaponID = id + DamageData.FirstSpecialWeaponID;

    /// <summary>Makes this a replay, which neither hurts nor pushes.</summary>
    public BulletData AsNetworkBullet()
    {
        Damage = 0;
        ImpactForce = 0;
        isNetwork = true;
        return this;
    }

    public BulletData AsLocalBullet()
    {
        IsLocalPlayer = true;
        ActorViewID = kv_Vorn.LocalPlayer.ViewID;
        VornActor = kv_Vorn.LocalPlayer.VornActor;
        return this;
    }

    /// <summary>
    /// With -1, or when there is no game manager, the previous VornActor stays in place while the
    /// ID changes.
    /// </summary>
    public BulletData SetActor(int viewID)
    {
        ActorViewID = viewID;
        if (viewID != -1 && kv_GameManager.Instance is { } game)
            VornActor = game.GetVornActor(viewID);
        return this;
    }

    /// <summary>
    /// The order and types here must match DeserializeDamageData exactly, since the bytes carry no
    /// field names. Weapon name, drop-off curve, drag, penetration budget, actor and network flag
    /// are not written.
    /// </summary>
    public static byte[] SerializeDamageData(BulletData record)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(record.Damage);
        kv_NetworkUtility.WriteVector3(writer, record.Position);
        writer.Write(record.ImpactForce);
        kv_NetworkUtility.WriteVector3(writer, record.Inaccuracity);
        writer.Write(record.Speed);
        writer.Write(record.Range);
        writer.Write(record.DropFactor);
        writer.Write(record.EffectiveFiringRange);
        writer.Write(record.WeaponID);
        writer.Write(record.IsLocalPlayer);
        writer.Write(record.ActorViewID);
        return bytes.ToArray();
    }

    /// <exception cref="EndOfStreamException">The bytes are cut short.</exception>
    /// <exception cref="InvalidDataException">A number is not finite, or a point lies beyond any map.</exception>
    public static BulletData DeserializeDamageData(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        // Initializers run from top to bottom, so their order is the order of reading.
        var record = new BulletData
        {
            Damage = kv_NetworkUtility.ReadFinite(reader),
            Position = kv_NetworkUtility.ReadVector3(reader),
            ImpactForce = kv_NetworkUtility.ReadFinite(reader),
            Inaccuracity = kv_NetworkUtility.ReadVector3(reader),
            Speed = kv_NetworkUtility.ReadFinite(reader),
            Range = kv_NetworkUtility.ReadFinite(reader),
            DropFactor = kv_NetworkUtility.ReadFinite(reader),
            EffectiveFiringRange = kv_NetworkUtility.ReadFinite(reader),
            WeaponID = reader.ReadInt32(),
            IsLocalPlayer = reader.ReadBoolean(),
        };
        // The actor's ID was written last, so it is read last. SetActor also looks up the actor,
        // which the bytes do not hold.
        record.SetActor(reader.ReadInt32());
        // Worked out by the receiver: a shot counts as another client's unless its ID is the local
        // player's.
        record.isNetwork = record.ActorViewID != kv_Vorn.LocalPlayer.ViewID;
        return record;
    }
}
