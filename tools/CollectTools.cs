using System.Globalization;
using Engine.Scene;
using Engine.Storage;
using Engine.UI;

namespace Tools;

/// <summary>
/// Exports a laid-out album page. The page object's children are images at their sprites' native
/// size: child 0 the page background, then one animal picture each, whose sprite name has the album
/// key as its fourth '_' part. Run <see cref="formatdata"/>, then <see cref="showdata"/>; progress goes
/// to <see cref="Message"/>. Its hooks do nothing: nothing in the game uses it.
/// </summary>
public sealed class CollectTools : Component
{
    /// <summary>The page's asset name, also the file name.</summary>
    public string FileName { get; set; } = "collect_";

    /// <summary>The page background.</summary>
    public Image? Back { get; set; }

    /// <summary>Width of the background's sprite.</summary>
    public int w { get; set; } = 1000;

    /// <summary>Height of the background's sprite.</summary>
    public int h { get; set; } = 1000;

    /// <summary>Progress lines, each ending in a line break.</summary>
    public string Message { get; set; } = "";

    /// <summary>The folder the file goes under ("AssetPackage/level/"); null: the content project's folder.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Where <see cref="showdata"/> writes.</summary>
    public string OutputPath => Layout.OutputPath(DataFolder, FileName);

    /// <summary>
    /// Runs both operations on <paramref name="page"/> (adding the tool when it has none) and writes the
    /// file under <paramref name="dataFolder"/>; null computes the text only.
    /// </summary>
    public static ExportResult Export(SceneObject page, string? dataFolder)
    {
        ArgumentNullException.ThrowIfNull(page);
        var tools = page.GetComponent<CollectTools>() ?? page.AddComponent<CollectTools>();
        tools.DataFolder = dataFolder;
        tools.formatdata();
        var text = tools.BuildDocument();
        string? path = null;
        if (dataFolder is not null)
        {
            path = tools.OutputPath;
            tools.WriteFile(path, text);
        }
        return new ExportResult(text, tools.Message, path);
    }

    /// <summary>Moves every child's pivot to its top-left corner, keeping its place, and fills the fields from child 0.</summary>
    public void formatdata()
    {
        var page = SceneObject;
        foreach (var child in page.Children)
        {
            Layout.ToTopLeft(child.Transform);
        }
        FileName = "collect_" + page.Name;
        if (page.ChildCount == 0)
        {
            throw new LayoutException($"page {page.Path}: needs the page background as its first child");
        }
        var back = page.GetChild(0).GetComponent<Image>()
            ?? throw new LayoutException($"background {page.GetChild(0).Path}: the object has no image");
        var sprite = back.Sprite ?? throw new LayoutException($"background {back.SceneObject.Path}: the image has no sprite");
        Back = back;
        w = (int)sprite.Rect.Width;
        h = (int)sprite.Rect.Height;
    }

    /// <summary>Collects the pictures and writes the file.</summary>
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
        if (Back is null)
        {
            Message += "没有设置背景图\n";
        }
        var page = SceneObject;
        NameRules.CheckFileName(FileName, $"page {page.Path}: the file name");
        NameRules.CheckFileName(page.Name, $"page {page.Path}: the page (and sprite sheet) name");

        var items = new List<CollectToolsNode>();
        var count = page.ChildCount;
        for (var k = 0; k < count; k++)
        {
            var child = page.GetChild(k);
            if (!child.ActiveSelf || (Back is not null && ReferenceEquals(child, Back.SceneObject)))
            {
                continue;
            }
            var image = child.GetComponent<Image>() ?? throw new LayoutException($"picture {child.Path}: the object has no image");
            var what = $"picture {child.Path}";
            var icon = Layout.SpriteName(image, "picture");
            NameRules.CheckText(icon, what);
            var parts = icon.Split('_');
            if (parts.Length < 4 || !int.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var key))
            {
                throw new LayoutException($"{what}: sprite \"{icon}\" needs the album key as an integer in its fourth '_' part");
            }
            if (icon.Length < 5)
            {
                throw new LayoutException($"{what}: sprite \"{icon}\" is shorter than five characters");
            }
            NameRules.CheckIntegerPart(icon, 1, what, "second '_' part (the animal kind)");
            var name = icon[5..];
            NameRules.CheckText(name, what);
            var centre = Layout.Centre(image);
            items.Add(new CollectToolsNode { image = image, data = { id = key, x = centre.X, y = centre.Y, name = name, icon = icon } });
        }

        var members = new List<(string, string)>
        {
            ("name", JsonText.Quote(FileName)),
            ("res", JsonText.Quote(page.Name)),
            ("w", JsonText.Int(w)),
            ("h", JsonText.Int(h)),
        };
        if (Back is not null)
        {
            var what = $"background {Back.SceneObject.Path}";
            var icon = Layout.SpriteName(Back, "background");
            NameRules.CheckText(icon, what);
            NameRules.CheckIntegerPart(icon, 1, what, "second '_' part");
            var centre = Layout.Centre(Back);
            var record = new CollectToolsNodeData { id = 0, x = centre.X, y = centre.Y, name = "", icon = icon };
            members.Add(("back", JsonText.Quote(record.ToJson())));
        }
        members.Add(("count", JsonText.Int(items.Count)));
        members.Add(("data", JsonText.Array(items.Select(i => JsonText.Quote(i.getData())))));
        return JsonText.Unnest(JsonText.Object([.. members]));
    }

    private void WriteFile(string path, string text)
    {
        AtomicFile.WriteAllText(path, text);
        Message += "数据已生成\n";
    }

    /// <summary>A picture being exported: its record and the image it was read from.</summary>
    public sealed class CollectToolsNode
    {
        public CollectToolsNodeData data = new();
        public Image? image;

        /// <summary>The record as JSON text (it goes into the document as a string value).</summary>
        public string getData() => data.ToJson();
    }

    /// <summary>One item of an album page; the field order is the key order written.</summary>
    public sealed class CollectToolsNodeData
    {
        public int id;
        public float x;
        public float y;
        public string name = "";
        public string icon = "";

        /// <summary>The record as compact JSON text, keys in field order.</summary>
        public string ToJson() =>
            JsonText.Object(
                ("id", JsonText.Int(id)),
                ("x", JsonText.Number(x)),
                ("y", JsonText.Number(y)),
                ("name", JsonText.Quote(name)),
                ("icon", JsonText.Quote(icon))
            );
    }
}
