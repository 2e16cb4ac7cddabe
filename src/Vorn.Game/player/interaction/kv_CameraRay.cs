/*
 * Casts from the camera while checking is switched on, and passes the result on in two ways. A hit
 * calls the IRayDetectable found on the collider or its body, and also the callback registered
 * under the collider's name; a miss takes both back. SetActiver, called directly or through
 * AddTrigger and RemoveTrigger, switches the checking on and off, and OnUpdate spaces the checks
 * out.
 */
namespace Vorn;

/// <summary>Casts ahead of the camera every few frames, and tells doors and pick-ups that they are looked at.</summary>
public sealed class kv_CameraRay : kv_CameraRayBase
{
    /// <summary>Frames from one check to the next.</summary>
    public int CheckFrameRate = 5;

    public CastMethod castMethod = CastMethod.Box;

    /// <summary>Metres of reach.</summary>
    public float DistanceCheck = 2;

    public LayerMask DetectLayers;

    /// <summary>Half the size of the box that is cast.</summary>
    public Vector3 boxDimesion = new(0.15f, 0.15f, 0.1f);

    /// <summary>
    /// Ids that want the ray to run; removing the last one stops the checks.
    /// </summary>
    private readonly List<byte> activers = [];
    private readonly OrderedDictionary<string, Action<bool>> triggers = [];
    private IRayDetectable? m_currentDetectedItem;
    private bool isChecking;
    private bool hasDectected;
    private int currentFrame;
    private byte increaseCounter;

    public enum CastMethod
    {
        Ray,
        Box,

        /// <summary>The box, and the ray where that finds nothing.</summary>
        Both,
    }

    public override bool IsCurrentlyDetecting
    {
        get => isChecking;
        set
        {
            isChecking = value;
            if (!value)
                CurrentItem?.OnUnDetectedByPlayer();
        }
    }

    /// <summary>
    /// The item is held through its interface, where a plain null test does not notice a destroyed
    /// component, so that case is answered as null here.
    /// </summary>
    private IRayDetectable? CurrentItem =>
        m_currentDetectedItem is Component item && !item.Exists() ? null : m_currentDetectedItem;

    public override byte SetActiver(bool add, byte id)
    {
        if (add)
        {
            // An id already in the list is swapped for the next counter value: with 3 kept and the
            // counter at 0, adding 3 again stores and answers 1. The answer is what a later
            // removal has to name.
            activers.Add(activers.Contains(id) ? ++increaseCounter : id);
            IsCurrentlyDetecting = true;
            return activers[^1];
        }

        activers.Remove(id);
        if (activers.Count == 0)
            IsCurrentlyDetecting = false;
        return id;
    }

    public override byte AddTrigger(DetecableInfo info) =>
        triggers.TryAdd(info.Name, info.Callback) ? SetActiver(true, info.ID) : (byte)0;

    public override void RemoveTrigger(DetecableInfo info)
    {
        if (triggers.Remove(info.Name))
            SetActiver(false, info.ID);
    }

    public void UnDetectCurrentItem()
    {
        CurrentItem?.OnUnDetectedByPlayer();
        m_currentDetectedItem = null;
    }

    public override void OnUpdate()
    {
        if (isChecking && currentFrame == 0)
            Check();
        // With a rate of 5 the cast runs on frames 0, 5 and 10. While off, the counter stays at 0,
        // so the first update after switching on checks at once. Max keeps a rate of 0 from
        // dividing by zero.
        currentFrame = isChecking ? (currentFrame + 1) % Math.Max(CheckFrameRate, 1) : 0;
    }

    private void Check()
    {
        if (Cast(out var hit))
            OnHit(hit.Collider);
        else
            OnMiss();
    }

    private bool Cast(out CastHit hit)
    {
        hit = default;
        var (origin, forward, reach) = (Transform.Position, Transform.Forward, DistanceCheck + ExtraRayDistance);
        return castMethod is CastMethod.Box or CastMethod.Both
                && Physics.BoxCast(origin, boxDimesion, Transform.Rotation, forward, out hit, reach, DetectLayers)
            || castMethod is CastMethod.Ray or CastMethod.Both
                && Physics.Raycast(origin, forward, out hit, reach, DetectLayers);
    }

    private void OnHit(Collider collider)
    {
        hasDectected = true;
        var item = collider.Get<IRayDetectable>() ?? collider.Body?.Get<IRayDetectable>();
        // The old item hears that it is lost before the new one hears that it is found; a hit
        // without an item clears the old one too.
        if (item != m_currentDetectedItem)
            UnDetectCurrentItem();
        m_currentDetectedItem = item;
        item?.OnRayDetectedByPlayer();

        if (triggers.TryGetValue(collider.Name, out var callback))
            callback(true);
    }

    private void OnMiss()
    {
        UnDetectCurrentItem();
        // Lets the callbacks hear false once after a hit, and not again at each further miss.
        if (!hasDectected)
            return;

        hasDectected = false;
        // A copy, because a callback may remove its own trigger.
        foreach (var callback in triggers.Values.ToArray())
            callback(false);
    }
}
