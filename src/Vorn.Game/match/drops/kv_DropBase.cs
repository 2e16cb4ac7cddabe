namespace Vorn;

/// <summary>A package on its way to the ground.</summary>
public abstract class kv_DropBase : Component
{
    public abstract void Dispatch(DropData data);

    /// <param name="UniqueID">The name of the kit on every client.</param>
    /// <param name="DeliveryDuration">Seconds of descent.</param>
    public readonly record struct DropData(
        string UniqueID,
        int ActorID,
        Vector3 DropPosition,
        float DeliveryDuration,
        SceneObject? DropPrefab
    );
}
