namespace Vorn.Desktop;

/// <summary>What one camera sees in this frame.</summary>
internal sealed class View
{
    private readonly Frustum frustum = new();
    private readonly OcclusionBuffer occlusion = new();
    private bool hasOccluders;

    // Size over distance of the smallest thing that is drawn.
    private float smallestAngle;

    public Vector3 Eye { get; private set; }

    public LayerMask Layers { get; private set; }

    public Matrix4x4 WorldToClip { get; private set; }

    /// <summary>To the world's axes, but relative to the eye.</summary>
    public Matrix4x4 ClipToWorld { get; private set; }

    /// <summary>A render texture is drawn upside down, so that its first row is its top like any other texture's.</summary>
    public bool IsFlipped { get; private set; }

    public void Aim(Camera camera, float smallestPixels)
    {
        (Eye, Layers, IsFlipped) = (camera.Transform.Position, camera.VisibleLayers, camera.Target is not null);
        var fieldOfView = Maths.Clamp(camera.FieldOfView, 1, 179) * Maths.DegreesToRadians;
        var turn = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation.Inverted);
        var lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            fieldOfView,
            camera.Aspect,
            camera.Near,
            camera.Far
        );
        var fromEye = turn * lens * Projections.WidenDepth * Matrix4x4.CreateScale(1, IsFlipped ? -1 : 1, 1);
        Matrix4x4.Invert(fromEye, out var inverse);
        ClipToWorld = inverse;
        WorldToClip = Matrix4x4.CreateTranslation(-Eye) * fromEye;
        if (camera.MirrorPlane.Exists())
            WorldToClip = Projections.CutAt(WorldToClip, camera.MirrorPlane.Position, camera.MirrorPlane.Up);

        frustum.Fit(WorldToClip);
        smallestAngle = smallestPixels * 2 * MathF.Tan(fieldOfView / 2) / camera.PixelSize.Y;
        hasOccluders = false;
    }

    public void HideBehind(ReadOnlySpan<Facet> occluders)
    {
        hasOccluders = !occluders.IsEmpty;
        if (hasOccluders)
            occlusion.Draw(occluders, WorldToClip, Eye);
    }

    public float DistanceTo(in Bounds bounds) =>
        Vector3.Distance(Eye, Vector3.ClampNative(Eye, bounds.Min, bounds.Max));

    public bool Frames(in Bounds bounds) => frustum.Touches(bounds);

    /// <summary>Whether something within the bounds that measures <paramref name="detail"/> metres may show.</summary>
    public bool Sees(in Bounds bounds, float detail) =>
        frustum.Touches(bounds)
        && detail >= DistanceTo(bounds) * smallestAngle
        && !(hasOccluders && occlusion.Hides(bounds.Min, bounds.Max));
}
