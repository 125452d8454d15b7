using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Tools;

/// <summary>Layout rules shared by the level and album page exports.</summary>
internal static class Layout
{
    /// <summary>
    /// Moves the pivot to the top-left corner without moving the rectangle, so a second run changes
    /// nothing (a bottom-left child is raised by its height).
    /// </summary>
    public static void ToTopLeft(RectTransform t)
    {
        var size = t.Size;
        var pivot = t.Pivot;
        var p = t.LocalPosition;
        var corner = new Vector3(p.X - pivot.X * size.X, p.Y + (1 - pivot.Y) * size.Y, p.Z);
        t.Pivot = new Vector2(0, 1);
        t.LocalPosition = corner;
    }

    /// <summary>The centre of an image laid out with a top-left pivot.</summary>
    public static Vector2 Centre(Image image)
    {
        var p = image.Transform.LocalPosition;
        var s = image.Transform.Size;
        return new Vector2(p.X + s.X * 0.5f, p.Y + s.Y * -0.5f);
    }

    /// <summary>The image's sprite name, or an error naming the object.</summary>
    public static string SpriteName(Image image, string role) =>
        image.Sprite?.Name ?? throw new LayoutException($"{role} {image.SceneObject.Path}: the image has no sprite");

    /// <summary>The file "AssetPackage/level/&lt;file name&gt;.json" under the data folder.</summary>
    public static string OutputPath(string? dataFolder, string fileName) =>
        Path.Combine(
            dataFolder ?? DataFolders.FindContentFolder()
                ?? throw new LayoutException("no data folder: run inside the repository or give one (--data)"),
            "AssetPackage",
            "level",
            fileName + ".json"
        );
}
