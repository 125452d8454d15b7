/*
 * Tests the baked UI package against the tables in Inventory and against the properties of the
 * game's own view classes. The bake is done once and shared through BakedUi, while each test opens
 * its own AssetPackage, so caches do not carry over. Tests that instantiate templates create an
 * EngineRuntime first and dispose it at the end. The static methods at the top turn Inventory's
 * tables into theory rows; the later tests look at the layout of particular templates.
 */
using System.Reflection;
using Engine.Assets;
using Engine.Effects;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Content.Tests.Ui;

/// <summary>
/// Membership of the collection makes xUnit pass in the one shared BakedUi and keeps the classes of
/// the collection from running in parallel with each other.
/// </summary>
[Collection(BakedUiCollection.Name)]
public sealed class UiPackageTests(BakedUi baked)
{
    public static TheoryData<string> Templates() => [.. Inventory.ViewTemplates.Concat(Inventory.NodeTemplates)];

    public static TheoryData<string> Sprites() => [.. Inventory.Sprites];

    /// <summary>
    /// The tuples are unpacked because xUnit hands each value of a row to its own test parameter.
    /// </summary>
    public static TheoryData<string, float> Effects()
    {
        var data = new TheoryData<string, float>();
        foreach (var (path, seconds) in Inventory.Effects)
        {
            data.Add(path, seconds);
        }
        return data;
    }

