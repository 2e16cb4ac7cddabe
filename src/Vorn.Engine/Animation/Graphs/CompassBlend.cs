/*
 * Shares a weight among the motions nearest the current velocity, at most two on each of two
 * rings. Gather picks the rings either side of the speed and splits the weight between them, then
 * GatherRing splits each part by direction. Below the first ring's speed, the centre motion stands
 * in for the inner ring.
 */
namespace Vorn.Engine;

/// <summary>
/// Blends by a velocity that two parameters give. Each ring, in rising order, holds the motions for one speed, evenly
/// spread clockwise from straight ahead.
/// </summary>
public sealed class CompassBlend(
    MotionName sideways,
    MotionName forwards,
    Motion centre,
    params (float Speed, Motion[] Motions)[] rings
) : Motion
{
    public override IEnumerable<MotionClip> Clips =>
        rings.SelectMany(ring => ring.Motions).Prepend(centre).SelectMany(motion => motion.Clips);

    internal override void Gather(ParameterValues parameters, float weight, ClipMix mix)
    {
        var velocity = new Vector2(parameters[sideways], parameters[forwards]);
        var speed = velocity.Length();
        // Straight ahead gives 1 and right gives 1.25. Adding 1 keeps the result between 0.5 and
        // 1.5, so the cast in GatherRing rounds down for leftward angles too.
        var turns = MathF.Atan2(velocity.X, velocity.Y) / MathF.Tau + 1;

        var outer = 0;
        while (outer < rings.Length - 1 && rings[outer].Speed < speed)
            outer++;
        var share = Maths.InverseLerp(outer == 0 ? 0 : rings[outer - 1].Speed, rings[outer].Speed, speed);

        GatherRing(rings[outer].Motions, turns, parameters, weight * share, mix);
        if (outer == 0)
            centre.Gather(parameters, weight * (1 - share), mix);
        else
            GatherRing(rings[outer - 1].Motions, turns, parameters, weight * (1 - share), mix);
    }

    private static void GatherRing(Motion[] ring, float turns, ParameterValues parameters, float weight, ClipMix mix)
    {
        var position = turns * ring.Length;
        var before = (int)position;
        var share = position - before;
        // With four motions, 1.25 turns is position 5, which wraps to index 1 with the full
        // weight.
        ring[before % ring.Length].Gather(parameters, weight * (1 - share), mix);
        ring[(before + 1) % ring.Length].Gather(parameters, weight * share, mix);
    }
}
