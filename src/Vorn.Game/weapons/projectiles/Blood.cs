namespace Vorn;

/// <summary>The splash where a body is struck.</summary>
internal static class Blood
{
    public static SceneObject? Place(in CastHit hit) =>
        kv_ObjectPoolingBase.Instance?.Instantiate("blood", hit.Point, Quaternion.FromTo(Vector3.Up, hit.Normal));

    public static void Attach(in CastHit hit) => Place(hit)?.Transform.SetParent(hit.Collider.Transform);
}
