namespace Vorn;

/// <summary>The listeners of custom events, in the order of adding. They may come and go while an event is handed out.</summary>
internal sealed class EventListeners
{
    private readonly List<kv_Network.NetEventsCallbacks> listeners = [];

    // The next listener of each hand-out in progress, innermost last: a listener may cause another event.
    private readonly List<int> cursors = [];

    public void Add(kv_Network.NetEventsCallbacks listener) => listeners.Add(listener);

    public void Remove(Delegate callback)
    {
        var index = listeners.FindIndex(listener => listener.Callback.Equals(callback));
        if (index < 0)
            return;

        listeners.RemoveAt(index);
        for (var i = 0; i < cursors.Count; i++)
        {
            if (index < cursors[i])
                cursors[i]--;
        }
    }

    public void Dispatch(byte code, PropertyTable data, NetPlayer sender)
    {
        var depth = cursors.Count;
        cursors.Add(0);
        try
        {
            while (cursors[depth] < listeners.Count)
            {
                var listener = listeners[cursors[depth]++];
                if (listener.Code != code)
                    continue;

                (listener.Callback as Action<PropertyTable>)?.Invoke(data);
                (listener.Callback as Action<PropertyTable, NetPlayer>)?.Invoke(data, sender);
            }
        }
        finally
        {
            cursors.RemoveAt(depth);
        }
    }
}
