namespace Vorn;

/// <summary>
/// The game's one network manager, kept across scenes. It hands each custom event to the listeners of its code, and is
/// the facade through which game code reaches the network client.
/// </summary>
public sealed partial class kv_Network : kv_NetHelper
{
    private const byte BulletDataCode = (byte)'R';
    private const byte DamageDataCode = (byte)'T';

    private static kv_Network? instance;

    /// <summary>The player was removed for a high ping, and the lobby has yet to say so.</summary>
    public bool hasPingKick;

    private readonly EventListeners callbackList = new();

    public static kv_Network? Instance => Scenes.Find(ref instance);

    /// <summary>The player was removed for idling, and the lobby has yet to say so.</summary>
    public bool HasAFKKick { get; set; }

    public static void AddNetworkCallback(byte code, Action<PropertyTable> callback) =>
        Instance?.AddCallback(code, callback);

    /// <summary>For a listener that must know who really sent the event.</summary>
    public static void AddNetworkCallback(byte code, Action<PropertyTable, NetPlayer> callback) =>
        Instance?.AddCallback(code, callback);

    public static void RemoveNetworkCallback(Action<PropertyTable> callback) => Instance?.RemoveCallback(callback);

    public static void RemoveNetworkCallback(Action<PropertyTable, NetPlayer> callback) =>
        Instance?.RemoveCallback(callback);

    /// <inheritdoc cref="SendDataOverNetwork"/>
    public static void SendNetworkEvent(byte code, PropertyTable data) => Instance?.SendDataOverNetwork(code, data);

    /// <summary>Sends an event to this client alone.</summary>
    public static void SendNetworkEventToPlayer(byte code, PropertyTable data) =>
        Instance?.SendDataOverNetworkToPlayer(code, data, Network.LocalPlayer);

    /// <summary>Tells a player to leave. He obeys only the master.</summary>
    public static void KickPlayer(NetPlayer p) =>
        Network.SendEvent(PropertiesKeys.KickPlayerEvent, new PropertyTable(), p);

    /// <summary>The stored region's place in the game data's list, which the lobby is told too; -1 when it is not listed.</summary>
    public static int GetPreferedRegion()
    {
        var lobby = kv_Lobby.Instance;
        var stored = Preferences.GetString(
            PropertiesKeys.GetUniqueKey(PropertiesKeys.PreferredRegion),
            $"{lobby?.DefaultServer}"
        );
        var index = kv_GameData.Instance.netRegions.FindIndex(region => $"{region.Identifier}" == stored);
        if (index >= 0)
            lobby?.ServerRegionID = index;
        return index;
    }

    public void AddCallback(byte code, Action<PropertyTable> callback) => callbackList.Add(new(code, callback));

    public void AddCallback(byte code, Action<PropertyTable, NetPlayer> callback) =>
        callbackList.Add(new(code, callback));

    /// <summary>Removes the first registration of that callback, whatever its code.</summary>
    public void RemoveCallback(Action<PropertyTable> callback) => callbackList.Remove(callback);

    public void RemoveCallback(Action<PropertyTable, NetPlayer> callback) => callbackList.Remove(callback);

    /// <summary>Sends an event to everyone in the room, this client included.</summary>
    public void SendDataOverNetwork(byte code, PropertyTable data) => Network.SendEvent(code, data);

    public void SendDataOverNetworkToPlayer(byte code, PropertyTable data, NetPlayer targetPlayer) =>
        Network.SendEvent(code, data, targetPlayer);

    public void OnPingKick() => hasPingKick = true;

    protected override void OnCreated()
    {
        SceneObject.Name = "Vorn Network";
        SceneObject.KeepAcrossScenes();
        Network.EventReceived += OnEventCustom;
        WireTypes.Register<DamageData>(
            DamageDataCode,
            DamageData.SerializeDamageData,
            DamageData.DeserializeDamageData
        );
        WireTypes.Register<BulletData>(
            BulletDataCode,
            BulletData.SerializeDamageData,
            BulletData.DeserializeDamageData
        );
    }

    protected override void OnDisabled() => Network.EventReceived -= OnEventCustom;

    private static void OnKick(NetPlayer sender)
    {
        if (!InRoom)
            return;
        if (!sender.IsMasterClient)
        {
            Ignored.From(sender, "a kick", "only the master may kick");
            return;
        }

        Preferences.SetInt(PropertiesKeys.KickKey, 1);
        LeaveRoom();
    }

    private void OnEventCustom(NetEvent received)
    {
        if (received.Content is not PropertyTable data)
            return;

        if (received.Code == PropertiesKeys.KillFeedEvent)
            kv_KillFeedBase.Instance?.OnMessageReceive(data, received.Sender);
        else if (received.Code == PropertiesKeys.KickPlayerEvent)
            OnKick(received.Sender);
        else
            callbackList.Dispatch(received.Code, data, received.Sender);
    }

    /// <summary>One listener. Its callback takes the event's table, and may take the sender too.</summary>
    internal sealed record NetEventsCallbacks(byte Code, Delegate Callback);
}
