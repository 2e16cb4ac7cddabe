/*
 * Keeps one list of voices, which Start and Stop edit and Advance walks, counting down delays,
 * beginning voices, passing new settings to the output and dropping those that ended. A voice's
 * own position decides when it ends, so the list behaves the same when there is no output.
 */
using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>Everything that plays now. A voice begins at the end of its frame, once its source is fully set up.</summary>
internal sealed class Voices
{
    private readonly List<Voice> playing = [];

    public void Start(Voice voice) => playing.Add(voice);

    public bool AnyOf(SoundSource source)
    {
        foreach (ref var voice in CollectionsMarshal.AsSpan(playing))
        {
            if (voice.Source == source)
                return true;
        }
        return false;
    }

    public void Stop(SoundSource source, bool oneShotsToo)
    {
        // Backwards, so that a removal does not shift voices still to be checked.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Source != source || (playing[i].IsOneShot && !oneShotsToo))
                continue;

            Audio.Output?.Stop(playing[i].Ticket);
            playing.RemoveAt(i);
        }
    }

    public void Advance(float elapsed)
    {
        var ears = SoundListener.Ears;
        var voices = CollectionsMarshal.AsSpan(playing);
        var kept = 0;
        foreach (ref var voice in voices)
        {
            // Kept voices move down in place; kept never passes the voice being read, so order
            // holds.
            if (Advance(ref voice, elapsed, ears))
                voices[kept++] = voice;
        }
        playing.RemoveRange(kept, playing.Count - kept);
    }

    private static bool Advance(ref Voice voice, float elapsed, Transform? ears)
    {
        if (voice.Delay > 0)
        {
            voice.Delay -= elapsed;
            if (voice.Delay > 0)
                return true;
        }

        var setting = Hearing.Of(voice, ears);
        if (!voice.HasBegun)
        {
            Begin(ref voice, setting);
            // Position stays 0 in the beginning pass, so even a clip shorter than a frame lasts
            // until the next.
            return true;
        }

        Audio.Output?.Change(voice.Ticket, setting);
        voice.Position += elapsed * setting.Pitch;
        if (voice.Loops)
            voice.Position %= voice.Clip.Length;
        return voice.Position < voice.Clip.Length;
    }

    private static void Begin(ref Voice voice, ChannelSetting setting)
    {
        voice.HasBegun = true;
        // Ticket 0 means no output or no room. The voice still runs its time, unheard, since
        // started channels have tickets from 128 up.
        voice.Ticket = Audio.Output?.Start(voice.Clip, setting) ?? 0;
        var place = voice.Source.Transform.Position;
        Audio.Announce(new PlayedSound(voice.Clip, voice.Source, place, setting.Gain, setting.Pitch, Time.Now));
    }
}
