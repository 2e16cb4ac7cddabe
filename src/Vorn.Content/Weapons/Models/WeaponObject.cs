namespace Vorn.Content;

/// <summary>A weapon model that has been put under an object.</summary>
public sealed record WeaponObject(WeaponModel Model, SceneObject Root, Transform Muzzle, MeshRenderer Body)
{
    /// <summary>Null for a piece that the weapon lacks, and for all but the body of a rigid model.</summary>
    public Transform? this[WeaponPiece piece] => Root.Transform.Find(piece.ToString());
}
