namespace Vorn.Engine;

/// <summary>A sound as it began. <paramref name="Gain"/> is what reached the left and the right ear.</summary>
public readonly record struct PlayedSound(
    SoundClip Clip,
    SoundSource Source,
    Vector3 Position,
    Vector2 Gain,
    float Pitch,
    float Time
)
{
    /// <summary>From 0, unheard, to 1.</summary>
    public float Loudness => Gain.Length();
}
