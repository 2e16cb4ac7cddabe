namespace Vorn;

/// <summary>A sight that fills the screen with its own picture.</summary>
public abstract class kv_SniperScopeBase : kv_Behaviour
{
    public bool IsScopeEnabled = true;
    public Sprite? scopeTexture;

    public Sprite? ScopeTexture
    {
        get => scopeTexture;
        set => scopeTexture = value;
    }
}
