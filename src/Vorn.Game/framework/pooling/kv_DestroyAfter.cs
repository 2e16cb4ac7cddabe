namespace Vorn;

/// <summary>Destroys or hides its object, or gives a signal, some time after being enabled.</summary>
public sealed class kv_DestroyAfter : Component
{
    public DestroyType destroyType;

    /// <summary>Seconds; 0 is never.</summary>
    public float destroyAfter = 15;

    public Signal onDestroyEvent = new();

    public enum DestroyType
    {
        Destroy,
        Disable,
        Event,
    }

    protected override void OnEnabled()
    {
        if (destroyAfter <= 0)
            return;

        CancelCalls();
        if (destroyType == DestroyType.Destroy)
            SceneObject.Destroy(destroyAfter);
        else
            CallAfter(destroyAfter, Expire);
    }

    private void Expire()
    {
        if (destroyType == DestroyType.Event)
            onDestroyEvent.Invoke();
        else
            SceneObject.SetActive(false);
    }
}
