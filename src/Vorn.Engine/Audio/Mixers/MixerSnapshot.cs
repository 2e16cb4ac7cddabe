namespace Vorn.Engine;

/// <summary>A named state of a mixer.</summary>
public sealed class MixerSnapshot
{
    public string Name = "";

    /// <summary>By group name. A group that is not listed is left untouched.</summary>
    public Dictionary<string, MixLevel> Levels = [];
}
