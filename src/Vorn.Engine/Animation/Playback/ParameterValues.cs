/*
 * Keeps declarations, name hashes and current values in parallel arrays, so the index that IndexOf
 * finds by hash fits all three.
 */
namespace Vorn.Engine;

/// <summary>One animator's parameters. A name that the graph does not declare reads as 0 and ignores writes.</summary>
internal sealed class ParameterValues(IEnumerable<GraphParameter> parameters)
{
    private readonly GraphParameter[] declared = [.. parameters];
    private readonly int[] hashes = [.. parameters.Select(parameter => parameter.Name.Hash)];
    private readonly float[] values = [.. parameters.Select(parameter => parameter.Initial)];

    public float this[MotionName name]
    {
        get => IndexOf(name) is >= 0 and var index ? values[index] : 0;
        set
        {
            // NaN and infinity are dropped too, and the old value stays.
            if (IndexOf(name) is >= 0 and var index && float.IsFinite(value))
                values[index] = value;
        }
    }

    public ParameterKind? KindOf(MotionName name) => IndexOf(name) is >= 0 and var index ? declared[index].Kind : null;

    /// <summary>
    /// Resets a trigger to 0 once it has been acted on; other kinds keep their value.
    /// </summary>
    public void UseUp(MotionName name)
    {
        if (KindOf(name) == ParameterKind.Trigger)
            this[name] = 0;
    }

    /// <summary>
    /// Gives -1 for an undeclared name, which the callers test for.
    /// </summary>
    private int IndexOf(MotionName name) => hashes.AsSpan().IndexOf(name.Hash);
}
