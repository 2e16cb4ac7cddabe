namespace Vorn.Content;

/// <summary>What a match spawns too often to make afresh. A ring takes live copies back, so each is sized for a full room.</summary>
public static class Pools
{
    public static TemplateData[] All =>
        [new("bullet", Projectiles.Bullet, 160, InstanceMethod.OnCall), DeathMark.Pool, .. Effects.Pools];
}
