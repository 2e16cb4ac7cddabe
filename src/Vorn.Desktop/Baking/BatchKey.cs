namespace Vorn.Desktop;

/// <summary>What still triangles must share to be drawn in one call.</summary>
internal readonly record struct BatchKey(Material Material, int Layer, ShadowCasting Shadows);
