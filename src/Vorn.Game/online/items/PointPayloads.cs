namespace Vorn;

internal static class PointPayloads
{
    /// <summary>Reads a vector that a peer sent, refusing one that would poison the physics.</summary>
    public static bool TryGetPoint(this PropertyTable data, object key, out Vector3 point) =>
        data.TryGet(key, out point) && float.IsFinite(point.LengthSquared());
}
