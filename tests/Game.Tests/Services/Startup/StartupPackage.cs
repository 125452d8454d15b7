/*
 * Builds the package on disk that the start-up tests run on. Root picks a variant, and its Lazy
 * calls Write on first use, which collects the scene trees, the sound and the optional level table
 * in a FixturePackage and saves them. MirvoHome, MessageBox and Notice build their trees from the
 * View, Node, Label and Button helpers. There is deliberately no ViewHome template, since
 * StartupRun recognises the home screen by the log line about the missing one.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Services.Startup;

/// <summary>
/// A small package with the start-up screen, the message box and the age-rating notice (the node names
/// the views bind), the "button" sound and, unless told otherwise, a two-level table. Written once per
/// variant and shared by the tests.
/// </summary>
internal static class StartupPackage
{
    /// <summary>
    /// Lazy lets tests on several threads share one write. If Write throws, the exception is kept
    /// and thrown again on each later use.
    /// </summary>
    private static readonly Lazy<string> WithLevels = new(() => Write(levels: true));
    private static readonly Lazy<string> WithoutLevels = new(() => Write(levels: false));

    /// <summary>The package root to hand to the harness.</summary>
    public static string Root(bool levels = true) => levels ? WithLevels.Value : WithoutLevels.Value;

    private static string Write(bool levels)
    {
        // Root returns this outer folder, while the content goes into DefaultPackage below it. The
        // random name keeps parallel test processes apart.
        var root = Path.Combine(Path.GetTempPath(), "startup-package-" + Guid.NewGuid().ToString("N"));
        var package = new FixturePackage(Path.Combine(root, "DefaultPackage"))
            .Template("ViewMirvoHome", MirvoHome())
            .Template("ViewMirvoMSG", MessageBox())
            .Template("ViewMirvoNianlin", Notice())
            .Audio("button", FixturePackage.Clip("button", 0.2f));
        // Without levels the "levelroot" entry is left out entirely, not written empty. The
        // clean-run test expects exactly these two entries.
        if (levels)
        {
            package.Text("levelroot", """
                [{"ID":1,"type":101,"ptype":1,"count":10,"file":"leveldata_cat1","icon":"i1"},
                 {"ID":2,"type":101,"ptype":1,"count":12,"file":"leveldata_cat2","icon":"i2"}]
                """);
        }
        package.Save();
        return root;
    }

    private static SceneObject MirvoHome()
    {
        var root = View("ViewMirvoHome");
        Node(root, "Background", Vector2.Zero, new Vector2(3000, 1500)).AddComponent<Image>().Color = Color.FromHex("#FFF4E0");
        Label(root, "Textmsg", new Vector2(0, 100), new Vector2(2000, 100));
        Label(root, "Textversion", new Vector2(1300, -700), new Vector2(300, 60));
        var bar = Node(root, "jindutiao", new Vector2(0, -450), new Vector2(2000, 60));
        var fill = Node(bar, "Imagejdt", Vector2.Zero, new Vector2(2000, 60)).AddComponent<Image>();
        // A horizontally filled image can show progress by its fill amount without changing the
        // node's size.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        Button(root, "ButtonTaptap", new Vector2(0, -250), new Vector2(500, 150));
        Button(root, "Buttonsl", new Vector2(1350, 650), new Vector2(200, 100));
        return root;
    }

    private static SceneObject MessageBox()
    {
        var root = View("ViewMirvoMSG");
        Node(root, "Shade", Vector2.Zero, new Vector2(3000, 1700)).AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        var panel = Node(root, "Panel", Vector2.Zero, new Vector2(1400, 700));
        panel.AddComponent<Image>();
        Label(panel, "Textmsg", new Vector2(0, 100), new Vector2(1200, 300));
        Button(panel, "Buttonback", new Vector2(0, -250), new Vector2(400, 120));
        return root;
    }

    private static SceneObject Notice()
    {
        var root = View("ViewMirvoNianlin");
        Node(root, "Page", Vector2.Zero, new Vector2(3000, 1700)).AddComponent<Image>();
        // The message box has a button of the same name. Tests that click "Buttonback" have just
        // one of the two views open.
        Button(root, "Buttonback", new Vector2(1300, 650), new Vector2(200, 100));
        return root;
    }

    private static SceneObject View(string name)
    {
        var root = new SceneObject(name);
        root.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        root.Transform.SizeDelta = new Vector2(3000, 1500);
        return root;
    }

    /// <summary>
    /// Anchors and pivot sit in the middle, so a position is the offset from the parent's centre to
    /// the node's centre. ButtonTaptap at (0, -250) with size 500 by 150 spans x from -250 to 250
    /// and y from -325 to -175, clear of the bar, whose top is at -420.
    /// </summary>
    private static SceneObject Node(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var node = new SceneObject(name);
        node.SetParent(parent, keepWorldPlacement: false);
        node.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        node.Transform.SizeDelta = size;
        // Set after the parent and the anchors, because the position is relative to both.
        node.Transform.LocalPosition = new Vector3(at, 0);
        return node;
    }

    private static void Label(SceneObject parent, string name, Vector2 at, Vector2 size) =>
        Node(parent, name, at, size).AddComponent<Text>();

    private static void Button(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var node = Node(parent, name, at, size);
        var image = node.AddComponent<Image>();
        // The button uses the image on its own node as its graphic, so the image has to be added
        // first.
        node.AddComponent<Button>().TargetGraphic = image;
    }
}
