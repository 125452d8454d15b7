using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// The rectangle transform of a scene object, in the usual UI-toolkit sense: anchors on the parent's
/// rectangle, a pivot, an anchored position and a size delta, plus local scale and a rotation about z
/// (degrees, counter-clockwise positive). All coordinates are y up. The local position is the pivot's
/// position relative to the parent's pivot.
/// </summary>
public sealed class RectTransform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);

    internal RectTransform(SceneObject owner) => SceneObject = owner;

    /// <summary>The scene object this transform places.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => _anchorMin = value;
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => _anchorMax = value;
    }

    /// <summary>The pivot as a fraction of this rectangle, (0, 0) the lower-left corner.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond what the anchors span; equals the size when both anchors coincide.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Local z; kept for callers that set 3D positions, never used in drawing.</summary>
    public float LocalZ { get; set; }

    /// <summary>Local scale on each axis (z is kept but not drawn).</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees, counter-clockwise positive.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Animation channel: a scale multiplied over <see cref="LocalScale"/> when drawn (never tweened).</summary>
    public Vector2 AnimationScale { get; set; } = Vector2.One;

    /// <summary>Animation channel: degrees added to <see cref="LocalRotation"/> when drawn.</summary>
    public float AnimationRotation { get; set; }

    /// <summary>Animation channel: an offset added to the local position when drawn.</summary>
    public Vector2 AnimationOffset { get; set; }

    /// <summary>The rectangle's width and height; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => (_anchorMax - _anchorMin) * ParentSize + SizeDelta;
        set => SizeDelta = value - (_anchorMax - _anchorMin) * ParentSize;
    }

    /// <summary>The rectangle in local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position relative to the parent's pivot (z is <see cref="LocalZ"/>).</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference() + AnchoredPosition;
            return new Vector3(p, LocalZ);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            LocalZ = value.Z;
        }
    }

    /// <summary>The local position's x and y.</summary>
    public Vector2 LocalPosition2
    {
        get
        {
            var p = LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => LocalPosition = new Vector3(value, LocalZ);
    }

    /// <summary>Places both anchors and the pivot at one point, e.g. (0.5, 0.5) for a centred object.</summary>
    public void SetAnchorsAndPivot(Vector2 point)
    {
        _anchorMin = point;
        _anchorMax = point;
        _pivot = point;
    }

    /// <summary>Stretches the rectangle over the parent's whole rectangle, with the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        // With stretched anchors the anchored position is the pivot's offset from the anchor box's pivot point.
        AnchoredPosition = new Vector2(
            left * (1 - _pivot.X) - right * _pivot.X,
            bottom * (1 - _pivot.Y) - top * _pivot.Y
        );
    }

    /// <summary>This object's matrix from local to parent space (row vectors: scale, then rotate, then move).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    /// <summary>
    /// Like <see cref="LocalToWorld"/> but with the animation channel of this object and its ancestors:
    /// what the renderer draws. Game rules (hits, drops) use <see cref="LocalToWorld"/>.
    /// </summary>
    public Matrix3x2 RenderLocalToWorld
    {
        get
        {
            var p = LocalPosition;
            var m = Matrix3x2.CreateScale(LocalScale.X * AnimationScale.X, LocalScale.Y * AnimationScale.Y)
                * Matrix3x2.CreateRotation((LocalRotation + AnimationRotation) * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(p.X + AnimationOffset.X, p.Y + AnimationOffset.Y);
            var parent = SceneObject.Parent;
            return parent is null ? m : m * parent.Transform.RenderLocalToWorld;
        }
    }

    /// <summary>Local to world (screen pixels, y up, origin at the lower-left corner of the window).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            var parent = SceneObject.Parent;
            return parent is null ? m : m * parent.Transform.LocalToWorld;
        }
    }

    /// <summary>World to local; the identity when the transform cannot be inverted (a zero scale).</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>The pivot's world position.</summary>
    public Vector2 WorldPosition => Vector2.Transform(Vector2.Zero, LocalToWorld);

    /// <summary>
    /// Converts a screen point (pixels, y up) into this rectangle's local space, through the inverse
    /// of every ancestor's translation, rotation and scale. False when the transform has a zero scale.
    /// </summary>
    public bool TryScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint, inv);
        return true;
    }

    /// <summary>True when the screen point falls inside this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        TryScreenPointToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>The four world corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Sets local position, rotation and scale so that the world placement equals <paramref name="world"/>.</summary>
    internal void SetWorldMatrix(Matrix3x2 world)
    {
        var parent = SceneObject.Parent;
        var local = world;
        if (parent is not null && Matrix3x2.Invert(parent.Transform.LocalToWorld, out var parentInv))
        {
            local = world * parentInv;
        }
        var sx = MathF.Sqrt(local.M11 * local.M11 + local.M12 * local.M12);
        var det = local.M11 * local.M22 - local.M12 * local.M21;
        var sy = sx == 0 ? MathF.Sqrt(local.M21 * local.M21 + local.M22 * local.M22) : det / sx;
        var rotation = MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI);
        LocalScale = new Vector3(sx, sy, LocalScale.Z);
        LocalRotation = rotation;
        LocalPosition = new Vector3(local.M31, local.M32, LocalZ);
    }

    private Vector2 ParentSize => SceneObject.Parent?.Transform.Size ?? Vector2.Zero;

    private Vector2 AnchorReference()
    {
        var parent = SceneObject.Parent;
        if (parent is null)
        {
            return Vector2.Zero;
        }
        var parentRect = parent.Transform.Rect;
        var min = parentRect.Min + _anchorMin * parentRect.Size;
        var max = parentRect.Min + _anchorMax * parentRect.Size;
        return min + (max - min) * _pivot;
    }
}
