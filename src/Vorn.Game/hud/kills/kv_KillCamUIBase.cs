/*
 * Gives callers the scene's kill camera overlay through Instance and leaves its content to the
 * subclass.
 */
namespace Vorn;

/// <summary>The overlay of the kill camera.</summary>
public abstract class kv_KillCamUIBase : Component
{
    private static kv_KillCamUIBase? _instance;

    public static kv_KillCamUIBase? Instance => Scenes.Find(ref _instance);

    public abstract void Show(kv_KillCamBase.KillCamInfo killCamInfo);

    public abstract void Hide();
}
