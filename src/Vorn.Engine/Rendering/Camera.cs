namespace Vorn.Engine;

public enum CameraBackground
{
    Sky,
    Color,

    /// <summary>Draws over what the cameras before it drew.</summary>
    Keep,
}

/// <summary>A view along its transform's +Z.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> LiveCameras = [];

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;

    public float Near = 0.1f;
    public float Far = 600;

    /// <summary>Cameras draw in rising order of depth.</summary>
    public int Depth;

    public LayerMask VisibleLayers = LayerMask.All;
    public CameraBackground Background;
    public Color BackgroundColor = Color.Black;

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target;

    /// <summary>For a camera that draws a reflection: all that lies below this plane is cut away.</summary>
    public Transform? MirrorPlane;

    /// <summary>Every live camera, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> Live => LiveCameras;

    /// <summary>The camera whose view of the world is on the screen.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in LiveCameras)
            {
                var fillsScreen = camera.Target is null && camera.Background != CameraBackground.Keep;
                if (fillsScreen && (main is null || camera.Depth >= main.Depth))
                    main = camera;
            }
            return main;
        }
    }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    protected internal override int CreationOrder => EngineOrder;

    /// <summary>Half the view's width and height at one metre.</summary>
    private Vector2 HalfView => new Vector2(Aspect, 1) * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2);

    /// <summary>0 to 1 from the bottom left, with the signed depth in metres as Z.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Transform.InverseTransformDirection(point - Transform.Position);
        var onPlane = local.Z == 0 ? Vector2.Zero : new Vector2(local.X, local.Y) / local.Z;
        return new Vector3((onPlane / HalfView + Vector2.One) / 2, local.Z);
    }

    /// <summary>Pixels from the bottom left, with the signed depth in metres as Z.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Ray ViewportToRay(Vector2 point) =>
        new(Transform.Position, Transform.TransformDirection(new Vector3((point * 2 - Vector2.One) * HalfView, 1)));

    public Ray ScreenToRay(Vector2 pixel) => ViewportToRay(pixel / PixelSize);

    protected override void OnEnabled() => LiveCameras.Add(this);

    protected override void OnDisabled() => LiveCameras.Remove(this);
}
