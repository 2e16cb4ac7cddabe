namespace Vorn;

/// <summary>A marker that calls a kit down to where it lies.</summary>
public abstract class kv_DropCallerBase : Component
{
    public abstract void SetUp(DropData data);

    /// <param name="Delay">Seconds until the call.</param>
    public readonly record struct DropData(int KitID, float Delay);
}
