namespace Vorn.Addon.Customizer;

/// <summary>Where a weapon model wears its camouflage.</summary>
public sealed class CustomizerCamoRender
{
    /// <summary>The material slot of <see cref="Render"/>'s object.</summary>
    public int MaterialID;

    public Renderer? Render;
    public CamoInfo? Info;

    public Material? Worn => Render?.Slot(MaterialID)?.Material;

    public void SetInfo(CamoInfo info) => Info = info;

    /// <summary>Answers the material that was put on; with <paramref name="asInstance"/> it is this model's own.</summary>
    public Material? ApplyCamo(string weapon, int camoID, bool asInstance)
    {
        if (!Render.Exists())
            return null;

        if (kv_CustomizerData.Instance.GetWeapon(weapon) is not { } entry)
        {
            Log.Warning($"Weapon '{weapon}' is not setup in the Customizer data.");
            return null;
        }
        if (entry.Camos.Find(camo => camo.ID == camoID) is not { } chosen)
        {
            Log.Warning($"Camo {camoID} for Weapon '{weapon}' is not setup in the Customizer data.");
            return null;
        }

        var material = asInstance ? chosen.Camo.Copy() : chosen.Camo;
        if (Render.Get<kv_MultiCamoRenders>() is { } several)
            several.ApplyCammo(material);
        else
            Render.Slot(MaterialID)?.Material = material;
        return material;
    }
}
