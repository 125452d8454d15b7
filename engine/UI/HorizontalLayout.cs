using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lines children up left to right at their own sizes, the first child at the left edge (after the
/// padding). With <see cref="FitWidthToChildren"/> the object's width becomes the children's total, so a
/// scroll view's bounds cover every page.
/// </summary>
public sealed class HorizontalLayout : LayoutGroup
{
    /// <summary>Gap between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>Vertical placement (upper, middle, lower) and, when the row is narrower than the rectangle, horizontal placement.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.MiddleLeft;

    /// <summary>Resizes this object's width to padding plus children plus gaps.</summary>
    public bool FitWidthToChildren { get; set; }

    /// <inheritdoc />
    protected internal override void Arrange()
    {
        var children = ActiveChildren();
        var total = 0f;
        foreach (var child in children)
        {
            total += child.Transform.Size.X;
        }
        total += Spacing * Math.Max(0, children.Count - 1);
        if (FitWidthToChildren)
        {
            Transform.Size = new Vector2(PaddingLeft + total + PaddingRight, Transform.Size.Y);
        }
        var rect = Transform.Rect;
        var free = rect.Width - PaddingLeft - PaddingRight - total;
        var x = rect.X + PaddingLeft + LayoutAxis.Lead(ChildAlignment, free, horizontal: true);
        foreach (var child in children)
        {
            var size = child.Transform.Size;
            var y = LayoutAxis.Cross(ChildAlignment, rect.Y + PaddingBottom, rect.YMax - PaddingTop, size.Y, horizontal: true);
            PlaceCenter(child, new Vector2(x + size.X / 2f, y));
            x += size.X + Spacing;
        }
    }
}
