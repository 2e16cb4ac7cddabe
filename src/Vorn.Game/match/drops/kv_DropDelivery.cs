/*
 * Plays one delivery from start to end on the client where it was created. Dispatch sets the scene
 * and starts Deliver, which grows the circle and beam, waits for Descend to lower the package,
 * pauses, and calls Unpack to leave the kit and destroy this object. The object's own position is
 * the landing point against which these steps measure.
 */
namespace Vorn;

/// <summary>Marks the landing place with a circle and a beam, lowers the package, and leaves the kit.</summary>
public sealed class kv_DropDelivery : kv_DropBase
{
    /// <summary>Metres above the ground at which a marker calls.</summary>
    internal const float MarkerHeight = 0.1f;

    private const float Altitude = 500;
    private const float CircleScale = 3;
    private const float ExpandTime = 2;
    private const float UnpackTime = 1.5f;

    public Transform PackageHolder;
    public Transform CircleTransform;
    public LineStrip Line;
    public SceneObject? DeliveryEffect;

    /// <summary>The seconds left, drawn over the landing place.</summary>
    public WorldText TimeText;

    /// <summary>The share of the way down, over the share of the time.</summary>
    public Curve DropCurve = Curve.Linear(0, 0, 1, 1);

    public Curve LineExpandCurve = Curve.EaseInOut(0, 0, 1, 1);
    public SoundClip? DropSound;

    public override void Dispatch(DropData data)
    {
        // Takes off the height that the caller added above the ground: a call at 12.1 lands at 12.
        Transform.Position = data.DropPosition - Vector3.Up * MarkerHeight;
        PackageHolder.Position = Transform.Position + Vector3.Up * Altitude;
        // Both ends start on the ground; Expand lifts only the second, so the list must keep two
        // points.
        Line.Points = [Transform.Position, Transform.Position];
        TimeText.Enabled = false;
        StartRoutine(Deliver(data));
    }

    private IEnumerator<Wait> Deliver(DropData data)
    {
        for (float seconds = 0; seconds < ExpandTime; seconds += Time.Delta)
        {
            Expand(seconds / ExpandTime);
            yield return Wait.Frame;
        }

        // The loop stops short of the full time, with a last share of perhaps 0.99, so the final
        // size is set here.
        Expand(1);
        CircleTransform.Get<Animator>()?.Enabled = true;
        TimeText.Enabled = true;
        yield return Wait.For(Descend(data.DeliveryDuration));
        yield return Wait.Seconds(UnpackTime);
        Unpack(data);
    }

    private void Expand(float progress)
    {
        float share = LineExpandCurve.Evaluate(progress);
        CircleTransform.LocalScale = new(CircleScale * share);
        Line.Points[1] = Transform.Position + Vector3.Up * Altitude * share;
    }

    private IEnumerator<Wait> Descend(float duration)
    {
        // Kept fixed, because mixing from the package's current position would apply the curve
        // again to what it has already covered.
        var start = PackageHolder.Position;
        // No count of seconds left equals -1, so the first pass writes the text; later ones write
        // only when the second changes.
        int shown = -1;
        for (float seconds = 0; seconds < duration; )
        {
            yield return Wait.Frame;
            // Capped so that the last share is exactly 1: 9.99 + 0.02 becomes 10 of 10 seconds.
            seconds = Math.Min(duration, seconds + Time.Delta);
            PackageHolder.Position = Vector3.Mix(start, Transform.Position, DropCurve.Evaluate(seconds / duration));

            // Rounded up, so 7.2 seconds show as 8 and 0 appears only when the time is over.
            int left = (int)MathF.Ceiling(duration - seconds);
            if (left != shown)
                TimeText.Text = kv_StringUtility.GetTimeFormat(shown = left);
        }
    }

    private void Unpack(DropData data)
    {
        var position = PackageHolder.Position;
        DeliveryEffect?.Copy(position, Quaternion.Identity);
        // The kit is a local copy; the name and actor from the message tie it to the same kit on
        // other clients.
        if (data.DropPrefab is { } kit)
            kit.Copy(position, Quaternion.Identity).Get<kv_NetworkItem>()?.Setup(data.UniqueID, data.ActorID);
        else
            Log.Info("No kit instance");

        if (DropSound is { } sound)
            kv_UtilityHelper.PlayClipAtPoint(sound, position, 1);
        SceneObject.Destroy();
    }
}
