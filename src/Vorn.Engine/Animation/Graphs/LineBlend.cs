/*
 * Gather finds the first stop at or above the parameter, or the last stop if none is, and splits
 * the weight between it and the stop before.
 */
namespace Vorn.Engine;

/// <summary>Blends the two motions whose thresholds, given in rising order, lie either side of a parameter.</summary>
public sealed class LineBlend(MotionName parameter, params (float At, Motion Motion)[] stops) : Motion
{
    public override IEnumerable<MotionClip> Clips => stops.SelectMany(stop => stop.Motion.Clips);

    internal override void Gather(ParameterValues parameters, float weight, ClipMix mix)
    {
        var value = parameters[parameter];
        var upper = 0;
        while (upper < stops.Length - 1 && stops[upper].At < value)
            upper++;

        // The first stop has no lower neighbour, so a share of 1 keeps the index below from
        // reaching -1. With stops at 0, 2 and 6, a value of 3 gives 0.25 to the last and 0.75 to
        // the middle.
        var share = upper == 0 ? 1 : Maths.InverseLerp(stops[upper - 1].At, stops[upper].At, value);
        if (share < 1)
            stops[upper - 1].Motion.Gather(parameters, weight * (1 - share), mix);
        if (share > 0)
            stops[upper].Motion.Gather(parameters, weight * share, mix);
    }
}
