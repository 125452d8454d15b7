/*
 * Checks how the platform object takes its mode and version from settings, and how it passes host
 * actions on. ApplySettings reads the store once the overrides are in place, and the mode then
 * decides the IsWindowsPlayer and IsAndroid flags. Opening an address and quitting go through
 * replaceable handlers, so the tests can record what would have reached the host.
 */
using Engine.Platform;
using Engine.Runtime;

namespace Engine.Tests.Platform;

public sealed class PlatformQueryTest
{
    /// <summary>
    /// A missing setting means Desktop without a warning, while an empty or unknown one also falls
    /// back to Desktop but logs one line. Case and surrounding spaces are ignored.
    /// </summary>
    [Theory]
    [InlineData(null, PlatformMode.Desktop, false)]
    [InlineData("desktop", PlatformMode.Desktop, false)]
    [InlineData("device", PlatformMode.Device, false)]
    [InlineData(" Device ", PlatformMode.Device, false)]
    [InlineData("editor", PlatformMode.Desktop, true)]
    [InlineData("", PlatformMode.Desktop, true)]
    public void The_mode_comes_from_the_settings(string? setting, PlatformMode mode, bool warned)
    {
        var log = new List<string>();
        var settings = new SettingsStore();
        // The null row sets no override at all, which keeps "missing" distinct from the empty
        // string.
        if (setting is not null)
        {
            settings.SetOverride(PlatformQuery.ModeKey, setting);
        }
        settings.SetOverride(PlatformQuery.VersionKey, "1.2.3");
        var platform = new PlatformQuery(log.Add);

        platform.ApplySettings(settings);

        Assert.Equal(mode, platform.Mode);
        Assert.Equal(mode == PlatformMode.Desktop, platform.IsWindowsPlayer);
        Assert.Equal(mode == PlatformMode.Device, platform.IsAndroid);
        Assert.False(platform.IsEditor);
        Assert.Equal("1.2.3", platform.AppVersion);
        Assert.Equal(warned, log.Count == 1);
    }

    /// <summary>
    /// On Unix, .NET can parse a path such as /protocol.html as an absolute file address, so being
    /// absolute is not enough: the scheme has to be http or https. The row with a line break shows
    /// that control characters are refused even behind a good scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/activity?id=3&x=%20", true)]
    [InlineData("http://127.0.0.1:8080/protocol.html", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/a", false)]
    [InlineData("//example.com/a", false)]
    [InlineData("/protocol.html", false)]
    [InlineData("https://example.com/\n; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_reach_the_opener(string url, bool opened)
    {
        var log = new List<string>();
        var handed = new List<string>();
        var platform = new PlatformQuery(log.Add) { UrlOpener = handed.Add };

        Assert.Equal(opened, platform.OpenUrl(url));

        // The opener gets the string exactly as given, with %20 still encoded; a refused address
        // gives one log line instead.
        Assert.Equal(opened ? [url] : [], handed);
        Assert.Equal(opened ? 0 : 1, log.Count);
    }

    [Fact]
    public void Quit_and_vibrate_reach_the_host_or_are_only_counted()
    {
        using var runtime = new EngineRuntime();
        var quits = 0;
        runtime.Platform.QuitHandler = () => quits++;

        runtime.Platform.Vibrate();
        runtime.Platform.Vibrate();
        runtime.Platform.Quit();
        // No UrlOpener is set here, so the address is looked for in the runtime's log below.
        runtime.Platform.OpenUrl("https://example.com/");

        Assert.Equal((2, 1, 1), (runtime.Platform.VibrateCount, runtime.Platform.QuitCount, quits));
        Assert.True(runtime.Log.Contains("open url: https://example.com/"));
    }
}
