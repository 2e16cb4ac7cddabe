namespace Vorn;

/// <summary>Blinds the local player if he can see it, the more the straighter he looks at it.</summary>
public sealed class kv_FlashExplosion : Component
{
    private const float Lifetime = 1;
    private const float DeafenSeconds = 0.5f;

    /// <summary>Metres.</summary>
    public float radius = 10;

    /// <summary>Degrees from the view's middle beyond which it does nothing.</summary>
    public float safeViewAngle = 90;

    /// <summary>Seconds, at full strength.</summary>
    public float maxBlindDuration = 7;

    public float maxFadeDuration = 2;

    /// <summary>Makes a far flash weaker.</summary>
    public bool distanceAffectDuration;

    protected override void Start()
    {
        SceneObject.Destroy(Lifetime);
        if (kv_Vorn.LocalPlayerReferences is not { } player || StrengthFor(player) is not (> 0 and var strength))
            return;

        // The white comes at once; the picture that lingers behind it follows when a frame has been drawn.
        kv_FlashbangUI.Instance?.DoFlash(strength, null, this);
        FrameCapture.Request(picture => kv_FlashbangUI.Instance?.DoFlash(strength, picture, this));
        player.playerAnimations.CustomCommand(PlayerAnimationCommands.OnFlashbang);
        kv_GlobalReferences.I.VornAudioMixer?.TransitionTo("Flashed", DeafenSeconds);
    }

    private float StrengthFor(kv_PlayerReferences player)
    {
        var (eye, flash) = (player.PlayerCameraTransform, Transform.Position);
        var distance = Vector3.Distance(flash, player.Transform.Position);
        var layers = kv_GameData.TagsAndLayerSettings.EnvironmentAndVehicles;
        if (
            distance > radius
            || Physics.Linecast(eye.Position, flash, out var hit, layers)
                && hit.Collider.SceneObject.Tag != "Projectile"
        )
            return 0;

        var angle = Vector3.Angle(eye.Forward, flash - player.Transform.Position);
        return (distanceAffectDuration ? 1 - distance / radius : 1) * (1 - angle / safeViewAngle);
    }
}
