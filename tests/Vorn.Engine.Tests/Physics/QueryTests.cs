/*
 * Checks the physics queries: casts against several shapes, the choice of the nearest allowed
 * collider, and the search through the collider index. No test steps the host, so queries must see
 * moved, disabled or newly added colliders at once. The last test compares two ways of answering
 * the same search, with the index held still and without.
 */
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
        // The surface is at 10 - 0.5 = 9.5. The sphere stops its radius of 0.2 earlier, at 9.3,
        // and the box its half size of 0.3 earlier, at 9.2. Packing the three distances into a
        // vector compares them in one go.
        AssertNear(new(9.5f, 9.3f, 9.2f), new(ray.Distance, ball.Distance, box.Distance), 0.02f);
        Assert.All([ray, ball, box], hit => AssertNear(Vector3.Back, hit.Normal, 0.05f));
        AssertNear(new(0, 5, 9.5f), shape.ClosestPoint(eye));
        // The line ends 0.1 short of the surface, so it must not hit.
        Assert.False(Physics.Linecast(eye, new(0, 5, 9.4f), out _));
        // From 9.8 the cast starts inside the solid shapes, and beyond the triangle for the mesh;
        // neither the near surface nor the far side may count.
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
        // The move is written to the transform and the ray is cast with no physics step in
        // between, so the query has to use the current place.
        crate.Transform.Position = new(2, 3, 0);
        Assert.Same(Floor, Below());
        Floor.Enabled = false;
        Assert.Null(Below());

        static Collider? Below(LayerMask? mask = null, Triggers triggers = Triggers.Ignore) =>
            Physics.Raycast(new(0, 9, 0), Vector3.Down, out var hit, 20, mask, triggers) ? hit.Collider : null;
    }

    [Fact]
    public void Held_still_the_movers_that_a_query_finds_by_place_are_those_of_a_walk_through_all_in_the_same_order()
    {
        var rng = new Random(5);
        // Gives an even spread from -range up to range.
        float Any(float range) => (float)(rng.NextDouble() * 2 - 1) * range;
        List<BoxCollider> movers = [];
        for (var i = 0; i < 80; i++)
        {
            // Sides run from 0.2 to 2.2, and every tenth mover is six times larger, so the index
            // has to cope with colliders that span far more room than their neighbours.
            var size = new Vector3(0.2f + Any(1) + 1, 0.5f, 0.2f + Any(1) + 1) * (i % 10 == 0 ? 6 : 1);
            movers.Add(Loose(new BoxCollider { Size = size, IsTrigger = i % 7 == 0 }, new(Any(30), Any(3), Any(30))));
            movers[^1].SceneObject.Layer = i % 3;
        }
        var index = PhysicsWorld.Current.Colliders;

        // Between rounds some walk a little and one drops out, as from one physics step to the next.
        for (var i = 0; i < 900; i++)
        {
            // True for i = 299, 599 and 899, where i / 300 switches off movers 0, 1 and 2. Changes
            // come between searches, outside HoldStill, so the index must pick them up when it is
            // next held.
            if (i % 300 == 299)
            {
                foreach (var mover in movers)
                    mover.Transform.Position += new Vector3(Any(2), 0, Any(2));
                movers[i / 300].Enabled = false;
            }

            var box = Bounds.Around(new(Any(32), Any(4), Any(32)), new(1 + Any(1) + 1, 1 + Any(1) + 1, 1 + Any(1) + 1));
            Vector3 direction = (i % 4) switch
            {
                0 => Vector3.One,
                1 => Vector3.Normalize(new(Any(1), Any(1), Any(1))),
                2 => Vector3.UnitZ,
                _ => -Vector3.UnitX,
            };
            // One round in four has length 0, a box that does not travel; the others sweep up to
            // 10 units along a random or an axis-parallel direction.
            var corridor = new Corridor(box, direction, i % 4 == 0 ? 0 : 10 * (float)rng.NextDouble());
            var (mask, triggers) = (i % 5 == 0 ? LayerMask.Of(1) : LayerMask.All, (Triggers)(i % 2));

            // The results are copied into a list before the index is held, and scenery is left out
            // so that the movers alone are compared.
            List<Collider> walked = [.. index.Near(corridor, mask, triggers, withScenery: false)];
            List<Collider> sorted;
            using (index.HoldStill())
                sorted = [.. index.Near(corridor, mask, triggers, withScenery: false)];

            // List equality includes the order, so finding the same colliders in another sequence
            // fails.
            Assert.Equal(walked, sorted);
        }
    }
}
