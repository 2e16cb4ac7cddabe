namespace Vorn.Engine;

/// <summary>Sources that are turned down or muffled together, along with the groups below them.</summary>
public sealed class MixerGroup : Asset
{
    public MixerGroup? Parent;

    /// <summary>Where the mixer's snapshots have it now.</summary>
    public MixLevel Level { get; internal set; } = MixLevel.Untouched;

    internal MixLevel BlendStart { get; set; }

    internal MixLevel Effective =>
        Parent?.Effective is { } above
            ? new MixLevel { Volume = Level.Volume * above.Volume, Cutoff = MathF.Min(Level.Cutoff, above.Cutoff) }
            : Level;
}
