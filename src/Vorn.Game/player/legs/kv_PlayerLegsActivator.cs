namespace Vorn;

/// <summary>Hides the player's legs for as long as it is enabled.</summary>
public sealed class kv_PlayerLegsActivator : Component
{
    private kv_PlayerLegs? playerLegs;

    public void SetLegsActive(bool active) =>
        (playerLegs ??= Transform.Root.GetInChildren<kv_PlayerLegs>(includeInactive: true))
            .OrNull()
            ?.SetActive(active, true);

    protected override void OnEnabled() => SetLegsActive(false);

    protected override void OnDisabled() => SetLegsActive(true);
}
