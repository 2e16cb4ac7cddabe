namespace Vorn;

/// <summary>The window that lists the player's friends.</summary>
public abstract class kv_FriendListUIBase : Component
{
    /// <param name="rebuild">Makes the rows anew, where otherwise they only refresh.</param>
    public abstract void UpdateFriendList(bool rebuild);

    public abstract void ShowMessage(string text);

    public abstract void SetActiveList(bool active);

    public abstract bool IsOpen();

    public abstract bool IsPlayerListed(string playerNick);
}
