namespace Vorn;

/// <summary>The renderers of one skin, and what they wear in it.</summary>
public sealed class PlayerModelSkinSetup
{
    public List<SkinData> skinObjects = [];

    public void SetActive(bool active)
    {
        foreach (var part in skinObjects)
        {
            if (active && part.HasMaterials())
                part.renderer?.Material = part.skinMaterials[0];
            part.renderer?.SceneObject.SetActive(active);
        }
    }

    public sealed class SkinData
    {
        public Renderer? renderer;

        /// <summary>A renderer has one material, and takes the first. With none it keeps its own.</summary>
        public Material[] skinMaterials = [];

        public bool HasMaterials() => skinMaterials.Length > 0;
    }
}
