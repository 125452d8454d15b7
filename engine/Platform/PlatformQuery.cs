namespace Engine.Platform;

/// <summary>
/// What the game asks about the platform it runs on, answered from the settings: the mode (desktop by
/// default, or the phone's behaviour), the version text, opening web pages, quitting and vibrating.
/// The editor is never reported.
/// </summary>
public sealed class PlatformQuery
{
    /// <summary>The setting that picks the mode: "desktop" or "device".</summary>
    public const string ModeKey = "platform.mode";

    /// <summary>The setting that holds the version text.</summary>
    public const string VersionKey = "app.version";

    /// <summary>A query reporting refused calls and bad settings to <paramref name="log"/>.</summary>
    public PlatformQuery(Action<string>? log = null) => Log = log;

    /// <summary>Where refused URLs, bad settings and unhandled calls are reported.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>The platform behaviour the game shows.</summary>
    public PlatformMode Mode { get; set; } = PlatformMode.Desktop;

    /// <summary>Never true: there is no editor.</summary>
    public bool IsEditor => false;

    /// <summary>True in desktop mode.</summary>
    public bool IsWindowsPlayer => Mode == PlatformMode.Desktop;

    /// <summary>True in device mode.</summary>
    public bool IsAndroid => Mode == PlatformMode.Device;

    /// <summary>The application's version text.</summary>
    public string AppVersion { get; set; } = "1.0.0";

    /// <summary>
    /// Opens a checked absolute http or https URL; the desktop host runs the system opener with the URL
    /// as its one argument, never through a shell. When null, the URL is only logged.
    /// </summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>Ends the application; when null, a quit is only logged.</summary>
    public Action? QuitHandler { get; set; }

    /// <summary>How often <see cref="Vibrate"/> was called (the desktop has nothing to vibrate).</summary>
    public int VibrateCount { get; private set; }

    /// <summary>How often <see cref="Quit"/> was called.</summary>
    public int QuitCount { get; private set; }

    /// <summary>Takes the mode and version from the settings; an unknown mode is reported and gives desktop.</summary>
    public void ApplySettings(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Mode = ParseMode(settings.GetString(ModeKey, "desktop"), Log);
        AppVersion = settings.GetString(VersionKey, AppVersion);
    }

    /// <summary>"desktop" or "device" (any case); anything else is reported and gives desktop.</summary>
    public static PlatformMode ParseMode(string? text, Action<string>? log = null)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "desktop":
                return PlatformMode.Desktop;
            case "device":
                return PlatformMode.Device;
            default:
                log?.Invoke($"setting {ModeKey} = \"{text}\" is neither \"desktop\" nor \"device\"; using desktop");
                return PlatformMode.Desktop;
        }
    }

    /// <summary>True for an absolute http or https URL with a host (the only ones ever opened).</summary>
    public static bool IsOpenableUrl(string? url) =>
        url is not null
        && url.Length <= 8192
        && !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>Opens <paramref name="url"/> in the system browser when it is openable; returns false (logged) otherwise.</summary>
    public bool OpenUrl(string url)
    {
        if (!IsOpenableUrl(url))
        {
            Log?.Invoke($"refused to open \"{url}\": only absolute http or https addresses are opened");
            return false;
        }
        if (UrlOpener is null)
        {
            Log?.Invoke($"open url: {url}");
        }
        else
        {
            UrlOpener(url);
        }
        return true;
    }

    /// <summary>Asks the host to end the application.</summary>
    public void Quit()
    {
        QuitCount++;
        if (QuitHandler is null)
        {
            Log?.Invoke("quit requested");
        }
        else
        {
            QuitHandler();
        }
    }

    /// <summary>The device's default vibration; on the desktop it is only counted.</summary>
    public void Vibrate() => VibrateCount++;
}
