namespace Vorn.Engine;

/// <summary>A solid and where it comes from. The index tells the triangles of one collider apart.</summary>
internal readonly record struct Piece(Solid Solid, Collider Collider, int Index);
