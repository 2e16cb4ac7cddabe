namespace Vorn.Content;

/// <summary>
/// One entry of a map or a prop. In a file its kind is a tag: <c>!box</c> for <see cref="BoxPiece"/>, and so on.
/// What it does not say about its look, it takes from the group or prop around it.
/// </summary>
public abstract class Piece
{
    /// <summary>Metres from the origin of what holds it; on a map, y counts from the ground at that spot.</summary>
    public Vector3 At;

    /// <summary>Degrees; 90 turns the piece's front (+Z) to +X.</summary>
    public float Yaw;
    public float Pitch;
    public float Roll;
    public float Scale = 1;

    public Surface? Surface;
    public Paint? Paint;

    /// <summary>Multiplies the colour: below 1 darkens.</summary>
    public float Shade = 1;

    /// <summary>Seen, but without colliders or markers: for scenery out of reach.</summary>
    public bool Scenery;

    /// <summary>Copies in a row, each one <see cref="Step"/> from the last.</summary>
    public int Count = 1;
    public Vector3 Step;

    /// <summary>Repeats the whole row about the origin of what holds it.</summary>
    public Symmetry Mirror;

    /// <summary>Whether the piece is set on the ground whole, or lets each of its members find the ground.</summary>
    private protected virtual bool IsRigid => true;

    internal void Place(Site holder)
    {
        foreach (var image in holder.Images(Mirror))
        {
            for (var i = 0; i < Count; i++)
            {
                var site = image.At(At + Step * i, new(Pitch, Yaw, Roll), Scale).With(Surface, Paint, Shade);
                site = site with { Scenery = site.Scenery || Scenery };
                Build(IsRigid ? site.Settled() : site);
            }
        }
    }

    private protected abstract void Build(Site site);
}
