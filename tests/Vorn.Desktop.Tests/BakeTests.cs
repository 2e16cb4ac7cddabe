/*
 * Checks baked light and the hiding of objects on a small shelter of floor, wall and roof. The
 * Shelter overloads build that geometry in the active scene and bake it at once, so most tests
 * compare the light at chosen points, or the lightmaps, of two bakes. One test instead loads a
 * registered scene in the background and compares the bake made ahead with one made on the spot.
 * LightCache and Scenes hold static state, which is why the cache folder is put back after its
 * test.
 */
using Vorn.Content;

namespace Vorn.Desktop.Tests;

public sealed class BakeTests : IDisposable
{
    private static readonly Daylight Noon = new(Vector3.UnitY, Vector3.One, new(0.5f), new(0.2f));

    private readonly HeadlessHost host = new();

    [Fact]
    public void A_roof_keeps_off_sun_and_sky_and_a_wall_keeps_off_a_lamp()
    {
        var world = Shelter(new Lamp(new(0, 1, 7), new(5, 0, 0), Range: 8));
        // The first point lies on open floor, clear of the roof. The second is under the roof and
        // before the wall, with the lamp on the wall's far side.
        var (open, covered) = (world.LightAt(new(-9, 1, -9)), world.LightAt(new(0, 1, 2.5f)));

        Assert.Equal(1, open.Sun, 0.01f);
        Assert.Equal(0, covered.Sun, 0.01f);
        // The lamp is pure red, so green shows sky light alone: some still enters at the open
        // sides, but the roof must take at least a tenth of it.
        Assert.InRange(covered.Above.Y, 0.05f, open.Above.Y * 0.9f);
        Assert.True(world.LightAt(new(0, 1, 8)).Above.X > 1);
        // This point is 4.5 from the lamp, well inside its range of 8, so only the wall can keep
        // the red out.
        Assert.True(covered.Above.X < 0.5f);
    }

    [Theory]
    [InlineData(0, 1, 8, false)] // behind the wall
    [InlineData(0, 1, 3, true)] // before it
    [InlineData(7.4f, 1, 8, true)] // looking round its end
    [InlineData(0, 1, -8, false)] // behind the camera
    public void A_camera_sees_only_what_is_neither_hidden_nor_out_of_view(float x, float y, float z, bool isSeen)
    {
        var view = new View();
        view.Aim(Scenes.Active.Add("Camera", new(0, 1.5f, -2)).Add(new Camera()), smallestPixels: 2);
        view.HideBehind(Shelter().Occluders);

        // For the third case, the sight line from z -2 past the wall's near corner at x 5, z 4.8
        // reaches x 7.35 at z 8, so a box centred on 7.4 shows beyond the end.
        Assert.Equal(isSeen, view.Sees(Bounds.Around(new(x, y, z), Vector3.One), detail: 1));
    }

