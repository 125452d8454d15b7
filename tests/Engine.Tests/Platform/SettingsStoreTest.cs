/*
 * Checks a settings store built from layers, where a later layer wins over an earlier one. Layered
 * writes two temporary files and adds the defaults, the user file and the command line in that
 * order, which fixes their priority. Problems go to _log and the read falls back to the layer
 * below, so the tests check the log as well as the values. The temporary folder is removed after
 * each test.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class SettingsStoreTest : IDisposable
{
    /// <summary>
    /// Nested objects and keys with dots are read alike: width inside window is window.width, and
    /// platform.clientToken is written out as one key.
    /// </summary>
    private const string Defaults = """
        {
          "window": { "width": 1280, "height": 720, "fullscreen": false },
          "backend": { "baseAddress": "embedded", "signingKey": "shipped-key" },
          "ads": { "countdown": 5.5 },
          "platform.clientToken": "tok-123"
        }
        """;

    private readonly TempFolder _temp = new();
    private readonly List<string> _log = [];

    public void Dispose() => _temp.Dispose();

    private SettingsStore Layered(string user, params string[] args)
    {
        var defaults = _temp.File("settings.json");
        var userFile = _temp.File("user-settings.json");
        File.WriteAllText(defaults, Defaults);
        File.WriteAllText(userFile, user);
        var store = new SettingsStore(_log.Add);
        store.AddFile(defaults, required: true);
        store.AddFile(userFile);
        store.AddCommandLine(args);
        return store;
    }

    [Fact]
    public void Each_layer_overrides_the_ones_below()
    {
        // The user file sets window.width with a dotted key although the defaults nest it, and the
        // command line uses both forms, "--set key=value" and "--set=key=value".
        var store = Layered("""{"window.width": 1600, "backend": {"signingKey": "users-own-key"}}""",
            "--set", "window.height=900", "--set=ads.countdown=2");

        Assert.Equal(1600, store.GetInt("window.width"));
        Assert.Equal(900, store.GetInt("window.height"));
        Assert.Equal(2f, store.GetFloat("ads.countdown"));
        // The fallback passed in is true, so a false result can only come from the file.
        Assert.False(store.GetBool("window.fullscreen", true));
        Assert.Equal("embedded", store.GetString("backend.baseAddress"));
        Assert.Equal("users-own-key", store.GetString("backend.signingKey"));
        Assert.Equal(7, store.GetInt("missing.key", 7));
        Assert.True(store.Has("window.width"));
        // Only end values are settings; window is a group and does not count as present.
        Assert.False(store.Has("window"));
        Assert.Empty(_log);
    }

    [Fact]
    public void Describe_shows_every_setting_and_its_layer_but_no_secret()
    {
        var store = Layered("""{"backend": {"signingKey": "users-own-key"}}""", "--set", "sdk.password=hunter2");

        var text = store.Describe();

        Assert.Contains("window.width = 1280  (" + _temp.File("settings.json") + ")", text, StringComparison.Ordinal);
        Assert.Contains("backend.signingKey = <redacted>  (" + _temp.File("user-settings.json") + ")", text, StringComparison.Ordinal);
        Assert.Contains("sdk.password = <redacted>  (command line)", text, StringComparison.Ordinal);
        // shipped-key is in the list although the user's key overrides it: a secret in a covered
        // layer must not show either.
        foreach (var secret in new[] { "users-own-key", "shipped-key", "tok-123", "hunter2" })
        {
            Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The match is on the end of the key and ignores case, so keyboard.layout and ads.keywords
    /// stay visible although they contain "key".
    /// </summary>
    [Theory]
    [InlineData("backend.signingKey", true)]
    [InlineData("platform.clientToken", true)]
    [InlineData("share.appSecret", true)]
    [InlineData("db.Password", true)]
    [InlineData("apiKey", true)]
    [InlineData("window.width", false)]
    [InlineData("keyboard.layout", false)]
    [InlineData("ads.keywords", false)]
    public void Secrets_are_known_by_the_end_of_their_key(string key, bool secret) =>
        Assert.Equal(secret, SettingsStore.IsSecret(key));

    [Fact]
    public void A_broken_user_file_is_reported_by_name_and_the_defaults_hold()
    {
        // The text stops before its closing braces. Nothing from such a file is used, not even the
        // width of 1600 that can still be read in it.
        var store = Layered("""{"window": {"width": 1600""");

        Assert.Equal(1280, store.GetInt("window.width"));
        var line = Assert.Single(_log);
        Assert.Contains("settings file " + _temp.File("user-settings.json") + " is broken", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_value_is_reported_with_its_file_and_key_and_the_lower_layer_is_used()
    {
        // The array is refused while the file loads, so its message comes first. "wide" is a valid
        // text and fails only when read as a number, and reading it twice logs it once. The number
        // 5 for signingKey is an allowed value and adds no line.
        var store = Layered("""{"window": {"width": "wide", "height": [1, 2]}, "backend": {"signingKey": 5}}""");

        Assert.Equal(1280, store.GetInt("window.width"));
        Assert.Equal(1280, store.GetInt("window.width"));
        Assert.Equal(720, store.GetInt("window.height"));
        Assert.Equal(2, _log.Count);
        Assert.Contains("window.height must be a text, number or true/false", _log[0], StringComparison.Ordinal);
        Assert.Contains("setting window.width = \"wide\" in " + _temp.File("user-settings.json") + " is not a whole number", _log[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Unknown_arguments_are_handed_back_and_host_flags_become_overrides()
    {
        var store = new SettingsStore(_log.Add);

        // Only the first equals sign splits key from value, so a.b gets "c=d". The argument
        // novalue has none: it is logged and dropped, not handed back.
        var rest = store.AddCommandLine(["--print-settings", "--set", "a.b=c=d", "--platform", "device", "--set", "novalue"]);
        // rest[2] is "device", the word after --platform; the store leaves that flag to the
        // caller, who turns it into an override.
        store.SetOverride("platform.mode", rest[2]);

        Assert.Equal(["--print-settings", "--platform", "device"], rest);
        Assert.Equal("c=d", store.GetString("a.b"));
        Assert.Equal("device", store.GetString("platform.mode"));
        Assert.Contains("expected key=value", Assert.Single(_log), StringComparison.Ordinal);
    }
}
