namespace Vorn.Engine;

/// <summary>The stretch of edge through which one patch opens into another. Left and right are the leaver's.</summary>
internal readonly record struct Portal(int From, int To, NavPoint Left, NavPoint Right, int Side)
{
    /// <summary>Where a walk between two points crosses with the least detour.</summary>
    public Vector3 Crossing(Vector3 from, Vector3 to)
    {
        var edge = (Right.Position - Left.Position).Flat;
        if (edge == Vector3.Zero)
            return Left.Position;

        var across = new Vector3(-edge.Z, 0, edge.X);
        var before = MathF.Abs(Vector3.Dot(from - Left.Position, across));
        var after = MathF.Abs(Vector3.Dot(to - Left.Position, across));
        var onLine = before + after > 0 ? Vector3.Lerp(from, to, before / (before + after)) : from;
        return Vector3.Mix(
            Left.Position,
            Right.Position,
            Vector3.Dot(onLine - Left.Position, edge) / edge.LengthSquared()
        );
    }
}
