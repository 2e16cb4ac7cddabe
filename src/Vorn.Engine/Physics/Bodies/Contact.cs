namespace Vorn.Engine;

/// <summary>A touch as one side sees it. The normal points out of the other collider.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);
