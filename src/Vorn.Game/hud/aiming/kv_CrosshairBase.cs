/*
 * Gives callers a static way to the crosshair in the loaded scenes: SetActive passes to its Show,
 * and does nothing when none is found.
 */
namespace Vorn;

/// <summary>The crosshair, as weapons drive it.</summary>
public abstract class kv_CrosshairBase : kv_Behaviour
{
    private static kv_CrosshairBase? m_instance;

    public static kv_CrosshairBase? Instance => Scenes.Find(ref m_instance);

    /// <summary>While set, <see cref="Show"/> does nothing.</summary>
    public bool Block { get; set; }

    public static void SetActive(bool active) => Instance?.Show(active);

    public abstract void Show(bool active);

    public abstract void OnAim(bool aiming);

    public abstract void OnHit(bool letal = false);

    public abstract void OnFire();

    public abstract void SetupCrosshairForWeapon(GunType gunType);

    public abstract void SetupCrosshairForWeapon(kv_Gun? weapon);

    /// <summary>
    /// Optional, unlike the abstract members: a crosshair that does not fade can leave it out.
    /// </summary>
    public virtual void AllowFade(bool allow) { }
}
