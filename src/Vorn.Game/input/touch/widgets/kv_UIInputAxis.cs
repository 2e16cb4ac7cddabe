namespace Vorn.Runtime.UI;

/// <summary>An area that tells in which direction it is being dragged.</summary>
public sealed class kv_UIInputAxis : Component, IPointerDrag
{
    private Vector2 lastPosition;

    public bool isDown { get; private set; }

    /// <summary>Zero in any frame in which the pointer did not move.</summary>
    public Vector2 Direction { get; private set; }

    public void OnDragBegin(Pointer pointer) => (isDown, lastPosition) = (true, pointer.Position);

    public void OnDrag(Pointer pointer) =>
        (Direction, lastPosition) = ((pointer.Position - lastPosition).Normalized, pointer.Position);

    public void OnDragEnd(Pointer pointer) => (isDown, Direction) = (false, Vector2.Zero);

    protected override void LateUpdate() => Direction = Vector2.Zero;
}
