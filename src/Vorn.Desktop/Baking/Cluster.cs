namespace Vorn.Desktop;

/// <summary>Still triangles of one batch that lie close together, and are drawn or left out as one.</summary>
/// <param name="Detail">Metres across the largest face among them.</param>
internal readonly record struct Cluster(int[] Indices, Bounds Bounds, float Detail);
