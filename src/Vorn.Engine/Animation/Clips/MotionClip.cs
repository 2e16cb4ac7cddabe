namespace Vorn.Engine;

/// <summary>Movement over time, shared by all that play it. <see cref="ClipBuilder"/> makes one.</summary>
public sealed class MotionClip : Motion
{
    internal MotionClip(string name, float length, bool loops, Track[] tracks, Marker[] markers)
    {
        Name = name;
        Length = length;
        Loops = loops;
        Tracks = tracks;
        Markers = markers;
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    public override IEnumerable<MotionClip> Clips => [this];

    internal Track[] Tracks { get; }

    internal Marker[] Markers { get; }

    /// <summary>Calls the markers passed between two moments, which are counted in whole plays of the clip.</summary>
    internal void RaiseMarkers(SceneObject owner, float from, float to, bool looping)
    {
        foreach (var marker in Markers)
        {
            var at = looping ? marker.Progress + MathF.Ceiling(from - marker.Progress) : marker.Progress;
            if (at >= from && at < to)
                marker.Call(owner);
        }
    }

    internal override void Gather(ParameterValues parameters, float weight, ClipMix mix) => mix.Add(this, weight);
}
