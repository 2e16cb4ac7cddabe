namespace Vorn;

/// <summary>Reddens the screen's edges as the local player loses health.</summary>
public sealed class kv_DamageScreen : kv_Behaviour
{
    private const float FaintestHit = 0.25f;
    private const float FollowSpeed = 6;

    /// <summary>Seconds after a hit before the red begins to fade.</summary>
    public float StartRegenerateIn = 4;
    public UiGroup alphaCanvas;

    private float damageAlphaValue;
    private float uiFadeDelay;
    private int lastHealth;

    public override void OnUpdate()
    {
        if (damageAlphaValue <= 0)
        {
            alphaCanvas.Alpha = 0;
            return;
        }

        alphaCanvas.Alpha = Maths.Lerp(alphaCanvas.Alpha, damageAlphaValue, Time.Delta * FollowSpeed);
        if (uiFadeDelay > 0)
            uiFadeDelay -= Time.Delta;
        else
            damageAlphaValue -= Time.Delta;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.Player.onLocalHealthChanged += OnHealthChanged;
        kv_EventHandler.onLocalPlayerSpawn += OnSpawn;
        kv_EventHandler.onLocalPlayerDeath += OnDeath;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.Player.onLocalHealthChanged -= OnHealthChanged;
        kv_EventHandler.onLocalPlayerSpawn -= OnSpawn;
        kv_EventHandler.onLocalPlayerDeath -= OnDeath;
    }

    private void OnHealthChanged(int health, int maxHealth)
    {
        if (health > lastHealth)
            uiFadeDelay = 0;
        else if (health < lastHealth)
            (damageAlphaValue, uiFadeDelay) = (
                MathF.Max(1 - (float)health / maxHealth, FaintestHit),
                StartRegenerateIn
            );
        lastHealth = health;
    }

    private void OnSpawn() => (damageAlphaValue, uiFadeDelay) = (0, 0);

    // The red belongs to the living player's eyes. The kill camera that follows shows the scene in its own light, in
    // which a killer in the shade is dark enough already.
    private void OnDeath()
    {
        (damageAlphaValue, uiFadeDelay) = (0, 0);
        alphaCanvas.Alpha = 0;
    }
}
