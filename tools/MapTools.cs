using System.Text.Json.Nodes;
using Engine.Scene;
using Engine.Storage;
using Engine.UI;

namespace Tools;

/// <summary>
/// Exports a laid-out level as its level map. The level object's children are images at their
/// sprites' native size: child 0 the frame image (transparent inside), child 1 the background
/// picture, child 2 the outline of the whole picture, then one child per piece. Run
/// <see cref="formatdata"/>, <see cref="drawPoint"/>, then <see cref="showdata"/>; progress goes to
/// <see cref="Message"/>. Its hooks do nothing: nothing in the game uses it.
/// </summary>
public sealed class MapTools : Component
{
    private SceneObject? _points;

    /// <summary>The map's asset name, also the file name.</summary>
    public string FileName { get; set; } = "leveldata";

    /// <summary>The frame image; it must be transparent inside, or every piece gets the frame flag.</summary>
    public Image? Border { get; set; }

    /// <summary>The background picture.</summary>
    public Image? Back { get; set; }

    /// <summary>The outline of the whole picture, shown as a hint.</summary>
    public Image? BorderTip { get; set; }

    /// <summary>Progress lines, each ending in a line break.</summary>
    public string Message { get; set; } = "";

    /// <summary>The folder the file goes under ("AssetPackage/level/"); null: the content project's folder.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Where <see cref="showdata"/> writes.</summary>
    public string OutputPath => Layout.OutputPath(DataFolder, FileName);

    /// <summary>
    /// Runs the three operations on <paramref name="level"/> (adding the tool when it has none) and
    /// writes the file under <paramref name="dataFolder"/>; null computes the text only. Without
    /// <paramref name="drawPoints"/> the deal points are whatever "point" object the scene holds.
    /// </summary>
    public static ExportResult Export(SceneObject level, string? dataFolder, bool drawPoints = true)
    {
        ArgumentNullException.ThrowIfNull(level);
        var tools = level.GetComponent<MapTools>() ?? level.AddComponent<MapTools>();
        tools.DataFolder = dataFolder;
        tools.formatdata();
        if (drawPoints)
        {
            tools.drawPoint();
        }
        var text = tools.BuildDocument();
        string? path = null;
        if (dataFolder is not null)
        {
            path = tools.OutputPath;
            tools.WriteFile(path, text);
        }
        return new ExportResult(text, tools.Message, path);
    }

    /// <summary>Moves every child's pivot to its top-left corner, keeping its place, and fills the fields.</summary>
    public void formatdata()
    {
        var level = SceneObject;
        foreach (var child in level.Children)
        {
            if (!IsPointHolder(child))
            {
                Layout.ToTopLeft(child.Transform);
            }
        }
        FileName = "leveldata_" + level.Name;
        if (level.ChildCount < 3)
        {
            throw new LayoutException(
                $"level {level.Path}: needs the frame image, the background and the outline as its first three children; it has {level.ChildCount}"
            );
        }
        Border = level.GetChild(0).GetComponent<Image>();
        Back = level.GetChild(1).GetComponent<Image>();
        BorderTip = level.GetChild(2).GetComponent<Image>();
    }

    /// <summary>
    /// Replaces the "point" object by the deal-point grid (15 columns of 7 squares, corners left out)
    /// and removes every square that covers an opaque texel of the background.
    /// </summary>
    public void drawPoint()
    {
        var back = Back ?? throw new LayoutException($"level {SceneObject.Path}: drawPoint needs the background image (Back)");
        FindPointObject()?.Destroy();
        var holder = new SceneObject("point");
        holder.SetParent(SceneObject.Parent, keepWorldPlacement: false);
        _points = holder;

        var list = new List<MapToolsPoint>();
        for (var i = 0; i < 15; i++)
        {
            for (var j = 0; j < 7; j++)
            {
                var point = new MapToolsPoint();
                point.create(i, j, holder);
                list.Add(point);
            }
        }
        foreach (var (cx, cy) in new[] { (0, 0), (0, 6), (14, 0), (14, 6) })
        {
            var corner = list.First(p => p.x == cx && p.y == cy);
            corner.remove();
            list.Remove(corner);
        }

        var backLayer = Texels.Layer.Of(back);
        if (backLayer.Sprite is null)
        {
            throw new LayoutException($"background {back.SceneObject.Path}: the image has no sprite");
        }
        var squares = list.Select(p => Texels.Layer.Of(p.iamge!)).ToArray();
        var covered = new bool[squares.Length];
        Parallel.For(0, squares.Length, k => covered[k] = Texels.Overlap(squares[k], backLayer, readA: false));
        for (var k = list.Count - 1; k >= 0; k--)
        {
            if (covered[k])
            {
                list[k].remove();
                list.RemoveAt(k);
            }
        }
    }

    /// <summary>Computes the pieces, their neighbours and frame flags, collects the deal points, and writes the file.</summary>
    public void showdata()
    {
        var text = BuildDocument();
        WriteFile(OutputPath, text);
    }

