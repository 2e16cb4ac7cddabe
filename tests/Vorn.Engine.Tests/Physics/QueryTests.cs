namespace Vorn.Engine.Tests;

public sealed class QueryTests : PhysicsFixture
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("mesh")]
    public void Every_cast_meets_a_shape_at_its_surface_and_skips_it_from_inside(string kind)
    {
        Collider shape = kind switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => new MeshCollider
            {
                Mesh = new Mesh
                {
                    Positions = [new(-2, -2, -0.5f), new(0, 2, -0.5f), new(2, -2, -0.5f)],
                    Indices = [0, 1, 2],
                },
            },
        };
        var eye = new Vector3(0, 5, 0);
        Loose(shape, new(0, 5, 10));

        Assert.True(Physics.Raycast(eye, Vector3.Forward, out var ray));
        Assert.True(Physics.SphereCast(eye, 0.2f, Vector3.Forward, out var ball));
        Assert.True(Physics.BoxCast(eye, new(0.3f), Quaternion.Identity, Vector3.Forward, out var box));
        AssertNear(new(9.5f, 9.3f, 9.2f), new(ray.Distance, ball.Distance, box.Distance), 0.02f);
        Assert.All([ray, ball, box], hit => AssertNear(Vector3.Back, hit.Normal, 0.05f));
        AssertNear(new(0, 5, 9.5f), shape.ClosestPoint(eye));
        Assert.False(Physics.Linecast(eye, new(0, 5, 9.4f), out _));
        Assert.False(Physics.Raycast(new(0, 5, 9.8f), Vector3.Forward, out _));
        Assert.False(Physics.SphereCast(new(0, 5, 9.8f), 0.2f, Vector3.Forward, out _));
    }

    [Fact]
    public void A_ray_takes_the_nearest_collider_that_its_mask_allows_where_it_is_now()
    {
        var trigger = Loose(new BoxCollider { IsTrigger = true }, new(0, 6, 0));
        var crate = Loose(new BoxCollider(), new(0, 3, 0));
        crate.SceneObject.Layer = 5;

        Assert.Same(trigger, Below(triggers: Triggers.Include));
        Assert.Same(crate, Below());
        Assert.Same(Floor, Below(~LayerMask.Of(5)));
        crate.Transform.Position = new(2, 3, 0);
        Assert.Same(Floor, Below());
        Floor.Enabled = false;
        Assert.Null(Below());

        static Collider? Below(LayerMask? mask = null, Triggers triggers = Triggers.Ignore) =>
            Physics.Raycast(new(0, 9, 0), Vector3.Down, out var hit, 20, mask, triggers) ? hit.Collider : null;
    }
}
