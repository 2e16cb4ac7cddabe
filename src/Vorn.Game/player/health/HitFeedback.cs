/*
 * Sorts a hit by the part this client plays in it. The victim gets the shake, the indicator and
 * the damage event, the attacking player gets the crosshair and the hit event, and others raise an
 * event if a bot did it. Whichever it is, the hit sound comes last.
 */
namespace Vorn;

/// <summary>What the victim, the attacker and bystanders see and hear of a hit on a player.</summary>
internal static class HitFeedback
{
    private const float FullVolumeWithin = 5;
    private const float HeardWithin = 10;

    public static void Give(kv_PlayerHealthManager victim, DamageData hit, NetPlayer sender, bool isLethal)
    {
        // A bot's hit may carry the local player as its sender, so the flag keeps it from counting
        // as the player's own.
        var byLocalPlayer = sender.IsLocal && !hit.Cause.HasFlag(DamageCause.Bot);
        if (victim.IsMine)
            ShowVictim(victim, hit);
        else if (byLocalPlayer)
            ShowAttacker(Describe(victim, hit, isLethal));
        else if (!hit.IsActorARealPlayer())
            kv_EventHandler.Bots.onBotHitPlayer?.Invoke(Describe(victim, hit, isLethal));

        PlaySound(victim, hit, isInvolved: victim.IsMine || byLocalPlayer);
    }

    private static void ShowVictim(kv_PlayerHealthManager victim, DamageData hit)
    {
        var settings = kv_GameData.CoreSettings;
        if (settings.cameraShakeOnDamage)
            kv_EventHandler.DoPlayerCameraShake(victim.damageShakerPresent, "damage", 1);
        if (settings.showDamageIndicator)
            kv_DamageIndicatorBase.Instance?.SetHit(new() { Actor = hit.From ?? "", Direction = hit.OriginPosition });
        // Raised whatever the settings say, since they govern only the shake and the indicator.
        kv_EventHandler.Player.onlocalPlayerReceiveDamage?.Invoke(hit.Damage);
    }

    private static void ShowAttacker(VornHitData hit)
    {
        kv_CrosshairBase.Instance?.OnHit(hit.WasLethal);
        // The clip depends on whether the hit killed, not on where it struck.
        kv_AudioController.PlayClip(hit.WasLethal ? "head-hit" : "body-hit");
        kv_EventHandler.DispatchLocalPlayerHitEnemy(hit);
    }

    /// <summary>
    /// The hit position is the victim's own place, not the point of impact.
    /// </summary>
    private static VornHitData Describe(kv_PlayerHealthManager victim, DamageData hit, bool isLethal) =>
        new()
        {
            PlayerAutorName = hit.VornActor?.Name ?? "",
            HitName = victim.Name,
            Damage = hit.Damage,
            HitPosition = victim.Transform.Position,
            OriginPosition = hit.OriginPosition,
            HitTransform = victim.Transform,
            WasLethal = isLethal,
        };

    // Bystanders hear it from its place, or every hit on the map would sound like one on themselves.
    private static void PlaySound(kv_PlayerHealthManager victim, DamageData hit, bool isInvolved)
    {
        var clips = hit.CauseByAPlayer() ? victim.HitsSound : victim.InjuredSounds;
        // There is nothing to pick from an empty set.
        if (clips.Length == 0)
            return;

        kv_AudioController
            .PlayClipAtPoint(Rng.Pick(clips), victim.Transform.Position, 1, !isInvolved)
            ?.SetRange(FullVolumeWithin, HeardWithin, Rolloff.Linear);
    }
}
