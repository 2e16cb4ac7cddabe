namespace Vorn;

/// <summary>A weapon taken from the ground, with the ammunition that lay in it.</summary>
public sealed class GunPickUpData
{
    /// <summary>The gun id.</summary>
    public int ID;
    public SceneObject? ItemObject;
    public float Value1;

    /// <summary>The reserve.</summary>
    public int Clips;

    /// <summary>The bullets in the magazine.</summary>
    public int Bullets;
}
