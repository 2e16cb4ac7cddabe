namespace Vorn;

/// <summary>The listeners of custom events, in the order of adding. They may come and go while an event is handed out.</summary>
internal sealed class EventListeners
{
    private readonly List<kv_Network.NetEventsCallbacks> listeners = [];
    private int next;

    public void Add(kv_Network.NetEventsCallbacks listener) => listeners.Add(listener);

    public void Remove(Delegate callback)
    {
        var index = listeners.FindIndex(listener => listener.Callback.Equals(callback));
        if (index < 0)
            return;

        listeners.RemoveAt(index);
        if (index < next)
            next--;
    }

    public void Dispatch(byte code, PropertyTable data, NetPlayer sender)
    {
        for (next = 0; next < listeners.Count; )
        {
            var listener = listeners[next++];
            if (listener.Code != code)
                continue;

            (listener.Callback as Action<PropertyTable>)?.Invoke(data);
            (listener.Callback as Action<PropertyTable, NetPlayer>)?.Invoke(data, sender);
        }
    }
}
