namespace Vorn.Addon.Customizer;

/// <summary>One camouflage as one weapon wears it.</summary>
[Shared]
public sealed class CamoInfo
{
    public string Name = "";

    /// <summary>Index into <see cref="kv_CustomizerData.GlobalCamos"/>.</summary>
    public int GlobalID;

    /// <summary>Its index in its weapon's list.</summary>
    public int ID;

    public required Material Camo;
    public Texture? OverridePreview;

    /// <summary>Its weapon's index in <see cref="kv_CustomizerData.Weapons"/>.</summary>
    public int ofWeaponID;

    public Texture? Preview => OverridePreview ?? kv_CustomizerData.Instance.GetGlobalCamo(GlobalID)?.Icon?.Texture;
}
