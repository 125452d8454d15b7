using System.Numerics;
using Engine.Assets;
using Engine.Scene;
using Engine.UI;
using SkiaSharp;

namespace Content.Ui;

/// <summary>
/// A scene object under construction, with short verbs for placing it and giving it pictures and
/// texts. Placement is by anchors, so a template fits any design size the view manager gives its root:
/// <c>At(0, 1, 120, -120)</c> pins a node's pivot 120 units in from the upper-left corner.
/// </summary>
public sealed class UiNode
{
    /// <summary>Wraps <paramref name="obj"/> for <paramref name="kit"/>.</summary>
    public UiNode(Kit kit, SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(obj);
        Kit = kit;
        Object = obj;
    }

    /// <summary>The kit that builds this node.</summary>
    public Kit Kit { get; }

    /// <summary>The scene object.</summary>
    public SceneObject Object { get; }

    /// <summary>The object's rectangle transform.</summary>
    public RectTransform Rect => Object.Transform;

    /// <summary>The object's name.</summary>
    public string Name => Object.Name;

    /// <summary>A new last child, centred on this node, 100 x 100.</summary>
    public UiNode Child(string name)
    {
        var o = new SceneObject(name);
        o.SetParent(Object, keepWorldPlacement: false);
        o.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        o.Transform.AnchoredPosition = Vector2.Zero;
        return new UiNode(Kit, o);
    }

    /// <summary>A new child centred at (x, y) from this node's centre, of size w x h.</summary>
    public UiNode Child(string name, float x, float y, float width, float height) =>
        Child(name).At(0.5f, 0.5f, x, y).Sized(width, height);

    /// <summary>Anchors and pivot at (ax, ay) of the parent's rectangle, the pivot moved by (x, y) from there.</summary>
    public UiNode At(float anchorX, float anchorY, float x, float y)
    {
        var size = Rect.SizeDelta;
        Rect.SetAnchorsAndPivot(new Vector2(anchorX, anchorY));
        Rect.SizeDelta = size;
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Sets the size (for nodes whose anchors meet in a point).</summary>
    public UiNode Sized(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Stretches over the parent with the given margins.</summary>
    public UiNode Fill(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Rect.Pivot = new Vector2(0.5f, 0.5f);
        Rect.Stretch(left, bottom, right, top);
        return this;
    }

    /// <summary>Starts hidden.</summary>
    public UiNode Hidden()
    {
        Object.SetActive(false);
        return this;
    }

    /// <summary>Turns the node by degrees (counter-clockwise).</summary>
    public UiNode Turned(float degrees)
    {
        Rect.LocalRotation = degrees;
        return this;
    }

    /// <summary>Adds a component.</summary>
    public T Add<T>()
        where T : Component, new() => Object.AddComponent<T>();

    /// <summary>Adds an image of <paramref name="sprite"/>; decorations let presses through unless <paramref name="raycast"/>.</summary>
    public Image Picture(Sprite? sprite, bool raycast = false, SKColor? tint = null)
    {
        var image = Object.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        if (tint is { } t)
        {
            image.Color = t.ToEngine();
        }
        return image;
    }

    /// <summary>Adds a plain (sprite-less) image of a colour, rounded by <paramref name="radius"/>.</summary>
    public Image Plain(SKColor color, float radius = 0f, bool raycast = false)
    {
        var image = Picture(null, raycast, color);
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>Adds a text in the kit's style for <paramref name="role"/>.</summary>
    public Text Label(string content, TextRole role, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Object.AddComponent<Text>();
        text.Content = content;
        text.Alignment = alignment;
        Kit.Style(text, role);
        return text;
    }

    /// <summary>The first node of that name in this subtree (pre-order, this node first).</summary>
    public UiNode Find(string name) =>
        new(Kit, Object.FindDescendant(name) ?? throw new InvalidOperationException($"no node \"{name}\" under \"{Name}\""));
}
