using Engine.Platform;
using Engine.StandIns;

namespace hotfix;

/// <summary>
/// Every setting of the publisher and platform services, in one place: the backend, the game-platform
/// SDK, the rewarded-video SDK, the share ids and the stand-ins' knobs. The defaults are the local
/// stand-ins' own values; a real build sets the ids in its settings file. Keys ending in Key or Token are
/// secrets: never log their values.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>The backend's base address, or "embedded" for the in-process local backend.</summary>
    public const string BackendAddressKey = "backend.baseAddress";
    public const string BackendPackageIdKey = "backend.packageId";
    public const string BackendSigningKeyKey = "backend.signingKey";

    /// <summary>A settings file of the embedded backend (its replies, faults and delays).</summary>
    public const string EmbeddedSettingsFileKey = "backend.embedded.settingsFile";
    public const string EmbeddedUpdateTypeKey = "backend.embedded.updateType";
    public const string EmbeddedUpdateMsgKey = "backend.embedded.updateMsg";
    public const string EmbeddedNeedActivityKey = "backend.embedded.needActivity";

    public const string PlatformClientIdKey = "platformSdk.clientId";
    public const string PlatformClientTokenKey = "platformSdk.clientToken";
    public const string PlatformServerUrlKey = "platformSdk.serverUrl";
    public const string PlatformAppIdKey = "platformSdk.appId";

    /// <summary>"none" (log in), "cancel" or "error".</summary>
    public const string PlatformLoginFailureKey = "platformSdk.standIn.loginFailure";
    public const string PlatformComplianceCodeKey = "platformSdk.standIn.complianceCode";
    public const string PlatformNotificationCountKey = "platformSdk.standIn.notificationCount";
    public const string PlatformNotificationFailsKey = "platformSdk.standIn.notificationFails";
    public const string PlatformUpdateUrlKey = "platformSdk.standIn.updateUrl";

    public const string AdAppIdKey = "adSdk.appId";
    public const string AdPlacementIdKey = "adSdk.placementId";
    public const string AdUserIdKey = "adSdk.userId";
    public const string AdVideoSecondsKey = "adSdk.standIn.videoSeconds";
    public const string AdLoadErrorKey = "adSdk.standIn.loadError";
    public const string AdVideoErrorKey = "adSdk.standIn.videoError";

    /// <summary>Seconds after which every video is closed early; below 0, never.</summary>
    public const string AdCloseEarlyKey = "adSdk.standIn.closeEarlyAfter";

    public const string ShareAppIdKey = "share.appId";
    public const string ShareGroupLabelIdKey = "share.groupLabelId";

    /// <summary>"ask" (the share overlay), "share" or "cancel".</summary>
    public const string ShareAnswerKey = "share.standIn.answer";

    /// <summary>The value of <see cref="BackendAddressKey"/> that starts the local backend in-process.</summary>
    public const string Embedded = "embedded";

    /// <summary>The settings in use; the start-up replaces them from the settings file.</summary>
    public static ServiceSettings current { get; set; } = new();

    public string backendAddress = Embedded;
    public string packageId = "100";
    public string signingKey = "0123456789abcdef0123456789abcdef";
    public string embeddedSettingsFile = "";
    public int? embeddedUpdateType;
    public string? embeddedUpdateMsg;
    public int? embeddedNeedActivity;

    public string platformClientId = "localstandin000001";
    public string platformClientToken = "LocalStandInClientToken00000000000000000";
    public string platformServerUrl = "http://127.0.0.1";
    public string platformAppId = "100001";
    public PlatformLoginFailure loginFailure = PlatformLoginFailure.None;
    public int complianceCode = 500;
    public int notificationCount;
    public bool notificationFails;
    public string updateUrl = "";

    public string adAppId = "10001";
    public string adPlacementId = "1000000000000001";
    public string adUserId = "local001";
    public float videoSeconds = 5f;
    public string? loadError;
    public string? videoError;
    public float closeEarlyAfter = -1f;

    public string shareAppId = "100001";
    public string shareGroupLabelId = "1000001";
    public ShareAnswer shareAnswer = ShareAnswer.Ask;

    /// <summary>True when the backend address asks for the in-process local backend.</summary>
    public bool isembedded =>
        backendAddress.Length == 0 || string.Equals(backendAddress, Embedded, StringComparison.OrdinalIgnoreCase);

    /// <summary>The settings of <paramref name="store"/>, each falling back to its default; bad knob values are logged and ignored.</summary>
    public static ServiceSettings read(SettingsStore store, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        var d = new ServiceSettings();
        var s = new ServiceSettings
        {
            backendAddress = store.GetString(BackendAddressKey, d.backendAddress).Trim(),
            packageId = store.GetString(BackendPackageIdKey, d.packageId).Trim(),
            signingKey = store.GetString(BackendSigningKeyKey, d.signingKey).Trim(),
            embeddedSettingsFile = store.GetString(EmbeddedSettingsFileKey, "").Trim(),
            embeddedUpdateType = store.Has(EmbeddedUpdateTypeKey) ? store.GetInt(EmbeddedUpdateTypeKey) : null,
            embeddedUpdateMsg = store.Has(EmbeddedUpdateMsgKey) ? store.GetString(EmbeddedUpdateMsgKey) : null,
            embeddedNeedActivity = store.Has(EmbeddedNeedActivityKey) ? store.GetInt(EmbeddedNeedActivityKey) : null,
            platformClientId = store.GetString(PlatformClientIdKey, d.platformClientId),
            platformClientToken = store.GetString(PlatformClientTokenKey, d.platformClientToken),
            platformServerUrl = store.GetString(PlatformServerUrlKey, d.platformServerUrl),
            platformAppId = store.GetString(PlatformAppIdKey, d.platformAppId),
            loginFailure = Parse(store, PlatformLoginFailureKey, d.loginFailure, log),
            complianceCode = store.GetInt(PlatformComplianceCodeKey, d.complianceCode),
            notificationCount = store.GetInt(PlatformNotificationCountKey, d.notificationCount),
            notificationFails = store.GetBool(PlatformNotificationFailsKey, d.notificationFails),
            updateUrl = store.GetString(PlatformUpdateUrlKey, d.updateUrl),
            adAppId = store.GetString(AdAppIdKey, d.adAppId),
            adPlacementId = store.GetString(AdPlacementIdKey, d.adPlacementId),
            adUserId = store.GetString(AdUserIdKey, d.adUserId),
            videoSeconds = Math.Max(0f, store.GetFloat(AdVideoSecondsKey, d.videoSeconds)),
            loadError = Optional(store.GetString(AdLoadErrorKey, "")),
            videoError = Optional(store.GetString(AdVideoErrorKey, "")),
            closeEarlyAfter = store.GetFloat(AdCloseEarlyKey, d.closeEarlyAfter),
            shareAppId = store.GetString(ShareAppIdKey, d.shareAppId),
            shareGroupLabelId = store.GetString(ShareGroupLabelIdKey, d.shareGroupLabelId),
            shareAnswer = Parse(store, ShareAnswerKey, d.shareAnswer, log),
        };
        return s;
    }

    /// <summary>Sets the stand-ins' knobs from these settings.</summary>
    public void applyto(StandInServices standIns)
    {
        ArgumentNullException.ThrowIfNull(standIns);
        var platform = standIns.Platform;
        platform.LoginFailure = loginFailure;
        platform.ComplianceCode = complianceCode;
        platform.NotificationCount = notificationCount;
        platform.NotificationFetchFails = notificationFails;
        platform.UpdateUrl = updateUrl;
        var video = standIns.RewardedVideo;
        video.VideoSeconds = videoSeconds;
        video.LoadError = loadError;
        video.VideoError = videoError;
        video.CloseEarlyAfter = closeEarlyAfter;
        standIns.Share.Answer = shareAnswer;
    }

    private static string? Optional(string text) => text.Length == 0 ? null : text;

    private static T Parse<T>(SettingsStore store, string key, T fallback, Action<string>? log)
        where T : struct, Enum
    {
        var text = store.GetString(key, "").Trim();
        if (text.Length == 0)
        {
            return fallback;
        }
        if (Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value))
        {
            return value;
        }
        log?.Invoke("setting " + key + " = \"" + text + "\" is not one of " + string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant() + "; using " + fallback.ToString().ToLowerInvariant());
        return fallback;
    }
}
