namespace Vorn;

/// <summary>Describes the glass of a scope, for an add-on that draws a picture in it.</summary>
public sealed class kv_ScopePShell : Component
{
    public string GlassMeshPath = "";
    public string ScopeMaterialPath = "";
    public string StaticScopeMaterialPath = "";
    public Vector3 GlassPosition;
    public Vector3 GlassRotation;
    public Vector3 GlassScale;
    public Vector2 CenterOffset;
    public int SwapMode;
    public SceneObject? DefaultGlass;
}
