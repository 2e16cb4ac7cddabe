namespace Vorn.Engine;

/// <summary>One playing of a clip. It keeps its own time, so the game runs alike with a sound device and without.</summary>
internal struct Voice(SoundSource source, SoundClip clip)
{
    public readonly SoundSource Source = source;
    public readonly SoundClip Clip = clip;
    public bool IsOneShot;
    public float Volume = 1;
    public float Delay;
    public float Position;
    public bool HasBegun;
    public long Ticket;

    public readonly bool Loops => Source.Loop && !IsOneShot;
}
