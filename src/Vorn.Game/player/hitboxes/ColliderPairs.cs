namespace Vorn;

internal static class ColliderPairs
{
    /// <summary>Lets each collider of one group pass through each of the other, or meet it again.</summary>
    public static void Ignore(ReadOnlySpan<Collider> these, ReadOnlySpan<Collider> those, bool ignore)
    {
        foreach (var one in these)
        foreach (var other in those)
        {
            if (one.Exists() && other.Exists())
                Physics.IgnoreCollision(one, other, ignore);
        }
    }
}
