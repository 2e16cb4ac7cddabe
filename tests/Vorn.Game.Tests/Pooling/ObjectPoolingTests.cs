/*
 * Checks a pool that holds a ring of two copies of a template, made on call and switched off one
 * second after use. The tests take copies through Take and count on the ring order: with two
 * slots, the third call returns to the first copy.
 */
namespace Vorn.Game.Tests;

public sealed class ObjectPoolingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly kv_ObjectPooling pool;

    public ObjectPoolingTests()
    {
        var spark = SceneObject.NewTemplate("Spark");
        spark.Add(new kv_PoolObjectDeactivator { lifeTime = 1 });
        pool = new SceneObject("Pools").Add(
            new kv_ObjectPooling
            {
                templateContainer = new() { Templates = [new("spark", spark, 2, InstanceMethod.OnCall)] },
            }
        );
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ring_makes_copies_on_demand_goes_round_and_replaces_a_destroyed_one()
    {
        // Copies are created as children of the pool, so an empty list shows that none was made in
        // advance.
        Assert.Empty(pool.Transform.Children);
        var (first, second) = (Take(), Take());
        second.DestroyNow();

        Assert.Same(first, Take());
        // The fourth call meets the destroyed slot and fills it with a new copy, which keeps the
        // ring at two.
        Assert.True(Take().Exists());
        Assert.Equal(2, pool.Transform.Children.Count);
    }

    [Fact]
    public void A_copy_that_is_taken_again_while_in_use_gets_its_whole_lifetime()
    {
        var first = Take();
        Take();
        host.Run(0.8f);

        // This call reuses the first copy at 0.8 seconds and must restart its clock. It is then
        // active at 1.6 and off by 1.9; with the old clock it would have gone at 1.0.
        Take();
        host.Run(0.8f);
        Assert.True(first.IsActive);
        host.Run(0.3f);
        Assert.False(first.IsActive);
    }

    private SceneObject Take() => pool.Instantiate("spark", Vector3.One, Quaternion.Identity)!;
}
