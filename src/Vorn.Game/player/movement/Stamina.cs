namespace Vorn;

/// <summary>The breath that running, jumping and sliding cost.</summary>
internal sealed class Stamina(kv_FirstPersonController player)
{
    private const float LeastToRun = 1;

    // Without a margin, an exhausted player would flicker between running and walking from frame to frame.
    private const float ShareToRecover = 0.2f;

    private float announced;
    private bool isWinded;

    public float Current { get; private set; }

    public bool AllowsRunning => !player.useStamina || !isWinded;

    public void Init() => Current = announced = player.maxStamina;

    public void Spend(float cost) => Current -= cost;

    public void Update()
    {
        if (!player.useStamina)
            return;

        var rate = player.State switch
        {
            PlayerState.Running => -player.staminaDrainRate,
            PlayerState.Sliding => 0,
            _ => player.staminaRegenRate,
        };
        Current = Maths.Clamp(Current + rate * Time.Delta, 0, player.maxStamina);
        isWinded = Current < (isWinded ? player.maxStamina * ShareToRecover : LeastToRun);

        if (Current == announced)
            return;
        announced = Current;
        kv_EventHandler.Player.onStaminaChange?.Invoke(Current, player.maxStamina);
    }
}
