/*
 * Renders sample screens of the baked UI to PNG files so the templates can be judged by eye. Run
 * bakes once through Bake, then walks the Scenes list; for each entry it opens the baked folders
 * in a fresh runtime, instantiates the template, lets the entry's callback fill it through a
 * Dressing, ticks the runtime and paints the result. The callback returns how many seconds the
 * scene must run before the picture is taken. Node names in the callbacks are plain strings that
 * must match the templates, and a name that Dressing.Node can't find stops the whole run with an
 * exception.
 */
using System.Numerics;
using Content.Package;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Content.Ui.Preview;

/// <summary>
/// Bakes the UI into a folder and paints every view template, dressed with sample content the way the
/// game fills it, to PNGs for a look: <c>KitPreview.Run("preview")</c> writes preview/DefaultPackage,
/// preview/Builtin and preview/*.png.
/// </summary>
public static class KitPreview
{
    /// <summary>The design size the previews are painted at (16:9).</summary>
    public const int Width = 3000;

    /// <summary>The design height the previews are painted at.</summary>
    public const int Height = 1688;

    /// <summary>Bakes the UI into <paramref name="outDir"/>; returns the package and built-in folders.</summary>
    public static (string Package, string Builtin) Bake(string outDir)
    {
        var package = PackageWriter.ForPackage(Path.Combine(outDir, "DefaultPackage"));
        var builtin = PackageWriter.ForBuiltin(Path.Combine(outDir, "Builtin"));
        // One bake fills both writers, so both are finished only afterwards, and both before Run
        // opens their folders.
        UiKitBake.Run(package, builtin);
        package.Finish();
        builtin.Finish();
        return (package.Folder, builtin.Folder);
    }

    /// <summary>Bakes and paints every view; returns the PNG paths written.</summary>
    public static IReadOnlyList<string> Run(string outDir, string? fontFolder = null, float scale = 0.5f)
    {
        ArgumentNullException.ThrowIfNull(outDir);
        // Does nothing when the folder already exists, so a repeated run can write into the same
        // place.
        Directory.CreateDirectory(outDir);
        var (packageFolder, builtinFolder) = Bake(outDir);
        var written = new List<string>();
        // One painter serves the whole run. Without a given font folder it gets the result of the
        // search, which may itself be null.
        using var painter = new ScenePainter(fontFolder ?? DefaultFontFolder());
        foreach (var (name, dress) in Scenes())
        {
            // A new runtime per scene, disposed at the end of the pass, so one scene's objects and
            // clock don't carry over into the next picture.
            using var runtime = new EngineRuntime(Width, Height);
            // The package and the built-in resources are linked in both directions before anything
            // loads. DressBoard depends on this, since it reaches the effects through
            // Package.Builtin.
            var package = AssetPackage.Open(packageFolder);
            package.Builtin = BuiltinResources.Open(builtinFolder);
            package.Builtin.Package = package;
            // The part before the first underscore is the template and the rest only labels a
            // variant: "ViewGame_won" loads "ViewGame".
            var template = name.Split('_')[0];
            var root = package.LoadTemplate(template)?.Instantiate() ?? throw new InvalidOperationException($"template {template} did not load: {package.Error}");
            // With the pivot in the middle, the position is half the design size, (1500, 844), so
            // the view fills the 3000 by 1688 canvas exactly.
            root.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
            root.Transform.SizeDelta = new Vector2(Width, Height);
            root.Transform.AnchoredPosition = new Vector2(Width / 2f, Height / 2f);
            // Dressing comes before the ticks so that the added nodes, texts and effects take part
            // in them.
            var seconds = dress(new Dressing(root, package));
            // Turns seconds into ticks of 0.02: 0.04 gives 2, 0.3 gives 15 and 1.4 gives 70. The
            // cast drops fractions, and the lower bound of 1 means even a scene that returns 0 is
            // ticked once before painting.
            var frames = Math.Max(1, (int)(seconds / 0.02f));
            for (var i = 0; i < frames; i++)
            {
                runtime.Tick(0.02);
            }
            // dialogs are shown over the home screen, as in the game
            var under = root.FindDescendant("dim") is null ? null : package.LoadTemplate("ViewHome")!.Instantiate();
            // Only a view that has a node called "dim" gets the home screen beneath it. That copy
            // is not dressed, so it shows the template's own texts and states, unlike the
            // "ViewHome" scene.
            if (under is not null)
            {
                under.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
                under.Transform.SizeDelta = new Vector2(Width, Height);
                under.Transform.AnchoredPosition = new Vector2(Width / 2f, Height / 2f);
                // The home screen was created after the loop above, so it needs a tick of its own
                // before it is painted.
                runtime.Tick(0.02);
            }
            // The home screen is listed first and the dialog after it, which puts the dialog on
            // top.
            using var bitmap = painter.Paint(under is null ? [root] : [under, root], Width, Height, scale);
            // Uses the full scene name, variant included, so scene names must be unique or two
            // pictures would share one path.
            var path = Path.Combine(outDir, name + ".png");
            ScenePainter.Save(bitmap, path);
            written.Add(path);
        }
        return written;
    }

