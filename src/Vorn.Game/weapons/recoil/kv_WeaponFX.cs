/*
 * Plays one of two emitter sets with each shot, chosen by platform in ActiveDependOfTarget. The
 * choice is made on first need, by Start or by a shot that comes before it, and kept in
 * targetParticles. If the chosen set is empty, Start copies the template and TakeOver adopts its
 * emitters.
 */
namespace Vorn;

/// <summary>A muzzle's particles: a rich set for desktops, and a light one for phones.</summary>
public sealed class kv_WeaponFX : kv_WeaponFXBase
{
    public ParticleEmitter?[] highFxParticles = [];
    public ParticleEmitter?[] lowFxParticles = [];

    /// <summary>A template whose sets are taken over when this has none.</summary>
    public SceneObject? prefab;

    private ParticleEmitter?[]? targetParticles;

    public override void PlayFireFX()
    {
        foreach (var emitter in targetParticles ?? ActiveDependOfTarget())
            emitter?.Play();
    }

    protected override void Start()
    {
        if ((targetParticles ?? ActiveDependOfTarget()).Length == 0 && prefab is not null)
            TakeOver(prefab.Copy(Transform));
    }

    private static void Show(ParticleEmitter?[] emitters, bool shown)
    {
        foreach (var emitter in emitters)
            emitter?.SceneObject.SetActive(shown);
    }

    private ParticleEmitter?[] ActiveDependOfTarget()
    {
        var isLight = kv_UtilityHelper.isMobile;
        targetParticles = isLight ? lowFxParticles : highFxParticles;
        // Hidden first, so an emitter in both sets ends up shown.
        Show(isLight ? highFxParticles : lowFxParticles, false);
        Show(targetParticles, true);
        return targetParticles;
    }

    private void TakeOver(SceneObject copy)
    {
        copy.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        copy.Transform.LocalScale = Vector3.One;
        var source = copy.Require<kv_WeaponFX>();
        (highFxParticles, lowFxParticles) = (source.highFxParticles, source.lowFxParticles);
        // Reparenting changes Children, so the loop runs over a snapshot.
        foreach (var child in copy.Transform.Children.ToArray())
            child.SetParent(Transform, keepWorldPose: false);
        // The sets are new, so the cached choice is stale. The copy goes only after its children
        // have moved out.
        ActiveDependOfTarget();
        copy.Destroy();
    }
}
