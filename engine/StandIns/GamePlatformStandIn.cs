using System.Globalization;
using Engine.Runtime;
using Engine.Storage;

namespace Engine.StandIns;

/// <summary>
/// The game-platform SDK of this build: a stable local account (its union id made once and kept in the
/// preferences), the compliance check, the community page and its notifications, and the update flow.
/// Every answer comes on the main thread in a later frame (inside the call when <see cref="AnswerAtOnce"/>);
/// the community page and the update flow are overlays. The public knobs script every outcome.
/// </summary>
public sealed class GamePlatformStandIn
{
    /// <summary>The preference holding the local account's union id.</summary>
    public const string UnionIdKey = "standin.platform.union_id";

    /// <summary>The preference that is 1 while the local account is logged in.</summary>
    public const string LoggedInKey = "standin.platform.logged_in";

    /// <summary>The community event: notifications fetched, the message is the unread count.</summary>
    public const int NotificationsFetched = 20000;

    /// <summary>The community event: fetching the notifications failed.</summary>
    public const int NotificationsFailed = 20100;

    /// <summary>The community event: the page was shown.</summary>
    public const int PageShown = 30000;

    /// <summary>The community event: the page was closed.</summary>
    public const int PageClosed = 30100;

    private readonly EngineRuntime _runtime;
    private readonly Preferences _preferences;
    private Action<int, string>? _complianceHandler;
    private Action<int, string>? _communityHandler;

