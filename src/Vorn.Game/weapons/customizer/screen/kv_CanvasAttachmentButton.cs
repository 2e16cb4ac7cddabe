/*
 * Opens the choice window of one kind on the preview that Setup gave it last, and swells under the
 * pointer. The pointer events only set CurrentScale; Update closes a share of the gap each frame,
 * a quarter of it at 60 frames a second.
 */
namespace Vorn.Addon.Customizer;

/// <summary>A screen button over a mount point.</summary>
public sealed class kv_CanvasAttachmentButton : Component, IPointerEnter, IPointerExit
{
    public SoundClip? OnEnterSound;

    /// <summary>The scale that it is moving to.</summary>
    public Vector3 CurrentScale = Vector3.One;

    public kv_AttachType AttachType;
    public kv_Customizer? CurrentWeapon;

    public void Setup(kv_Customizer preview, kv_AttachType kind) => (CurrentWeapon, AttachType) = (preview, kind);

    public void SetActive(bool on) => SceneObject.SetActive(on);

    public void OnClick()
    {
        Get<SoundSource>()?.PlayOneShot(OnEnterSound);
        // Before Setup there is no preview, and a click only makes its sound.
        CurrentWeapon?.OpenWindow(AttachType);
    }

    public void OnPointerEnter(Pointer pointer)
    {
        Get<SoundSource>()?.PlayOneShot(OnEnterSound);
        CurrentScale = new Vector3(kv_AttachButton.Swell);
    }

    public void OnPointerExit(Pointer pointer) => CurrentScale = Vector3.One;

    protected override void Update() =>
        Transform.LocalScale = Vector3.Mix(Transform.LocalScale, CurrentScale, kv_AttachButton.SwellRate * Time.Delta);
}
