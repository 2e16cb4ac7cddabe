namespace Vorn.Engine;

/// <summary>Finds the objects that clips and rigs name.</summary>
internal static class TrackPaths
{
    /// <summary>The root itself for "", a chain of children for "A/B", or any object below with a bare name.</summary>
    public static Transform? Locate(this Transform root, string path) =>
        path.Length == 0 ? root : root.Find(path) ?? root.FindDeep(path);
}
