namespace Vorn;

/// <summary>Knows a map's covers, and hands each to one bot at a time.</summary>
public sealed class kv_AICovertPointManager : Component
{
    /// <summary>Metres past the least distance asked for within which a cover is good enough.</summary>
    private const float NearEnough = 5;

    private static kv_AICovertPointManager? instance;

    /// <summary>Metres within which a cover counts as close.</summary>
    public float MaxDistance = 50;

    /// <summary>Seconds for which a cover stays taken.</summary>
    public float UsageTime = 10;

    /// <summary>Metres within which <see cref="LinkNeighbours"/> joins covers.</summary>
    public float maxNeighbordDistance = 25;

    public bool onlyAllowOneBotPerCover = true;

    private readonly List<kv_AICoverPoint> found = [];

    public static kv_AICovertPointManager? Instance => Scenes.Find(ref instance);

    public static List<kv_AICoverPoint> AllCovers { get; } = [];

    public static void Register(kv_AICoverPoint cover) => AllCovers.Add(cover);

    /// <summary><see cref="GetAllCoverPointsInRadius"/>, into a list that the caller keeps.</summary>
    public static void CollectInRadius(Vector3 position, float radius, List<kv_AICoverPoint> covers)
    {
        covers.Clear();
        foreach (var cover in AllCovers)
        {
            if (cover.Exists() && Vector3.Distance(cover.Position, position) <= radius)
                covers.Add(cover);
        }
    }

    /// <summary>Gives each of a map's covers its neighbours, the nearest first.</summary>
    public void LinkNeighbours(IReadOnlyList<kv_AICoverPoint> covers)
    {
        foreach (var cover in covers)
        {
            cover.NeighbordPoints =
            [
                .. covers
                    .Where(other => other != cover && other.DistanceTo(cover.Transform) <= maxNeighbordDistance)
                    .OrderBy(other => other.DistanceTo(cover.Transform)),
            ];
        }
    }

    public kv_AICoverPoint? GetCloseCover(Transform target, kv_AICoverPoint? overrdidePoint = null) =>
        CheckCoverUsage(Nearest(target, MaxDistance, overrdidePoint));

    public kv_AICoverPoint? GetNearestCoverForced(Transform target) => CheckCoverUsage(Nearest(target, float.MaxValue));

    /// <summary>Any cover within the radius, else any at all, taken or not.</summary>
    public kv_AICoverPoint? GetCoverOnRadius(Transform target, float radius)
    {
        CollectInRadius(target.Position, radius, found);
        return AllCovers.Count == 0 ? null : Rng.Pick(found.Count > 0 ? found : AllCovers);
    }

    public List<kv_AICoverPoint> GetAllCoverPointsInRadius(Vector3 position, float radius)
    {
        CollectInRadius(position, radius, found);
        return [.. found];
    }

    /// <summary>A cover just beyond a distance, taken or not.</summary>
    public kv_AICoverPoint? GetCoverOutsideOfRadius(Vector3 fromPosition, float minDistance)
    {
        kv_AICoverPoint? kept = null;
        float least = float.MaxValue;
        for (int i = 0; i < AllCovers.Count && least >= minDistance + NearEnough; i++)
        {
            float distance = Vector3.Distance(AllCovers[i].Position, fromPosition);
            if (distance >= minDistance && distance < least)
                (kept, least) = (AllCovers[i], distance);
        }
        return kept;
    }

    /// <summary>Takes a cover for a bot, or a neighbour in its place when it is taken already.</summary>
    public kv_AICoverPoint? CheckCoverUsage(kv_AICoverPoint? coverSource)
    {
        var cover = coverSource;
        if (cover?.IsAvailable(UsageTime) == false)
        {
            if (cover.HasNeighbords())
                cover = cover.TryGetAvailableNeighbord() ?? Rng.Pick(cover.NeighbordPoints);
            else if (onlyAllowOneBotPerCover)
                cover = null;
        }
        cover?.lastUseTime = Time.Now;
        return cover;
    }

    protected override void OnDestroyed() => AllCovers.Clear();

    private static kv_AICoverPoint? Nearest(Transform target, float within, kv_AICoverPoint? except = null)
    {
        kv_AICoverPoint? nearest = null;
        foreach (var cover in AllCovers)
        {
            if (cover != except && cover.DistanceTo(target) is var distance && distance < within)
                (nearest, within) = (cover, distance);
        }
        return nearest;
    }
}
