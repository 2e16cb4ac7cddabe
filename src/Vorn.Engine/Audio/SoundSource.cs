namespace Vorn.Engine;

/// <summary>Plays sounds from where its object is. Disabling it stops them.</summary>
public sealed class SoundSource : Component
{
    public const int DefaultPriority = 128;

    public SoundClip? Clip;

    /// <summary>Without a group the sound goes straight to the output, and no snapshot changes it.</summary>
    public MixerGroup? Group;

    /// <summary>From 0 to 1.</summary>
    public float Volume = 1;

    /// <summary>Playing speed: 2 is an octave up and half as long.</summary>
    public float Pitch = 1;

    public bool Loop;
    public bool PlayOnEnable;

    /// <summary>0 is heard alike everywhere, 1 wholly from its place.</summary>
    public float SpatialBlend;

    /// <summary>From -1, left, to 1, for the share of the sound that is not spatial.</summary>
    public float Pan;

    /// <summary>
    /// Degrees that a spatial sound fills round its place: 0 comes from a point, 180 from all round alike, and 360 from
    /// the side opposite its place.
    /// </summary>
    public float Spread;

    /// <summary>Metres within which it is at full volume.</summary>
    public float MinDistance = 1;

    /// <summary>Metres beyond which it is not heard.</summary>
    public float MaxDistance = 500;

    public Rolloff Rolloff = Rolloff.Logarithmic;

    /// <summary>From 0 to 255. When the mix is full, higher numbers give way first.</summary>
    public int Priority = DefaultPriority;

    /// <summary>True while any of its sounds plays or waits out its delay.</summary>
    public bool IsPlaying => Audio.Voices.AnyOf(this);

    protected internal override int CreationOrder => EngineOrder;

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off the last such play.</summary>
    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        Audio.Voices.Stop(this, oneShotsToo: false);
        if (Clip is not null && IsLive)
            Audio.Voices.Start(new Voice(this, Clip) { Delay = seconds });
    }

    /// <summary>Plays a clip once, over whatever else this source plays.</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1)
    {
        if (clip is not null && IsLive)
            Audio.Voices.Start(new Voice(this, clip) { IsOneShot = true, Volume = volume });
    }

    public void Stop() => Audio.Voices.Stop(this, oneShotsToo: true);

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
