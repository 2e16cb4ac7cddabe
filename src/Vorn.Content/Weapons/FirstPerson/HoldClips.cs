/*
 * Makes the draw, hide and idle clips of one weapon view and gives its other clips a common start
 * through Begin. Rest positions are read from the live view, so the clips must be built after its
 * parts are added and before anything moves them. Raise and Lower are static and take a path, so
 * they also serve models without a rig.
 */
namespace Vorn.Content;

/// <summary>Clips that every weapon has. Each clip starts from the rest pose of all that the weapon's clips move.</summary>
internal sealed class HoldClips(SceneObject view)
{
    public const string Rig = "Rig";
    public const float HideTime = 0.22f;

    private static readonly Vector3 Stowed = new(0.04f, -0.26f, -0.08f);
    private static readonly Vector3 StowedAngles = new(40, -18, 12);

    /// <summary>
    /// A part that some clip moves must be listed here, or later clips won't put it back at rest.
    /// </summary>
    private static readonly string[] Moved =
    [
        Rig,
        Hands.Right,
        Hands.Left,
        nameof(WeaponPiece.Magazine),
        nameof(WeaponPiece.Slide),
        nameof(WeaponPiece.Round),
        nameof(WeaponPiece.Pin),
    ];

    /// <summary>
    /// A part that the view lacks gives zero, the same as one resting at its parent's origin.
    /// </summary>
    public Vector3 RestOf(string part) => view.Transform.FindDeep(part)?.LocalPosition ?? Vector3.Zero;

    public ClipBuilder Begin(string name, float seconds, bool loops = false)
    {
        var clip = new ClipBuilder(name, seconds, loops);
        foreach (var part in Moved.Where(part => view.Transform.FindDeep(part) is not null))
            clip.Move(part, (0, RestOf(part))).Turn(part, (0, 0, 0, 0));
        return clip;
    }

    public MotionClip Idle() => Begin("Idle", 1, loops: true).Build();

    public ClipBuilder Draw(float seconds) => Raise(Begin("Draw", seconds), Rig, seconds);

    public MotionClip Hide() => Lower(Begin("Hide", HideTime), Rig).Build();

    /// <summary>
    /// Rises slightly too far, then settles. With 0.3 s, the overshoot comes at 0.195 s and rest at
    /// 0.3 s.
    /// </summary>
    public static ClipBuilder Raise(ClipBuilder clip, string path, float seconds) =>
        clip.Move(path, (0, Stowed), (seconds * 0.65f, 0, 0.006f, 0.006f), (seconds, 0, 0, 0))
            .Turn(path, (0, StowedAngles), (seconds * 0.7f, -2, 1, -3), (seconds, 0, 0, 0));

    /// <summary>Lowers the weapon out of sight, with a sound that rings on after the weapon has gone.</summary>
    public static ClipBuilder Lower(ClipBuilder clip, string path) =>
        clip.Move(path, (0, 0, 0, 0), (HideTime, Stowed))
            .Turn(path, (0, 0, 0, 0), (HideTime, StowedAngles))
            .Mark<kv_WeaponAnimation>(
                0.01f,
                static clips => clips.GunManager.GetFireAudioSource().PlayOneShot(WeaponSounds.PutAway, 0.8f)
            );
}
