namespace Vorn;

/// <summary>What covers the lobby while it connects. Calls can be chained.</summary>
public abstract class kv_LobbyLoadingScreenBase : Component
{
    private static kv_LobbyLoadingScreenBase? instance;

    public static kv_LobbyLoadingScreenBase? Instance => Scenes.Find(ref instance);

    public abstract kv_LobbyLoadingScreenBase SetActive(bool active);

    public abstract kv_LobbyLoadingScreenBase SetText(string text);

    public abstract kv_LobbyLoadingScreenBase HideIn(float delay, bool faded);
}
