namespace Vorn.Engine;

/// <summary>
/// One channel of one object, as evenly spaced samples so that playing needs no search. Rotations are stored as
/// quaternions; a number uses X alone.
/// </summary>
internal sealed record Track(TrackTarget Target, Vector4[] Samples, bool IsStepped)
{
    public Vector4 At(float progress)
    {
        var samples = Samples;
        var position = progress * (samples.Length - 1);
        var index = (int)position;
        if (index >= samples.Length - 1)
            return samples[^1];
        return IsStepped ? samples[index] : Vector4.Lerp(samples[index], samples[index + 1], position - index);
    }
}
