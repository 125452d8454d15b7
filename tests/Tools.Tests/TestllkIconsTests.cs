/*
 * Gives the TestllkIcons component a package with a gap in its cat sprites and checks the exact
 * list of missing paths it logs in a tick.
 */
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;

namespace Tools.Tests;

public sealed class TestllkIconsTests
{
    [Fact]
    public void Every_missing_cat_sprite_is_logged_by_its_path()
    {
        using var temp = new TempFolder();
        var assets = new JsonArray();
        for (var n = 1; n <= 200; n++)
        {
            for (var k = 0; k <= 2; k++)
            {
                // Leaves out one of 600 entries; the others share one image file, since only their
                // names matter here.
                if ((n, k) != (7, 1))
                {
                    assets.Add(new JsonObject { ["name"] = $"llk/101_cat_{n}_{k}", ["kind"] = "sprite", ["file"] = "cat.png" });
                }
            }
        }
        File.WriteAllBytes(temp.File("cat.png"), PngCodec.Encode(Pictures.Texture(2, 2)));
        File.WriteAllText(temp.File("manifest.json"), new JsonObject { ["assets"] = assets }.ToJsonString());
        using var runtime = new EngineRuntime();
        runtime.Assets.BuiltinRoot = temp.Path;

        new SceneObject("test").AddComponent<TestllkIcons>();
        runtime.Tick(0.02);

        var missing = runtime.Log.Recent.Select(l => l.Text).Where(t => t.StartsWith("找不到图：", StringComparison.Ordinal));
        // The manifest stops at cat 200, so the three pictures of cat 201 are reported too, after
        // the gap at cat 7.
        Assert.Equal(["找不到图：llk/101_cat_7_1", "找不到图：llk/101_cat_201_0", "找不到图：llk/101_cat_201_1", "找不到图：llk/101_cat_201_2"], missing);
    }
}
