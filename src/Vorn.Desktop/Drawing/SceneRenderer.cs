namespace Vorn.Desktop;

/// <summary>Draws a frame of the scene through all of its cameras.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    internal static readonly SceneLighting DefaultLighting = new();

    private readonly TextureCache textures;
    private readonly SurfacePainter painter;
    private readonly SunShadows shadows;
    private readonly MoverPass moverPass;
    private readonly StaticWorld world = new();
    private readonly Movers movers = new();
    private readonly ViewBlock viewBlock = new();
    private readonly Sky sky = new();
    private readonly Finisher finisher = new();
    private readonly View mainView = new();
    private readonly View otherView = new();
    private readonly List<(int Depth, int Camera)> cameras = [];
    private SceneLighting lighting = DefaultLighting;
    private Daylight daylight;
    private float gain = 1;

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        painter = new(textures);
        shadows = new(textures);
        moverPass = new(movers, painter, LightAt);
    }

    /// <param name="pictureSize">
    /// Pixels of the chosen resolution. The scene is drawn with the quality level's share of them, and stretched over the
    /// screen.
    /// </param>
    /// <param name="beforeScreen">
    /// Called once before anything is drawn on the screen. Until then this thread works out what is seen and draws only
    /// to textures, so the last frame may still be shading on the screen meanwhile.
    /// </param>
    public void Draw(Vector2 pictureSize, Vector2 screenSize, Action beforeScreen)
    {
        pictureSize = Vector2.Max(Vector2.Round(pictureSize * QualityProfile.Current.PictureScale), Vector2.One);
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.LessOrEqual);
        var main = Camera.Main;
        Prepare(main);
        DrawRenderTextures();
        beforeScreen();

        if (main is null)
        {
            BindScreen(screenSize);
            Clear(Color.Black);
        }
        else
        {
            finisher.Begin(pictureSize, screenSize);
            DrawScreen(main, pictureSize);
            finisher.End(mainView, screenSize);
        }
        RestoreRaylibState(screenSize);
        // A software renderer shades nothing until it is told to. Told now, its threads shade the scene while the
        // interface is laid out.
        Gl.Flush();
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[painter, shadows, moverPass, world, movers, viewBlock, sky, finisher])
            part.Dispose();
    }

    private void Prepare(Camera? main)
    {
        cameras.Clear();
        for (var i = 0; i < Camera.Live.Count; i++)
            cameras.Add((Camera.Live[i].Depth, i));
        cameras.Sort();

        lighting = SceneLighting.Current ?? DefaultLighting;
        daylight = Daylight.Of(lighting);
        world.Refresh(lighting, daylight);
        shadows.Refresh(world, daylight.ToSun);
        movers.Gather();
        gain = 1;
        if (main is null)
            return;

        Aim(mainView, main);
        if (Scenes.Find<AutoExposure>() is { IsLive: true } exposure)
        {
            exposure.Adapt(LightAt(mainView.Eye).Above.Y / (daylight.Sky.Y + 1e-4f), Time.UnscaledDelta);
            gain = exposure.Gain;
        }
    }

    private void DrawRenderTextures()
    {
        foreach (var (_, index) in cameras)
        {
            var camera = Camera.Live[index];
            if (camera.Target is null || (camera.MirrorPlane is not null && !QualityProfile.Current.Mirrors))
                continue;

            textures.TargetOf(camera.Target).Bind();
            Gl.DepthRange(0, 1);
            Aim(otherView, camera);
            Clear(camera.Background == CameraBackground.Color ? camera.BackgroundColor : null);
            DrawCamera(camera, otherView, camera.PixelSize);
        }
    }

    /// <summary>
    /// The cameras that draw over the world, such as the weapon's, each take a nearer slice of the depth range, which
    /// saves a clear and keeps the world's depth. Their solid things go first: the world's pixels behind them then fail
    /// the depth test before they are shaded. The rest of theirs, which may blend with the world, goes last.
    /// </summary>
    private void DrawScreen(Camera main, Vector2 size)
    {
        Clear(main.Background == CameraBackground.Color ? main.BackgroundColor : null);
        DrawOverlays(main, size, solid: true);

        // The movers' shadows are for the main camera alone: the weapon's stands inside its owner's shadow.
        shadows.DrawMovers(movers, mainView);
        finisher.Bind(size);
        Gl.DepthRange(Finisher.WorldDepthStart, 1);
        DrawCamera(main, mainView, size);
        shadows.Restore();
        finisher.Bind(size);

        DrawOverlays(main, size, solid: false);
        viewBlock.Upload(mainView, size, lighting, daylight, gain, shadows);
    }

    private void DrawOverlays(Camera main, Vector2 size, bool solid)
    {
        var far = Finisher.WorldDepthStart;
        foreach (var (depth, index) in cameras)
        {
            var camera = Camera.Live[index];
            if (camera is not { Target: null, Background: CameraBackground.Keep } || depth < main.Depth)
                continue;

            Gl.DepthRange(far / 2, far);
            far /= 2;
            Aim(otherView, camera);
            DrawCamera(camera, otherView, size, solid, rest: !solid);
        }
    }

    private void DrawCamera(Camera camera, View view, Vector2 size, bool solid = true, bool rest = true)
    {
        viewBlock.Upload(view, size, lighting, daylight, gain, shadows);
        shadows.Bind();
        painter.Begin(view, viewBlock.LampCount > 0);
        moverPass.Choose(view, camera);

        if (solid)
            moverPass.DrawSolid();
        if (!rest)
            return;
        world.Draw(view, painter);
        if (camera.Background == CameraBackground.Sky)
            sky.Draw();
        moverPass.DrawBlended();
    }

    private void Aim(View view, Camera camera)
    {
        view.Aim(camera, QualityProfile.Current.SmallestDetail);
        view.HideBehind(world.OccludersFor(camera));
    }

    private Ambience LightAt(Vector3 position)
    {
        const float Margin = 5;
        return world.Baked is { } baked && baked.Area.Grown(Margin).Contains(position)
            ? baked.LightAt(position)
            : daylight.InTheOpen;
    }

    private static void Clear(Color? color)
    {
        Gl.DepthMask(1);
        if (color is var (r, g, b, a))
            Gl.ClearColor(r, g, b, a);
        Gl.Clear(color is null ? Gl.DepthBit : Gl.DepthBit | Gl.ColorBit);
    }

    private static void BindScreen(Vector2 size)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, (int)size.X, (int)size.Y);
    }

    /// <summary>Raylib sets these once and counts on them ever after.</summary>
    private static void RestoreRaylibState(Vector2 size)
    {
        BindScreen(size);
        SurfacePainter.SetBlend(BlendMode.Alpha);
        Gl.DepthMask(1);
        Gl.DepthRange(0, 1);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(Gl.CounterClockwise);
        Gl.BindVertexArray(0);
    }
}
