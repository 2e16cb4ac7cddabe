/*
 * Moves a transform's local pose toward set targets by spring, and lets it fall back to the pose
 * it had when it was bound. An owner takes a copy through InitAndGetInstance, sets targets with
 * the chainable setters and calls Update each frame. Update steps both springs, then checks
 * whether a return is due, then writes the pose, so a return that comes due steers only the next
 * frame's step.
 */
namespace Vorn;

/// <summary>Two springs that move a transform's local position and rotation about its rest pose.</summary>
public sealed class kv_SpringTransform : Asset
{
    /// <summary>
    /// In position units for one spring and in degrees for the other.
    /// </summary>
    private const float ArrivedWithin = 0.012f;

    public kv_SpringVector3 PositionSpring = new();

    /// <summary>Works on Euler angles, in degrees.</summary>
    public kv_SpringVector3 RotationSpring = new();

    public Vector3 DefaultPosition;
    public Vector3 DefaultRotation;

    private float? returnTimer;
    private bool autoReturnPosition;
    private bool autoReturnRotation;

    public Transform? Transform { get; private set; }

    public Vector3 RotationCurrent
    {
        get => RotationSpring.Current;
        set => RotationSpring.Current = value;
    }

    /// <summary>A copy, with springs of its own, at rest in the transform's present pose.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(transform))]
    public kv_SpringTransform? InitAndGetInstance(Transform? transform)
    {
        if (transform is null)
        {
            Log.Warning("No transform was provided for the spring.");
            return null;
        }

        var instance = this.Copy();
        instance.PositionSpring = PositionSpring.Copy();
        instance.RotationSpring = RotationSpring.Copy();
        instance.Init(transform);
        return instance;
    }

    /// <summary>
    /// Target and current value start equal with no velocity, so nothing moves until a target
    /// changes.
    /// </summary>
    public void Init(Transform transform)
    {
        Transform = transform;
        (DefaultPosition, DefaultRotation) = (transform.LocalPosition, transform.LocalAngles);
        PositionSpring.Init(DefaultPosition, DefaultPosition, Vector3.Zero);
        RotationSpring.Init(DefaultRotation, DefaultRotation, Vector3.Zero);
        // Angles are subtracted plainly: going from 350 to 10 turns back through 340 degrees, not
        // on through 20.
        RotationSpring.UseDeltaAngle(false);
    }

    /// <summary>The owner calls this once a frame.</summary>
    public void Update()
    {
        PositionSpring.Update(Time.Delta);
        RotationSpring.Update(Time.Delta);
        ReturnWhenDue();

        // Without a transform the springs and the return timer still advance; only the write is
        // skipped.
        if (!Transform.Exists())
            return;
        if (PositionSpring.Enable)
            Transform.LocalPosition = PositionSpring.Current;
        if (RotationSpring.Enable)
            Transform.LocalAngles = RotationSpring.Current;
    }

    public kv_SpringTransform SetPositionTarget(Vector3 position)
    {
        PositionSpring.Target = position;
        return this;
    }

    public kv_SpringTransform SetRotationTarget(Vector3 angles)
    {
        RotationSpring.Target = angles;
        return this;
    }

    public kv_SpringTransform SetTargetToDefault() =>
        SetPositionTarget(DefaultPosition).SetRotationTarget(DefaultRotation);

    /// <summary>
    /// A later call replaces the delay still running, but setting a new target does not cancel it.
    /// </summary>
    public kv_SpringTransform SetTargetToDefaultAfter(float delay)
    {
        returnTimer = delay;
        return this;
    }

    /// <summary>Goes back to rest once the present target is nearly reached.</summary>
    public kv_SpringTransform AutoReturnPosition()
    {
        autoReturnPosition = true;
        return this;
    }

    /// <inheritdoc cref="AutoReturnPosition"/>
    public kv_SpringTransform AutoReturnRotation()
    {
        autoReturnRotation = true;
        return this;
    }

    /// <summary>
    /// Init puts the scale back to 1, so call this after it. The return delay is not scaled.
    /// </summary>
    public kv_SpringTransform SetTimeScale(float scale)
    {
        PositionSpring.TimeScale = RotationSpring.TimeScale = scale;
        return this;
    }

    /// <summary>
    /// Looks at the target alone; the rotation itself may still be on its way.
    /// </summary>
    public bool IsRotationTargetDefault() => Vector3.DistanceSquared(RotationSpring.Target, DefaultRotation) < 1e-10f;

    private void ReturnWhenDue()
    {
        // Null stays null here and fails the comparison below, so no return happens unless one was
        // requested.
        returnTimer -= Time.Delta;
        if (returnTimer <= 0)
        {
            returnTimer = null;
            SetTargetToDefault();
        }
        // Only distance counts, not speed, so the return can begin while the spring is still
        // moving. It happens once per request.
        if (autoReturnPosition && PositionSpring.IsNear(ArrivedWithin))
            (PositionSpring.Target, autoReturnPosition) = (DefaultPosition, false);
        if (autoReturnRotation && RotationSpring.IsNear(ArrivedWithin))
            (RotationSpring.Target, autoReturnRotation) = (DefaultRotation, false);
    }
}
