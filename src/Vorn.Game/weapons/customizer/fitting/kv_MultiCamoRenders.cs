namespace Vorn.Addon.Customizer;

/// <summary>Spreads a camouflage over a weapon whose painted pieces move apart.</summary>
public sealed class kv_MultiCamoRenders : Component
{
    public List<RenderInfo> renders = [];

    public void ApplyCammo(Material material)
    {
        foreach (var entry in renders)
            entry.MeshRender.OrNull()?.Slot(entry.MaterialIndex)?.Material = material;
    }

    public sealed class RenderInfo
    {
        public Renderer? MeshRender;
        public int MaterialIndex;
    }
}
