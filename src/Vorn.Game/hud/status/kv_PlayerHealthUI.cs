/*
 * Follows three events while enabled: health drives the number, the bar and their colour, the UI
 * mask decides whether the content shows, and the player's state picks the stance icon. Labels and
 * images may be left unassigned, but the content and the gradient are used without a check.
 */
namespace Vorn;

/// <summary>The local player's health and stance.</summary>
public sealed class kv_PlayerHealthUI : Component
{
    /// <summary>From dead at 0 to unhurt at 1.</summary>
    public Gradient HealthColorGradient;
    public SceneObject content;
    public Label? healthText;
    public Image? healthBar;
    public Image? playerStateImg;
    public Sprite? StandIcon;
    public Sprite? CrouchIcon;

    protected override void OnEnabled()
    {
        kv_EventHandler.Player.onLocalHealthChanged += OnHealthChanged;
        kv_EventHandler.onUIMaskChanged += OnMaskChanged;
        kv_EventHandler.onLocalPlayerStateChanged += OnStateChanged;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.Player.onLocalHealthChanged -= OnHealthChanged;
        kv_EventHandler.onUIMaskChanged -= OnMaskChanged;
        kv_EventHandler.onLocalPlayerStateChanged -= OnStateChanged;
    }

    private void OnHealthChanged(int current, int max)
    {
        // Health below zero counts as zero here, so -10 of 100 gives 0. The cast comes before the
        // division, so 50 of 100 gives 0.5 rather than an integer 0.
        var share = (float)Math.Max(current, 0) / max;
        var healthColor = HealthColorGradient.Evaluate(share);
        healthText?.SetNumber(current);
        healthText?.Color = healthColor;
        healthBar?.FillAmount = share;
        healthBar?.Color = healthColor;
    }

    private void OnMaskChanged(RoomUILayers mask) => content.SetActive(mask.HasFlag(RoomUILayers.PlayerStats));

    /// <summary>
    /// Every state other than Crouching shows the standing icon.
    /// </summary>
    private void OnStateChanged(PlayerState from, PlayerState to) =>
        playerStateImg?.Sprite = to == PlayerState.Crouching ? CrouchIcon : StandIcon;
}
