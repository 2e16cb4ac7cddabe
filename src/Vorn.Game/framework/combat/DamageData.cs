/*
 * Carries one hit from the code that causes it to the code that applies it, here or on another
 * client. It travels in two forms: a property table, written by GetAsHashtable and read by the
 * constructor, and a byte array, written by SerializeDamageData and read by DeserializeDamageData.
 * Neither holds TravelDirection, and the table also leaves out HitPoint, IsHeadShot and
 * SpecialWeaponName. The attacker's object does not travel: the reader looks it up through
 * kv_GameManager, so VornActor can be null after a read.
 */
namespace Vorn;

/// <summary>One application of damage.</summary>
public sealed class DamageData
{
    /// <summary>Gun ids from here on name special weapons, which have no definition in the weapon list.</summary>
    public const int FirstSpecialWeaponID = 300;

    /// <summary>
    /// GetAsHashtable and the reading constructor share these keys, so clients that play together
    /// must agree on the numbers.
    /// </summary>
    private const byte DamageKey = 0;
    private const byte GunKey = 1;
    private const byte ViewKey = 2;
    private const byte CauseKey = 3;
    private const byte FromKey = 4;
    private const byte OriginKey = 5;
    private const string ActorKey = "ma";

    public int Damage = 10;

    /// <summary>The attacker's name.</summary>
    public string From = "";
    public DamageCause Cause = DamageCause.Player;
    public Vector3 OriginPosition;
    public Vector3 HitPoint;
    public Vector3 TravelDirection;
    public bool IsHeadShot;
    public VornPlayer? VornActor;
    public int ActorViewID;
    public string? SpecialWeaponName;

    public DamageData() { }

    /// <summary>Reads what <see cref="GetAsHashtable"/> wrote.</summary>
    public DamageData(PropertyTable table)
    {
        // Field initialisers run before this body, so the fallback passed here is 10, and the one
        // for the cause is Player.
        Damage = table.Get(DamageKey, Damage);
        GunID = table.Get<int>(GunKey);
        ActorViewID = table.Get<int>(ViewKey);
        Cause = table.Get(CauseKey, Cause);
        From = table.Get<string>(FromKey) ?? "";
        OriginPosition = table.Get<Vector3>(OriginKey);
        // The name is present only if the sender had an actor, and it then wins over the view id.
        // Without a game manager the actor stays null.
        VornActor = table.TryGet<string>(ActorKey, out var name)
            ? kv_GameManager.Instance?.GetVornPlayer(name)
            : kv_GameManager.Instance?.GetVornActor(ActorViewID);
    }

    public int GunID { get; private set; }

    /// <summary>
    /// Adds the Weapon bit and keeps the cause bits already set.
    /// </summary>
    public void SetGunID(int id)
    {
        GunID = id;
        Cause |= DamageCause.Weapon;
    }

    /// <summary>
    /// Shifts the id past the ordinary guns: special weapon 5 becomes gun 305, and
    /// CauseBySpecialWeapon turns it back into 5.
    /// </summary>
    public void SetSpecialWeaponID(int id) => GunID = id + FirstSpecialWeaponID;

    public void SetLocalAsActor()
    {
        VornActor = kv_Vorn.LocalPlayer.VornActor;
        ActorViewID = kv_Vorn.LocalPlayer.ViewID;
    }

    public float GetDamageDistance() => Vector3.Distance(OriginPosition, HitPoint);

    /// <summary>
    /// Not normalised: its length is the damage distance.
    /// </summary>
    public Vector3 GetRHSDirection() => HitPoint - OriginPosition;

    public bool FromLocalPlayer()
    {
        // Only -1 means that there is no view id. Any other value, the default 0 included, settles
        // the answer here, and the actor and the name are not consulted.
        if (ActorViewID != -1)
            return ActorViewID == kv_Vorn.LocalPlayer.ViewID;
        if (VornActor is { } actor)
            return actor.isRealPlayer && actor.ActorViewID == kv_Vorn.LocalPlayer.ViewID;
        return !string.IsNullOrEmpty(From) && From == Network.NickName;
    }

    public bool CauseByAPlayer() => (Cause & (DamageCause.Player | DamageCause.Bot)) != 0;

    public bool CauseByAWeapon() => Cause.HasFlag(DamageCause.Weapon);

    public bool CauseBySpecialWeapon(out int specialId)
    {
        // Negative for ordinary guns: gun 12 gives -288 and the answer false, gun 300 gives 0 and
        // true.
        specialId = GunID - FirstSpecialWeaponID;
        return specialId >= 0;
    }

    public bool IsActorARealPlayer() => VornActor is { isRealPlayer: true };

    public Team GetActorTeam() => VornActor?.Team ?? Team.None;

    public PropertyTable GetAsHashtable()
    {
        var table = new PropertyTable
        {
            [DamageKey] = Damage,
            [GunKey] = GunID,
            [ViewKey] = ActorViewID,
            [CauseKey] = Cause,
            [FromKey] = From,
        };
        // Compares the squared length, so an origin within 0.00001 of zero is left out.
        if (OriginPosition.LengthSquared() >= 1e-10f)
            table[OriginKey] = OriginPosition;
        if (VornActor is not null)
            table[ActorKey] = VornActor.Name;
        return table;
    }

    /// <summary>
    /// The order of the writes is the format, with no tags or version, so a change here needs the
    /// same change in DeserializeDamageData.
    /// </summary>
    public static byte[] SerializeDamageData(DamageData record)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        // Clamped, because a wrapped amount would arrive as healing.
        writer.Write(short.CreateSaturating(record.Damage));
        writer.Write(record.From ?? "");
        // The cast keeps values up to 255: Player with Weapon is 1025 and arrives as 1, Player
        // alone.
        writer.Write((byte)record.Cause);
        kv_NetworkUtility.WriteVector3(writer, record.OriginPosition);
        kv_NetworkUtility.WriteVector3(writer, record.HitPoint);
        writer.Write(record.IsHeadShot);
        // Gun and view ids travel as 16 bits, so they must stay within -32768 and 32767.
        writer.Write((short)record.GunID);
        writer.Write((short)record.ActorViewID);
        // Only the presence of an actor is sent; the reader finds it by the view id written just
        // before.
        writer.Write(record.VornActor is not null);
        // Comes last and only for special weapons, which the reader can tell from the gun id. A
        // null name becomes empty on the record too, because the writer does not accept null.
        if (record.CauseBySpecialWeapon(out _))
            writer.Write(record.SpecialWeaponName ??= "");
        return bytes.ToArray();
    }

    /// <exception cref="EndOfStreamException">The bytes are cut short.</exception>
    /// <exception cref="InvalidDataException">A point is not a number, or lies beyond any map.</exception>
    public static DamageData DeserializeDamageData(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        // An object initialiser runs in the order it is written, so these lines must keep the
        // order of the writes.
        var record = new DamageData
        {
            Damage = reader.ReadInt16(),
            From = reader.ReadString(),
            Cause = (DamageCause)reader.ReadByte(),
            OriginPosition = kv_NetworkUtility.ReadVector3(reader),
            HitPoint = kv_NetworkUtility.ReadVector3(reader),
            IsHeadShot = reader.ReadBoolean(),
            GunID = reader.ReadInt16(),
            ActorViewID = reader.ReadInt16(),
        };
        if (reader.ReadBoolean())
            record.VornActor = kv_GameManager.Instance?.GetVornActor(record.ActorViewID);
        if (record.CauseBySpecialWeapon(out _))
            record.SpecialWeaponName = reader.ReadString();
        return record;
    }
}
