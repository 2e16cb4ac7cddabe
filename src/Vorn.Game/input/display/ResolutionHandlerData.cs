namespace Vorn.Runtime.Settings;

/// <summary>The screen's sizes, each once however many refresh rates it has, and the chosen one.</summary>
public sealed class ResolutionHandlerData
{
    /// <summary>A window can have a size that the screen does not list. That size is then offered too, with this index.</summary>
    public const int Unlisted = -1;

    public ResolutionHandlerData(Resolution target)
    {
        var listed = Screen.Resolutions.Select((resolution, index) => new ResolutionData(index, resolution));
        resolutions = [.. listed.Append(new(Unlisted, target)).DistinctBy(entry => entry.Name)];
        CurrentResolutionRelativeID = Array.FindIndex(resolutions, entry => entry.IsSizeOf(target));
    }

    public ResolutionData[] resolutions { get; }

    /// <summary>The choice's place in <see cref="resolutions"/>.</summary>
    public int CurrentResolutionRelativeID { get; set; }

    /// <summary>The choice's place in <see cref="Screen.Resolutions"/>.</summary>
    public int CurrentResolutionAbsoluteID => GetRelativeResolution().Index;

    public string[] GetResolutionNames() => Array.ConvertAll(resolutions, entry => entry.Name);

    /// <summary>The entry with that absolute index, or else the first.</summary>
    public ResolutionData GetResolution(int index) =>
        Array.Find(resolutions, entry => entry.Index == index) ?? resolutions[0];

    public Resolution GetResolution() => GetRelativeResolution().resolution;

    public ResolutionData GetRelativeResolution() => resolutions[CurrentResolutionRelativeID];

    public ResolutionData GetRelativeResolution(int i) => resolutions[i];

    public ResolutionData? GetCurrentResolutionData() =>
        Array.Find(resolutions, entry => entry.IsSizeOf(Screen.CurrentResolution));
}
