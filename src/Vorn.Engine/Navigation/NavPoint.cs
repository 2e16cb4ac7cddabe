namespace Vorn.Engine;

/// <summary>A place on the mesh. The cell tells floors above one another apart.</summary>
internal readonly record struct NavPoint(Vector3 Position, int Cell);
