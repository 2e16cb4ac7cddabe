/*
 * Shows the bar whenever an announced stamina is below its maximum, and hides it when stamina is
 * full. Death and entering a vehicle hide it too, without waiting for a stamina change. After
 * either, the next announcement below the maximum brings it back.
 */
namespace Vorn;

/// <summary>A bar that shows while the local player's stamina is not full.</summary>
public sealed class kv_StaminaUI : Component
{
    /// <summary>From spent at 0 to rested at 1.</summary>
    public Gradient StaminaGradient;
    public SceneObject content;
    public Image fillBar;

    /// <summary>
    /// Keeps the bar away until the first stamina change arrives.
    /// </summary>
    protected override void OnCreated() => Hide();

    protected override void OnEnabled()
    {
        kv_EventHandler.Player.onStaminaChange += OnStaminaChanged;
        kv_EventHandler.onLocalPlayerDeath += Hide;
        kv_EventHandler.onLocalPlayerStateChanged += OnStateChanged;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.Player.onStaminaChange -= OnStaminaChanged;
        kv_EventHandler.onLocalPlayerDeath -= Hide;
        kv_EventHandler.onLocalPlayerStateChanged -= OnStateChanged;
    }

    private void Hide() => content.SetActive(false);

    private void OnStaminaChanged(float current, float max)
    {
        content.SetActive(current < max);
        fillBar.FillAmount = current / max;
        // Reads the fill back so that bar and colour rest on the same share: 30 of 100 gives 0.3
        // for both.
        fillBar.Color = StaminaGradient.Evaluate(fillBar.FillAmount);
    }

    private void OnStateChanged(PlayerState from, PlayerState to)
    {
        if (to == PlayerState.InVehicle)
            Hide();
    }
}
