using System.Reflection;

namespace Vorn.Content;

/// <summary>Every sound of the game.</summary>
public static class Sounds
{
    private static readonly Type[] Families =
    [
        typeof(InterfaceSounds),
        typeof(Music),
        typeof(ShotSounds),
        typeof(WeaponSounds),
        typeof(PlayerSounds),
        typeof(WorldSounds),
    ];

    /// <summary>Roughly in the order in which a player first hears them.</summary>
    public static IReadOnlyList<SoundClip> All { get; } =
    [
        .. Families
            .SelectMany(family => family.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Select(property => property.GetValue(null))
            .OfType<SoundClip>(),
        .. SurfaceSounds.All.SelectMany(surface => new[] { surface.Step, surface.Impact }),
    ];
}
