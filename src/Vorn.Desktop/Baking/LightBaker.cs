/*
 * Works out the light of samples whose positions and normals are already set. Bake sends rays
 * along a spread of axes, and Gather sums what each sample meets, weighted by how squarely it
 * faces the axis. Conclude then turns the sums into averages and tests the sun, and AddLamps adds
 * the lamps on top, so these passes must keep their order. They share the facet array, which the
 * ray bundles' hit numbers index.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>Finds the sky light, one bounce of sunlight and the lamp light at each sample.</summary>
internal sealed class LightBaker(Facet[] facets, Vector3 min, Vector3 max, Daylight daylight)
{
    /// <summary>
    /// Must stay a multiple of BundlesAtOnce: 36 axes make 9 rounds of 4. With 38, the last round
    /// would ask for axis 39, whose height exceeds 1 and whose radius is then NaN.
    /// </summary>
    private const int Axes = 36;
    private const int BundlesAtOnce = 4;
    private const int SkyCells = 640;
    private const int SunCells = 1280;
    private const int SamplesPerJob = 4096;

    /// <summary>Metres within which a neighbouring face darkens a surface.</summary>
    private const float CornerReach = 1.6f;

    /// <summary>Stands in for all later bounces, as a share of the sky. It keeps rooms fit to fight in.</summary>
    private const float Fill = 0.62f;

    /// <summary>Square metres from which a face shades a lamp. Smaller ones would mostly be its own housing.</summary>
    private const float LampBlockerArea = 0.4f;

    /// <summary>
    /// Aimed once at the start of Bake, before anything calls SeesSun, and then only traced by the
    /// jobs.
    /// </summary>
    private readonly RayBundle sunRays = new(facets, min, max, SunCells);

    // Later bounces have lost the blue of the sky.
    private readonly Vector3 fill =
        Vector3.Lerp(daylight.Sky, new Vector3(1.08f, 1, 0.9f) * daylight.Sky.Y, 0.6f) * Fill;

    public void Bake(LightSample[] samples, IReadOnlyList<Lamp> lamps)
    {
        sunRays.Aim(daylight.ToSun);
        var bundles = new RayBundle[BundlesAtOnce];
        for (var first = 0; first < Axes; first += BundlesAtOnce)
        {
            // The first round creates the bundles and later ones aim them anew. Parallel.For
            // returns once all four are aimed, so Gather never traces one that is still changing.
            Parallel.For(0, BundlesAtOnce, i => (bundles[i] ??= new(facets, min, max, SkyCells)).Aim(Axis(first + i)));
            InJobs(samples, job => Gather(job, bundles));
        }

        // Only after the last round, since it divides by the weight of all axes together.
        InJobs(samples, Conclude);
        // Kept in lamp order, because AddLamps pairs blockers[i] with lamps[i].
        var blockers = lamps.AsParallel().AsOrdered().Select(BlockersOf).ToArray();
        // Comes after the averaging, which would otherwise divide the lamp light too.
        InJobs(samples, job => AddLamps(job, lamps, blockers));
    }

    /// <summary>
    /// Each job gets its own slice of the array, so samples are written without locks.
    /// </summary>
    private static void InJobs(LightSample[] samples, Action<Span<LightSample>> work) =>
        Parallel.ForEach(
            Partitioner.Create(0, samples.Length, SamplesPerJob),
            range => work(samples.AsSpan(range.Item1..range.Item2))
        );

    /// <summary>An even spiral over the upper half of the sphere; each axis serves both of its directions.</summary>
    private static Vector3 Axis(int index)
    {
        const float GoldenAngle = 2.3999632f;
        // Heights run in even steps from 0.5/36 to 35.5/36, so every axis points upward and none
        // lies level.
        var height = (index + 0.5f) / Axes;
        var radius = MathF.Sqrt(1 - height * height);
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        return new(cos * radius, height, sin * radius);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Gather(Span<LightSample> samples, RayBundle[] bundles)
    {
        foreach (var bundle in bundles)
        foreach (ref var sample in samples)
        {
            var facing = Vector3.Dot(sample.Normal, bundle.Axis);
            if (facing == 0)
                continue;

            // A facing of -0.5 gives sign -1 and weight 0.5: the ray runs backwards along the
            // axis, out of the surface's front.
            var sign = MathF.CopySign(1, facing);
            var weight = facing * sign;
            var direction = bundle.Axis * sign;
            var hit = bundle.Trace(sample.Position, sign, out var distance);
            sample.Weight += weight;
            if (hit == RayBundle.Miss)
                sample.Light += (sign > 0 ? daylight.Sky : daylight.Ground) * weight;
            else if (Vector3.Dot(facets[hit].Normal, direction) > 0)
                sample.Buried += weight;
            else
                sample.Light += Bounce(facets[hit], sample.Position + direction * distance, distance) * weight;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 Bounce(in Facet facet, Vector3 point, float distance)
    {
        const float Lift = 0.02f;
        // A face 0.4 m away gives 0.4 / 1.6 = 0.25; from 1.6 m on it stays 1.
        var open = float.MinNative(distance / CornerReach, 1);
        var light = fill * (new Vector3(0.55f) + facet.Albedo) * open;
        var sunward = Vector3.Dot(facet.Normal, daylight.ToSun);
        // Lifted off the face so that the ray to the sun does not hit the face it starts from.
        if (sunward > 0 && SeesSun(point + facet.Normal * Lift))
            light += daylight.Sun * facet.Albedo * (sunward * (0.3f + 0.5f * open));
        return light;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool SeesSun(Vector3 point) => sunRays.Trace(point, 1, out _) == RayBundle.Miss;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Conclude(Span<LightSample> samples)
    {
        foreach (ref var sample in samples)
        {
            if (!sample.IsUsed)
                continue;
            sample.Light /= sample.Weight;
            sample.Buried /= sample.Weight;
            sample.Sun = SeesSun(sample.Position) ? 1 : 0;
        }
    }

    /// <summary>
    /// Clamping the lamp's position to a facet's box gives the box's nearest point to it; if the
    /// lamp has no strength there, the facet lies wholly out of range.
    /// </summary>
    private Facet[] BlockersOf(Lamp lamp) =>
        Array.FindAll(
            facets,
            facet =>
                facet.Area > LampBlockerArea
                && Vector3.Dot(lamp.Position - facet.A, facet.Normal) > 0
                && lamp.StrengthAt(Vector3.Clamp(lamp.Position, facet.Min, facet.Max)) > 0
        );

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddLamps(Span<LightSample> samples, IReadOnlyList<Lamp> lamps, Facet[][] blockers)
    {
        for (var i = 0; i < lamps.Count; i++)
        {
            var lamp = lamps[i];
            foreach (ref var sample in samples)
            {
                var strength = lamp.StrengthAt(sample.Position);
                if (strength == 0 || !sample.IsUsed || Blocked(blockers[i], lamp.Position, sample.Position))
                    continue;

                // Some of it reaches every side, as it would by way of the walls.
                var facing = Vector3.Dot(sample.Normal, Vector3.Normalize(lamp.Position - sample.Position));
                // The factor is 1 face on, 0.6 at a facing of 0.5 and 0.2 from behind. MaxNumber
                // also turns the NaN of a sample exactly at the lamp into 0.
                sample.Light += lamp.Color * (strength * (0.2f + 0.8f * float.MaxNumber(facing, 0)));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Blocked(Facet[] blockers, Vector3 from, Vector3 to)
    {
        foreach (ref readonly var blocker in blockers.AsSpan())
        {
            if (blocker.Separates(from, to))
                return true;
        }
        return false;
    }
}
