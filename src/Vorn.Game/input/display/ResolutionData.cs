namespace Vorn.Runtime.Settings;

/// <summary>A screen size on offer.</summary>
/// <param name="Index">Its place in <see cref="Screen.Resolutions"/>.</param>
public sealed record ResolutionData(int Index, Resolution resolution)
{
    public string Name => $"{resolution.Width} X {resolution.Height}";

    public bool IsSizeOf(Resolution other) => (resolution.Width, resolution.Height) == (other.Width, other.Height);
}
