namespace Vorn;

/// <summary>Bobs and spins a pick-up so that it catches the eye.</summary>
public sealed class kv_ItemFloater : Component
{
    /// <summary>Metres above its place at the top of a bob.</summary>
    public float floatDistance = 0.5f;

    /// <summary>Radians of the bob a second.</summary>
    public float floatSpeed = 1.5f;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 50;

    private Vector3 startPosition;
    private float timeOffset;

    protected override void Start() => (startPosition, timeOffset) = (Transform.Position, Rng.Range(0, MathF.Tau));

    protected override void Update()
    {
        float height = floatDistance * (MathF.Sin((Time.Now + timeOffset) * floatSpeed) + 1) / 2;
        Transform.Position = Transform.Position with { Y = startPosition.Y + height };
        Transform.RotateAround(Transform.Position, Vector3.Up, rotationSpeed * Time.Delta);
    }
}
