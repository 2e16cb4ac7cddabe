/*
 * Drives the camera that a dead player watches through. Both SetTarget overloads and ChangeTarget
 * end in Watch, which stores the target, shows the overlay and sets the first pose; OnLateUpdate
 * then orbits the target or places the camera over a shoulder, depending on CurrentMode. Room
 * measures the free distance for both the first pose and the orbit. Events move the view on when
 * the watched player dies, supply a target when none was there, and end it all when the local
 * player spawns.
 */
namespace Vorn;

/// <summary>Orbits the killer, or looks on from behind the body, and lets the player move on to others.</summary>
public sealed class kv_KillCam : kv_KillCamBase
{
    private const float ProbeRadius = 0.2f;
    /// <summary>
    /// Slightly more than ProbeRadius, so a hit at the far end of the cast still yields less than
    /// the full distance.
    /// </summary>
    private const float WallGap = 0.21f;
    private const float DistanceRate = 5;
    private const float LookScale = 0.02f;
    private const float StartPitch = 15;
    private const float ZoomDistance = 3;
    private const float ZoomRate = 1.25f;

    /// <summary>Turns from the target's back, nearest first, tried when a wall stands behind him.</summary>
    private static readonly float[] SideTurns = [0, 45, -45, 90, -90, 135, -135, 180];

    /// <summary>The camera and its listener.</summary>
    public SceneObject content;

    public Transform? target;

    /// <summary>Metres from the target, where no wall is in the way.</summary>
    public float distance = 10;

    public float distanceMax = 15;
    public float distanceMin = 0.5f;
    public float xSpeed = 120;
    public float ySpeed = 120;

    /// <summary>Degrees of pitch.</summary>
    public float yMaxLimit = 80;

    public float yMinLimit = -20;

    /// <summary>What the camera does not pass through.</summary>
    public LayerMask layers;

    public KillCameraType cameraType = KillCameraType.ObserveDeath;

    /// <summary>
    /// Read from the match rules in Start; None leaves the choice to cameraType.
    /// </summary>
    private KillCameraType gameModeOverrideType;
    private Transform? lookAtTarget;
    private string? currentSpectatingName;
    /// <summary>
    /// Index into the spectate list, which is fetched anew for each change and may have shrunk
    /// since.
    /// </summary>
    private int CurrentTarget;
    private bool canManipulate;
    /// <summary>
    /// True after a SetTarget call without a living transform, until a target is found or the
    /// camera is switched off.
    /// </summary>
    private bool waitingForTarget;
    /// <summary>
    /// Yaw in degrees, with the pitch in y; Quaternion.Euler takes them in the opposite order.
    /// </summary>
    private float x;
    private float y;
    private float smoothDistance;

    public bool isActive { get; private set; }

    public KillCameraType CurrentMode =>
        gameModeOverrideType != KillCameraType.None ? gameModeOverrideType : cameraType;

    public override void SetActive(bool active)
    {
        isActive = active;
        // Switches the content and not this component's own object as the base does, so hiding the
        // view does not by itself end the event subscriptions.
        content.SetActive(active);
        if (active)
            return;

        waitingForTarget = false;
        kv_KillCamUIBase.Instance?.Hide();
    }

    public override kv_KillCamBase SetTarget(KillCamInfo info)
    {
        if (CurrentMode == KillCameraType.Custom)
            return this;

        currentSpectatingName = info.TargetName;
        bool isNamed = !string.IsNullOrEmpty(info.TargetName);
        // The transform handed in wins when observing a death or when there is no name; otherwise
        // the name decides.
        if (info.Target.Exists() && (CurrentMode == KillCameraType.ObserveDeath || !isNamed))
        {
            if (Watchable(info.Target) is { } watched)
            {
                Watch(watched, info);
                return this;
            }
            // The struct was passed by value, so this clears only the local copy before the search
            // by name.
            info.Target = null;
        }

        if (isNamed)
            WatchNamed(info);
        return this;
    }

    public void SetTarget(Transform? newTarget, string? targetName, bool isTargetOnly = false)
    {
        // A missing target leaves the old one in place and lets OnRemoteActorChange take the next
        // suitable actor.
        waitingForTarget = !newTarget.Exists();
        if (!newTarget.Exists())
            return;

        currentSpectatingName = targetName;
        Watch(
            newTarget,
            new()
            {
                Target = newTarget,
                TargetName = targetName,
                IsTargetChangeOnly = isTargetOnly,
            }
        );
    }

