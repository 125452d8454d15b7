/*
 * Covers object templates: writing a scene tree to JSON, reading it back and building copies from
 * it. BuildPanel makes a tree with nested objects, references between nodes and many property
 * types; PackageWithPanel saves it as a template and opens the package again. The success tests
 * load "ViewPanel" and compare the copies with the values set in BuildPanel, so the two must
 * change together. The failure tests feed hand-written JSON to TemplateSerializer and check where
 * each error is said to be. Picture, Linker and the other components record or restrict what the
 * serializer does with them.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Tests.Assets;

public sealed class ObjectTemplateTest : IDisposable
{
    private static readonly Color Red = Color.FromBytes(255, 0, 0);
    private static readonly Color Blue = Color.FromBytes(0, 0, 255);

    private readonly EngineRuntime _runtime = new();
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        _runtime.Dispose();
        _temp.Dispose();
    }

    /// <summary>A panel whose picture shows sprite "b" of sheet "lv101001" and whose linker points back into the tree.</summary>
    private static SceneObject BuildPanel()
    {
        var root = new SceneObject("Panel");
        root.Transform.SizeDelta = new Vector2(640, 480);
        var picture = root.AddComponent<Picture>();
        // This small texture and rectangle do not reach the copies. Only Source is written, and a
        // loaded copy shows the package's own "b" with rectangle (120, 40, 60, 50).
        picture.Sprite = new Sprite("b", new Texture(4, 4), new Rect(0, 0, 4, 4))
        {
            Source = SpriteReference.InSheet("lv101001", "b"),
        };
        picture.Color = Color.FromBytes(10, 20, 30, 128);
        var viewport = new SceneObject("Viewport");
        viewport.SetParent(root, keepWorldPlacement: false);
        var content = new SceneObject("Content");
        content.SetParent(viewport, keepWorldPlacement: false);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchoredPosition = new Vector2(12.5f, -3);
        content.Transform.LocalScale = new Vector3(2, 2, 1);
        content.Transform.LocalRotation = 90;
        // An inactive object and, further down, a disabled component check that both flags are
        // stored and that creation hooks still run on such a node.
        content.SetActive(false);
        var linker = content.AddComponent<Linker>();
        // The three references cover an object (here the linker's own), a component on the root
        // and the transform of a node in between. In a copy each must point to the matching part
        // of that copy.
        linker.Target = content;
        linker.Picture = picture;
        linker.Area = viewport.Transform;
        linker.Frames = [new Keyframe { Time = 0.25f, Scale = new Vector2(1.2f, 1.2f), Ease = Ease.OutQuad }];
        linker.Steps = [3, 1, 2];
        linker.Ease = Ease.OutQuad;
        linker.Label = "成功过关 (1)";
        linker.Count = -7;
        linker.Weight = 0.1;
        linker.Offset = new Vector3(1, 2, 3);
        linker.Limit = 4.5f;
        // A delegate cannot be expressed in a template. Writing skips it without an error, and the
        // property is null in a copy.
        linker.OnDone = () => { };
        linker.Enabled = false;
        var sound = content.AddComponent<Engine.Audio.AudioSource>();
        sound.Volume = 2f;
        sound.Loop = true;
        return root;
    }

    private AssetPackage PackageWithPanel()
    {
        var sheet = FixturePackage.Texture(200, 100, Color.Clear, (130, 80, Blue), (10, 10, Red));
        var source = BuildPanel();
        var folder = new FixturePackage(_temp.Path)
            .Sheet("lv101001", sheet, ("a", 0, 0, 50, 50), ("b", 120, 40, 60, 50))
            .Template("ViewPanel", source)
            .Save();
        // The template is already saved, so the source tree is removed before any copy is made and
        // the copies have to come from the file alone.
        source.Destroy();
        return AssetPackage.Open(folder);
    }

    [Fact]
    public void Two_instances_are_distinct_trees_whose_references_point_inside_each_copy()
    {
        var template = PackageWithPanel().LoadTemplate("ViewPanel")!;

        var first = template.Instantiate();
        var second = template.Instantiate();

        Assert.NotSame(first, second);
        foreach (var root in new[] { first, second })
        {
            // The copy is named after the asset, "ViewPanel", although the source root was called
            // "Panel".
            Assert.Equal("ViewPanel(Clone)", root.Name);
            Assert.Null(root.Parent);
            Assert.Contains(root, _runtime.Scene.Objects);
            var content = root.FindDescendant("Content")!;
            var linker = content.GetComponent<Linker>()!;
            Assert.Same(content, linker.Target);
            Assert.Same(root.GetComponent<Picture>(), linker.Picture);
            Assert.Same(root.FindDescendant("Viewport")!.Transform, linker.Area);
        }
        var a = first.FindDescendant("Content")!.GetComponent<Linker>()!;
        var b = second.FindDescendant("Content")!.GetComponent<Linker>()!;
        // Lists and their elements are checked separately, since a new list holding the same
        // Keyframe objects would still let one copy change the other.
        Assert.NotSame(a.Frames, b.Frames);
        Assert.NotSame(a.Frames[0], b.Frames[0]);
    }

    [Fact]
    public void Values_round_trip_and_creation_hooks_run_after_every_property_in_pre_order()
    {
        var root = PackageWithPanel().LoadTemplate("ViewPanel")!.Instantiate();

        var picture = root.GetComponent<Picture>()!;
        var content = root.FindDescendant("Content")!;
        var linker = content.GetComponent<Linker>()!;
        // Colour (10, 20, 30, 128) is 0A, 14, 1E and 80 in hex. The sprite name and colour being
        // present shows that the properties were set before the hook ran.
        Assert.Equal("b|#0A141E80|linker created: False", picture.SeenAtCreation);
        // The linker's text contains the picture's finished text, so the root's hook ran before
        // the child's. Its frame count and label show that its own properties were complete as
        // well.
        Assert.Equal("Content|b|#0A141E80|linker created: False|1|成功过关 (1)", linker.SeenAtCreation);

        Assert.Equal(new Rect(120, 40, 60, 50), picture.Sprite!.Rect);
        // Texel (130, 80) lies 10 right and 40 up inside "b" and is the one painted blue in the
        // fixture, so the sprite uses the sheet's real texture.
        Assert.Equal(Blue, picture.Sprite.Texture.GetPixel(130, 80));
        Assert.False(content.ActiveSelf);
        Assert.Equal(new Vector2(0, 1), content.Transform.AnchorMin);
        Assert.Equal(new Vector2(12.5f, -3), content.Transform.AnchoredPosition);
        Assert.Equal(new Vector3(2, 2, 1), content.Transform.LocalScale);
        Assert.Equal(90, content.Transform.LocalRotation);
        Assert.Equal(new Vector2(640, 480), root.Transform.SizeDelta);
        Assert.Equal([3, 1, 2], linker.Steps);
        Assert.Equal((Ease.OutQuad, -7, 0.1, new Vector3(1, 2, 3), 4.5f), (linker.Ease, linker.Count, linker.Weight, linker.Offset, linker.Limit));
        Assert.Equal((0.25f, new Vector2(1.2f, 1.2f), Ease.OutQuad), (linker.Frames[0].Time, linker.Frames[0].Scale, linker.Frames[0].Ease));
        // OnDone held a lambda in the source tree, so null here proves it was dropped and not
        // carried over.
        Assert.Null(linker.OnDone);
        Assert.False(linker.Enabled);
        Assert.True(picture.Enabled);
        var sound = content.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.Equal((2f, true), (sound.Volume, sound.Loop));
    }

    [Fact]
    public void A_template_resolves_its_sheet_once_however_often_it_is_copied()
    {
        var package = PackageWithPanel();
        var template = package.LoadTemplate("ViewPanel")!;
        // Taken after the template itself was loaded, so the single extra load below is the sheet.
        // The second copy reuses the sprite found for the first.
        var before = package.LoadCount;

        var first = template.Instantiate().GetComponent<Picture>()!;
        var second = template.Instantiate().GetComponent<Picture>()!;

        Assert.Equal(before + 1, package.LoadCount);
        Assert.Same(first.Sprite, second.Sprite);
    }

    [Fact]
    public void An_unresolved_sprite_leaves_the_property_empty()
    {
        var json = """{"name": "N", "components": [{"type": "Engine.Tests.Assets.Picture", "Sprite": {"sheet": "nosuch", "sprite": "x"}}]}""";
        // NoSprites answers null for every reference. Read accepts that, and the copy is built
        // with an empty sprite in place of an error.
        var template = TemplateSerializer.Read("N", json, new NoSprites());

        Assert.Null(template.Instantiate().GetComponent<Picture>()!.Sprite);
    }

    /// <summary>
    /// Each row gives the JSON, the place the message must name and the reason. Nodes are named by
    /// path, so child "C" of "R" is "R/C" and a child without a name is "R/?"; list elements carry
    /// an index, as in "Frames[0]". The last row is cut-off JSON, where no node is known and only
    /// the template can be named.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "R", "components": [{"type": "Game.Nothing"}]}""", "node \"R\"", "unknown component type \"Game.Nothing\"")]
    [InlineData("""{"name": "R", "children": [{"name": "C", "components": [{"type": "Engine.Tests.Assets.Linker", "Colour": 1}]}]}""", "node \"R/C\"", "no serialized property \"Colour\"")]
    [InlineData("""{"name": "R", "components": [{"type": "Engine.Tests.Assets.Linker", "Count": "many"}]}""", "Linker.Count", "expected a whole number")]
    [InlineData("""{"name": "R", "components": [{"type": "Engine.Tests.Assets.Linker", "Count": 1.5}]}""", "Linker.Count", "expected a whole number")]
    [InlineData("""{"name": "R", "components": [{"type": "Engine.Tests.Assets.Linker", "Ease": "Bounce"}]}""", "Linker.Ease", "not a name of Ease")]
    [InlineData("""{"name": "R", "components": [{"type": "Engine.Tests.Assets.Linker", "Target": "Nowhere/Else"}]}""", "node \"R\"", "no object at path \"Nowhere/Else\"")]
    [InlineData("""{"name": "R", "components": [{"type": "Engine.Tests.Assets.Linker", "Picture": {"path": "", "type": "Engine.Tests.Assets.Picture"}}]}""", "node \"R\"", "has no Engine.Tests.Assets.Picture")]
    [InlineData("""{"name": "R", "components": [{"type": "Engine.Tests.Assets.Linker", "Frames": [{"Time": 1, "Speed": 2}]}]}""", "Linker.Frames[0]", "no serialized property \"Speed\"")]
    [InlineData("""{"name": "R", "components": [{"type": "Engine.Tests.Assets.Linker", "SeenAtCreation": "x"}]}""", "Linker.SeenAtCreation", "no serialized property")]
    [InlineData("""{"name": "R", "components": [{"type": "Engine.Tests.Assets.Opaque", "Texture": null}]}""", "Opaque.Texture", "cannot be read from a template")]
    [InlineData("""{"name": "R", "rect": {"pivot": [0.5]}}""", "rect.pivot", "array of 2 numbers")]
    [InlineData("""{"name": "R", "layer": 3}""", "node \"R\"", "unknown node key \"layer\"")]
    [InlineData("""{"name": "R", "children": [{"active": true}]}""", "R/?", "needs a \"name\"")]
    [InlineData("""{"name": "R" """, "template \"T\"", "not valid JSON")]
    public void A_bad_template_is_refused_naming_the_template_node_and_property(string json, string spot, string reason)
    {
        // The error comes from Read, before any copy is requested, so a malformed template never
        // reaches Instantiate.
        var e = Assert.Throws<InvalidDataException>(() => TemplateSerializer.Read("T", json, new NoSprites()));

        Assert.Contains("template \"T\"", e.Message, StringComparison.Ordinal);
        Assert.Contains(spot, e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Writing_refuses_values_a_template_cannot_hold()
    {
        var outside = new SceneObject("Outside");
        var root = new SceneObject("Root");
        // Outside is not below Root, so a path inside the template cannot express the reference,
        // and writing must fail instead of dropping it.
        root.AddComponent<Linker>().Target = outside;
        var runtimeSprite = new SceneObject("R2");
        // A sprite made in code has no package entry that a template could name.
        runtimeSprite.AddComponent<Picture>().Sprite = Sprite.FromTexture(new Texture(2, 2), "made");

        Assert.Contains("outside the template", Assert.Throws<InvalidDataException>(() => TemplateSerializer.Write(root)).Message, StringComparison.Ordinal);
        Assert.Contains("not loaded from a package", Assert.Throws<InvalidDataException>(() => TemplateSerializer.Write(runtimeSprite)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_property_destroys_the_partial_copy_and_names_the_spot()
    {
        // The value -1 is a valid whole number, so Read accepts it. It fails only when Instantiate
        // calls the Size setter on the child, by which time part of the tree exists.
        var json = """{"name": "R", "children": [{"name": "C", "components": [{"type": "Engine.Tests.Assets.Strict", "Size": -1}]}]}""";
        var template = TemplateSerializer.Read("T", json, new NoSprites());
        // Counted after reading and before copying, so an equal count afterwards shows that the
        // half-built root and child were both removed.
        var before = _runtime.Scene.Objects.Count;

        var e = Assert.Throws<InvalidOperationException>(template.Instantiate);

        // Instantiate reports its own exception type and puts template, node path and property in
        // front of the setter's message.
        Assert.Contains("template \"T\", node \"R/C\", Engine.Tests.Assets.Strict.Size: size must not be negative", e.Message, StringComparison.Ordinal);
        Assert.Equal(before, _runtime.Scene.Objects.Count);
    }

    /// <summary>
    /// Lets templates be read without a package, for tests where sprites are absent or do not
    /// matter.
    /// </summary>
    private sealed class NoSprites : ISpriteResolver
    {
        public Sprite? Resolve(SpriteReference reference) => null;
    }
}

/// <summary>
/// Component whose setter can refuse a value, used to make a copy fail halfway. The template JSON
/// names it by full type name, so moving or renaming it means editing that JSON.
/// </summary>
public sealed class Strict : Component
{
    private int _size;

    public int Size
    {
        get => _size;
        // Zero is allowed. On a negative value the throw happens before the assignment, so the
        // field keeps its old value.
        set => _size = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "size must not be negative");
    }
}
