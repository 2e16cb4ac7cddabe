namespace Vorn.Engine;

/// <summary>Works out how a voice reaches each ear.</summary>
internal static class Hearing
{
    private const float LowestPitch = 0.05f;
    private const float HighestPitch = 8;

    // The far ear still hears a sound from the side.
    private const float WidestPan = 0.8f;

    // Direction means little this close, where the listener's own steps are.
    private const float HeadRoom = 2;

    // The last share of the range, over which a logarithmic roll-off is brought down to silence.
    private const float FadeShare = 0.3f;

    // The one cue that tells behind from ahead on two speakers.
    private const float CutoffBehind = 5000;

    public static ChannelSetting Of(in Voice voice, Transform? ears)
    {
        var source = voice.Source;
        var group = source.Group?.Effective ?? MixLevel.Untouched;
        var gain = Math.Clamp(source.Volume * voice.Volume, 0, 1) * group.Volume;
        var (pan, cutoff) = (source.Pan, group.Cutoff);

        if (source.SpatialBlend > 0 && ears is not null)
        {
            var offset = source.Transform.Position - ears.Position;
            var distance = offset.Length();
            var bearing = offset / MathF.Max(distance, HeadRoom);
            var behind = -Vector3.Dot(bearing, ears.Forward) * source.SpatialBlend;
            gain *= Maths.Lerp(1, Falloff(source, distance), source.SpatialBlend);
            var side = Vector3.Dot(bearing, ears.Right) * WidestPan * Narrowing(source.Spread);
            pan = Maths.Lerp(pan, side, source.SpatialBlend);
            cutoff = MathF.Min(cutoff, Maths.Lerp(MixLevel.OpenCutoff, CutoffBehind, behind));
        }

        pan = Math.Clamp(pan, -1, 1);
        var balance = new Vector2(MathF.Sqrt((1 - pan) / 2), MathF.Sqrt((1 + pan) / 2));
        var pitch = Math.Clamp(source.Pitch, LowestPitch, HighestPitch);
        return new ChannelSetting(balance * gain, pitch, cutoff, voice.Loops, source.Priority);
    }

    // The wider a sound, the less it leans to one ear; past 180 degrees it leans to the other.
    private static float Narrowing(float spread) => MathF.Cos(Math.Clamp(spread, 0, 360) * MathF.PI / 360);

    private static float Falloff(SoundSource source, float distance)
    {
        if (distance <= source.MinDistance)
            return 1;
        if (distance >= source.MaxDistance)
            return 0;

        var rangeLeft = (source.MaxDistance - distance) / (source.MaxDistance - source.MinDistance);
        return source.Rolloff == Rolloff.Linear
            ? rangeLeft
            : source.MinDistance / distance * MathF.Min(1, rangeLeft / FadeShare);
    }
}
