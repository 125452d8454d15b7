using System.Numerics;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Sends the frame's pointer to UI elements and runs the layouts. The pointer is the left mouse button, or
/// touch 0 while there are touches. A press goes to the top-most graphic under it that takes hits (reverse
/// draw order, inside every mask above it); each event then goes to the nearest object, from the hit object
/// up through its ancestors, that has a handler for it, and to every handler component on that object.
/// Moving more than <see cref="DragThreshold"/> pixels from the press (any movement for a slider) starts a
/// drag, sent to the nearest drag handler above the pressed object, and cancels the click. A click is sent
/// on release when the release hits the same click handler as the press. Typed text goes to the focused
/// input field. Nothing here consumes the raw pointer: game code reads it itself.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private bool _wasDown;
    private bool _wasTouch;
    private Vector2 _lastTouch;
    private PointerEventData? _press;
    private SceneObject? _downTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private float _threshold = DragThreshold;

    internal UiEventSystem(EngineRuntime runtime) => Runtime = runtime;

    internal EngineRuntime Runtime { get; }

    /// <summary>The input field that takes typed text, or null.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>True while the pointer is held after a press this system saw.</summary>
    public bool IsPointerDown => _press is not null;

    /// <summary>True while a press has turned into a drag.</summary>
    public bool IsDragging => _press?.Dragging == true;

    /// <summary>
    /// The top-most active graphic with <see cref="Graphic.RaycastTarget"/> whose rectangle contains the
    /// screen point and that lies inside every <see cref="RectMask"/> above it; null when there is none.
    /// </summary>
    public Graphic? RaycastTop(Vector2 screenPoint)
    {
        var roots = Runtime.Scene.Objects;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = Raycast(roots[i], screenPoint);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    internal void SetFocus(InputField? field) => FocusedField = field;

    internal void Dispatch()
    {
        var input = Runtime.Input;
        bool down;
        Vector2 position;
        if (input.TouchCount > 0)
        {
            down = true;
            position = input.GetTouch(0).Position;
            _lastTouch = position;
        }
        else if (_wasTouch)
        {
            // a lifted finger has no position any more: it came up where it was last seen
            down = false;
            position = _lastTouch;
        }
        else
        {
            down = input.LeftButton;
            position = input.MousePosition;
        }

        if (down && !_wasDown)
        {
            Press(position);
        }
        else if (down && _press is not null)
        {
            Move(position);
        }
        else if (!down && _wasDown && _press is not null)
        {
            Release(position);
        }
        _wasDown = down;
        _wasTouch = input.TouchCount > 0;

        DeliverTypedText();
    }

    internal void Layout()
    {
        foreach (var root in Runtime.Scene.Objects.ToArray())
        {
            LayoutSubtree(root);
        }
    }

    /// <summary>Runs the layouts of an active subtree, children before their parents.</summary>
    internal static void LayoutSubtree(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        for (var i = 0; i < o.ChildCount; i++)
        {
            LayoutSubtree(o.GetChild(i));
        }
        foreach (var c in o.Components)
        {
            if (c is LayoutGroup group && c.Enabled && !c.IsDestroyed)
            {
                group.Arrange();
            }
        }
    }

    private void Press(Vector2 position)
    {
        var hit = RaycastTop(position)?.SceneObject;
        _press = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            PressedObject = hit,
        };
        _downTarget = Nearest<IPointerDownHandler>(hit);
        _clickTarget = Nearest<IPointerClickHandler>(hit);
        _dragTarget = NearestDragHandler(hit);
        // a slider follows the pointer from the first pixel
        _threshold = _dragTarget?.GetComponent<Slider>() is not null ? 0f : DragThreshold;
        if (FocusedField is not null && !ReferenceEquals(_clickTarget, FocusedField.SceneObject))
        {
            FocusedField = null;
        }
        Send<IPointerDownHandler>(_downTarget, (h, e) => h.OnPointerDown(e));
        // Pointer-up goes to whoever took the press, or to the nearest up handler when nobody did.
        _downTarget ??= Nearest<IPointerUpHandler>(hit);
    }

    private void Move(Vector2 position)
    {
        var press = _press!;
        var delta = position - press.Position;
        if (!press.Dragging)
        {
            if (_dragTarget is null || Vector2.Distance(position, press.PressPosition) <= _threshold)
            {
                return;
            }
            press.Dragging = true;
            press.Position = position;
            press.Delta = delta;
            Send<IBeginDragHandler>(_dragTarget, (h, e) => h.OnBeginDrag(e));
            Send<IDragHandler>(_dragTarget, (h, e) => h.OnDrag(e));
            return;
        }
        if (delta == Vector2.Zero)
        {
            return;
        }
        press.Position = position;
        press.Delta = delta;
        Send<IDragHandler>(_dragTarget, (h, e) => h.OnDrag(e));
    }

    private void Release(Vector2 position)
    {
        var press = _press!;
        press.Delta = position - press.Position;
        press.Position = position;
        if (press.Dragging && press.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(_dragTarget, (h, e) => h.OnDrag(e));
        }
        Send<IPointerUpHandler>(_downTarget, (h, e) => h.OnPointerUp(e));
        if (press.Dragging)
        {
            Send<IEndDragHandler>(_dragTarget, (h, e) => h.OnEndDrag(e));
        }
        else if (_clickTarget is not null)
        {
            var releasedOn = Nearest<IPointerClickHandler>(RaycastTop(position)?.SceneObject);
            if (ReferenceEquals(releasedOn, _clickTarget))
            {
                Send<IPointerClickHandler>(_clickTarget, (h, e) => h.OnPointerClick(e));
            }
        }
        _press = null;
        _downTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    private void DeliverTypedText()
    {
        var typed = Runtime.Input.TypedText;
        var field = FocusedField;
        if (field is null)
        {
            return;
        }
        if (field.IsDestroyed || !field.IsActiveAndEnabled || !field.Interactable)
        {
            FocusedField = null;
            return;
        }
        if (typed.Length > 0)
        {
            field.Type(typed);
        }
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null || !target.IsActiveInHierarchy || _press is null)
        {
            return;
        }
        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && c.Enabled && !c.IsDestroyed)
            {
                try
                {
                    call(handler, _press);
                }
                catch (Exception e)
                {
                    Runtime.ReportError(e);
                }
            }
        }
    }

    private static SceneObject? Nearest<T>(SceneObject? from)
        where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            if (HasHandler(o, static c => c is T))
            {
                return o;
            }
        }
        return null;
    }

    private static SceneObject? NearestDragHandler(SceneObject? from)
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            if (HasHandler(o, static c => c is IBeginDragHandler or IDragHandler or IEndDragHandler))
            {
                return o;
            }
        }
        return null;
    }

    private static bool HasHandler(SceneObject o, Func<Component, bool> isHandler)
    {
        foreach (var c in o.Components)
        {
            if (c.Enabled && !c.IsDestroyed && isHandler(c))
            {
                return true;
            }
        }
        return false;
    }

    // Children are drawn after (above) their parent and later siblings above earlier ones, so the
    // search goes last child first, then the object itself.
    private static Graphic? Raycast(SceneObject o, Vector2 point)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return null;
        }
        foreach (var c in o.Components)
        {
            if (c is RectMask && c.Enabled && !UiGeometry.ScreenBounds(o).Contains(point))
            {
                return null;
            }
        }
        for (var i = o.ChildCount - 1; i >= 0; i--)
        {
            var hit = Raycast(o.GetChild(i), point);
            if (hit is not null)
            {
                return hit;
            }
        }
        var components = o.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (
                components[i] is Graphic g
                && g.Enabled
                && !g.IsDestroyed
                && g.RaycastTarget
                && o.Transform.ContainsScreenPoint(point)
            )
            {
                return g;
            }
        }
        return null;
    }
}
