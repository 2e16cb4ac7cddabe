namespace Vorn.Engine.UI;

/// <summary>The mouse, a finger or a pad's cursor. Moving and pressing it raises the pointer events.</summary>
public sealed class Pointer(int id)
{
    public const int MouseId = -1;

    /// <summary>Pixels that a pressed pointer moves, on a screen 720 high, before that counts as a drag.</summary>
    public const float DragThreshold = 8;

    /// <summary>Presses at most this many real seconds apart count as one multiple click.</summary>
    public const float MultiClickSeconds = 0.5f;

    private readonly List<SceneObject> entered = [];
    private SceneObject? dragTarget;
    private float pressTime = float.NegativeInfinity;
    private Vector2 scroll;

    /// <summary>The finger's id, or <see cref="MouseId"/>.</summary>
    public int Id => id;

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Pixels moved in the last step.</summary>
    public Vector2 Delta { get; private set; }

    public Vector2 PressPosition { get; private set; }
    public int ClickCount { get; private set; }
    public SceneObject? Hovered { get; private set; }
    public SceneObject? Pressed { get; private set; }
    public bool IsDragging { get; private set; }

    /// <summary>Set on pointer-down by a control that follows the smallest motion.</summary>
    public bool DragsAtOnce { get; set; }

    public void MoveTo(Vector2 position)
    {
        (Delta, Position) = (position - Position, position);
        Hover(UiEvents.HitTest(position));
        if (dragTarget.Exists() && Delta != Vector2.Zero)
            Drag();
    }

    public void Press()
    {
        LetGo();
        ClickCount = Time.Unscaled - pressTime <= MultiClickSeconds ? ClickCount + 1 : 1;
        (pressTime, PressPosition, DragsAtOnce) = (Time.Unscaled, Position, false);
        Pressed = PressTarget();
        dragTarget = PointerTargets.Nearest<IPointerDrag>(Hovered);

        if (TextField.Focused is { } focused && focused.SceneObject != Pressed)
            focused.Blur();
        PointerTargets.Tell<IPointerDown>(Pressed, this, static (target, pointer) => target.OnPointerDown(pointer));
    }

    public void Release()
    {
        var clicked = Pressed.Exists() && Pressed == PressTarget() ? Pressed : null;
        LetGo();
        PointerTargets.Tell<IPointerClick>(clicked, this, static (target, pointer) => target.OnPointerClick(pointer));
    }

    public void Scroll(Vector2 notches)
    {
        scroll = notches;
        var scroller = PointerTargets.Nearest<IPointerScroll>(Hovered);
        PointerTargets.Tell<IPointerScroll>(
            scroller,
            this,
            static (target, pointer) => target.OnScroll(pointer, pointer.scroll)
        );
    }

    /// <summary>Takes the pointer off the screen, letting go without a click.</summary>
    public void Leave()
    {
        LetGo();
        Hover(null);
    }

    private SceneObject? PressTarget() =>
        PointerTargets.Nearest(Hovered, static component => component is IPointerDown or IPointerUp or IPointerClick);

    private void Drag()
    {
        if (!IsDragging)
        {
            if (!DragsAtOnce && Vector2.Distance(Position, PressPosition) < DragThreshold * Overlay.Scale)
                return;
            IsDragging = true;
            // Dragging a list by one of its buttons must not click the button.
            if (Pressed != dragTarget)
                EndPress();
            PointerTargets.Tell<IPointerDrag>(
                dragTarget,
                this,
                static (target, pointer) => target.OnDragBegin(pointer)
            );
        }
        PointerTargets.Tell<IPointerDrag>(dragTarget, this, static (target, pointer) => target.OnDrag(pointer));
    }

    private void LetGo()
    {
        EndPress();
        if (IsDragging)
            PointerTargets.Tell<IPointerDrag>(dragTarget, this, static (target, pointer) => target.OnDragEnd(pointer));
        (IsDragging, dragTarget) = (false, null);
    }

    private void EndPress()
    {
        PointerTargets.Tell<IPointerUp>(Pressed, this, static (target, pointer) => target.OnPointerUp(pointer));
        Pressed = null;
    }

    private void Hover(SceneObject? hit)
    {
        if (hit == Hovered)
            return;
        Hovered = hit;

        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var left = entered[i];
            if (hit.Exists() && left.Exists() && hit.Transform.IsInside(left.Transform))
                continue;
            entered.RemoveAt(i);
            PointerTargets.Tell<IPointerExit>(left, this, static (target, pointer) => target.OnPointerExit(pointer));
        }

        for (var link = hit?.Transform; link is not null; link = link.Parent)
        {
            if (entered.Contains(link.SceneObject))
                continue;
            entered.Add(link.SceneObject);
            PointerTargets.Tell<IPointerEnter>(
                link.SceneObject,
                this,
                static (target, pointer) => target.OnPointerEnter(pointer)
            );
        }
    }
}
