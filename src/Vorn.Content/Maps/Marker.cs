namespace Vorn.Content;

/// <summary>A place on a map that means something to the game. All but viewpoints lie on the floor.</summary>
/// <param name="Size">Three numbers whose meaning the kind gives.</param>
/// <param name="Name">Which one of its kind, where there is a choice.</param>
public sealed record Marker(
    MarkerKind Kind,
    Vector3 Position,
    Vector3 Forward,
    Vector3 Size = default,
    string Name = ""
)
{
    public Quaternion Rotation => Quaternion.LookRotation(Forward);
}
