namespace Vorn.Desktop;

/// <summary>
/// Brings the cameras' picture to the screen by way of antialiasing, the optional effects and any change of size. With
/// none of them wanted it stands aside, and the cameras draw straight to the screen.
/// </summary>
internal sealed unsafe class Finisher : IDisposable
{
    /// <summary>The depth range from 0 to here belongs to cameras that draw over the world.</summary>
    public const float WorldDepthStart = 0.1f;

    private const int GlowShrink = 4;
    private const float GlowThreshold = 0.8f;

    /// <summary>Seconds of motion that a picture is smeared over.</summary>
    private const float Shutter = 0.008f;

    private readonly ShaderFamily finish = new("screen.vert", "finish.frag");
    private readonly ShaderFamily blur = new("screen.vert", "bloom.frag");
    private readonly ScreenTriangle screen = new();
    private (RenderTarget Picture, RenderTarget Glow, RenderTarget GlowScratch)? targets;
    private MultisampleTarget? multisampled;
    private (Vector2 Size, int Samples)? madeFor;
    private Matrix4x4? lastWorldToClip;

    // Several samples cost a software renderer several times the work, so there a filter smooths the edges.
    private static int Samples => Graphics.Antialiasing < 2 || GraphicsDevice.IsSoftware ? 0 : Graphics.Antialiasing;

    private static ShaderFeatures Effects =>
        (Graphics.Antialiasing >= 2 && Samples == 0 ? ShaderFeatures.SmoothEdges : 0)
        | (Graphics.Bloom ? ShaderFeatures.Bloom : 0)
        | (Graphics.AmbientOcclusion ? ShaderFeatures.Occlusion : 0)
        | (Graphics.MotionBlur ? ShaderFeatures.MotionBlur : 0)
        | (Graphics.ChromaticAberration ? ShaderFeatures.Fringes : 0);

    /// <summary>Binds what the cameras of the screen draw to.</summary>
    public void Begin(Vector2 pictureSize, Vector2 screenSize)
    {
        var isNeeded = Effects != ShaderFeatures.None || Samples > 0 || pictureSize != screenSize;
        var wanted = isNeeded ? (pictureSize, Samples) : ((Vector2, int)?)null;
        if (madeFor != wanted)
        {
            FreeTargets();
            madeFor = wanted;
            if (isNeeded)
                MakeTargets((int)pictureSize.X, (int)pictureSize.Y);
        }
        Bind(pictureSize);
    }

    /// <summary>Binds again what <see cref="Begin"/> bound.</summary>
    public void Bind(Vector2 pictureSize)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, multisampled?.Id ?? targets?.Picture.Id ?? 0);
        Gl.Viewport(0, 0, (int)pictureSize.X, (int)pictureSize.Y);
    }

    /// <summary>Expects the shaders' view block to hold <paramref name="view"/>.</summary>
    public void End(View view, Vector2 screenSize)
    {
        var before = Matrix4x4.CreateTranslation(view.Eye) * (lastWorldToClip ?? view.WorldToClip);
        lastWorldToClip = view.WorldToClip;
        if (targets is not var (picture, glow, glowScratch))
            return;

        if (multisampled is not null)
            picture.CopyFrom(multisampled.Id, Gl.ColorBit | Gl.DepthBit, 0, 0, picture.Width, picture.Height);
        Gl.Disable(Gl.DepthTest);
        if (Graphics.Bloom)
        {
            Blur(picture, glow, new(0.6f, 0), GlowThreshold);
            Blur(glow, glowScratch, new(0, 1.5f), 0);
            Blur(glowScratch, glow, new(1.5f, 0), 0);
        }

        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, (int)screenSize.X, (int)screenSize.Y);
        picture.Color?.Bind(TextureSlot.BaseMap);
        picture.Depth?.Bind(TextureSlot.Layer1);
        glow.Color?.Bind(TextureSlot.DetailMap);
        var program = finish.Use(Effects);
        program.Set(Uniform.Model, before);
        program.Set(Uniform.Finish, new Vector4(WorldDepthStart, Shutter / MathF.Max(Time.UnscaledDelta, 1e-3f), 0, 0));
        screen.Draw();
    }

    public void Dispose()
    {
        finish.Dispose();
        blur.Dispose();
        screen.Dispose();
        FreeTargets();
    }

    private void Blur(RenderTarget from, RenderTarget to, Vector2 step, float threshold)
    {
        to.Bind();
        from.Color?.Bind(TextureSlot.BaseMap);
        blur.Use().Set(Uniform.BasePlacement, new Vector4(step / new Vector2(to.Width, to.Height), threshold, 0));
        screen.Draw();
    }

    private void MakeTargets(int width, int height)
    {
        var picture = RenderTarget.WithDepth(width, height);
        picture.Depth?.SetFilter(Gl.Nearest, Gl.Nearest);
        targets = (picture, Small(), Small());
        multisampled = Samples > 0 ? new(width, height, Math.Min(Samples, Gl.Limit(Gl.MaxSamples))) : null;

        RenderTarget Small() => new(new(width / GlowShrink + 1, height / GlowShrink + 1), null);
    }

    private void FreeTargets()
    {
        targets?.Picture.Dispose();
        targets?.Glow.Dispose();
        targets?.GlowScratch.Dispose();
        multisampled?.Dispose();
        (targets, multisampled) = (null, null);
    }
}
