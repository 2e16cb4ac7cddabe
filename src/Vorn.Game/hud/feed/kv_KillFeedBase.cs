namespace Vorn;

/// <summary>Sends and receives the match's notices, and keeps the icons that stand in for a weapon in them.</summary>
public abstract class kv_KillFeedBase : kv_NetHelper
{
    private static kv_KillFeedBase? _instance;

    /// <summary>Kills name these by index, so the order must be the same on every client.</summary>
    public List<CustomIcons> customIcons = [];

    public static kv_KillFeedBase? Instance => Scenes.Find(ref _instance);

    public abstract void SendKillMessageEvent(FeedData feedData);

    public abstract void SendMessageEvent(string message, bool localOnly = false);

    public abstract void SendTeamHighlightMessage(string teamHighlightMessage, string normalMessage, Team playerTeam);

    public abstract void OnMessageReceive(PropertyTable data);

    /// <summary>A notice from the network, which is shown only when its sender may speak for those it names.</summary>
    public abstract void OnMessageReceive(PropertyTable data, NetPlayer sender);

    /// <summary>Answers the icon's index. A key that is known already keeps its first picture.</summary>
    public virtual int AddCustomIcon(string keyName, Sprite? icon)
    {
        if (GetCustomIconIndex(keyName) is >= 0 and var known)
            return known;

        customIcons.Add(new CustomIcons { Name = keyName, Icon = icon });
        return customIcons.Count - 1;
    }

    /// <summary>-1 for an unknown key.</summary>
    public virtual int GetCustomIconIndex(string keyName) => customIcons.FindIndex(entry => entry.Name == keyName);

    public virtual CustomIcons? GetCustomIconByIndex(int index) => customIcons.ElementAtOrDefault(index);

    public virtual Sprite? GetCustomIcon(string keyName)
    {
        if (GetCustomIconByIndex(GetCustomIconIndex(keyName)) is { } entry)
            return entry.Icon;

        Log.Warning($"Custom icon {keyName} has not been register in the custom icons list", this);
        return null;
    }

    /// <summary>A request to announce a kill. <see cref="Data"/> must hold "gunid" and "headshot".</summary>
    public struct FeedData
    {
        /// <summary>The killer's name.</summary>
        public string LeftText;
        public string? CenterText;

        /// <summary>The victim's name.</summary>
        public string RightText;

        /// <summary>The killer's team.</summary>
        public Team Team;
        public Dictionary<string, object>? Data;

        public void AddData(string key, object value) => (Data ??= []).Add(key, value);
    }

    public sealed class CustomIcons
    {
        public string Name = "";
        public Sprite? Icon;
    }
}
