/*
 * Verifies that Preferences keeps values on disk and recovers from unreadable content, and that
 * DataFolder picks and creates the data directory. Persistence is checked by opening a second
 * Preferences on the same temporary folder, which sees only what the first one wrote. The folder
 * is disposed after each test.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferencesTest : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Values_survive_a_reload()
    {
        var prefs = new Preferences(_temp.Path);
        // Quotes and non-ASCII text must come through the file's escaping and encoding unchanged.
        prefs.SetString("pxwtrkdata.txt", "玩家 \"one\"");
        prefs.SetInt("user_xieyi", 1);
        prefs.SetInt("gone", 5);
        prefs.DeleteKey("gone");

        // No Save call comes before this: with auto-save left at its default, the setters and
        // DeleteKey have already written.
        var again = new Preferences(_temp.Path);

        Assert.Equal("玩家 \"one\"", again.GetString("pxwtrkdata.txt", "default_value"));
        Assert.Equal(1, again.GetInt("user_xieyi"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal("default_value", again.GetString("nosuch", "default_value"));
        // a key holds one kind of value: asking for the other kind gives the default
        Assert.Equal(-1, again.GetInt("pxwtrkdata.txt", -1));
        Assert.Equal("d", again.GetString("user_xieyi", "d"));
    }

    [Fact]
    public void Without_auto_save_only_save_writes()
    {
        var prefs = new Preferences(_temp.Path) { AutoSave = false };
        prefs.SetInt("a", 1);
        // A separate instance looks at the disk, where the value held by prefs must not have
        // arrived yet.
        Assert.False(new Preferences(_temp.Path).HasKey("a"));

        Assert.True(prefs.Save());

        Assert.Equal(1, new Preferences(_temp.Path).GetInt("a"));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    [InlineData("""{"a": 1.5}""")]
    [InlineData("""{"a": {"b": 1}}""")]
    [InlineData("")]
    public void A_broken_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        var path = _temp.File(Preferences.FileName);
        File.WriteAllText(path, content);
        var lines = new List<string>();

        var prefs = new Preferences(_temp.Path, lines.Add);

        Assert.False(prefs.HasKey("a"));
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
        Assert.Contains("moved to " + path + ".bad", Assert.Single(lines), StringComparison.Ordinal);
        // The store stays usable after the recovery, and its next write leaves the copy set aside
        // as it was.
        prefs.SetInt("a", 2);
        Assert.Equal(2, new Preferences(_temp.Path).GetInt("a"));
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
    }

    [Fact]
    public void The_data_folder_override_wins_and_is_created()
    {
        // Several missing levels, so the whole path has to be created.
        var wanted = _temp.File("deep/er/data");

        var folder = DataFolder.Resolve("puzzlegame", wanted);

        Assert.Equal(Path.GetFullPath(wanted), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../escape")]
    [InlineData("a/b")]
    public void A_game_id_must_be_a_plain_folder_name(string gameId) =>
        Assert.ThrowsAny<ArgumentException>(() => DataFolder.Resolve(gameId, _temp.Path));
}