    /// <summary>
    /// Everything <see cref="showdata"/> does but the writing: sets the first message lines and returns
    /// the file's text. Refuses names that would not come out as written.
    /// </summary>
    public string BuildDocument()
    {
        Message = "开始导出数据,需要等待...\n";
        if (Border is null)
        {
            Message += "没有设置边框图片\n";
        }
        if (Back is null)
        {
            Message += "没有设置背景图\n";
        }
        if (BorderTip is null)
        {
            Message += "没有设置背景线框图\n";
        }
        var level = SceneObject;
        NameRules.CheckFileName(FileName, $"level {level.Path}: the file name");
        NameRules.CheckFileName(level.Name, $"level {level.Path}: the level (and sprite sheet) name");

        var pieces = new List<MapToolsNode>();
        var count = level.ChildCount;
        for (var k = 0; k < count; k++)
        {
            var child = level.GetChild(k);
            if (!child.ActiveSelf || IsFrame(child) || IsPointHolder(child))
            {
                continue;
            }
            var image = child.GetComponent<Image>()
                ?? throw new LayoutException($"piece {child.Path}: the object has no image");
            var icon = CheckIcon(image, "piece");
            NameRules.CheckIntegerPart(icon, -1, $"piece {child.Path}", "last '_' part (the album key)");
            var centre = Layout.Centre(image);
            pieces.Add(new MapToolsNode { image = image, data = { id = k, x = centre.X, y = centre.Y, icon = icon } });
        }

        var layers = pieces.Select(p => Texels.Layer.Of(p.image!)).ToArray();
        var touching = new bool[layers.Length][];
        Parallel.For(0, layers.Length, a =>
        {
            touching[a] = new bool[layers.Length];
            for (var b = a + 1; b < layers.Length; b++)
            {
                touching[a][b] = Texels.Overlap(layers[a], layers[b], readA: true);
            }
        });
        for (var a = 0; a < pieces.Count; a++)
        {
            for (var b = a + 1; b < pieces.Count; b++)
            {
                if (touching[a][b])
                {
                    pieces[a].data.nodes.Add(pieces[b].data.id);
                    pieces[b].data.nodes.Add(pieces[a].data.id);
                }
            }
        }
        if (Border is not null)
        {
            CheckIcon(Border, "frame image");
            var frame = Texels.Layer.Of(Border);
            Parallel.For(0, layers.Length, k => pieces[k].data.border = Texels.Overlap(layers[k], frame, readA: true) ? 1 : 0);
        }

        var members = new List<(string, string)> { ("name", JsonText.Quote(FileName)), ("res", JsonText.Quote(level.Name)) };
        foreach (var (key, image, role) in new[] { ("border", Border, "frame image"), ("back", Back, "background"), ("backtip", BorderTip, "outline") })
        {
            if (image is not null)
            {
                var centre = Layout.Centre(image);
                var record = new MapToolsNodeData { id = 0, x = centre.X, y = centre.Y, icon = CheckIcon(image, role) };
                members.Add((key, JsonText.Quote(record.ToJson())));
            }
        }
        members.Add(("count", JsonText.Int(pieces.Count)));
        members.Add(("data", JsonText.Array(pieces.Select(p => JsonText.Quote(p.getData())))));
        members.Add(("point", JsonText.Array(getPointData().Select(v => JsonText.Quote(v!.GetValue<string>())))));
        return JsonText.Unnest(JsonText.Object([.. members]));
    }

    /// <summary>True when both images have texels with alpha above 0.5 at a common layout position.</summary>
    public bool AreLayersAdjacent(Image image1, Image image2)
    {
        ArgumentNullException.ThrowIfNull(image1);
        ArgumentNullException.ThrowIfNull(image2);
        return Texels.Overlap(Texels.Layer.Of(image1), Texels.Layer.Of(image2), readA: true);
    }

    /// <summary>True when the rectangle of <paramref name="image1"/> covers a texel of <paramref name="image2"/> with alpha above 0.5.</summary>
    public bool PointLayersAdjacent(Image image1, Image image2)
    {
        ArgumentNullException.ThrowIfNull(image1);
        ArgumentNullException.ThrowIfNull(image2);
        return Texels.Overlap(Texels.Layer.Of(image1), Texels.Layer.Of(image2), readA: false);
    }

    /// <summary>The deal points: the centres of the "point" object's squares in child order, each as JSON text.</summary>
    public JsonArray getPointData()
    {
        var array = new JsonArray();
        var holder = FindPointObject();
        if (holder is null)
        {
            return array;
        }
        foreach (var child in holder.Children)
        {
            var p = child.Transform.LocalPosition;
            array.Add(new MapToolsPointData { x = p.X + 50, y = p.Y - 50 }.getData());
        }
        return array;
    }

    /// <summary>
    /// The object named "point" in the level's scene (its runtime's scene, else the tree it is in),
    /// else the one the last <see cref="drawPoint"/> made.
    /// </summary>
    public SceneObject? FindPointObject()
    {
        var level = SceneObject;
        var found = level.Runtime?.Scene.Find("point");
        if (found is null)
        {
            var top = level;
            while (top.Parent is not null)
            {
                top = top.Parent;
            }
            found = top.FindDescendant("point");
        }
        return found ?? (_points is { IsDestroyed: false } ? _points : null);
    }

    // A layout may keep its edited deal-point grid as a child of the level; it is no piece.
    private static bool IsPointHolder(SceneObject child) => child.Name == "point";

    private bool IsFrame(SceneObject child) =>
        (Border is not null && ReferenceEquals(child, Border.SceneObject))
        || (Back is not null && ReferenceEquals(child, Back.SceneObject))
        || (BorderTip is not null && ReferenceEquals(child, BorderTip.SceneObject));

    private static string CheckIcon(Image image, string role)
    {
        var what = $"{role} {image.SceneObject.Path}";
        var icon = Layout.SpriteName(image, role);
        NameRules.CheckText(icon, what);
        NameRules.CheckIntegerPart(icon, 1, what, "second '_' part (the animal kind)");
        return icon;
    }

    private void WriteFile(string path, string text)
    {
        AtomicFile.WriteAllText(path, text);
        Message += "数据已生成\n";
    }
}
