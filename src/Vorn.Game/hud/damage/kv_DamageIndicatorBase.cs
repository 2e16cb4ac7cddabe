namespace Vorn;

/// <summary>Shows where damage came from.</summary>
public abstract class kv_DamageIndicatorBase : kv_Behaviour
{
    private static kv_DamageIndicatorBase? _instance;

    public static kv_DamageIndicatorBase? Instance => Scenes.Find(ref _instance);

    public abstract void SetHit(HitInfo hitInfo);

    public struct HitInfo
    {
        public string? Actor;

        /// <summary>The place in the world that the damage came from.</summary>
        public Vector3 Direction;
    }
}
