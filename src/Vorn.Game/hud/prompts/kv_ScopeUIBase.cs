namespace Vorn;

/// <summary>The view through a sniper's scope.</summary>
public abstract class kv_ScopeUIBase : Component
{
    private static kv_ScopeUIBase? _instance;

    public static kv_ScopeUIBase? Instance => Scenes.Find(ref _instance);

    public virtual void SetActive(bool active) => SceneObject.SetActive(active);

    public abstract void SetupWeapon(kv_SniperScopeBase weapon);

    /// <param name="speed">The seconds that the fade takes.</param>
    public abstract void Crossfade(
        bool fadeIn,
        float speed,
        float delay = 0,
        Action? onFinish = null,
        Action? onStart = null
    );

    public abstract void ShowIndication(string? text);
}
