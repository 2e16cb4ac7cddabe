namespace Vorn.Engine;

/// <summary>How a channel plays: its left and right gain, its speed and the hertz above which it is muffled.</summary>
internal readonly record struct ChannelSetting(Vector2 Gain, float Pitch, float Cutoff, bool Loop, int Priority)
{
    /// <summary>How much it would be missed. A loop that gave way would never come back, so none does.</summary>
    public float Importance => Loop ? float.MaxValue : Gain.Length() * (256 - Priority);
}
