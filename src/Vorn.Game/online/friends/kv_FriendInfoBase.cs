namespace Vorn;

/// <summary>One friend's row.</summary>
public abstract class kv_FriendInfoBase : Component
{
    public abstract void SetFriendData(FriendInfo friend, kv_FriendListUIBase window);

    /// <summary>Refreshes the row from its friend's record, or removes it when there is none.</summary>
    public abstract void UpdateFriendInfo(FriendInfo[] friends);

    public abstract void SetActive(bool active);

    public abstract void Expand(bool expanded);
}
