namespace Vorn.Desktop;

/// <summary>What a quality level draws.</summary>
/// <param name="ShadowMapSize">Texels along a side; with 0 only the baked shadows show.</param>
/// <param name="MovingShadowRange">Metres within which things that move cast shadows.</param>
/// <param name="SmallestDetail">Pixels across, below which a thing is left out.</param>
/// <param name="RichSurfaces">Highlights, detail maps and reflections.</param>
/// <param name="PictureScale">
/// The share of the chosen resolution, along each side, that the scene is drawn with before it is stretched over the
/// screen. The interface keeps the full resolution. Below 1 it spares a software renderer much of its shading.
/// </param>
internal sealed record QualityProfile(
    int ShadowMapSize,
    bool SoftShadows,
    float MovingShadowRange,
    float SmallestDetail,
    bool RichSurfaces,
    bool BlendsMips,
    float PictureScale
)
{
    private static readonly QualityProfile[] Levels =
    [
        new(
            0,
            SoftShadows: false,
            MovingShadowRange: 0,
            SmallestDetail: 4,
            RichSurfaces: false,
            BlendsMips: false,
            PictureScale: 0.75f
        ),
        new(
            4096,
            SoftShadows: false,
            MovingShadowRange: 30,
            SmallestDetail: 2,
            RichSurfaces: true,
            BlendsMips: true,
            PictureScale: 1
        ),
        new(
            4096,
            SoftShadows: true,
            MovingShadowRange: 70,
            SmallestDetail: 1,
            RichSurfaces: true,
            BlendsMips: true,
            PictureScale: 1
        ),
        new(
            8192,
            SoftShadows: true,
            MovingShadowRange: 500,
            SmallestDetail: 0,
            RichSurfaces: true,
            BlendsMips: true,
            PictureScale: 1
        ),
    ];

    /// <summary>Whether water mirrors the world, which is drawn a second time for it.</summary>
    public bool Mirrors => ReferenceEquals(this, Levels[^1]);

    public static QualityProfile Current => Levels[Math.Clamp((int)Graphics.Quality, 0, Levels.Length - 1)];
}
