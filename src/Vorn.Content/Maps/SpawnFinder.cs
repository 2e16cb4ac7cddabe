/*
 * Picks spawns greedily: of the cover markers with open space behind them, AddSpawns takes the one
 * farthest from the spawns chosen so far, and keeps it if its sight line to each of those is
 * blocked. LongestView then sets its facing. Both tests rest on FreeLength, so the layout needs
 * its solids and cover markers before the call.
 */
namespace Vorn.Content;

/// <summary>Spreads the spawn points of matches without teams over a map's covers, each out of sight of the others.</summary>
internal static class SpawnFinder
{
    private const int Wanted = 16;
    private const float LeastApart = 9;
    private const float SightStep = 0.15f;
    private const float OpenSky = 2.2f;
    private const int Headings = 12;
    /// <summary>
    /// Limits how far a heading is probed; half of it weighs the pull to the origin, so 15 m free
    /// facing inwards scores 27.5 and beats 25 m facing outwards at 12.5.
    /// </summary>
    private const float FarView = 25;
    private static readonly Vector3 Eye = new(0, 1.8f, 0);

    public static void AddSpawns(Layout layout)
    {
        var places = layout.Markers.FindAll(marker => marker.Kind is MarkerKind.Cover or MarkerKind.CrouchCover);
        places.RemoveAll(place => !layout.IsClear(place.Position + Eye - place.Forward * OpenSky, 0.5f));
        var spawns = new List<Marker>();
        while (spawns.Count < Wanted && places.MaxBy(RoomAround) is { } place && RoomAround(place) >= LeastApart)
        {
            // Removed before the sight test, so a refused place is not tried again; it would fail
            // later too, as spawns only grow.
            places.Remove(place);
            if (spawns.TrueForAll(other => IsHidden(layout, place.Position + Eye, other.Position + Eye)))
                spawns.Add(new(MarkerKind.AllSpawn, place.Position, LongestView(layout, place.Position + Eye)));
        }
        layout.Markers.AddRange(spawns);

        float RoomAround(Marker place) =>
            spawns.Count == 0 ? float.MaxValue : spawns.Min(other => Vector3.Distance(other.Position, place.Position));
    }

    // Of equally open headings, the one towards the middle of the map wins.
    private static Vector3 LongestView(Layout layout, Vector3 eye) =>
        Enumerable
            .Range(0, Headings)
            .Select(step => Quaternion.Euler(0, step * 360f / Headings, 0) * Vector3.Forward)
            .MaxBy(heading =>
                FreeLength(layout, eye, eye + heading * FarView)
                - FarView / 2 * Vector3.Dot(heading, eye.Flat.Normalized)
            );

    private static bool IsHidden(Layout layout, Vector3 from, Vector3 to) =>
        FreeLength(layout, from, to) < Vector3.Distance(from, to);

    // Walks the line in strides as long as the distance to the nearest solid.
    private static float FreeLength(Layout layout, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var nearest = 0;
        for (var along = 0f; along < length; )
        {
            var point = Vector3.Lerp(from, to, along / length);
            var clearance = layout.Clearance(point, ref nearest);
            if (clearance <= 0)
                return along;
            // The least stride keeps the walk moving where the clearance shrinks towards zero
            // beside a face.
            along += MathF.Max(clearance, SightStep);
        }
        return length;
    }
}
