namespace Vorn;

/// <summary>The waiting room's rows of players.</summary>
public abstract class kv_WaitingPlayerListBase : kv_NetHelper
{
    public abstract void InstancePlayerList();

    public abstract void UpdatePlayerProperties();

    public abstract void SetPlayerToList(NetPlayer player, Team team);
}
