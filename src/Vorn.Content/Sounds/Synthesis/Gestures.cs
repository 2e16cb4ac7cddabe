using static Vorn.Content.Envelope;

namespace Vorn.Content;

/// <summary>Small noises that many sounds are put together from.</summary>
public static class Gestures
{
    extension(Track track)
    {
        /// <summary>A small metal part snapping into place.</summary>
        public Track Click(float gain, float hertz, float at = 0) =>
            track.Noise(gain, hertz * 1.5f, Hit(0.03f), at, 1.5f).Ring(gain * 0.35f, hertz, 0.09f, at);

        /// <summary>A heavy metal part hitting its stop.</summary>
        public Track Clack(float gain, float hertz, float at = 0) =>
            track
                .Click(gain, hertz, at)
                .Noise(gain * 0.7f, hertz * 0.4f, Hit(0.08f), at, 2)
                .Thud(gain * 0.5f, 190, 0.09f, at);

        /// <summary>The weight of a blow.</summary>
        public Track Thud(float gain, float hertz, float decay, float at = 0) =>
            track
                .Tone(gain, (hertz, hertz * 0.4f), Hit(decay), at)
                .Noise(gain * 0.4f, hertz * 2.5f, Hit(decay * 0.6f), at);

        /// <summary>Metal sliding on metal.</summary>
        public Track Scrape(float gain, Sweep hertz, float seconds, float at = 0) =>
            track.Noise(gain, hertz, Swell(seconds), at, 3).Grains(gain, hertz.To, 6, seconds, at);

        /// <summary>Clothes and webbing.</summary>
        public Track Rustle(float gain, float seconds, float at = 0) =>
            track.Noise(gain, (900, 1900), Swell(seconds), at, 0.7f).Grains(gain * 1.2f, 3200, 9, seconds, at);

        /// <summary>Something swung through the air.</summary>
        public Track Whoosh(float gain, Sweep hertz, float seconds, float at = 0) =>
            track.Noise(gain, hertz, Soft(seconds * 0.35f, seconds), at, 2.2f);

        /// <summary>One bubble or drop of water.</summary>
        public Track Bubble(float gain, float at)
        {
            var pitch = track.Between(450, 1500);
            return track.Tone(gain, (pitch, pitch * 1.9f), Soft(0.003f, 0.07f), at);
        }

        /// <summary>A clear note with a glint on top.</summary>
        public Track Chime(float gain, int note, float decay, float at = 0) =>
            track
                .Tone(gain, Synth.Note(note), Soft(0.004f, decay), at, brightness: 0.8f)
                .Tone(gain * 0.2f, Synth.Note(note + 19), Soft(0.002f, decay * 0.4f), at);

        /// <summary>A broad, held note of two voices slightly apart.</summary>
        public Track Horn(float gain, int note, Envelope shape, float at = 0) =>
            track
                .Tone(gain, Synth.Note(note) * 0.997f, shape, at, brightness: 1.6f)
                .Tone(gain, Synth.Note(note) * 1.003f, shape, at, brightness: 1.3f);

        /// <summary>Steady noise through the whole of a loop, wandering in pitch and strength.</summary>
        public Track Bed(float gain, float hertz, float seconds, int gusts, float sharpness = 0.8f)
        {
            var interval = seconds / gusts;
            for (var gust = 0; gust < gusts; gust++)
            {
                var wander = new Sweep(hertz * track.Between(0.7f, 1.3f), hertz * track.Between(0.7f, 1.3f));
                track.Noise(gain * track.Between(0.6f, 1), wander, Swell(interval * 2), gust * interval, sharpness);
            }
            return track;
        }

        /// <summary>Does something at random moments.</summary>
        public Track Scatter(int count, float from, float to, Action<float> play)
        {
            for (var i = 0; i < count; i++)
                play(track.Between(from, to));
            return track;
        }
    }
}
