namespace Vorn.Engine;

/// <summary>A call made when a clip passes a share of its length.</summary>
internal readonly record struct Marker(float Progress, Action<SceneObject> Call);
