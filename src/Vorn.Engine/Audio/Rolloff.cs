namespace Vorn.Engine;

/// <summary>How a sound fades between a source's least and greatest distance. Beyond the greatest it is silent.</summary>
public enum Rolloff
{
    /// <summary>Halves as the distance doubles, as in open air.</summary>
    Logarithmic,
    Linear,
}
