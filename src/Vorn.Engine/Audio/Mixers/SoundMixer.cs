namespace Vorn.Engine;

/// <summary>Groups of sources, and snapshots of their levels to blend between.</summary>
public sealed class SoundMixer : Asset
{
    public List<MixerGroup> Groups = [];
    public List<MixerSnapshot> Snapshots = [];

    private MixerSnapshot? target;
    private float duration;
    private float elapsed;

    public MixerGroup? FindGroup(string name) => Groups.Find(group => group.Name == name);

    /// <summary>Blends from the present levels, in unscaled seconds. False when there is no such snapshot.</summary>
    public bool TransitionTo(string snapshot, float seconds)
    {
        if (Snapshots.Find(candidate => candidate.Name == snapshot) is not { } found)
            return false;

        (target, duration, elapsed) = (found, seconds, 0);
        foreach (var group in Groups)
            group.BlendStart = group.Level;
        if (Advance(0))
            Audio.Blend(this);
        return true;
    }

    /// <summary>False once the blend is over.</summary>
    internal bool Advance(float seconds)
    {
        if (target is null)
            return false;

        elapsed += seconds;
        var share = elapsed < duration ? elapsed / duration : 1;
        foreach (var group in Groups)
        {
            var goal = target.Levels.GetValueOrDefault(group.Name, MixLevel.Untouched);
            group.Level = MixLevel.Between(group.BlendStart, goal, share);
        }
        return share < 1;
    }
}
