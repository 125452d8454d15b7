using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Stacks children top to bottom at their own sizes, the first child at the top edge (after the padding).
/// With <see cref="FitHeightToChildren"/> the object's height becomes the children's total (a scrolling list).
/// </summary>
public sealed class VerticalLayout : LayoutGroup
{
    /// <summary>Gap between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>Horizontal placement (left, centre, right) and, when the column is shorter than the rectangle, vertical placement.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperCenter;

    /// <summary>Resizes this object's height to padding plus children plus gaps.</summary>
    public bool FitHeightToChildren { get; set; }

    /// <inheritdoc />
    protected internal override void Arrange()
    {
        var children = ActiveChildren();
        var total = 0f;
        foreach (var child in children)
        {
            total += child.Transform.Size.Y;
        }
        total += Spacing * Math.Max(0, children.Count - 1);
        if (FitHeightToChildren)
        {
            Transform.Size = new Vector2(Transform.Size.X, PaddingTop + total + PaddingBottom);
        }
        var rect = Transform.Rect;
        var free = rect.Height - PaddingTop - PaddingBottom - total;
        var y = rect.YMax - PaddingTop - LayoutAxis.Lead(ChildAlignment, free, horizontal: false);
        foreach (var child in children)
        {
            var size = child.Transform.Size;
            var x = LayoutAxis.Cross(ChildAlignment, rect.X + PaddingLeft, rect.XMax - PaddingRight, size.X, horizontal: false);
            PlaceCenter(child, new Vector2(x, y - size.Y / 2f));
            y -= size.Y + Spacing;
        }
    }
}
