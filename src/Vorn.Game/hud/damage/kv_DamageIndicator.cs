/*
 * Each hit that names a place stores it and restarts a three-second countdown. Every frame the
 * countdown drops, and while a local player exists the arc turns by the flat angle between the
 * view's forward and the way to that place. The countdown is also the opacity, and a spawn or a
 * disable zeroes both.
 */
namespace Vorn;

/// <summary>An arc round the crosshair that points at the last attacker and fades.</summary>
public sealed class kv_DamageIndicator : kv_DamageIndicatorBase
{
    private const float ShowSeconds = 3;
    private const float NoPlace = 1e-10f;

    public UiRect? indicatorPivot;
    public UiGroup indicatorAlpha;

    private float alpha;
    private Vector3 attackDirection;

    public override void SetHit(HitInfo hitInfo)
    {
        // A vector that is all but zero counts as no place, so such a hit leaves a running arc as
        // it was.
        if (hitInfo.Direction.LengthSquared() >= NoPlace)
            (attackDirection, alpha) = (hitInfo.Direction, ShowSeconds);
    }

    public override void OnUpdate()
    {
        if (alpha <= 0 || kv_Vorn.LocalPlayerReferences.OrNull() is not { } player)
            return;

        alpha -= Time.Delta;
        if (indicatorPivot is null)
            return;

        var toSource = (attackDirection - player.playerCamera.Transform.Position).Flat.Normalized;
        var forward = (kv_CameraIdentity.CurrentCamera.OrNull()?.Transform ?? Transform).Forward.Flat.Normalized;
        // The value runs from 3 down to 0, so it stays above 1 for two seconds and only the last
        // second lies between 1 and 0.
        indicatorAlpha.Alpha = alpha;
        indicatorPivot.Transform.LocalAngles = new Vector3(0, 0, -Vector3.SignedAngle(forward, toSource, Vector3.Up));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Enabled = kv_GameData.CoreSettings.showDamageIndicator;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onLocalPlayerSpawn += Clear;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onLocalPlayerSpawn -= Clear;
        Clear();
    }

    private void Clear() => indicatorAlpha.Alpha = alpha = 0;
}
