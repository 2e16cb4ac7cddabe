/*
 * Checks that a bullet's tracer stays visible at range, on two measures. PixelsAcross lays the
 * shipped trail out as a ribbon before a camera and turns its width into screen pixels. Over then
 * blends the trail's head into a sky colour, using that width as coverage, and Difference measures
 * how far the result lies from the bare sky. The headless host is created before each test and
 * disposed after it.
 */
namespace Vorn.Content.Tests;

public sealed class TracerTests : IDisposable
{
    private const float ScreenHeight = 720;
    private const float FieldOfView = 70;

    private readonly HeadlessHost host = new();

    public static TheoryData<string> Names => [.. Map.All.Select(map => map.Name)];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(2, 0, 12)]
    [InlineData(30, 1.5f, 3)]
    [InlineData(60, 1.5f, 3)]
    public void A_tracer_crossing_the_view_is_a_thin_line_that_does_not_vanish_with_distance(
        float metres,
        float fewestPixels,
        float mostPixels
    )
    {
        var pixels = PixelsAcross(metres);

        Assert.InRange(pixels, fewestPixels, mostPixels);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_tracer_30_m_off_stands_out_from_the_sky_at_the_zenith_and_the_horizon(string name)
    {
        var sky = Map.All.Single(map => map.Name == name).Definition.Sky;
        var tracer = Tracer();
        // A line thinner than a pixel tints it only by the part it covers, while a wider one can
        // do no more than fill it, hence the cap at 1.
        var coverage = MathF.Min(PixelsAcross(30), 1);

        Assert.All(
            [sky.SkyColor, sky.HorizonColor],
            behind =>
                Assert.True(
                    Difference(behind, Over(behind, tracer, coverage)) >= 0.3f,
                    $"Over {behind.ToHex()} the tracer only makes {Over(behind, tracer, coverage).ToHex()}."
                )
        );
    }

    private static Trail Tracer() => Projectiles.Bullet.Require<Trail>();

    // Its head, where it is brightest, passing square to the sight line.
    private static float PixelsAcross(float metres)
    {
        var camera = new SceneObject("Eye").Add(new Camera { FieldOfView = FieldOfView });
        var quads = new QuadList();
        quads.Begin(camera.Transform);
        var tracer = Tracer();
        quads.AddRibbon(
            [new(0, 0, metres), new(-1, 0, metres), new(-2, 0, metres)],
            tracer.Width,
            tracer.WidthAlong,
            tracer.Color,
            tracer.ColorAlong,
            tracer.LeastSpread
        );
        var corners = quads.Corners;
        var across = Vector3.Distance(corners[1].Position, corners[2].Position);
        // With 720 rows and a 70 degree view this is about 514 * across / metres, so a width of
        // 0.1 at 30 m makes 1.7 pixels.
        return across / metres * ScreenHeight / (2 * MathF.Tan(FieldOfView / 2 * MathF.PI / 180));
    }

    private static Color Over(Color behind, Trail tracer, float coverage)
    {
        var head = tracer.Color * (tracer.ColorAlong?.Evaluate(0) ?? Color.White);
        var share = head.A * coverage;
        // Additive light stops at 1 in each channel, so a sky channel at 0.9 can gain only 0.1,
        // and a bright horizon is the harder case.
        var mixed =
            tracer.Material!.Blend == BlendMode.Additive
                ? Vector3.Min(behind.Rgb + head.Rgb * share, Vector3.One)
                : Vector3.Lerp(behind.Rgb, head.Rgb, share);
        return new(mixed.X, mixed.Y, mixed.Z, 1);
    }

    private static float Difference(Color one, Color other) => Vector3.Distance(one.Rgb, other.Rgb);
}
