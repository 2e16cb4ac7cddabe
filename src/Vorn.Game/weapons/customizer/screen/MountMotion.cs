/*
 * Runs one motion at a time on the mount points of a preview. Move and Hop build a routine whose
 * poses come from Over, and Run puts it in place of the one before. Each motion ends in Settle,
 * which places the mounts by preview.Customize, so that flag must already have its new value when
 * Move is called.
 */
namespace Vorn.Addon.Customizer;

/// <summary>Moves a preview's mount points: apart, together, and with a hop when an attachment changes.</summary>
internal sealed class MountMotion(kv_Customizer preview)
{
    private const float HopSeconds = 0.2f;

    /// <summary>How many times faster the view closes than it opens.</summary>
    private const float ClosingHaste = 3;

    private Routine? motion;

    private kv_AttachmentsPositions Positions => preview.Positions;

    public void Move(bool apart, float seconds) => Run(apart ? Open(seconds) : Close(seconds / ClosingHaste));

    /// <summary>
    /// Settling first matters, because ChangeMovement takes the root's present position as its
    /// rest. Other kinds have the same number as their mount; a camouflage has no mount of its own
    /// and hops the barrel, type 0.
    /// </summary>
    public void Hop(kv_AttachType kind)
    {
        Settle();
        if (Positions.RootOf(kind == kv_AttachType.Camo ? 0 : (int)kind) is { } root)
            Run(ChangeMovement(root));
    }

    /// <summary>Ends any motion where it was going, so that none is left half way.</summary>
    public void Settle()
    {
        motion?.Stop();
        for (var type = 0; type < kv_AttachmentsPositions.MountCount; type++)
        {
            Positions.SetRootPosition(type, preview.Customize ? 1 : 0);
            Positions.RootOf(type)?.LocalScale = Vector3.One;
        }
    }

    private void Run(IEnumerator<Wait> steps)
    {
        motion?.Stop();
        motion = preview.StartRoutine(steps);
    }

    private IEnumerator<Wait> Open(float seconds) =>
        Over(
            seconds,
            progress =>
            {
                // Out passes 1 before it comes to rest: it gives 0 at 0, about 1.23 at 0.1, and 1
                // at the end.
                for (var type = 0; type < kv_AttachmentsPositions.MountCount; type++)
                    Positions.SetRootPosition(type, kv_Customizer.Out(preview.SeparateCurve.Evaluate(progress)));
            }
        );

    private IEnumerator<Wait> Close(float seconds)
    {
        // Starts from where the mounts are now, so closing a half-opened view does not jump. This
        // method is no iterator, so the positions are read at the call and not at the first step.
        Vector3[] from =
        [
            .. Positions.defaultPositions.Select((rest, type) => Positions.RootOf(type)?.LocalPosition ?? rest),
        ];
        return Over(
            seconds,
            progress =>
            {
                // Eases out: a share of 0.5 is already 0.75 of the way.
                var share = preview.SeparateCurve.Evaluate(progress);
                for (var type = 0; type < from.Length; type++)
                    Positions
                        .RootOf(type)
                        ?.LocalPosition = Vector3.Mix(
                            from[type],
                            Positions.defaultPositions[type],
                            share * (2 - share)
                        );
            }
        );
    }

    private IEnumerator<Wait> ChangeMovement(Transform root)
    {
        var rest = root.LocalPosition;
        return Over(
            HopSeconds,
            progress =>
            {
                // The curve is weighted by progress, and the scale grows with it: with the default
                // curve, half way through, the mount is 0.5 up and at half size.
                root.LocalPosition = rest + Vector3.Up * (preview.ChangeMovementPath.Evaluate(progress) * progress);
                root.LocalScale = new Vector3(progress);
            }
        );
    }

    private IEnumerator<Wait> Over(float seconds, Action<float> pose)
    {
        for (var progress = 0f; progress < 1; )
        {
            // Zero seconds would divide by zero, so progress goes straight to 1. The clamp makes
            // the last pose exactly 1.
            progress = seconds > 0 ? Maths.Clamp01(progress + Time.Delta / seconds) : 1;
            pose(progress);
            yield return Wait.Frame;
        }
        Settle();
    }
}
