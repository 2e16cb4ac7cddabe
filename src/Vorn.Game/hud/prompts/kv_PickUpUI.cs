/*
 * Fills the pickup prompt and shows it. OnOverWeapon looks up the weapon's details and the key,
 * then goes through Show, which other callers can use directly with their own text. The prompt
 * hides itself when the local player dies.
 */
namespace Vorn;

/// <summary>Names the weapon on the ground and the key that takes it.</summary>
public sealed class kv_PickUpUI : kv_PickUpUIBase
{
    public SceneObject content;
    public Label mainText;
    public Image iconImg;
    public Label keyText;

    private kv_GunPickUpBase? CacheGunPickUp;

    public override void OnOverWeapon(kv_GunPickUpBase? gunPickUp)
    {
        if (!gunPickUp.Exists())
            return;

        var weapon = kv_Vorn.Weapon.GetWeaponInfo(gunPickUp.GunID);
        var key = kv_Input.GetButtonName("Interact");
        Show(
            new DisplayInformation
            {
                Text = string.Format(kv_GameTexts.PickUpWeapon, weapon?.Name, key),
                Icon = weapon?.GunIcon,
                InputName = key,
            }
        );
        // Kept so that a touch on the prompt can take this very weapon through OnPickUpClicked.
        CacheGunPickUp = gunPickUp;
    }

    public override void Show(DisplayInformation information)
    {
        mainText.Text = information.Text;
        iconImg.ShowSprite(information.Icon);
        // On mobile there is no key to name, so the word for a touch stands in its place.
        keyText.Text = (kv_UtilityHelper.isMobile ? kv_GameTexts.Touch : information.InputName).ToUpperInvariant();
        content.SetActive(true);
    }

    public override void Hide() => content.SetActive(false);

    public void OnPickUpClicked() => CacheGunPickUp.OrNull()?.PickUp();

    protected override void OnEnabled() => kv_EventHandler.onLocalPlayerDeath += Hide;

    protected override void OnDisabled() => kv_EventHandler.onLocalPlayerDeath -= Hide;
}
