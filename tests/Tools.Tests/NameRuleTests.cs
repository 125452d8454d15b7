/*
 * Runs the level and album exporters on layouts with one bad name each and expects a
 * LayoutException. Both get a real folder rather than null, so that a file written too early would
 * show up in it after the throw. CollectTools meets this by building and checking the whole text
 * before it writes.
 */
using Engine.Runtime;
using Engine.Scene;

namespace Tools.Tests;

/// <summary>Names that would not come out as written are refused, naming the culprit, and nothing is written.</summary>
public sealed class NameRuleTests : IDisposable
{
    private readonly EngineRuntime _runtime = new();
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        _runtime.Dispose();
        _temp.Dispose();
    }

    [Theory]
    [InlineData("lv9", "pc_101_猫_1", "pc_101_猫_1")]
    [InlineData("lv9", "pc_101_a\"b_1", "pc_101_a\"b_1")]
    [InlineData("lv9", "pc_101_a\\b_1", "pc_101_a\\b_1")]
    [InlineData("lv9", "{pc_101_a_1", "{pc_101_a_1")]
    [InlineData("lv9", "pc_101_a_x", "pc_101_a_x")] // the album key must be a number
    [InlineData("lv9", "pc_cat_a_1", "pc_cat_a_1")] // so must the kind
    [InlineData("lv 9", "pc_101_a_1", "lv 9")]
    [InlineData("lv9/..", "pc_101_a_1", "lv9/..")]
    public void A_level_with_a_bad_name_is_refused(string levelName, string icon, string named)
    {
        // The sprites Level adds have acceptable names, so the row's own name is what must cause
        // the refusal.
        var level = Pictures.Level(levelName);
        Pictures.Place(level, "piece", Pictures.Sprite(icon, 4, 4), 0, 0);

        var e = Assert.Throws<LayoutException>(() => MapTools.Export(level, _temp.Path, drawPoints: false));

        Assert.Contains(named, e.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_temp.Path));
    }

    /// <summary>
    /// The first name has three '_' parts and so no key, and the second has a key that is not a
    /// number. The third has key 1 and is refused for its text alone.
    /// </summary>
    [Theory]
    [InlineData("icon_101_cat")]
    [InlineData("icon_101_cat_x")]
    [InlineData("ic☆n_101_cat_1")]
    public void An_album_picture_without_a_number_key_or_with_a_bad_name_is_refused(string icon)
    {
        var page = new SceneObject("cat1");
        Pictures.Place(page, "back", Pictures.Sprite("cbg_101_page", 20, 20), -10, 10);
        Pictures.Place(page, "picture", Pictures.Sprite(icon, 4, 4), 0, 0);

        var e = Assert.Throws<LayoutException>(() => CollectTools.Export(page, _temp.Path));

        Assert.Contains(icon, e.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_temp.Path));
    }
}
