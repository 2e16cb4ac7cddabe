/*
 * Rebuilds the set of overlapping pairs in each step and compares it with the previous one: a pair
 * only in the old set exits, one in both stays, and one only in the new set enters. Listeners are
 * called after the search, when the hold on the index has ended, so what they move cannot upset
 * it.
 */
namespace Vorn.Engine;

/// <summary>Finds the characters and bodies inside triggers, and reports the changes from step to step.</summary>
internal sealed class TriggerWatch
{
    private HashSet<(Collider Trigger, Collider Visitor)> before = [];
    private HashSet<(Collider Trigger, Collider Visitor)> now = [];

    public void Step(ColliderIndex colliders)
    {
        (before, now) = (now, before);
        now.Clear();
        using (colliders.HoldStill())
        {
            foreach (var trigger in colliders.TriggerColliders)
            {
                var corridor = new Corridor(trigger.Bounds);
                // Ignoring triggers here keeps them from visiting one another.
                foreach (var other in colliders.Near(corridor, LayerMask.All, Triggers.Ignore, withScenery: false))
                {
                    if (CanVisit(trigger, other) && other.Overlaps(trigger.Solid))
                        now.Add((trigger, other));
                }
            }
        }

        foreach (var pair in before)
        {
            if (!now.Contains(pair))
                Tell(pair, static (ear, other) => ear.OnTriggerExit(other));
        }
        foreach (var pair in now)
        {
            if (before.Contains(pair))
                Tell(pair, static (ear, other) => ear.OnTriggerStay(other));
            else
                Tell(pair, static (ear, other) => ear.OnTriggerEnter(other));
        }
    }

    /// <summary>
    /// A body's own colliders do not visit its trigger, and a collider without a body counts only
    /// if it is a CharacterMotor.
    /// </summary>
    private static bool CanVisit(Collider trigger, Collider other) =>
        (other.Body is { } body ? body != trigger.Body : other is CharacterMotor) && Physics.CanTouch(trigger, other);

    private static void Tell((Collider Trigger, Collider Visitor) pair, Action<ITriggerListener, Collider> tell)
    {
        // Checked for each pair, because a listener called earlier in the loop may have disabled
        // either collider.
        if (!pair.Trigger.IsLive || !pair.Visitor.IsLive)
            return;

        Listeners.TellWithBody(pair.Trigger, pair.Visitor, tell);
        Listeners.TellWithBody(pair.Visitor, pair.Trigger, tell);
    }
}
