namespace Vorn.Addon.Customizer;

/// <summary>The object that shows one attachment on one weapon.</summary>
public sealed class CustomizerModelInfo
{
    public string Name = "";
    public int ID;
    public SceneObject? Model;
    public AttachInfo? Info;

    public void SetInfo(AttachInfo info) => (Name, ID, Info) = (info.Name, info.ID, info);
}
