namespace Vorn.Engine;

/// <summary>The settings that hold for all sound, and the way out to a device.</summary>
public static class Audio
{
    private static readonly List<SoundMixer> Blending = [];

    static Audio()
    {
        Runtime.On(FramePhase.Audio, Advance);
        Runtime.Stopped += Reset;
    }

    /// <summary>Raised as each sound begins.</summary>
    public static event Action<PlayedSound>? Played;

    /// <summary>From 0 to 1.</summary>
    public static float MasterVolume { get; set; } = 1;

    /// <summary>Silences everything. Sounds keep their time, so that none pile up to burst out together later.</summary>
    public static bool Paused { get; set; }

    /// <summary>Set by a host that has a sound device.</summary>
    public static SoundMix? Output { get; set; }

    internal static Voices Voices { get; private set; } = new();

    internal static void Announce(PlayedSound sound) => Played?.Invoke(sound);

    internal static void Blend(SoundMixer mixer)
    {
        if (!Blending.Contains(mixer))
            Blending.Add(mixer);
    }

    private static void Advance()
    {
        for (var i = Blending.Count - 1; i >= 0; i--)
        {
            if (!Blending[i].Advance(Time.UnscaledDelta))
                Blending.RemoveAt(i);
        }

        Output?.Volume = Paused ? 0 : Math.Clamp(MasterVolume, 0, 1);
        Voices.Advance(Time.UnscaledDelta);
    }

    private static void Reset()
    {
        Blending.Clear();
        Voices = new Voices();
        (MasterVolume, Paused, Output, Played) = (1, false, null, null);
    }
}
