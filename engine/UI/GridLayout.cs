using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Arranges children in cells of <see cref="CellSize"/>, <see cref="Columns"/> to a row, from the upper-left
/// corner, rows filled left to right. Each child is sized to the cell.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Size given to every child.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gap between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row (at least 1).</summary>
    public int Columns { get; set; } = 1;

    /// <inheritdoc />
    protected internal override void Arrange()
    {
        var rect = Transform.Rect;
        var columns = Math.Max(1, Columns);
        var i = 0;
        foreach (var child in ActiveChildren())
        {
            var column = i % columns;
            var row = i / columns;
            var center = new Vector2(
                rect.X + PaddingLeft + column * (CellSize.X + Spacing.X) + CellSize.X / 2f,
                rect.YMax - PaddingTop - row * (CellSize.Y + Spacing.Y) - CellSize.Y / 2f
            );
            PlaceCenter(child, center);
            child.Transform.SizeDelta = CellSize;
            i++;
        }
    }
}
