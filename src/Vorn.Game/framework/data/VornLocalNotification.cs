namespace Vorn;

/// <summary>A notice on the local player's screen. Making one posts it.</summary>
public readonly struct VornLocalNotification
{
    public VornLocalNotification(string message)
    {
        Message = message;
        kv_EventHandler.onLocalNotification?.Invoke(this);
    }

    public string Message { get; }
}
