using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;

namespace Tools;

/// <summary>A square of the deal-point grid: column x, row y, drawn 100 x 100 with a top-left pivot.</summary>
public sealed class MapToolsPoint
{
    /// <summary>Centre of the grid's first column.</summary>
    public static float px = -1400;

    /// <summary>Centre of the grid's first row.</summary>
    public static float py = 600;

    public float x;
    public float y;
    public Image? iamge;

    /// <summary>Builds the square "point_x_y" of column <paramref name="x"/>, row <paramref name="y"/> under <paramref name="tf"/>.</summary>
    public void create(int x, int y, SceneObject tf)
    {
        ArgumentNullException.ThrowIfNull(tf);
        this.x = x;
        this.y = y;
        var square = new SceneObject("point_" + x + "_" + y);
        square.SetParent(tf, keepWorldPlacement: false);
        square.Transform.SizeDelta = new Vector2(100, 100);
        square.Transform.Pivot = new Vector2(0, 1);
        square.Transform.LocalPosition = new Vector3(px + 200 * x - 50, py - 200 * y + 50, 0);
        iamge = square.AddComponent<Image>();
        iamge.Color = new Color(1, 0, 1, 1);
    }

    /// <summary>Destroys the square at once.</summary>
    public void remove()
    {
        iamge?.SceneObject.Destroy();
        iamge = null;
    }
}
