/*
 * Keeps the raw axis values of each slot and merges them on reading. Set and Disconnect write the
 * table; the stick and trigger properties take the furthest value over the slots, cut off the dead
 * zone and stretch the rest. Names plays no part in the merging.
 */
namespace Vorn.Engine;

/// <summary>The connected pads, read as one: whichever is pushed furthest decides an axis.</summary>
internal sealed class Pads
{
    public const int Slots = 4;

    private const float StickDeadZone = 0.18f;

    // Worn sticks stop short of the rim, and bindings wait for exactly 1.
    private const float StickFull = 0.95f;
    private const float TriggerDeadZone = 0.08f;
    private const float TriggerFull = 0.6f;

    private readonly float[,] axes = new float[Slots, Enum.GetValues<PadAxis>().Length];

    public string[] Names { get; } = [.. Enumerable.Repeat("", Slots)];

    public Vector2 LeftStick => Stick(PadAxis.LeftX, PadAxis.LeftY);
    public Vector2 RightStick => Stick(PadAxis.RightX, PadAxis.RightY);
    public Vector2 Triggers => new(Trigger(PadAxis.LeftTrigger), Trigger(PadAxis.RightTrigger));

    public void Set(int slot, PadAxis axis, float value) => axes[slot, (int)axis] = value;

    public void Disconnect(int slot)
    {
        Names[slot] = "";
        // Without this the pad's last deflection would go on counting in Furthest.
        for (var axis = 0; axis < axes.GetLength(1); axis++)
            axes[slot, axis] = 0;
    }

    private Vector2 Stick(PadAxis x, PadAxis y)
    {
        // X and y are chosen separately, so they can come from different pads.
        var raw = new Vector2(Furthest(x), Furthest(y));
        var length = raw.Length();
        if (length <= StickDeadZone)
            return Vector2.Zero;

        // Measuring from the dead zone's edge lets the stick start at 0 without a jump: a length
        // of 0.565 gives 0.385 / 0.77 = 0.5. The clamp works on each component, so a diagonal may
        // be longer than 1.
        var scaled = raw / length * (length - StickDeadZone) / (StickFull - StickDeadZone);
        return Vector2.Clamp(scaled, -Vector2.One, Vector2.One);
    }

    /// <summary>
    /// A raw 0.34 gives 0.26 / 0.52 = 0.5.
    /// </summary>
    private float Trigger(PadAxis axis) =>
        Math.Clamp((Furthest(axis) - TriggerDeadZone) / (TriggerFull - TriggerDeadZone), 0, 1);

    private float Furthest(PadAxis axis)
    {
        // Compares sizes but keeps the sign: -0.7 beats 0.5.
        var furthest = 0f;
        for (var slot = 0; slot < Slots; slot++)
            furthest = MathF.MaxMagnitude(furthest, axes[slot, (int)axis]);
        return furthest;
    }
}
