/*
 * Fills a scene with fixed geometry and a few separate objects for trying out the renderer.
 * Ground, walls, roof and crates go through one builder into a single static mesh. A colour given
 * to the builder holds for later boxes until the next one, so the order of calls decides what is
 * painted how. The post, sparks, mark and camera are objects of their own.
 */
namespace Vorn.Content;

/// <summary>A small scene for judging the renderer by: a shelter, crates, a thing that moves, and effects.</summary>
public static class LightStudy
{
    public static void Build(Scene scene)
    {
        var mesh = new MeshBuilder();
        // Centred half its height below zero, so its top is at y = 0 and the rest can stand there.
        mesh.Paint(Color.Hex(0xA8A296)).Box(new(0, -0.5f, 0), new(40, 1, 40));
        mesh.Paint(Color.Hex(0xB5533C)).Box(new(0, 1.5f, 6), new(10, 3, 0.4f));
        mesh.Box(new(-5, 1.5f, 3), new(0.4f, 3, 6.4f));
        mesh.Paint(Color.Hex(0xCFC8B8)).Box(new(-2.5f, 3.1f, 3), new(6, 0.2f, 7));
        mesh.Paint(Color.Hex(0x3F7C8C));
        // The crates run from (-3, 0.6, 4) to (4.5, 0.6, 1); 0.6 is half their size, so they rest
        // on the ground.
        for (var i = 0; i < 4; i++)
            mesh.Box(new(i * 2.5f - 3, 0.6f, 4 - i), new(1.2f), bevel: 0.04f);
        var still = scene.Add("Still");
        still.IsStatic = true;
        still.Add(new MeshRenderer { Mesh = mesh.Build(), Material = new() });

        var post = new MeshBuilder();
        post.Box(new(0, 0.9f, 0), new(0.5f, 1.8f, 0.5f), bevel: 0.08f);
        var gold = new Material { BaseColor = Color.Hex(0xE0A030), Gloss = 0.7f };
        scene.Add("Mover", new(0, 0, -1)).Add(new MeshRenderer { Mesh = post.Build(), Material = gold });

        var glow = new Material { Blend = BlendMode.Additive, BaseColor = Color.Hex(0xFFB060) };
        var sparks = scene.Add("Sparks", new(-3, 0.3f, 1), new(-90, 0, 0));
        sparks.Add(
            new ParticleEmitter
            {
                Material = glow,
                Loops = true,
                Rate = 60,
                Speed = 4,
                Gravity = 1,
                Size = 0.02f,
                Stretch = 0.04f,
            }
        );
        sparks.Add(new Light { Color = glow.BaseColor, Range = 3 });
        var soot = new Material { Blend = BlendMode.Stain, BaseColor = Color.Gray };
        // The wall is centred at z = 6 and 0.4 thick, so z = 5.8 lies exactly on its near face.
        scene.Add("Mark", new(3, 1.8f, 5.8f)).Add(new Decal { Material = soot });
        scene.Add("Camera", new(3, 1.7f, -7), new(0, -20, 0)).Add(new Camera());
    }
}
