namespace Vorn;

/// <summary>Marks the camera whose picture gets the post effects.</summary>
public sealed class kv_PostProcessEffects : Component;
