namespace Vorn.Engine;

/// <summary>A host's way to the system's clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
