namespace Vorn.Runtime.AI;

/// <summary>Describes the weapon model of a bot that carries one of its own, in place of a player's third-person weapons.</summary>
public sealed class kv_AIWeapon : Component
{
    public int GunID;

    /// <summary>Rounds in a magazine.</summary>
    public int Bullets = 30;

    public int bulletsPerShot = 1;
    public int maxFollowingShots = 5;

    /// <summary>The pool that its bullets come from.</summary>
    public string BulletName = "bullet";

    public Transform? FirePoint;
    public ParticleEmitter? MuzzleFlash;
    public Transform? GripPosition;
    public SoundClip? fireSound;
    public List<SoundClip> reloadSounds = [];

    private kv_GunInfo? info;

    public kv_GunInfo Info => info ??= kv_GameData.Instance.GetWeapon(GunID);

    public Vector3 GetTipPosition() => (MuzzleFlash?.Transform ?? Transform).Position;
}
