/*
 * Lets the waiting room drive its screen without knowing the concrete class, through an Instance
 * looked up in the scenes that may be null, so callers use it with "?.".
 */
namespace Vorn;

/// <summary>The screen of the waiting room.</summary>
public abstract class kv_WaitingRoomUIBase : kv_NetHelper
{
    private static kv_WaitingRoomUIBase? instance;

    public static kv_WaitingRoomUIBase? Instance => Scenes.Find(ref instance);

    public abstract void ShowLoadingScreen(bool show);

    public abstract void SetActive(bool active);

    public abstract void UpdatePlayerCount();

    public abstract void UpdateRoomInfoUI();

    public abstract void UpdatePlayerList();

    /// <summary>Refreshes the ready marks.</summary>
    public virtual void UpdatePlayers() { }
}
