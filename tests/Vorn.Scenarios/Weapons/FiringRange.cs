namespace Vorn.Scenarios;

/// <summary>A bare floor high above the map with a wall at its far end, and a player on it who holds a chosen loadout.</summary>
internal sealed class FiringRange : IDisposable
{
    public const int Rifle = 0;
    public const int Pistol = 1;
    public const int Knife = 2;
    public const int Grenade = 3;
    public const int BurstRifle = 4;
    public const int Shotgun = 5;
    public const int Sniper = 6;
    public const int RocketLauncher = 9;
    public const int Unarmed = 10;
    public const int GrenadeLauncher = 11;

    /// <summary>Metres from the player to the wall.</summary>
    public const float WallDistance = 30;

    public static readonly Vector3 Stand = new(0, 80, 0);

    public FiringRange(
        int primary = Rifle,
        Action? setUp = null,
        int players = 1,
        Action<VornRoomInfo>? room = null,
        GameMode mode = GameMode.TDM
    )
    {
        Match =
            players == 1
                ? Match.Offline(mode, room: room, setUp: () => Prepare(primary, setUp))
                : Match.Online(mode, players, room: room, setUp: () => Prepare(primary, null));
        foreach (var (index, client) in Match.Clients.Index())
        {
            client.Do(Build);
            client.Teleport(Stand + Vector3.Forward * (index * 12));
        }
        Match.Run(0.8f);
        Player.AimAt(Player.Eye + Vector3.Forward);
        Match.Step(2);
        kv_EventHandler.Weapon.onBulletHit += Hits.Add;
        kv_EventHandler.Weapon.onBulletFired += _ => BulletsFired++;
    }

    public static kv_GunManager Manager => kv_PlayerReferences.LocalPlayer!.gunManager;

    public static kv_Gun Gun => Manager.CurrentGun!;

    public Match Match { get; }

    public Client Player => Match.Local;

    public List<Vector3> Hits { get; } = [];

    public int BulletsFired { get; private set; }

    public static SceneObject AddBox(Vector3 centre, Vector3 size)
    {
        var box = new SceneObject("Range") { Tag = "Wall" };
        box.Transform.Position = centre;
        box.Add(new BoxCollider { Size = size });
        return box;
    }

    /// <summary>Taps a key, and lets that many seconds go by.</summary>
    public void Press(Key key, float thenWait)
    {
        Player.Tap(key);
        Match.Run(thenWait);
    }

    public void Dispose() => Match.Dispose();

    private static void Prepare(int primary, Action? setUp)
    {
        Arsenal.Loadout(PlayerClass.Assault).Primary = primary;
        setUp?.Invoke();
    }

    private static void Build()
    {
        AddBox(Stand + Vector3.Down * 0.5f, new(80, 1, 80));
        AddBox(Stand + Vector3.Forward * (WallDistance + 0.5f), new(80, 30, 1));
    }
}
