/*
 * Gives callers the scene's prompt through Instance, with OnOverWeapon for a gun pickup and Show
 * for text, icon and key they have put together themselves.
 */
namespace Vorn;

/// <summary>The prompt to pick something up.</summary>
public abstract class kv_PickUpUIBase : Component
{
    private static kv_PickUpUIBase? _instance;

    public static kv_PickUpUIBase? Instance => Scenes.Find(ref _instance);

    public abstract void OnOverWeapon(kv_GunPickUpBase? gunPickUp);

    public abstract void Show(DisplayInformation information);

    public abstract void Hide();

    public struct DisplayInformation
    {
        public string Text;
        public Sprite? Icon;
        public string InputName;
    }
}