    public override void FindATarget() => ChangeTarget(true, false);

    public void ChangeTarget(bool next, bool isTargetOnly = true)
    {
        var list = GetSpectateList();
        if (list.Count == 0)
            return;

        // Adding Count - 1 steps back without going negative: from 0 in a list of 4, (0 + 3) % 4
        // gives 3. The remainder also brings an index from a longer list back into range.
        CurrentTarget = (CurrentTarget + (next ? 1 : list.Count - 1)) % list.Count;
        SetTarget(list[CurrentTarget].Actor, list[CurrentTarget].Name, isTargetOnly);
    }

    // Late, because the target has moved by then.
    public override void OnLateUpdate()
    {
        if (!isActive)
            return;

        if (CurrentMode == KillCameraType.OrbitTarget)
        {
            if (canManipulate && target.Exists())
                Orbit(target);
            // A click counts only while the cursor is locked, so clicks on a free cursor do not
            // change the target.
            if (Input.Pressed(Key.MouseLeft) && kv_GameInput.IsCursorLocked)
                ChangeTarget(true);
        }
        else if (lookAtTarget.Exists())
            OverShoulder.Place(Transform, lookAtTarget, layers, extrapolate: false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetActive(false);
    }

    protected override void Start()
    {
        // Without a parent, no other object's movement carries the camera along.
        Transform.SetParent(null);
        cameraType = kv_GameData.CoreSettings.killCameraType;
        gameModeOverrideType = MatchRules.Current?.OverrideKillCamMode ?? KillCameraType.None;
        smoothDistance = distance;
        if (target.Exists())
            StartRoutine(ZoomOut(target));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onLocalPlayerSpawn += OnLocalSpawn;
        kv_EventHandler.onRemotePlayerDeath += OnRemoteDeath;
        kv_EventHandler.onRemoteActorChange += OnRemoteActorChange;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onLocalPlayerSpawn -= OnLocalSpawn;
        kv_EventHandler.onRemotePlayerDeath -= OnRemoteDeath;
        kv_EventHandler.onRemoteActorChange -= OnRemoteActorChange;
    }

    /// <summary>
    /// Objects that are not players may always be watched; players need a rule that allows enemies,
    /// or the local player's team.
    /// </summary>
    private static bool MaySpectate(Transform candidate) =>
        candidate.Get<kv_PlayerReferencesCommon>() is not { } player
        || MatchRules.Current is { AllowSpectateEnemies: true }
        || player.IsTeamMateOfLocalPlayer();

    /// <summary>
    /// A forbidden candidate is replaced by a living team mate; null means that there is none
    /// either.
    /// </summary>
    private Transform? Watchable(Transform candidate) =>
        MaySpectate(candidate) ? candidate : GetAFriendInstance()?.Actor;

    private void WatchNamed(KillCamInfo info)
    {
        string name = info.TargetName ?? "";
        var fallback = info.FallbackTarget.OrNull();
        // The local player's own name stands for the fallback, so without one there is nothing to
        // look for and no warning.
        if (name == LocalName && fallback is null)
            return;

        // A player's actor comes first, then a scene object of that name, which covers killers
        // that are not players.
        var found =
            name == LocalName
                ? fallback
                : kv_GameManager.Instance?.GetVornPlayer(name)?.Actor.OrNull() ?? Scenes.FindObject(name)?.Transform;
        found = found is null ? null : Watchable(found);
        if (CurrentMode == KillCameraType.OrbitTarget)
            found ??= fallback;

        if (found is null)
            Log.Warning($"Couldn't found the kill cam target '{name}'.");
        else
            Watch(found, info with { Target = found });
    }

    private void Watch(Transform watched, KillCamInfo info)
    {
        (target, canManipulate) = (watched, true);
        kv_KillCamUIBase.Instance?.Show(info);
        if (CurrentMode == KillCameraType.ObserveDeath)
        {
            // Later frames follow the fallback when there is one, while the first pose below is
            // taken from the watched transform.
            lookAtTarget = info.FallbackTarget.OrNull() ?? watched;
            OverShoulder.Place(Transform, watched, layers, extrapolate: true);
        }
        else
        {
            // From his back when there is room, else from the clearest side, and at once at that distance,
            // so that the first picture is never from inside him or behind a wall.
            (x, y) = (RoomiestYaw(watched), StartPitch);
            // Set directly, since Orbit would otherwise ease out from the distance left over from
            // the last target.
            smoothDistance = Room(watched, x, y);
        }
    }

    private float RoomiestYaw(Transform around)
    {
        var (best, bestRoom) = (around.Angles.Y, float.MinValue);
        foreach (var turn in SideTurns)
        {
            float yaw = around.Angles.Y + turn;
            float room = Room(around, yaw, StartPitch);
            // Room returns the full distance only when nothing was hit, so the first open
            // direction ends the search.
            if (room >= distance)
                return yaw;
            // The strict comparison keeps the earlier turn on a tie: with 4 behind and 7 at both
            // 45 and -45, 45 wins.
            if (room > bestRoom)
                (best, bestRoom) = (yaw, room);
        }
        return best;
    }

    /// <summary>How far back the camera may sit in this direction before it meets a wall.</summary>
    private float Room(Transform around, float yaw, float pitch)
    {
        var (pivot, back) = (around.Position + Vector3.Up, Quaternion.Euler(pitch, yaw, 0) * Vector3.Back);
        // A wall point 4 from the pivot allows 3.79; one nearer than WallGap gives 0 and not a
        // negative distance.
        return Physics.SphereCast(pivot, ProbeRadius, back, out var hit, distance, layers)
            ? Math.Max(0, Vector3.Distance(pivot, hit.Point) - WallGap)
            : distance;
    }

    private void Orbit(Transform around)
    {
        // The yaw step grows with the distance: at a speed of 120, a mouse value of 1 turns 24
        // degrees from 10 away and 12 from 5. The pitch step below stays at 2.4.
        x += kv_GameInput.MouseX * xSpeed * smoothDistance * LookScale;
        y = kv_MathUtility.ClampAngle(y - kv_GameInput.MouseY * ySpeed * LookScale, yMinLimit, yMaxLimit);
        var rotation = Quaternion.Euler(y, x, 0);
        // Measured with the new angles, so the distance fits the direction used in this same
        // frame.
        float wanted = Room(around, x, y);
        // Nearer at once when a wall comes between, so that the camera never looks through it; back out smoothly.
        smoothDistance =
            wanted < smoothDistance
                ? wanted
                : Maths.Lerp(smoothDistance, wanted, Maths.Clamp01(Time.Delta * DistanceRate));
        // The pivot is one unit above the target, as in Room; the two must agree or the measured
        // distance would not fit.
        Transform.SetPose(around.Position + Vector3.Up + rotation * Vector3.Back * smoothDistance, rotation);
    }

    /// <summary>
    /// Starts at the target and backs away to ZoomDistance in 1 / 1.25 = 0.8 seconds, stopping
    /// early if the target is gone. The final angles are handed to the orbit, with the pitch made
    /// signed (350 becomes -10) to suit the limits.
    /// </summary>
    private IEnumerator<Wait> ZoomOut(Transform from)
    {
        Transform.LookAt(from.Position);
        var offset = -Transform.Forward * ZoomDistance;
        for (float progress = 0; progress < 1 && from.Exists(); )
        {
            progress = Maths.Clamp01(progress + Time.Delta * ZoomRate);
            Transform.Position = from.Position + offset * progress;
            yield return Wait.Frame;
        }
        (x, y) = (Transform.Angles.Y, Maths.DeltaAngle(0, Transform.Angles.X));
    }

    private void OnLocalSpawn()
    {
        (target, lookAtTarget, canManipulate) = (null, null, false);
        SetActive(false);
    }

    private void OnRemoteDeath(kv_EventHandler.PlayerDeathData death)
    {
        // Matched by name; if nobody is left to watch, ChangeTarget keeps the present view.
        if (isActive && death.Player?.Name == currentSpectatingName)
            ChangeTarget(true);
    }

    private void OnRemoteActorChange(kv_EventHandler.PlayerChangeData change)
    {
        // Only a camera that lacks a target takes this actor, so changes of other players never
        // pull the view away.
        if (
            isActive
            && waitingForTarget
            && change.IsAlive
            && change.VornActor?.Actor is { } actor
            && MaySpectate(actor)
        )
            SetTarget(actor, change.PlayerName, true);
    }
}
