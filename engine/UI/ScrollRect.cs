using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A scroll view. While dragged the content follows the pointer (the screen movement converted into the
/// content parent's local units). Bounds: the content's rectangle must cover the viewport; content
/// smaller than the viewport aligns to its start (left edge, or top edge vertically).
/// <para>On release, <see cref="MovementType.Elastic"/> springs the content back into bounds over about
/// <see cref="Elasticity"/> seconds. The spring acts only while the content is out of bounds and runs in
/// the frame call, before tweens: when a tween (a paging listener beside this component) or other code
/// moves the content after the drag, the tween's value wins that frame and the spring restarts from rest,
/// so the two never pull against each other inside the bounds.</para>
/// <para>Other components on this object that implement the drag interfaces get the same drag events.</para>
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float RestDistance = 0.01f;

    private SceneObject? _viewport;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _springVelocity;
    private Vector2 _inertiaVelocity;
    private Vector2 _lastDragPosition;
    private Vector2? _lastPlaced;
    private bool _isDragging;

    /// <summary>The object that moves (usually a child of the viewport).</summary>
    public SceneObject? Content { get; set; }

    /// <summary>The visible window; null means this object.</summary>
    public SceneObject? Viewport
    {
        get => _viewport ?? SceneObject;
        set => _viewport = value;
    }

    /// <summary>Whether the content moves along x.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves along y.</summary>
    public bool Vertical { get; set; }

    /// <summary>What happens at the bounds.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Time in seconds the elastic spring takes to settle, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a release and slows down.</summary>
    public bool Inertia { get; set; }

    /// <summary>Fraction of the inertia speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>True between the start and the end of a drag.</summary>
    public bool IsDragging => _isDragging;

    /// <summary>
    /// Horizontal scroll position: 0 with the content's left edge at the viewport's left edge, 1 with
    /// its right edge at the viewport's right edge; 0 when the content is not wider than the viewport.
    /// </summary>
    public float NormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out var view, out var content) || content.Width <= view.Width)
            {
                return 0f;
            }
            return (view.X - content.X) / (content.Width - view.Width);
        }
        set
        {
            if (Content is null || !TryGetBounds(out var view, out var content))
            {
                return;
            }
            var target = view.X - value * Math.Max(0f, content.Width - view.Width);
            MoveContent(ViewToParent(new Vector2(target - content.X, 0f)));
            ResetMotion();
        }
    }

    /// <summary>How far the content must move (content parent's units) to be inside the bounds.</summary>
    public Vector2 OutOfBoundsOffset()
    {
        if (!TryGetBounds(out var view, out var content))
        {
            return Vector2.Zero;
        }
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = AxisOffset(view.X, view.XMax, content.X, content.XMax, alignToMin: true);
        }
        if (Vertical)
        {
            offset.Y = AxisOffset(view.Y, view.YMax, content.Y, content.YMax, alignToMin: false);
        }
        return offset == Vector2.Zero ? offset : ViewToParent(offset);
    }

    /// <summary>Stops spring and inertia where the content is now.</summary>
    public void StopMovement() => ResetMotion();

    void IBeginDragHandler.OnBeginDrag(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }
        _isDragging = true;
        ResetMotion();
        // From the press point, so the content stays under the finger including the threshold's pixels.
        _pointerStart = ToContentParent(e.PressPosition);
        _contentStart = Content.Transform.LocalPosition2;
        _lastDragPosition = _contentStart;
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }
        var delta = ToContentParent(e.Position) - _pointerStart;
        var position = _contentStart + Mask(delta);
        Content.Transform.LocalPosition2 = position;
        if (MovementType == MovementType.Clamped)
        {
            MoveContent(OutOfBoundsOffset());
        }
        var placed = Content.Transform.LocalPosition2;
        var dt = SceneObject.Runtime?.Time.DeltaTime ?? 0f;
        if (dt > 0)
        {
            _inertiaVelocity = Vector2.Lerp(_inertiaVelocity, (placed - _lastDragPosition) / dt, 0.5f);
        }
        _lastDragPosition = placed;
        _lastPlaced = placed;
    }

    void IEndDragHandler.OnEndDrag(PointerEventData e)
    {
        _isDragging = false;
        if (!Inertia)
        {
            _inertiaVelocity = Vector2.Zero;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (IsDragging || Content is null)
        {
            return;
        }
        var dt = Runtime.Time.DeltaTime;
        if (dt <= 0)
        {
            return;
        }
        var position = Content.Transform.LocalPosition2;
        if (_lastPlaced is { } last && last != position)
        {
            // Someone else (a tween, game code) moved the content: start the spring again from rest.
            _springVelocity = Vector2.Zero;
            _inertiaVelocity = Vector2.Zero;
        }
        var offset = OutOfBoundsOffset();
        if (MovementType == MovementType.Clamped && offset != Vector2.Zero)
        {
            position += offset;
            _inertiaVelocity = Vector2.Zero;
        }
        else if (MovementType == MovementType.Elastic && offset.LengthSquared() > RestDistance * RestDistance)
        {
            position.X = SmoothDamp(position.X, position.X + offset.X, ref _springVelocity.X, Elasticity, dt);
            position.Y = SmoothDamp(position.Y, position.Y + offset.Y, ref _springVelocity.Y, Elasticity, dt);
            _inertiaVelocity = Vector2.Zero;
        }
        else
        {
            if (MovementType == MovementType.Elastic && offset != Vector2.Zero)
            {
                // close enough: snap the last hundredth of a unit
                position += offset;
            }
            _springVelocity = Vector2.Zero;
            if (Inertia && _inertiaVelocity != Vector2.Zero)
            {
                _inertiaVelocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                if (_inertiaVelocity.LengthSquared() < 1f)
                {
                    _inertiaVelocity = Vector2.Zero;
                }
                position += Mask(_inertiaVelocity * dt);
            }
        }
        if (position != Content.Transform.LocalPosition2)
        {
            Content.Transform.LocalPosition2 = position;
        }
        _lastPlaced = position;
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax, bool alignToMin)
    {
        if (contentMax - contentMin <= viewMax - viewMin)
        {
            return alignToMin ? viewMin - contentMin : viewMax - contentMax;
        }
        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }
        if (contentMax < viewMax)
        {
            return viewMax - contentMax;
        }
        return 0f;
    }

    // A critically damped spring towards target that settles in about smoothTime seconds.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // never overshoot the target
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private void ResetMotion()
    {
        _springVelocity = Vector2.Zero;
        _inertiaVelocity = Vector2.Zero;
        _lastPlaced = Content?.Transform.LocalPosition2;
    }

    private void MoveContent(Vector2 delta)
    {
        if (Content is not null && delta != Vector2.Zero)
        {
            Content.Transform.LocalPosition2 += delta;
        }
    }

    private Vector2 ToContentParent(Vector2 screenPoint)
    {
        var parent = Content?.Parent;
        return parent is null ? screenPoint : Vector2.Transform(screenPoint, parent.Transform.WorldToLocal);
    }

    // A vector in the viewport's local units, expressed in the content parent's local units.
    private Vector2 ViewToParent(Vector2 v)
    {
        var viewport = Viewport;
        var world = viewport is null ? v : Vector2.TransformNormal(v, viewport.Transform.LocalToWorld);
        var parent = Content?.Parent;
        return parent is null ? world : Vector2.TransformNormal(world, parent.Transform.WorldToLocal);
    }

    // The viewport's rectangle and the content's bounding box, both in the viewport's local space.
    private bool TryGetBounds(out Rect view, out Rect content)
    {
        var viewport = Viewport;
        view = default;
        content = default;
        if (viewport is null || Content is null)
        {
            return false;
        }
        view = viewport.Transform.Rect;
        var toView = Content.Transform.LocalToWorld * viewport.Transform.WorldToLocal;
        var r = Content.Transform.Rect;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(new Vector2(r.X, r.YMax), toView);
        var c = Vector2.Transform(r.Max, toView);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), toView);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        content = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return true;
    }
}
