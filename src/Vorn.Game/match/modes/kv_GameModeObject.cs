namespace Vorn;

/// <summary>Has an object exist only in some game modes.</summary>
public sealed class kv_GameModeObject : kv_NetHelper
{
    public Mode enableIf;

    /// <summary>Whether to decide even outside a room.</summary>
    public bool allowOfflineMode = true;

    public List<GameMode> m_GameModes = [];

    /// <summary>Its own object when unset.</summary>
    public SceneObject? TargetObject;

    public enum Mode
    {
        IfIsGameMode,
        IfIsNotGameMode,
    }

    private SceneObject Target => TargetObject ?? SceneObject;

    public void DoCheck()
    {
        if (m_GameModes.Count > 0)
            Target.SetActive(m_GameModes.Contains(GetGameMode) == (enableIf == Mode.IfIsGameMode));
    }

    protected override void OnCreated()
    {
        if (kv_Network.IsConnectedInRoom || allowOfflineMode)
            DoCheck();
        else
            Target.SetActive(false);
    }
}