    /// <summary>
    /// A row is one Inventory entry, not one node: the first ViewHome row alone covers eight nodes,
    /// so the failure messages name the node.
    /// </summary>
    public static TheoryData<string, string, string, char> Bound()
    {
        var data = new TheoryData<string, string, string, char>();
        foreach (var (template, scope, names, kind) in Inventory.Bound)
        {
            data.Add(template, scope, names, kind);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryTemplateLoadsWithACentredRoot(string name)
    {
        using var runtime = new EngineRuntime();
        var root = baked.Open().LoadTemplate(name)?.Instantiate();

        Assert.NotNull(root);
        Assert.Equal(name + "(Clone)", root.Name);
        Assert.Equal(new(0.5f, 0.5f), root.Transform.AnchorMin);
        Assert.Equal(new(0.5f, 0.5f), root.Transform.AnchorMax);
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void EveryNamedSpriteLoadsAndShowsSomething(string name)
    {
        var sprite = baked.Open().LoadSprite(name);

        Assert.NotNull(sprite);
        // Loading alone would accept an empty picture; Coverage gives the share of sampled texels
        // that are more than half opaque.
        Assert.True(Coverage(sprite.Texture) > 0.3f, $"{name} is mostly transparent");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectIsOverInTime(string path, float seconds)
    {
        using var runtime = new EngineRuntime();
        var effect = baked.Open().Builtin!.LoadTemplate(path)?.Instantiate();
        Assert.NotNull(effect);
        // Emitters may sit on the effect's root or on any object below it, so the whole tree is
        // gathered.
        var emitters = effect.DescendantsAndSelf().SelectMany(o => o.GetComponents<ParticleEmitter>()).ToList();
        Assert.NotEmpty(emitters);
        Assert.All(emitters, e => Assert.NotNull(e.Sprite));

        var time = 0f;
        var peak = 0;
        // The extra second bounds an effect that never ends. With a limit of 2 s, a runaway stops
        // near 3 s and fails the time check below, while one that dies at 1.5 s leaves after about
        // 75 steps.
        while (emitters.Any(e => e.IsAlive) && time < seconds + 1f)
        {
            runtime.Tick(0.02);
            time += 0.02f;
            // Counts the particles alive together in one step over all emitters, not the total
            // emitted.
            peak = Math.Max(peak, emitters.Sum(e => e.Particles.Count));
        }

        // An effect that emits nothing would finish at once and pass the time check; needing at
        // least 11 particles together rules that out.
        Assert.True(peak > 10, $"{path} shows only {peak} particles");
        Assert.True(time <= seconds, $"{path} still runs after {seconds} s");
    }

    [Theory]
    [MemberData(nameof(Bound))]
    public void BoundNodesCarryTheirComponents(string template, string scope, string names, char kind)
    {
        using var runtime = new EngineRuntime();
        var root = baked.Open().LoadTemplate(template)!.Instantiate();
        // Searching below the scope node keeps a repeated name, such as Buttonnode, from being
        // found under the wrong parent.
        var within = scope.Length == 0 ? root : root.FindDescendant(scope);
        Assert.NotNull(within);
        foreach (var name in names.Split(' '))
        {
            var node = within.FindDescendant(name);
            Assert.True(node is not null, $"{template}: no node {name}");
            AssertKind(template, node, kind);
        }
    }

    [Fact]
    public void EveryUiPropertyOfTheGamesViewsAndNodesHasItsNode()
    {
        using var runtime = new EngineRuntime();
        var package = baked.Open();
        var game = typeof(FW.ViewBase).Assembly;
        var missing = new List<string>();
        var checkedClasses = 0;
        foreach (var type in game.GetTypes())
        {
            var isView = type.IsSubclassOf(typeof(FW.ViewBase));
            // The lookup uses the type name without its namespace. Unlisted types are skipped,
            // except concrete views, which must be listed.
            if (!Inventory.Classes.TryGetValue(type.Name, out var where))
            {
                Assert.False(isView && !type.IsAbstract, $"view class {type.Name} has no template in the list");
                continue;
            }
            checkedClasses++;
            var root = package.LoadTemplate(where.Template)!.Instantiate();
            var scope = where.Scope.Length == 0 ? root : root.FindDescendant(where.Scope)!;
            // DeclaredOnly leaves out inherited properties, so only those a class adds itself need
            // a node in its template.
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                // Only writable properties that hold a SceneObject or a Component count as bound;
                // plain data such as a string is passed over.
                if (!p.CanWrite || !(p.PropertyType == typeof(SceneObject) || typeof(Component).IsAssignableFrom(p.PropertyType)))
                {
                    continue;
                }
                // The property name is the node name. A SceneObject property needs just the node,
                // a component property also needs that component on it. Misses are collected so
                // one run reports them all.
                var node = scope.FindDescendant(p.Name);
                if (node is null)
                {
                    missing.Add($"{type.Name}.{p.Name}: no node in {where.Template}");
                }
                else if (p.PropertyType != typeof(SceneObject) && node.GetComponent(p.PropertyType) is null)
                {
                    missing.Add($"{type.Name}.{p.Name}: node in {where.Template} has no {p.PropertyType.Name}");
                }
            }
            // Removes this class's copy before the next is made, so instances do not pile up in
            // the shared runtime.
            root.Destroy();
        }
        Assert.Empty(missing);
        // Guards against an empty pass: checking no class is accepted only if the game assembly
        // has no concrete view.
        Assert.True(checkedClasses > 0 || !game.GetTypes().Any(t => t.IsSubclassOf(typeof(FW.ViewBase)) && !t.IsAbstract));
    }

    [Fact]
    public void PlayViewGroupsShareOneFullSizeFrameInDrawOrder()
    {
        using var runtime = new EngineRuntime();
        var root = baked.Open().LoadTemplate("ViewGame")!.Instantiate();
        string[] order = ["GameGroupBack", "GameGroup", "EffectGroup"];
        var groups = order.Select(n => root.FindDescendant(n)!).ToArray();

        Assert.All(groups, g => Assert.Same(root, g.Parent));
        // Sibling indexes are comparable only under one parent, which the line above has
        // established. The order puts the backdrop group first and the effects last.
        Assert.True(groups[0].SiblingIndex < groups[1].SiblingIndex && groups[1].SiblingIndex < groups[2].SiblingIndex);
        Assert.All(groups, g =>
        {
            // Equal size, zero offset and unit scale make a position in one group mean the same
            // spot in the other two.
            Assert.Equal(root.Transform.Size, g.Transform.Size);
            Assert.Equal(System.Numerics.Vector3.Zero, g.Transform.LocalPosition);
            Assert.Equal(System.Numerics.Vector3.One, g.Transform.LocalScale);
        });
        var finished = root.FindDescendant("buttonGroup")!;
        // These three must be direct children of buttonGroup, while the time controls may sit at
        // any depth below TimeGroup.
        Assert.All(["Buttonhome", "Buttonrestart", "Buttonnext"], n => Assert.Same(finished, root.FindDescendant(n)!.Parent));
        var time = root.FindDescendant("TimeGroup")!;
        Assert.All(["Texttime", "Buttontime"], n => Assert.True(IsUnder(root.FindDescendant(n)!, time)));
        var album = root.FindDescendant("Buttoncollect")!;
        // The album button stays outside both groups, so hiding either one does not hide it.
        Assert.False(IsUnder(album, finished) || IsUnder(album, time));
    }

    [Fact]
    public void SettingsStartAtZeroAndOff()
    {
        using var runtime = new EngineRuntime();
        var root = baked.Open().LoadTemplate("ViewSetting")!.Instantiate();

        foreach (var name in new[] { "Slider1", "Slider2" })
        {
            var slider = root.FindDescendant(name)!.GetComponent<Slider>()!;
            Assert.Equal((0f, 1f, 0f), (slider.MinValue, slider.MaxValue, slider.Value));
        }
        Assert.False(root.FindDescendant("Toggle1")!.GetComponent<Toggle>()!.IsOn);
    }

    [Theory]
    [InlineData("ViewLevel")]
    [InlineData("ViewCollect")]
    public void PagedViewsStepOnePageWide(string template)
    {
        using var runtime = new EngineRuntime();
        var package = baked.Open();
        var root = package.LoadTemplate(template)!.Instantiate();
        var view = root.FindDescendant("ScrollView1")!;
        var content = root.FindDescendant("Content")!;
        var scroll = view.GetComponent<ScrollRect>()!;
        var pager = view.GetComponent<FW.ScrollViewListener>()!;

        Assert.Same(content, scroll.Content);
        Assert.NotNull(scroll.Viewport!.GetComponent<RectMask>());
        Assert.False(scroll.Inertia);
        Assert.Same(content.Transform, pager.content);
        // View width, pager step and page width must agree, or each step would drift away from the
        // page edges.
        Assert.Equal(view.Transform.Size.X, pager.SingleItemWidth);
        Assert.True(content.GetComponent<HorizontalLayout>()!.FitWidthToChildren);
        var page = package.LoadTemplate(template == "ViewLevel" ? "ViewLevelPage" : "ViewCollectPage")!.Instantiate();
        Assert.Equal(pager.SingleItemWidth, page.Transform.Size.X);
        if (template == "ViewLevel")
        {
            var grid = page.GetComponent<GridLayout>()!;
            // Six columns have five gaps: cells of 100, spacing 10 and left padding 20 would need
            // 20 + 600 + 50 = 670. Height is worked out the same way for four rows.
            var width = grid.PaddingLeft + grid.Columns * grid.CellSize.X + (grid.Columns - 1) * grid.Spacing.X;
            var height = grid.PaddingTop + 4 * grid.CellSize.Y + 3 * grid.Spacing.Y;
            Assert.Equal(6, grid.Columns);
            Assert.True(width <= page.Transform.Size.X && height <= page.Transform.Size.Y);
        }
        else
        {
            Assert.Equal(0, page.ChildCount);
            var cover = root.FindDescendant("loadinggroup")!;
            Assert.True(cover.ActiveSelf);
            // The loading cover is the last child and starts active, so it lies over its siblings.
            Assert.Equal(root.ChildCount - 1, cover.SiblingIndex);
        }
    }

    [Theory]
    [InlineData("GameTile", "get complete rock")]
    [InlineData("GameTilellk", "get complete")]
    [InlineData("CollectTile", "get rock")]
    public void TilesAnimateOnTheRootWithACentredShadowedIcon(string template, string states)
    {
        using var runtime = new EngineRuntime();
        var root = baked.Open().LoadTemplate(template)!.Instantiate();
        var player = root.GetComponent<Engine.Animation.AnimationPlayer>()!;
        var icon = root.FindDescendant("ImageIcon")!;

        // Compares names and order, so an extra, missing or moved clip fails.
        Assert.Equal(states.Split(' '), player.Clips.Select(c => c.Name));
        Assert.NotNull(icon.GetComponent<Shadow>());
        Assert.Equal(System.Numerics.Vector3.Zero, icon.Transform.LocalPosition);
        Assert.Equal(new(0.5f, 0.5f), icon.Transform.Pivot);
    }

    /// <summary>
    /// Starts at the parent, so a node is not under itself, and climbs until it meets the ancestor
    /// or runs out of parents.
    /// </summary>
    private static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        for (var o = node.Parent; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Checks one node against its kind letter from Inventory.Bound. B asks the most: a Button, an
    /// Image on the same node and a target graphic that is set.
    /// </summary>
    private static void AssertKind(string template, SceneObject node, char kind)
    {
        var where = $"{template}/{node.Name}";
        switch (kind)
        {
            case 'B':
                var button = node.GetComponent<Button>();
                Assert.True(button is not null, $"{where} has no Button");
                Assert.True(node.GetComponent<Image>() is not null, $"{where} has no Image");
                Assert.NotNull(button.TargetGraphic);
                break;
            case 'T':
                Assert.True(node.GetComponent<Text>() is not null, $"{where} has no Text");
                break;
            case 'I':
                Assert.True(node.GetComponent<Image>() is not null, $"{where} has no Image");
                break;
            case 'F':
                var image = node.GetComponent<Image>();
                // The pattern also fails on null, so a missing Image and one of another type give
                // the same message.
                Assert.True(image is { Type: ImageType.Filled }, $"{where} is not a filled Image");
                break;
            case 'S':
                Assert.True(node.GetComponent<Slider>() is not null, $"{where} has no Slider");
                break;
            case 'O':
                Assert.True(node.GetComponent<Toggle>() is not null, $"{where} has no Toggle");
                break;
            case 'N':
                Assert.True(node.GetComponent<InputField>() is not null, $"{where} has no InputField");
                break;
        }
    }

    /// <summary>
    /// Samples every fourth texel in both directions, which is enough for a rough share and much
    /// cheaper than reading them all.
    /// </summary>
    private static float Coverage(Texture t)
    {
        var opaque = 0;
        for (var y = 0; y < t.Height; y += 4)
        {
            for (var x = 0; x < t.Width; x += 4)
            {
                if (t.GetAlpha(x, y) > 0.5f)
                {
                    opaque++;
                }
            }
        }
        // Adding 3 before dividing rounds up to match the loops: a width of 10 samples x = 0, 4
        // and 8, and (10 + 3) / 4 is 3. An empty texture gives 0 / 0, which is NaN, and that fails
        // the caller's greater-than check.
        return opaque / (float)(((t.Height + 3) / 4) * ((t.Width + 3) / 4));
    }
}
