namespace Vorn;

/// <summary>Plays shakes on the camera, several at once, each under a key.</summary>
public abstract class kv_CameraShakerBase : Component
{
    public abstract void SetShake(ShakerPresent? present, string key);

    public abstract void RemoveShake(string key);

    public abstract void Stop();

    /// <summary>Takes the present rotation as the one to shake about.</summary>
    public abstract void SetCurrentAsOriginPosition();
}
