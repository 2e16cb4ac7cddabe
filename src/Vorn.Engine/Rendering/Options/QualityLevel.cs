namespace Vorn.Engine;

public enum QualityLevel
{
    /// <summary>Baked shadows only; no highlights, detail maps or reflections.</summary>
    Low,

    /// <summary>Sharp shadows, also of what moves nearby; highlights and reflections.</summary>
    Medium,

    /// <summary>Soft shadow edges; moving shadows and small details from farther away.</summary>
    High,

    /// <summary>Shadows twice as fine, water that mirrors its banks, and nothing left out for being far or small.</summary>
    Ultra,
}