    [Fact]
    public void Light_kept_from_an_earlier_bake_is_the_same_and_a_changed_or_damaged_one_is_baked_again()
    {
        var folder = Directory.CreateTempSubdirectory("light").FullName;
        // A new, empty folder makes the first bake a sure miss. The setting is static, so the
        // finally block clears it before deleting the folder.
        LightCache.Folder = folder;
        try
        {
            var lamp = new Lamp(new(0, 1, 7), new(5, 0, 0), Range: 8);
            var first = Shelter(lamp);
            var again = Shelter(lamp);
            Assert.Equal([false, true], new[] { first.IsFromCache, again.IsFromCache });
            Assert.Equal(first.Lightmap.Pixels, again.Lightmap.Pixels);
            Assert.Equal(first.LightAt(new(0, 1, 8)), again.LightAt(new(0, 1, 8)));

            var moved = Shelter(lamp with { Position = new(0, 1, 6) });
            Assert.False(moved.IsFromCache);
            Assert.NotEqual(first.LightAt(new(0, 1, 8)), moved.LightAt(new(0, 1, 8)));
            // The lamp is as at first and only the wall has moved by 0.5, so geometry must count
            // towards a match as well as lamps.
            Assert.False(Shelter(wallAt: 5.5f, lamp).IsFromCache);

            // Every kept bake is cut to its first 40 bytes under its old name, so the next look
            // finds a file but cannot use it. The range would throw on a file shorter than that.
            foreach (var file in Directory.GetFiles(folder))
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);
            var mended = Shelter(lamp);
            Assert.False(mended.IsFromCache);
            Assert.Equal(first.Lightmap.Pixels, mended.Lightmap.Pixels);
        }
        finally
        {
            LightCache.Folder = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("another daylight", false)]
    [InlineData("a renderer fewer", false)]
    [InlineData("a lamp moved", false)]
    [InlineData("a mesh changed", false)]
    public void A_scene_that_loads_behind_a_loading_screen_has_its_still_world_baked_before_it_opens(
        string changed,
        bool isTaken
    )
    {
        // Hooked up before the load begins, so that building the scene starts the bake.
        Scenes.Built += BakedAhead.Start;
        Scenes.Register(
            "shelter",
            scene =>
            {
                var level = scene.Add("Level");
                level.IsStatic = true;
                level.Add(new SceneLighting { Area = new(new(-12, -1, -12), new(12, 6, 12)) });
                foreach (
                    var (centre, size) in ((Vector3, Vector3)[])
                        [(new(0, -0.5f, 0), new(24, 1, 24)), (new(0, 1.5f, 5), new(10, 3, 0.4f))]
                )
                    Still(level.AddChild("Box"))
                        .Add(
                            new MeshRenderer
                            {
                                Mesh = new MeshBuilder().Paint(Color.Gray).Box(centre, size).Build(),
                                Material = new(),
                            }
                        );
                Still(level.AddChild("Lamp", new(0, 1, 7))).Add(new Light { Color = Color.Red, Range = 8 });
            }
        );
        var load = Scenes.LoadInBackground("shelter")!;
        // The scene waits for its bake, which runs on another thread.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    host.Step();
                    return load.IsDone;
                },
                TimeSpan.FromSeconds(30)
            )
        );

        var lighting = SceneLighting.Current!;
        // As the renderer gathers them.
        var renderers = Renderer.Live.Where(StaticPiece.Takes).Cast<MeshRenderer>().ToList();
        var lamps = Light.Live.Where(light => light.SceneObject.IsStatic).Select(Lamp.Of).ToList();
        Assert.Equal((2, 1), (renderers.Count, lamps.Count));
        var daylight = Daylight.Of(lighting);
        // Baked before the switch below alters any input, so it stands for the scene as it was
        // loaded.
        var fresh = new BakedWorld(renderers, daylight, lamps, lighting.Area);
        // The first three changes touch only these local values and lists, not the scene; the last
        // marks the mesh itself, which leaves the list as it was. "nothing" matches no case.
        switch (changed)
        {
            case "another daylight":
                daylight = daylight with { Sun = daylight.Sun * 2 };
                break;
            case "a renderer fewer":
                renderers.RemoveAt(1);
                break;
            case "a lamp moved":
                lamps[0] = lamps[0] with { Position = lamps[0].Position + Vector3.UnitX };
                break;
            case "a mesh changed":
                renderers[0].Mesh!.MarkChanged();
                break;
        }
        var ahead = BakedAhead.Take(renderers, daylight, lamps, lighting.Area);

        Assert.Equal(isTaken, ahead is not null);
        // A second request with the same inputs gets nothing in any of the cases, so a matching
        // bake is handed out only once.
        Assert.Null(BakedAhead.Take(renderers, daylight, lamps, lighting.Area));
        if (ahead is null)
            return;
        Assert.NotSame(fresh, ahead);
        Assert.Equal(fresh.Lightmap.Pixels, ahead.Lightmap.Pixels);
        Assert.Equal(fresh.Vertices, ahead.Vertices);
        Assert.Equal(fresh.LightAt(new(0, 1, 6)), ahead.LightAt(new(0, 1, 6)));
    }

    [Fact]
    public void A_second_bake_paints_no_texture_again_whose_pixels_were_let_go_after_the_first()
    {
        var paintings = 0;
        // Each painting writes its number into alpha: the first gives 1, and a repaint would give
        // 2 and raise the count checked below.
        var picture = new Texture(4, 4, pixels => pixels.AsSpan().Fill(new(200, 40, 40, (byte)++paintings)))
        {
            CanRepaint = true,
        };
        var material = new Material { BaseMap = picture };

        var first = Shelter(wallAt: 5, material);
        picture.Forget();
        var second = Shelter(wallAt: 5, material);

        Assert.Equal(1, paintings);
        Assert.Equal(first.LightAt(new(0, 1, 2.5f)), second.LightAt(new(0, 1, 2.5f)));
    }

    public void Dispose() => host.Dispose();

    private static SceneObject Still(SceneObject item)
    {
        // Set on each child before its component is added; the lamps are later picked by this flag
        // on their own object.
        item.IsStatic = true;
        return item;
    }

    private static BakedWorld Shelter(params Lamp[] lamps) => Shelter(wallAt: 5, lamps);

    private static BakedWorld Shelter(float wallAt, params Lamp[] lamps) => Shelter(wallAt, new Material(), lamps);

    /// <summary>
    /// The floor's top is at y 0. The roof spans x -5 to 5, z -1.5 to 5.5 and y 3 to 3.2, so it
    /// rests on the wall, which is 3 high. Each call adds another shelter to the active scene, but
    /// only the new renderer goes into the bake.
    /// </summary>
    private static BakedWorld Shelter(float wallAt, Material material, params Lamp[] lamps)
    {
        var mesh = new MeshBuilder().Paint(Color.Gray);
        mesh.Box(new(0, -0.5f, 0), new(24, 1, 24));
        mesh.Box(new(0, 1.5f, wallAt), new(10, 3, 0.4f));
        mesh.Box(new(0, 3.1f, 2), new(10, 0.2f, 7));
        var renderer = Scenes.Active.Add("Shelter").Add(new MeshRenderer { Mesh = mesh.Build(), Material = material });
        return new([renderer], Noon, lamps, area: null);
    }
}
