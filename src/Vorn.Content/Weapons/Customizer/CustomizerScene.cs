/*
 * Builds the workshop scene: light, camera, a static room, and a stand whose turntable holds the
 * weapon previews. Build makes the turntable before the manager, because the previews hang from
 * it, and the panels last, because they need the manager and the camera. Previews are added in the
 * order of Customizing.Weapons, so an index there is the id here. ShowPlace positions both camera
 * and stand, so changing it moves them together.
 */
namespace Vorn.Content;

/// <summary>The workshop in which weapons are customised.</summary>
public static class CustomizerScene
{
    public const string Name = "Customizer";

    private const float ChangeSeconds = 0.36f;

    // Low over the bench, which reaches out under it, so that the weapon's shadow lies on the bench close by.
    private static readonly Vector3 ShowPlace = new(0, 1.22f, 0);

    public static void Build(Scene scene)
    {
        scene.Add("Light").Add(new SceneLighting { SunAngles = new(48, 28), SunIntensity = 0.85f });
        var camera = scene
            .Add("Camera", ShowPlace + new Vector3(-0.16f, 0.16f, -1.9f), new(6.5f, 0, 0))
            .Add(new Camera { FieldOfView = 30 });
        camera.Add(new SoundListener());
        scene.Add("Services").Add(new kv_UpdateManager());
        AddWorkshop(scene);

        var stand = scene.Add("Stand", ShowPlace);
        var turntable = stand.AddChild("Turntable");
        var manager = scene
            .Add("Customizer")
            .Add(new SoundSource())
            .Add(
                new kv_CustomizerManager
                {
                    ReturnScene = MainMenu.SceneName,
                    AllCustom = [.. Customizing.Weapons.Select((kind, id) => WeaponPreviews.Add(turntable, kind, id))],
                    DetachDuration = 0.45f,

                    // The previews face the camera, so a drag turns them the other way.
                    RotateSpeed = -3.5f,
                    RootAnim = stand.Add(new Animator { Graph = StandGraph(turntable.Name) }),
                    AttachSound = WeaponSounds.Bolt,
                    OnChangeAttachmentSound = WeaponSounds.MagazineIn,
                    OnChangeCamoSound = WeaponSounds.Draw,
                }
            );
        CustomizerPanels.Add(scene.Add("Interface").AddCanvas(), manager, camera);
    }

    /// <summary>The weapon dips out of sight, where it is exchanged, and comes back.</summary>
    private static AnimatorGraph StandGraph(string turntable)
    {
        // The lowest point comes at 0.18 seconds, half of ChangeSeconds, one unit below rest. The
        // clip finds the turntable by name, so the name passed in has to be that of the stand's
        // child.
        var dip = new ClipBuilder("Change", ChangeSeconds).Move(
            turntable,
            (0, 0, 0, 0),
            (ChangeSeconds / 2, 0, -1, 0),
            (ChangeSeconds, 0, 0, 0)
        );
        // The graph has no transitions, so the change state has to be started by its name. Rest is
        // added first and has no clip.
        var graph = new AnimatorGraph("Stand");
        var layer = graph.AddLayer();
        layer.Add("Rest");
        layer.Add(kv_CustomizerManager.ChangeState, dip.Build());
        return graph;
    }

    private static void AddWorkshop(Scene scene)
    {
        // Each call makes one static object with one mesh, so the boxes drawn in one callback
        // share a material and a paint.
        void Add(Surface surface, Paint paint, Action<MeshBuilder> shape)
        {
            var mesh = new MeshBuilder { TileSize = surface.TileSize * 0.6f };
            shape(mesh.Paint(Palette.Of(paint).Shade(0.62f)));
            var piece = scene.Add($"{paint} {surface}");
            piece.IsStatic = true;
            piece.Add(new MeshRenderer { Mesh = mesh.Build(), Material = surface.Material });
        }

        Add(Surface.Concrete, Paint.Tarmac, mesh => mesh.Box(new(0, -0.1f, 0), new(10, 0.2f, 8)));
        Add(Surface.Corrugated, Paint.Slate, mesh => mesh.Box(new(0, 2, 2.1f), new(10, 4, 0.2f)));
        // The bench top lies at 0.78 + 0.04 = 0.82, so the stand at 1.22 is 0.4 above it, and the
        // front edge at z = -0.3 reaches under the stand. The smaller boxes below rest on 0.82 and
        // must move with it.
        Add(Surface.Planks, Paint.Brown, mesh => mesh.Box(new(0, 0.78f, 0.85f), new(5, 0.08f, 2.3f), bevel: 0.01f));
        Add(Surface.Metal, Paint.Slate, mesh => mesh.Box(new(0, 2.75f, 1.5f), new(10, 0.1f, 1.2f)));
        Add(
            Surface.Metal,
            Paint.Olive,
            mesh =>
            {
                // The second place is stacked on the first, whose lid ends at 0.91 + 0.08 + 0.02 =
                // 1.01, just under the 1.02 where the second begins.
                foreach (
                    var place in (ReadOnlySpan<Vector3>)
                        [new(1.25f, 0.91f, 1.7f), new(1.3f, 1.11f, 1.72f), new(0.82f, 0.91f, 1.78f)]
                )
                    mesh.Box(place, new(0.34f, 0.18f, 0.16f), bevel: 0.012f)
                        .Box(place + new Vector3(0, 0.08f, 0), new(0.36f, 0.04f, 0.18f), bevel: 0.008f);
            }
        );
        Add(
            Surface.Metal,
            Paint.Red,
            mesh => mesh.TaperedBox(new(-0.75f, 0.92f, 1.75f), new(0.5f, 0.2f, 0.22f), new(1, 0.7f), bevel: 0.015f)
        );
    }
}
