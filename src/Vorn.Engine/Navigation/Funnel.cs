namespace Vorn.Engine;

/// <summary>Pulls a string taut through a row of portals.</summary>
internal static class Funnel
{
    public static void Pull(NavPoint start, List<Portal> portals, NavPoint goal, List<NavPoint> corners)
    {
        corners.Clear();
        var (apex, next) = (start, 0);
        while (NextCorner(apex.Position, portals, next, goal) is var (corner, portal) && portal < portals.Count)
        {
            corners.Add(corner);
            (apex, next) = (corner, portal + 1);
        }
        corners.Add(goal);
    }

    // The view from the apex narrows at each portal. When one side would cross the other, the string bends round that other.
    private static (NavPoint Corner, int Portal) NextCorner(
        Vector3 apex,
        List<Portal> portals,
        int first,
        NavPoint goal
    )
    {
        var (left, right) = ((Point: End(first).Left, At: first), (Point: End(first).Right, At: first));
        for (var i = first + 1; i <= portals.Count; i++)
        {
            var portal = End(i);
            if (Turn(right.Point, portal.Right) >= 0)
            {
                if (Turn(left.Point, portal.Right) > 0)
                    return left;
                right = (portal.Right, i);
            }
            if (Turn(left.Point, portal.Left) <= 0)
            {
                if (Turn(right.Point, portal.Left) < 0)
                    return right;
                left = (portal.Left, i);
            }
        }
        return (goal, portals.Count);

        Portal End(int index) => index < portals.Count ? portals[index] : new(0, 0, goal, goal, 0);

        // Positive when the second point lies to the left of the first.
        float Turn(NavPoint a, NavPoint b) =>
            (a.Position.X - apex.X) * (b.Position.Z - apex.Z) - (a.Position.Z - apex.Z) * (b.Position.X - apex.X);
    }
}
