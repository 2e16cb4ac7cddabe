namespace Vorn;

/// <summary>Stacks the short notices that are meant for the local player alone.</summary>
public sealed class kv_RoomNotificationsUI : Component
{
    /// <summary>Its template carries a <see cref="kv_UILeftNotifier"/>.</summary>
    public UIListHandler listHandler;

    /// <summary>Seconds that a notice stays.</summary>
    public float showTime = 5;

    protected override void OnEnabled()
    {
        listHandler.Template.SetActive(false);
        kv_EventHandler.onLocalNotification += OnNotification;
    }

    protected override void OnDisabled() => kv_EventHandler.onLocalNotification -= OnNotification;

    private void OnNotification(VornLocalNotification notification)
    {
        listHandler.Initialize();
        var line = listHandler.Instantiate().Require<kv_UILeftNotifier>();
        line.Transform.SiblingIndex = 0;
        line.SetInfo(notification.Message, showTime);
    }
}