    /// <summary>The project's font folder (desktop/Fonts) when it can be found from here.</summary>
    public static string? DefaultFontFolder()
    {
        // Climbs from the program's folder to the drive root and takes the nearest match. Started
        // in /a/b/bin it tries /a/b/bin/desktop/Fonts, then /a/b/desktop/Fonts, and so on; past
        // the root, dir becomes null and the method returns null.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "desktop", "Fonts");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>A preview's tree and package, with helpers to fill it.</summary>
    public sealed record Dressing(SceneObject Root, AssetPackage Package)
    {
        /// <summary>The node of that name.</summary>
        public SceneObject Node(string name) => Root.FindDescendant(name) ?? throw new InvalidOperationException($"no node {name}");

        /// <summary>Sets a text.</summary>
        public void Say(string name, string text) => Node(name).GetComponent<Text>()!.Content = text;

        /// <summary>Shows or hides a node.</summary>
        public void Show(string name, bool shown = true) => Node(name).SetActive(shown);

        /// <summary>A new instance of a template under <paramref name="parent"/>.</summary>
        public SceneObject Add(string template, SceneObject parent)
        {
            var o = Package.LoadTemplate(template)!.Instantiate();
            // The new object takes its placement relative to the parent instead of keeping the
            // world position it had when created.
            o.SetParent(parent, keepWorldPlacement: false);
            return o;
        }
    }

    /// <summary>
    /// The list of pictures, as pairs of scene name and dressing callback. It is lazy, so each pair
    /// is produced only when Run asks for it, and the callback runs later, once the template
    /// exists. To add a state of a view, yield its template name with an underscore and a new
    /// suffix.
    /// </summary>
    private static IEnumerable<(string Name, Func<Dressing, float> Dress)> Scenes()
    {
        yield return ("ViewMirvoHome", d =>
        {
            d.Say("Textmsg", "正在登录…");
            d.Say("Textversion", "版本 1.0.0");
            d.Node("Imagejdt").GetComponent<Image>()!.FillAmount = 0.62f;
            return 0.02f;
        });
        yield return ("ViewMirvoHome_retry", d =>
        {
            d.Say("Textmsg", "登录失败，请重试");
            d.Say("Textversion", "版本 1.0.0");
            d.Show("jindutiao", false);
            d.Show("ButtonTaptap");
            return 0.02f;
        });
        yield return ("ViewMirvoMSG", d =>
        {
            d.Say("Textmsg", "登录失败：网络连接超时，请检查网络后重试。");
            return 0.02f;
        });
        // A callback that ignores its argument paints the template as it was baked, after a single
        // tick.
        yield return ("ViewMirvoNianlin", _ => 0.02f);
        yield return ("ViewMirvoActivity", d =>
        {
            var group = d.Node("activitygroup");
            for (var i = 0; i < 2; i++)
            {
                // The tint stands out between the two entries, Rose then SkyTop, where the game
                // would show a downloaded picture.
                var entry = d.Add("ActivityNode", group);
                entry.FindDescendant("Imageback")!.GetComponent<Image>()!.Color = (i == 0 ? UiPalette.Rose : UiPalette.SkyTop).ToEngine();
            }
            return 0.04f;
        });
        yield return ("ViewMirvoUpdate", d =>
        {
            d.Say("Textmsg", "新版本带来了更多可爱的小动物和新关卡，快来更新吧！");
            return 0.02f;
        });
        yield return ("ViewMirvoXieyi", _ => 0.02f);
        yield return ("ViewMirvoRenzhen", _ => 0.02f);
        yield return ("ViewMianGuanggaoTip", _ => 0.02f);
        yield return ("ViewLoading", d =>
        {
            d.Node("Imagejdt").GetComponent<Image>()!.FillAmount = 0.35f;
            return 0.02f;
        });
        yield return ("ViewHome", d =>
        {
            d.Say("Texttilicount", "2/3");
            d.Node("HomeNode1").FindDescendant("Textcount")!.GetComponent<Text>()!.Content = "12 / 100";
            d.Node("HomeNode1").FindDescendant("Imagenew")!.SetActive(true);
            d.Show("Imagedtdian");
            return 0.02f;
        });
        yield return ("ViewLevel", d =>
        {
            var content = d.Node("Content");
            var thumbs = new[] { "ui13", "ui14", "ui15" };
            for (var p = 0; p < 2; p++)
            {
                var page = d.Add("ViewLevelPage", content);
                // 24 nodes make four rows of KitLayout.LevelColumns. The same number is repeated
                // in the index below, so the two must change together.
                for (var i = 0; i < 24; i++)
                {
                    var node = d.Add("ViewLevelNode", page);
                    // Numbers the nodes across both pages, so page 1 starts at 24. The branches
                    // then show one state each: 0 to 8 have a picture, 9 is in progress, 10 is
                    // locked and 11 to 47 are hidden, which leaves the second page without visible
                    // nodes.
                    var n = p * 24 + i;
                    var icon = node.FindDescendant("ImageIcon")!;
                    var lockImage = node.FindDescendant("Imagelock")!;
                    var text = node.FindDescendant("Text1")!.GetComponent<Text>()!;
                    if (n < 9)
                    {
                        // The remainder cycles through the three card pictures: node 4 gets
                        // thumbs[1], which is "ui14".
                        icon.GetComponent<Image>()!.Sprite = d.Package.LoadSprite(thumbs[n % 3]);
                        icon.GetComponent<Image>()!.Color = Engine.Color.White;
                        lockImage.SetActive(false);
                    }
                    else if (n == 9)
                    {
                        icon.SetActive(false);
                        lockImage.SetActive(false);
                        text.Content = "35%";
                    }
                    else if (n == 10)
                    {
                        // The lock is not touched here, so it stays as the template has it.
                        icon.SetActive(false);
                    }
                    else
                    {
                        node.SetActive(false);
                    }
                }
            }
            d.Say("Textcount", "1/2");
            return 0.04f;
        });
        yield return ("ViewSetting", _ => 0.02f);
        yield return ("ViewSetting_set", d =>
        {
            d.Node("Slider1").GetComponent<Slider>()!.Value = 0.8f;
            d.Node("Slider2").GetComponent<Slider>()!.Value = 0.5f;
            d.Node("Toggle1").GetComponent<Toggle>()!.IsOn = true;
            return 0.02f;
        });
        yield return ("ViewGame", d => DressBoard(d, won: false));
        yield return ("ViewGame_won", d => DressBoard(d, won: true));
        yield return ("ViewGameTip", _ => 0.02f);
        yield return ("ViewGameTipllk", _ => 0.02f);
        yield return ("ViewTiliTip", d =>
        {
            d.Show("Imaged1");
            d.Show("Imagex1");
            return 0.02f;
        });
        yield return ("ViewTimeTip", _ => 0.02f);
        yield return ("ViewTimeOver", d =>
        {
            d.Show("Imaged1");
            d.Show("Imagex1");
            d.Show("Imaged2");
            return 0.02f;
        });
        yield return ("ViewTishiTip", _ => 0.02f);
        yield return ("ViewAD", _ => 0.02f);
        yield return ("ViewAD_hint", d =>
        {
            // Swaps in one of the reward pictures from NamedSprites, which must therefore be in
            // the baked package under that name.
            d.Node("Imagetile").GetComponent<Image>()!.Sprite = d.Package.LoadSprite("ui88");
            return 0.02f;
        });
        yield return ("ViewMSG", _ => 0.02f);
        yield return ("ViewTextMSG", d =>
        {
            d.Say("Textmsg", "获得3点体力");
            return 0.02f;
        });
        yield return ("ViewCollect", d =>
        {
            d.Node("Imagejdt").GetComponent<Image>()!.FillAmount = 0.45f;
            return 0.02f;
        });
        yield return ("ViewCollect_open", d =>
        {
            // Hides the loading part that the plain "ViewCollect" scene shows, so the opened album
            // can be seen.
            d.Show("loadinggroup", false);
            d.Node("CollectStep1").FindDescendant("Image2")!.SetActive(true);
            d.Say("Textcount", "12/240");
            d.Say("Textpage", "1/20");
            var page = d.Add("ViewCollectPage", d.Node("Content"));
            var names = new[] { "ui13", "ui14", "ui15", "ui13", "ui14" };
            for (var i = 0; i < names.Length; i++)
            {
                var tile = d.Add("CollectTile", page);
                var image = tile.FindDescendant("ImageIcon")!.GetComponent<Image>()!;
                image.Sprite = d.Package.LoadSprite(names[i]);
                // The native size comes from the sprite, so this must follow the assignment above.
                image.SetNativeSize();
                // Five tiles at x -900, -450, 0, 450 and 900, with y alternating between -60 and
                // 100. At scale 0.6 a card 520 wide shrinks to 312, so neighbours on the 450 step
                // don't touch.
                tile.Transform.LocalPosition = new Vector3(-900 + i * 450, (i % 2) * 160 - 60, 0);
                tile.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            }
            return 0.04f;
        });
    }

    /// <summary>
    /// Fills the board for both "ViewGame" scenes. The four tiles are common to them; the won flag
    /// picks the counter text, the visible groups, the firework and the running time.
    /// </summary>
    private static float DressBoard(Dressing d, bool won)
    {
        d.Say("Text1", won ? "12/12" : "4/12");
        d.Say("Texttime", "04:59");
        var group = d.Node("GameGroup");
        var names = new[] { "ui13", "ui14", "ui15", "ui13" };
        for (var i = 0; i < names.Length; i++)
        {
            var tile = d.Add("GameTile", group);
            var icon = tile.FindDescendant("ImageIcon")!;
            var image = icon.GetComponent<Image>()!;
            image.Sprite = d.Package.LoadSprite(names[i]);
            image.SetNativeSize();
            // Only the icon is turned, by 0, 90, 180 and 270 degrees, to show tiles in each
            // orientation. Position and scale go on the tile around it.
            icon.Transform.LocalRotation = i * 90f;
            // Tiles stand at x -1050, -350, 350 and 1050, alternating between y 150 and -250. At
            // scale 0.7 a card is 364 wide, well within the step of 700.
            tile.Transform.LocalPosition = new Vector3(-1050 + i * 700, i % 2 == 0 ? 150 : -250, 0);
            tile.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }
        if (won)
        {
            d.Show("buttonGroup");
            d.Show("TimeGroup", false);
            d.Show("Imagecollectnew");
            var effects = d.Node("EffectGroup");
            var effect = d.Package.Builtin!.LoadTemplate("effect/Firework_win")!.Instantiate();
            effect.SetParent(effects, keepWorldPlacement: false);
            effect.Transform.LocalPosition = new Vector3(0, -700, 0);
            // Runs 70 ticks, so the firework is painted some way into its course and not at its
            // first frame.
            return 1.4f;
        }
        d.Show("ImagetishiTip");
        var ok = d.Package.Builtin!.LoadTemplate("effect/Firework_ok")!.Instantiate();
        ok.SetParent(d.Node("EffectGroup"), keepWorldPlacement: false);
        // The same position as the first tile, so the burst appears on it; if the tile layout
        // changes, this must follow. The shorter 0.3 seconds gives it 15 ticks.
        ok.Transform.LocalPosition = new Vector3(-1050, 150, 0);
        return 0.3f;
    }
}
