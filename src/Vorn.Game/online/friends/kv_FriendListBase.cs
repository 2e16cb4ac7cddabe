namespace Vorn;

/// <summary>The names that the player has added as friends, and where those players are.</summary>
public abstract class kv_FriendListBase : kv_NetHelper
{
    public enum Status
    {
        Idle,
        Fetching,
    }

    /// <summary>What the store holds in place of an empty list. It is nobody's name.</summary>
    public const string Placeholder = "Null";

    private static kv_FriendListBase? _instance;

    public static kv_FriendListBase? Instance => Scenes.Find(ref _instance);

    /// <summary>Friends allowed beyond the core settings' limit.</summary>
    public int ExtraFriends { get; set; }

    /// <summary>Records in the last answer, the placeholder's included.</summary>
    public abstract int FriendsCount { get; }

    public abstract Status GetStatus();

    public abstract void AddFriend(string name);

    public abstract void AddFriend(TextField field);

    public abstract void RemoveFriend(string name);

    public abstract bool IsPlayerFriend(string playerNick);

    public abstract bool CanAddMoreFriends();

    public abstract FriendInfo[] GetFriends();
}
