/*
 * Enters itself in the spawn point manager's list when enabled, provided the room's game mode is
 * accepted, and otherwise switches its object off; disabling takes it off the list. A spawn
 * request runs in two steps: GetPositionInsideShape picks a place, then SnapPositionToGround
 * corrects its height by a sphere cast. FindSafePositions stands apart from that path and yields
 * candidate offsets for safePositions.
 */
namespace Vorn;

/// <summary>Spawns on the ground somewhere in a disc or a box.</summary>
public sealed class kv_SpawnPoint : kv_SpawnPointBase
{
    private const float BASE_VERTICAL_THRESHOLD = 0.01f;
    private const float playerRadius = 0.42f;
    /// <summary>
    /// The grids grow with the area of the shape. They are lazy iterators, so places beyond this
    /// count are not even computed.
    /// </summary>
    private const int MAX_SAFE_POSITIONS = 1000;
    private const float GroundProbeRadius = 0.1f;
    private const float CubeExtent = 0.45f;

    public Shape shape = Shape.Dome;

    /// <summary>The dome's radius in metres.</summary>
    public float SpawnSpace = 3;

    /// <summary>Metres above and below the point in which the ground is looked for.</summary>
    public float groundSnapLimit = 1.5f;

    /// <summary>Metres of air between safe positions.</summary>
    public float safePositionMargin = 0.1f;

    public bool useSafePositions = true;
    public bool randomRotation;

    /// <summary>Empty means every mode.</summary>
    public List<GameMode> forGameModes = [];

    /// <summary>Offsets from the point at which a player fits.</summary>
    public List<Vector3> safePositions = [];

    public enum Shape
    {
        /// <summary>The box of the transform's scale.</summary>
        Cube,
        Dome,
    }

    public override void GetSpawnPosition(out Vector3 position, out Quaternion rotation) =>
        GetSpawnPosition(SpawnSpace, out position, out rotation);

    /// <summary>
    /// The radius matters only for a dome with useSafePositions off; the other cases ignore it.
    /// </summary>
    public void GetSpawnPosition(float radius, out Vector3 position, out Quaternion rotation)
    {
        position = SnapPositionToGround(GetPositionInsideShape(radius));
        rotation = randomRotation ? Quaternion.Euler(0, Rng.Range(0, 360), 0) : Transform.Rotation;
    }

    /// <summary>A grid of player-sized places over the shape, for content to choose safe positions from.</summary>
    public IEnumerable<Vector3> FindSafePositions() =>
        (shape == Shape.Dome ? DomeGrid() : CubeGrid()).Take(MAX_SAFE_POSITIONS);

    public Vector3 GetPositionInsideShape(float space)
    {
        var lift = Vector3.Up * BASE_VERTICAL_THRESHOLD;
        // Safe positions win over the shape. With an empty list the place is the point itself.
        // Offsets are added along the world's axes, without the transform's rotation.
        if (useSafePositions)
            return Transform.Position + lift + (safePositions.Count > 0 ? Rng.Pick(safePositions).Flat : default);
        if (shape == Shape.Dome)
            return Transform.Position + lift + Rng.InsideUnitSphere.Flat * space;

        // CubeExtent counts from the centre, so an unrotated box of scale 10 yields -4.5 to 4.5.
        var extents = Transform.InverseTransformDirection(Transform.LocalScale * CubeExtent);
        return Transform.Position + new Vector3(Rng.Range(-extents.X, extents.X), 0, Rng.Range(-extents.Z, extents.Z));
    }

    /// <summary>
    /// Starts above the point and casts twice the limit, so 1.5 searches from 1.5 m above to 1.5 m
    /// below. A hit replaces only the height; a miss returns the position unchanged.
    /// </summary>
    public Vector3 SnapPositionToGround(Vector3 position) =>
        Physics.SphereCast(
            position + Vector3.Up * groundSnapLimit,
            GroundProbeRadius,
            Vector3.Down,
            out var hitInfo,
            2 * groundSnapLimit,
            kv_GameData.TagsAndLayerSettings.EnvironmentOnly
        )
            ? position with
            {
                Y = hitInfo.Point.Y + BASE_VERTICAL_THRESHOLD,
            }
            : position;

    protected override void OnEnabled()
    {
        if (forGameModes.Count == 0 || forGameModes.Contains(kv_Vorn.RoomGameMode.CurrentGameModeID))
            Initialize();
        else
            SceneObject.SetActive(false);
    }

    protected override void OnDisabled() => DelistSpawnPoint();

    private IEnumerable<Vector3> DomeGrid()
    {
        // With the defaults, clearance is 0.52 and the step 1.04.
        float clearance = playerRadius + safePositionMargin;
        for (float x = -SpawnSpace; x <= SpawnSpace; x += 2 * clearance)
        for (float z = -SpawnSpace; z <= SpawnSpace; z += 2 * clearance)
        {
            // Keeps a place only if its whole clearance circle lies inside the disc: with radius
            // 3, the centre may be at most 2.48 m out.
            if (float.Hypot(x, z) + clearance <= SpawnSpace)
                yield return new(x, 0, z);
        }
    }

    private IEnumerable<Vector3> CubeGrid()
    {
        // A cell is 0.94 m by default, so a side of 10 holds 10 columns, the first at -4.28. A
        // side shorter than one cell yields no places.
        float cell = safePositionMargin + 2 * playerRadius;
        var (columns, rows) = ((int)(Transform.LocalScale.X / cell), (int)(Transform.LocalScale.Z / cell));
        var corner = new Vector3(playerRadius - cell * columns / 2, 0, playerRadius - cell * rows / 2);
        // Offsets are later applied without rotation, so the yaw has to be worked in here.
        var yaw = Quaternion.Euler(0, Transform.Angles.Y, 0);
        for (int i = 0; i < columns; i++)
        for (int j = 0; j < rows; j++)
            yield return yaw * (corner + new Vector3(i, 0, j) * cell);
    }
}
