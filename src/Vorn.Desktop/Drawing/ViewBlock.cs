using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>Gives all shaders the camera and the light. The fields are those of common.glsl, in its order.</summary>
internal sealed unsafe class ViewBlock : IDisposable
{
    private const int MaxLights = 4;

    /// <summary>Scales the haze so that it hides about two thirds of a colour at the scene's haze distance.</summary>
    private const float HazeDepth = 1.2f;

    private readonly uint buffer = Gl.Make(Gl.GenBuffers);
    private readonly List<(float Rank, int Light)> lights = [];

    /// <summary>The lights that are not baked and shine on what the last view uploaded shows.</summary>
    public int LampCount { get; private set; }

    public void Upload(
        View view,
        Vector2 size,
        SceneLighting lighting,
        in Daylight daylight,
        float gain,
        SunShadows shadows
    )
    {
        var horizon = Daylight.Linear(lighting.HorizonColor) * 1.25f;
        var fields = new Fields
        {
            WorldToClip = view.WorldToClip,
            ClipToWorld = view.ClipToWorld,
            WorldToShadow = shadows.WorldToMap,
            Eye = new(view.Eye, Time.Now),
            ToSun = new(daylight.ToSun, shadows.TexelWidth),
            Sun = new(daylight.Sun, lighting.Exposure * gain),
            Zenith = new(Daylight.Linear(lighting.SkyColor) * 1.1f, lighting.CloudCover),
            Horizon = new(horizon, 0),
            Haze = new(horizon, HazeDepth / lighting.HazeDistance),
            Viewport = new(Vector2.One / size, LampCount = ChooseLights(view), 1f / Math.Max(shadows.Size, 1)),
        };
        for (var i = 0; i < fields.Viewport.Z; i++)
        {
            var lamp = Lamp.Of(Light.Live[lights[i].Light]);
            fields.LightPlaces[i] = new(lamp.Position, 1 / (lamp.Range * lamp.Range));
            fields.LightColors[i] = new(lamp.Color, 0);
        }

        Gl.BindBufferBase(Gl.UniformBuffer, 0, buffer);
        Gl.BufferData(Gl.UniformBuffer, sizeof(Fields), &fields, Gl.StreamDraw);
    }

    public void Dispose() => Gl.Free(Gl.DeleteBuffers, buffer);

    /// <summary>Ranks the lights that are not baked by how much of the view they fill, and counts those that fit.</summary>
    private int ChooseLights(View view)
    {
        const float SmallestShare = 0.05f;
        lights.Clear();
        for (var i = 0; i < Light.Live.Count; i++)
        {
            var light = Light.Live[i];
            if (light.SceneObject.IsStatic || light.Intensity <= 0 || light.Range <= 0)
                continue;
            var place = light.Transform.Position;
            var share = light.Range / Vector3.Distance(view.Eye, place);
            if (share > SmallestShare && view.Sees(Bounds.Around(place, new(light.Range * 1.4f)), light.Range))
                lights.Add((-share, i));
        }
        lights.Sort();
        return Math.Min(lights.Count, MaxLights);
    }

    [InlineArray(MaxLights)]
    private struct PerLight
    {
        private Vector4 first;
    }

    private struct Fields
    {
        public Matrix4x4 WorldToClip;
        public Matrix4x4 ClipToWorld;
        public Matrix4x4 WorldToShadow;
        public Vector4 Eye;
        public Vector4 ToSun;
        public Vector4 Sun;
        public Vector4 Zenith;
        public Vector4 Horizon;
        public Vector4 Haze;
        public Vector4 Viewport;
        public PerLight LightPlaces;
        public PerLight LightColors;
    }
}