    /// <summary>A platform on <paramref name="runtime"/> keeping its account in <paramref name="preferences"/>.</summary>
    public GamePlatformStandIn(EngineRuntime runtime, Preferences preferences)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
    }

    /// <summary>How logins end; <see cref="PlatformLoginFailure.None"/> logs in with the local account.</summary>
    public PlatformLoginFailure LoginFailure { get; set; }

    /// <summary>Answer inside the call instead of in a later frame.</summary>
    public bool AnswerAtOnce { get; set; }

    /// <summary>The compliance result when <see cref="ComplianceCodes"/> is empty (500: may play).</summary>
    public int ComplianceCode { get; set; } = 500;

    /// <summary>Compliance results for the next checks, one per check, before <see cref="ComplianceCode"/> applies.</summary>
    public Queue<int> ComplianceCodes { get; } = new();

    /// <summary>Leave compliance checks unanswered.</summary>
    public bool ComplianceNeverAnswers { get; set; }

    /// <summary>The unread count a notification fetch reports.</summary>
    public int NotificationCount { get; set; }

    /// <summary>Make notification fetches fail.</summary>
    public bool NotificationFetchFails { get; set; }

    /// <summary>Where the update overlay's update button points; empty leaves it without one.</summary>
    public string UpdateUrl { get; set; } = "";

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The client id given at initialisation.</summary>
    public string ClientId { get; private set; } = "";

    /// <summary>How many compliance checks were started.</summary>
    public int ComplianceStarts { get; private set; }

    /// <summary>The user id of the last compliance check.</summary>
    public string? ComplianceUserId { get; private set; }

    /// <summary>How many notification fetches were asked for.</summary>
    public int NotificationFetches { get; private set; }

    /// <summary>How many logins (not answered from the device's account) were started.</summary>
    public int LoginCount { get; private set; }

    /// <summary>How many logouts were made.</summary>
    public int LogoutCount { get; private set; }

    /// <summary>The community page while it is shown.</summary>
    public StandInOverlay? CommunityPage { get; private set; }

    /// <summary>The update flow's overlay while it is shown.</summary>
    public StandInOverlay? UpdateFlow { get; private set; }

    /// <summary>The local account's union id, made on first use and kept.</summary>
    public string UnionId
    {
        get
        {
            var id = _preferences.GetString(UnionIdKey);
            if (id.Length == 0)
            {
                id = "local-" + Guid.NewGuid().ToString("N");
                _preferences.SetString(UnionIdKey, id);
            }
            return id;
        }
    }

    /// <summary>True while the local account is logged in on the device.</summary>
    public bool IsLoggedIn => _preferences.GetInt(LoggedInKey) == 1 && _preferences.GetString(UnionIdKey).Length > 0;

    /// <summary>Initialises the SDK; the token is kept nowhere.</summary>
    public void Initialize(string clientId, string clientToken, int screenOrientation, bool showSwitchAccount, bool useAgeRange)
    {
        ClientId = clientId ?? "";
        IsInitialized = true;
    }

    /// <summary>The account already logged in on the device, or none.</summary>
    public void GetCurrentAccount(Action<PlatformAccountResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var result = LoginFailure != PlatformLoginFailure.None || !IsLoggedIn
            ? PlatformAccountResult.None
            : PlatformAccountResult.Account(UnionId);
        Deliver(() => done(result));
    }

    /// <summary>Logs in with the local account, or fails as <see cref="LoginFailure"/> says.</summary>
    public void LoginWithScopes(IReadOnlyList<string> scopes, Action<PlatformAccountResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        LoginCount++;
        PlatformAccountResult result;
        switch (LoginFailure)
        {
            case PlatformLoginFailure.Cancel:
                result = PlatformAccountResult.Cancellation;
                break;
            case PlatformLoginFailure.Error:
                result = PlatformAccountResult.Failure("the platform is not reachable", "   at GamePlatformStandIn.LoginWithScopes");
                break;
            default:
                result = PlatformAccountResult.Account(UnionId);
                _preferences.SetInt(LoggedInKey, 1);
                break;
        }
        Deliver(() => done(result));
    }

    /// <summary>Logs the local account out; its union id stays for the next login.</summary>
    public void Logout()
    {
        LogoutCount++;
        _preferences.SetInt(LoggedInKey, 0);
    }

    /// <summary>Puts <paramref name="handler"/> in the one compliance handler slot, replacing the one before.</summary>
    public void RegisterComplianceCallback(Action<int, string> handler) => _complianceHandler = handler;

    /// <summary>Starts a compliance check for <paramref name="userId"/>; the result goes to the handler in the slot when it comes.</summary>
    public void StartCompliance(string userId)
    {
        ComplianceStarts++;
        ComplianceUserId = userId;
        if (ComplianceNeverAnswers)
        {
            return;
        }
        var code = ComplianceCodes.Count > 0 ? ComplianceCodes.Dequeue() : ComplianceCode;
        Deliver(() => _complianceHandler?.Invoke(code, ComplianceText(code)));
    }

    /// <summary>Sends a compliance result to the handler in the slot now, as the platform may at any time.</summary>
    public void ReportCompliance(int code) => _complianceHandler?.Invoke(code, ComplianceText(code));

    /// <summary>Registers the handler of the community page's events.</summary>
    public void RegisterCommunityCallback(Action<int, string> handler) => _communityHandler = handler;

    /// <summary>Fetches the notifications: <see cref="NotificationsFetched"/> with the count, or <see cref="NotificationsFailed"/>.</summary>
    public void FetchNotifications()
    {
        NotificationFetches++;
        var fails = NotificationFetchFails;
        var count = NotificationCount.ToString(CultureInfo.InvariantCulture);
        Deliver(() => RaiseCommunityEvent(fails ? NotificationsFailed : NotificationsFetched, fails ? "fetch failed" : count));
    }

    /// <summary>Sends a community event to its handler now.</summary>
    public void RaiseCommunityEvent(int code, string message) => _communityHandler?.Invoke(code, message ?? "");

    /// <summary>Shows the community page (<see cref="PageShown"/>); its close button closes it (<see cref="PageClosed"/>).</summary>
    public void OpenCommunity()
    {
        if (CommunityPage is { IsOpen: true })
        {
            return;
        }
        var page = StandInOverlay.Show(_runtime, "CommunityPage", "社区", "这里是游戏社区的动态与消息。");
        page.AddButton("CommunityClose", "关闭", CloseCommunity);
        CommunityPage = page;
        Deliver(() => RaiseCommunityEvent(PageShown, ""));
    }

    /// <summary>Closes the community page when it is shown.</summary>
    public void CloseCommunity()
    {
        if (CommunityPage is not { IsOpen: true } page)
        {
            return;
        }
        CommunityPage = null;
        page.Close();
        Deliver(() => RaiseCommunityEvent(PageClosed, ""));
    }

    /// <summary>Starts the update flow: an overlay whose cancel button calls <paramref name="onCancel"/>.</summary>
    public void StartUpdate(Action onCancel)
    {
        ArgumentNullException.ThrowIfNull(onCancel);
        UpdateFlow?.Close();
        var flow = StandInOverlay.Show(_runtime, "UpdateFlow", "版本更新", "有新版本可以下载。");
        if (UpdateUrl.Length > 0)
        {
            var url = UpdateUrl;
            flow.AddButton("UpdateConfirm", "更新", () => _runtime.Platform.OpenUrl(url));
        }
        flow.AddButton("UpdateCancel", "取消", () =>
        {
            flow.Close();
            UpdateFlow = null;
            onCancel();
        }, Color.FromHex("#8A8F99"));
        UpdateFlow = flow;
    }

    private void Deliver(Action answer)
    {
        if (AnswerAtOnce)
        {
            answer();
        }
        else
        {
            _runtime.MainThread.Enqueue(answer);
        }
    }

    private static string ComplianceText(int code) => code switch
    {
        500 => "",
        1000 => "the player left the compliance dialog",
        1001 => "the player asked to switch account",
        1030 => "outside the hours in which play is allowed",
        1050 => "the allowed play time is used up",
        1100 => "age limit",
        1200 => "invalid client or network error",
        9002 => "real-name verification was stopped",
        _ => "compliance result " + code.ToString(CultureInfo.InvariantCulture),
    };
}
