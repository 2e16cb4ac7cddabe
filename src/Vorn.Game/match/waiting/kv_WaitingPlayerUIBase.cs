namespace Vorn;

/// <summary>One player's row in the waiting room.</summary>
public abstract class kv_WaitingPlayerUIBase : Component
{
    public abstract NetPlayer? GetPlayer();

    public abstract void SetInfo(NetPlayer player);

    public abstract void UpdateState();
}
