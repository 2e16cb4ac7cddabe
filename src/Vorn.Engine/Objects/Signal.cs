namespace Vorn.Engine;

/// <summary>
/// An event that content can wire. What is bound belongs to the template: a copy gets the binding, aimed at its own
/// parts. Listeners added at run time stay with the one object, like those of a plain C# event.
/// </summary>
public class Signal
{
    private Action? bound;

    [NotCopied]
    private Action? listeners;

    public bool HasListeners => bound is not null || listeners is not null;

    public void Bind(Action action) => bound += action;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Forgets the run-time listeners and keeps what is bound.</summary>
    public void RemoveAll() => listeners = null;

    /// <summary>Forgets what is bound too, for a copy that is given another job.</summary>
    public void Clear() => (bound, listeners) = (null, null);

    public void Invoke()
    {
        bound?.Invoke();
        listeners?.Invoke();
    }
}

/// <inheritdoc cref="Signal"/>
public class Signal<T>
{
    private Action<T>? bound;

    [NotCopied]
    private Action<T>? listeners;

    public bool HasListeners => bound is not null || listeners is not null;

    public void Bind(Action<T> action) => bound += action;

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    /// <inheritdoc cref="Signal.RemoveAll"/>
    public void RemoveAll() => listeners = null;

    public void Invoke(T value)
    {
        bound?.Invoke(value);
        listeners?.Invoke(value);
    }
}
