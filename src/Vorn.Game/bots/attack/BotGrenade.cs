namespace Vorn;

/// <summary>The flight of a grenade that a bot throws.</summary>
internal static class BotGrenade
{
    /// <summary>The weapon that the kill feed shows for it.</summary>
    private const int GunId = 3;

    /// <summary>Metres a second.</summary>
    private const float LaunchSpeed = 15;

    /// <summary>Metres a second upwards, for a target beyond an aimed throw.</summary>
    private const float LongLift = 10.5f;

    /// <summary>Radians a second, end over end.</summary>
    private const float Tumble = -7;

    /// <summary>The higher of the two arcs that land at an offset, since that clears the walls in between.</summary>
    public static Vector3 GetVelocity(Vector3 offset)
    {
        var gravity = Physics.Gravity;
        float a = Vector3.Dot(offset, gravity) + LaunchSpeed * LaunchSpeed;
        float discriminant = a * a - offset.LengthSquared() * gravity.LengthSquared();
        if (discriminant < 0 || a < 0)
            return offset.Flat.Normalized * LaunchSpeed + Vector3.Up * LongLift;

        float seconds = MathF.Sqrt(2 * (a + MathF.Sqrt(discriminant)) / gravity.LengthSquared());
        return offset / seconds - gravity * seconds / 2;
    }

    /// <summary>Each client throws its own; only the master's does damage.</summary>
    public static void Release(SceneObject template, kv_AIShooterAttack thrower, Vector3 velocity, Vector3 target)
    {
        var hand = thrower.GrenadeFirePoint.Position;
        var grenade = template.Copy(hand, Quaternion.LookRotation(target - hand));
        var data = new BulletData
        {
            WeaponID = GunId,
            WeaponName = template.Name,
            Damage = 100,
            Range = 10,
            EffectiveFiringRange = 3,
            Speed = thrower.GrenadeSpeed,
            Position = thrower.Transform.Position,
            isNetwork = !Network.IsMasterClient,
            ActorViewID = thrower.View?.ViewId ?? -1,
            VornActor = new VornPlayer(thrower.View, realPlayer: false),
        };
        thrower.Require<kv_AIShooterReferences>().IgnoreColliders([.. grenade.GetAllInChildren<Collider>()], true);
        grenade.Require<kv_ProjectileBase>().InitProjectile(data.SetInaccuracity(2, 3));

        var body = grenade.Require<RigidBody>();
        (body.Velocity, body.AngularVelocity) = (velocity, grenade.Transform.Right * Tumble);
    }
}
