namespace Vorn;

/// <summary>
/// Stains the body that a shot hit, the wall behind it and the ground below. Its +Z is the shot's direction. It stains
/// each time its object comes alive, so that a pooled wound that is used again stains again; a wound of its own
/// goes away soon after.
/// </summary>
public sealed class UniversalBloodImpact : Component
{
    private const float BodyReach = 0.05f;
    private const float Lift = 0.01f;
    private const float OwnLifetime = 0.05f;

    public SceneObject? bloodDecalPrefab;
    public SceneObject? wallDecalPrefab;
    public SceneObject? groundDecalPrefab;

    /// <summary>Seconds.</summary>
    public float decalLifetime = 10;

    /// <summary>Metres beyond the impact at which the search for a wall starts.</summary>
    public float penetrationOffset = 0.2f;

    /// <summary>Metres that blood flies, to the wall and to the ground.</summary>
    public float penetrationDistance = 5;

    public string wallTag = "Wall";
    public string groundTag = "Ground";
    public string bodyTag = "BodyPart";

    /// <summary>What the blood can land on beyond the body, whose other limbs would otherwise catch it all.</summary>
    public LayerMask surfaceLayers = LayerMask.Of(Layers.Default);

    protected override void OnEnabled()
    {
        Stain();
        if (GetInParents<kv_PoolObjectDeactivator>() is null)
            SceneObject.Destroy(OwnLifetime);
    }

    private void Stain()
    {
        var (impact, forward) = (Transform.Position, Transform.Forward);
        if (Physics.Raycast(impact - forward * BodyReach, forward, out var hit, 2 * BodyReach) && Is(hit, bodyTag))
            Place(bloodDecalPrefab, hit, Quaternion.LookRotation(-hit.Normal));
        if (Finds(impact + forward * penetrationOffset, forward, wallTag, out hit))
            Place(
                wallDecalPrefab,
                hit,
                Quaternion.LookRotation(-hit.Normal) * Quaternion.Euler(0, 0, Rng.Range(0f, 360f))
            );
        if (Finds(impact, Vector3.Down, groundTag, out hit))
            Place(groundDecalPrefab, hit, Quaternion.Euler(90, Rng.Range(0f, 360f), 0));
    }

    private static bool Is(CastHit hit, string tag) => hit.Collider.SceneObject.Tag == tag;

    private bool Finds(Vector3 origin, Vector3 direction, string tag, out CastHit hit) =>
        Physics.Raycast(origin, direction, out hit, penetrationDistance, surfaceLayers) && Is(hit, tag);

    private void Place(SceneObject? decal, CastHit hit, Quaternion rotation) =>
        decal?.Copy(hit.Point + hit.Normal * Lift, rotation, hit.Collider.Transform).Destroy(decalLifetime);
}
