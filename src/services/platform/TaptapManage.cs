using System.Globalization;
using Engine.Scene;
using Engine.StandIns;
using FW;

namespace hotfix;

/// <summary>
/// The one front to the game-platform SDK: login and logout, the compliance check, the community page and
/// its unread count (polled every 60 s), the update flow, and shares through the share bridge. Lives on
/// "mirvosdk" for the whole run; every SDK answer arrives on the main thread.
/// </summary>
public sealed class TaptapManage : Component
{
    public static TaptapManage? instance;

    public string userIdentifier = "玩家的唯一标识";
    public string clientid = "";
    public string clienttoken = "";
    public string serverURL = "";
    public string app_id = "";
    public bool hasInit;
    public int msgcount;
    public float MementTime = 55;
    public float backvolume;

    // True from a "page shown" until its "page closed": only then is there a volume to give back.
    private bool _pageshown;

    public bool hasCheckedCompliance { get; set; }

    private GamePlatformStandIn sdk => ServiceStartup.standins(Runtime).Platform;

    /// <summary>Platform login: <paramref name="callback"/> gets the union id, or "" on cancel or failure.</summary>
    public void login(Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        GameCommon.showmsg("Taptap login 调用");
        sdk.GetCurrentAccount(current =>
        {
            if (current.HasAccount)
            {
                GameCommon.showmsg("缓存进入");
                userIdentifier = current.UnionId!;
                callback(current.UnionId!);
                return;
            }
            if (current.Cancelled || current.IsError)
            {
                failed(current, callback);
                return;
            }
            sdk.LoginWithScopes(["public_profile"], result =>
            {
                if (result.HasAccount)
                {
                    GameCommon.showmsg("登录成功，当前用户 ID：" + result.UnionId);
                    userIdentifier = result.UnionId!;
                    callback(result.UnionId!);
                    return;
                }
                failed(result, callback);
            });
        });
    }

    /// <summary>Platform logout; <paramref name="callback"/> gets "" before this returns.</summary>
    public void logout(Action<string> callback)
    {
        sdk.Logout();
        callback?.Invoke("");
    }

    /// <summary>Registers <paramref name="callback"/> as the compliance handler and starts the check for the logged-in account.</summary>
    public void GetCurrentTapAccount(Action<int, string> callback)
    {
        sdk.RegisterComplianceCallback(callback);
        sdk.StartCompliance(userIdentifier);
    }

    /// <summary>Starts the platform's update flow; <paramref name="callback"/> gets 1 when the player cancels it.</summary>
    public void tapupdate(Action<int> callback) => sdk.StartUpdate(() => callback?.Invoke(1));

    /// <summary>Shares through the share bridge; <paramref name="userid"/> carries the platform app id.</summary>
    public void Share(string tile, string msg, string userid, string groupLabelId, Action<int> callback) =>
        TapShareSDK.GetInstance().Share(tile, msg, userid, groupLabelId, code => callback?.Invoke(code));

    /// <summary>Opens the community page.</summary>
    public void MementOpen() => sdk.OpenCommunity();

    /// <summary>Closes the community page.</summary>
    public void MementClose() => sdk.CloseCommunity();

    /// <summary>The community page's events: unread count, failed fetch, page shown and closed.</summary>
    public void MementCallback(int code, string msg)
    {
        switch (code)
        {
            case GamePlatformStandIn.NotificationsFetched:
                if (int.TryParse(msg, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count))
                {
                    msgcount = count;
                }
                else
                {
                    FC.log("unread count is not a number: " + msg);
                }
                break;
            case GamePlatformStandIn.NotificationsFailed:
                MementTime += 10;
                break;
            case GamePlatformStandIn.PageShown:
                if (!_pageshown)
                {
                    _pageshown = true;
                    backvolume = FSound.volume1;
                }
                FSound.changeVolume1(0);
                break;
            case GamePlatformStandIn.PageClosed:
                if (_pageshown)
                {
                    _pageshown = false;
                    FSound.changeVolume1(backvolume);
                }
                msgcount = 0;
                break;
        }
    }

    /// <summary>The notification poll: a fetch whenever more than 60 s have passed since the last.</summary>
    public void MementRun()
    {
        MementTime += Runtime.Time.DeltaTime;
        if (MementTime > 60)
        {
            MementTime = 0;
            sdk.FetchNotifications();
        }
    }

    /// <summary>Forgets the run's manager (a new run in the same process).</summary>
    internal static void resetstatics() => instance = null;

    protected override void OnCreated()
    {
        instance = this;
        var settings = ServiceSettings.current;
        clientid = settings.platformClientId;
        clienttoken = settings.platformClientToken;
        serverURL = settings.platformServerUrl;
        app_id = settings.platformAppId;
        sdk.Initialize(clientid, clienttoken, 1, showSwitchAccount: false, useAgeRange: false);
        sdk.RegisterCommunityCallback(MementCallback);
        // The home screen reaches the manager through its link.
        PlatformLink.unread = () => msgcount;
        PlatformLink.openCommunity = MementOpen;
    }

    protected override void Update() => MementRun();

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static void failed(PlatformAccountResult result, Action<string> callback)
    {
        if (result.Cancelled)
        {
            GameCommon.showmsg("用户取消登录");
        }
        else
        {
            GameCommon.showmsg("获取用户信息失败 " + (result.ErrorMessage ?? "no account"));
            GameCommon.showmsg("错误: " + (result.ErrorStackTrace ?? ""));
        }
        callback("");
    }
}
