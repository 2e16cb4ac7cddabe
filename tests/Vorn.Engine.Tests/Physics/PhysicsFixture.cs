/*
 * Gives physics tests their host, floor and builders, and disposes of the host after each test.
 * Block places static scenery by its centre, while Loose adds a collider to an object that is not
 * marked static.
 */
namespace Vorn.Engine.Tests;

/// <summary>A running host with a floor whose top is at height 0.</summary>
public abstract class PhysicsFixture : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so the host is already running when Block asks
    /// for the active scene.
    /// </summary>
    protected PhysicsFixture() => Floor = Block(new(0, -0.5f, 0), new(100, 1, 100));

    protected HeadlessHost Host { get; } = new();

    protected BoxCollider Floor { get; }

    public void Dispose() => Host.Dispose();

    protected static BoxCollider Block(Vector3 center, Vector3 size, Vector3 angles = default)
    {
        var block = Scenes.Active.Add("Block", center, angles);
        block.IsStatic = true;
        return block.Add(new BoxCollider { Size = size });
    }

    /// <summary>
    /// The object is named after the static type T, not the collider's run-time type.
    /// </summary>
    protected static T Loose<T>(T collider, Vector3 position)
        where T : Collider => Scenes.Active.Add(typeof(T).Name, position).Add(collider);

    /// <summary>
    /// With its centre one unit up, the motor's position is that of its feet.
    /// </summary>
    protected static CharacterMotor Character(Vector3 feet) => Loose(new CharacterMotor { Center = Vector3.Up }, feet);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.005f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, found {actual}");
}
