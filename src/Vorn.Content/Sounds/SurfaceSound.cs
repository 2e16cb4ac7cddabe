namespace Vorn.Content;

/// <summary>How the surfaces with one tag sound under a boot and under a bullet.</summary>
public sealed record SurfaceSound(string Tag, SoundClip Step, SoundClip Impact);
