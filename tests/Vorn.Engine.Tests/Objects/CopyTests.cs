/*
 * Checks what a copy of a scene object takes with it, through the nested Wired component, which
 * holds a signal, an asset, a list of records and a dictionary keyed by object. References to
 * parts within the copied tree must come out pointing at the copy's own parts, while assets and
 * outside objects stay shared. The tests read both source and copy afterwards, since a wrongly
 * wired handler shows up as a change on the source. The host is created before any object and
 * disposed after each test.
 */
namespace Vorn.Engine.Tests;

public sealed class CopyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_copy_refers_to_its_own_parts_and_shares_only_what_lies_outside()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.NewTemplate("gun");
        var barrel = template.AddChild("barrel", Vector3.UnitZ);
        var source = template.Add(new Wired { Paint = new Material(), Links = [new(barrel), new(outside)] });
        source.ByPart[barrel] = 7;
        // Handlers given through Bind travel with the copy and are aimed at its own parts, even
        // the object captured by the lambda below.
        source.Fired.Bind(source.Count);
        source.Fired.Bind(() => barrel.Tag = "Hot");

        var copy = source.CopyObject(new Vector3(5, 0, 0), Quaternion.Identity);
        copy.Fired.Invoke();

        var ownBarrel = copy.Transform.Find("barrel")!.SceneObject;
        Assert.Equal("gun(Copy)", copy.Name);
        // The barrel sits one unit along Z from its parent, so a copy placed at (5, 0, 0) has it
        // at (5, 0, 1).
        Assert.Equal(new Vector3(5, 0, 1), ownBarrel.Transform.Position);
        Assert.Equal([ownBarrel, outside], copy.Links.Select(link => link.Target));
        Assert.Equal(7, copy.ByPart[ownBarrel]);
        Assert.Same(source.Paint, copy.Paint);
        Assert.Equal((1, "Hot", true), (copy.Shots, ownBarrel.Tag, copy.IsLive));
        Assert.Equal((0, SceneObject.Untagged, false), (source.Shots, barrel.Tag, source.IsCreated));
    }

    [Fact]
    public void A_copy_of_a_live_object_leaves_run_time_state_behind()
    {
        var source = new SceneObject("gun").Add(new Wired());
        // Add, unlike Bind, ties the handler to this instance: a shared handler would leave
        // source.Shots at 2, and a copied count would give the copy 1.
        source.Fired.Add(source.Count);
        source.Fired.Invoke();

        var copy = source.CopyObject();
        copy.Fired.Invoke();

        Assert.Equal((1, 0), (source.Shots, copy.Shots));
    }

    [Fact]
    public void A_copied_renderer_draws_the_same_mesh_whether_it_was_given_or_made()
    {
        var template = SceneObject.NewTemplate("rifle");
        var given = template.Add(new MeshRenderer { Mesh = new Mesh() });
        var made = template.AddChild("sight").Add(new MeshRenderer { MakeMesh = () => new Mesh() });
        // Reading Mesh runs MakeMesh now, so there is a finished mesh for the copy to share.
        _ = made.Mesh;

        var copy = given.CopyObject();

        Assert.Same(given.Mesh, copy.Mesh);
        Assert.Same(made.Mesh, copy.Transform.Find("sight")!.SceneObject.Get<MeshRenderer>()!.Mesh);
    }

    private sealed record Link(SceneObject Target);

    private sealed class Wired : Component
    {
        public readonly Signal Fired = new();
        public Material? Paint;
        public List<Link> Links = [];

        public Dictionary<SceneObject, int> ByPart { get; } = [];

        public int Shots { get; private set; }

        public void Count() => Shots++;
    }
}
