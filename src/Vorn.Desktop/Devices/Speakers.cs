using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vorn.Desktop;

/// <summary>Plays the engine's mix on the default sound device. Without one the game is silent.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    // Static, because the device's callback carries no context.
    private static SoundMix mix = new();

    private readonly AudioStream? stream;

    public Speakers()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no sound device, so the game is silent.");
            return;
        }

        Audio.Output = mix = new SoundMix();
        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Dispose()
    {
        if (stream is not { } open)
            return;

        Raylib.UnloadAudioStream(open);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => mix.Render(new Span<Vector2>(buffer, (int)frames));
}
