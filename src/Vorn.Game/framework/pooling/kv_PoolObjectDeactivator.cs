namespace Vorn;

/// <summary>Hands a pooled object back when its time is over.</summary>
public sealed class kv_PoolObjectDeactivator : Component
{
    /// <summary>False destroys the object instead.</summary>
    public bool Pooled = true;

    /// <summary>Seconds from being enabled.</summary>
    public float lifeTime = 5;

    private Action? expire;

    protected override void OnEnabled() => CallAfter(lifeTime, expire ??= Expire);

    protected override void OnDisabled() => CancelCalls();

    private void Expire()
    {
        if (!Pooled)
        {
            SceneObject.Destroy();
            return;
        }

        Transform.SetParent(kv_ObjectPoolingBase.Instance?.Transform);
        SceneObject.SetActive(false);
    }
}
