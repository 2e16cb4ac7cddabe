namespace Vorn.Engine;

/// <summary>Adds the playing sounds up into stereo frames. The device's thread renders while the game's steers.</summary>
public sealed class SoundMix
{
    internal const int ChannelCount = 128;

    private const float VolumeFollow = 0.002f;

    private readonly Lock gate = new();
    private readonly MixChannel[] channels = new MixChannel[ChannelCount];
    private readonly Limiter limiter = new();
    private long started;
    private float volume;

    internal float Volume { get; set; }

    /// <summary>Fills a buffer with left and right samples between -1 and 1, at <see cref="SoundClip.SampleRate"/>.</summary>
    public void Render(Span<Vector2> frames)
    {
        frames.Clear();
        // MixChannel by channel, so that the game never waits for a whole buffer.
        foreach (ref var channel in channels.AsSpan())
        {
            lock (gate)
                channel.AddTo(frames);
        }

        foreach (ref var frame in frames)
        {
            volume += (Volume - volume) * VolumeFollow;
            frame = limiter.Pass(frame) * volume;
        }
    }

    /// <summary>Gives a ticket for changing the sound, or 0 when everything in a full mix matters more.</summary>
    internal long Start(SoundClip clip, ChannelSetting setting)
    {
        clip.Prepare();
        lock (gate)
        {
            var index = FindRoom(setting.Importance);
            if (index < 0)
                return 0;

            var ticket = ++started * ChannelCount + index;
            channels[index] = new MixChannel(ticket, clip, setting);
            return ticket;
        }
    }

    internal void Change(long ticket, ChannelSetting setting)
    {
        lock (gate)
        {
            ref var channel = ref channels[ticket % ChannelCount];
            if (channel.Ticket == ticket)
                channel.Setting = setting;
        }
    }

    internal void Stop(long ticket)
    {
        lock (gate)
        {
            ref var channel = ref channels[ticket % ChannelCount];
            channel.IsStopping |= channel.Ticket == ticket;
        }
    }

    // Among equals the oldest gives way: it has faded most.
    private int FindRoom(float importance)
    {
        var weakest = -1;
        var weakestClaim = (importance, long.MaxValue);
        for (var i = 0; i < channels.Length; i++)
        {
            ref var channel = ref channels[i];
            if (channel.IsFree)
                return i;

            var claim = (channel.IsStopping ? 0 : channel.Setting.Importance, channel.Ticket);
            if (claim.CompareTo(weakestClaim) < 0)
                (weakest, weakestClaim) = (i, claim);
        }
        return weakest;
    }
}
