namespace Vorn.Engine;

/// <summary>An object's place in the hierarchy and in space: left-handed, +X right, +Y up, +Z forward, in metres.</summary>
public sealed class Transform : Component
{
    // Most transforms are leaves. They share this empty list, which is only ever read, until they adopt a child.
    private static readonly List<Transform> NoChildren = [];

    private List<Transform> children = NoChildren;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 toWorld;
    private Quaternion rotation;
    private bool isStale = true;
    private int version;

    internal Transform() { }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public ChildList Children => new(children);

    /// <summary>Grows whenever a child is added, removed or reordered.</summary>
    public int ChildrenVersion { get; private set; }

    /// <summary>Differs whenever the world pose may have changed since it was last read.</summary>
    public int Version => Fresh().version;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    /// <summary>Pitch, yaw and roll in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalAngles
    {
        get => localRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Fresh().toWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    /// <inheritdoc cref="LocalAngles"/>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world, leaving out any shear from unevenly scaled parents.</summary>
    public Vector3 Scale => Parent is null ? localScale : Parent.Scale * localScale;

    /// <summary>Takes row vectors from this transform's space to the world, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> does.</summary>
    public Matrix4x4 ToWorld => Fresh().toWorld;

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    /// <summary>The place among the parent's children; 0 for a root.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.ChildrenVersion++;
        }
    }

    public void SetLocalPose(Vector3 position, Quaternion orientation)
    {
        localPosition = position;
        localRotation = orientation;
        Invalidate();
    }

    public void SetPose(Vector3 position, Quaternion orientation)
    {
        Position = position;
        Rotation = orientation;
    }

    /// <summary>Becomes the last child of <paramref name="parent"/>, or a root of the same scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || SceneObject.IsBeingDestroyed)
            return;
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"{SceneObject.Path} cannot become its own descendant.");

        // A destroyed parent counts as absent.
        if (parent is { SceneObject.IsBeingDestroyed: true })
            parent = null;

        var (position, orientation, scale) = (Position, Rotation, Scale);
        LeaveParent();
        parent?.Adopt(this);
        if (keepWorldPose)
        {
            SetPose(position, orientation);
            LocalScale = parent is null ? scale : Unscale(scale, parent.Scale);
        }
        SceneObject.MoveTo(parent is null ? SceneObject.Scene : parent.SceneObject.Scene);
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsInside(Transform ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>A child by name, or a deeper one by names joined with "/".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>The first descendant of that name, at any depth.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        }
        return null;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, Fresh().toWorld);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(localRotation) * (inParent - localPosition), localScale);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>Turns about an axis of its own space.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.AngleAxis(degrees, localAxis));

    /// <summary>Swings about a line through <paramref name="point"/> in the world.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Makes room on a transform without children for as many as it is about to adopt.</summary>
    internal void ReserveChildren(int count)
    {
        if (count > 0 && children == NoChildren)
            children = new(count);
    }

    internal void Adopt(Transform child)
    {
        if (children == NoChildren)
            children = [];
        children.Add(child);
        ChildrenVersion++;
        child.Parent = this;
        child.Invalidate();
    }

    internal void LeaveParent()
    {
        if (Parent is null)
            return;

        Parent.children.Remove(this);
        Parent.ChildrenVersion++;
        Parent = null;
        Invalidate();
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    // A stale transform has only stale descendants, so the walk can stop at the first one.
    private void Invalidate()
    {
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private Transform Fresh()
    {
        if (isStale)
            Recompute();
        return this;
    }

    private void Recompute()
    {
        toWorld = Matrix4x4.CreateFromQuaternion(localRotation);
        if (localScale != Vector3.One)
            toWorld = Matrix4x4.CreateScale(localScale) * toWorld;
        toWorld.Translation = localPosition;
        rotation = localRotation;

        if (Parent?.Fresh() is { } parent)
        {
            toWorld *= parent.toWorld;
            rotation = parent.rotation * rotation;
        }
        isStale = false;
        version++;
    }
}
