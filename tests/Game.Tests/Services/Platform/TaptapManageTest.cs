using Engine.StandIns;
using FW;
using hotfix;

namespace Game.Tests.Services.Platform;

public sealed class TaptapManageTest : IDisposable
{
    private readonly ServiceRig _rig = new();

    private GamePlatformStandIn Sdk => _rig.StandIns.Platform;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Creation_initialises_the_platform_with_the_client_id()
    {
        // The rig's constructor has already added the component, and no frame has run: instance
        // and SDK are ready as soon as AddComponent returns.
        Assert.Same(_rig.Platform, TaptapManage.instance);
        Assert.True(Sdk.IsInitialized);
        Assert.Equal(ServiceSettings.current.platformClientId, Sdk.ClientId);
    }

    [Fact]
    public void The_first_login_logs_in_and_the_next_is_answered_from_the_cached_account_with_the_same_union_id()
    {
        var answers = new List<string>();

        _rig.Platform.login(answers.Add);
        _rig.Host.RunFrames(3);
        _rig.Platform.login(answers.Add);
        _rig.Host.RunFrames(3);

        Assert.Equal(2, answers.Count);
        Assert.NotEqual("", answers[0]);
        Assert.Equal(answers[0], answers[1]);
        Assert.Equal(answers[0], _rig.Platform.userIdentifier);
        // The answers are equal on both routes, so the messages are what proves that the second
        // login came from the cache (缓存进入) and not from a new login.
        Assert.Equal(["Taptap login 调用", "登录成功，当前用户 ID：" + answers[0], "Taptap login 调用", "缓存进入"], _rig.Debug);
    }

    [Theory]
    [InlineData(PlatformLoginFailure.Cancel, "用户取消登录")]
    [InlineData(PlatformLoginFailure.Error, "获取用户信息失败 the platform is not reachable")]
    public void A_cancelled_or_failed_login_answers_an_empty_key(PlatformLoginFailure failure, string message)
    {
        Sdk.LoginFailure = failure;
        string? answer = null;

        _rig.Platform.login(k => answer = k);
        _rig.Host.RunFrames(3);

        Assert.Equal("", answer);
        Assert.Contains(message, _rig.Debug);
        // The empty key goes to the callback only; the identifier is not overwritten with it.
        Assert.Equal("玩家的唯一标识", _rig.Platform.userIdentifier);
    }

    [Fact]
    public void Logout_answers_an_empty_key_before_it_returns()
    {
        string? answer = null;

        // Unlike login, this needs no frame, so a caller may go on with the next step directly
        // after it.
        _rig.Platform.logout(k => answer = k);

        Assert.Equal("", answer);
        Assert.False(Sdk.IsLoggedIn);
    }

    [Fact]
    public void The_compliance_slot_holds_one_handler_and_the_result_comes_in_a_later_frame_for_the_logged_in_account()
    {
        var first = new List<int>();
        var second = new List<int>();
        // Set by hand in place of a login; the compliance check passes this identifier on to the
        // SDK.
        _rig.Platform.userIdentifier = "u-1";

        _rig.Platform.GetCurrentTapAccount((c, _) => first.Add(c));
        _rig.Platform.GetCurrentTapAccount((c, _) => second.Add(c));
        Assert.Empty(second);
        _rig.Host.RunFrames(1);

        Assert.Empty(first);
        // The second call replaces the first handler, but both calls start a check, so the
        // remaining handler hears 500 twice.
        Assert.Equal([500, 500], second);
        Assert.Equal("u-1", Sdk.ComplianceUserId);
    }

    [Fact]
    public void The_notification_poll_fetches_just_after_5_s_then_every_60_s_and_50_s_after_a_failure()
    {
        // Quarter-second frames keep the sums exact.
        _rig.Host.FrameTime = 0.25f;

        // 20 frames of 0.25 s make exactly 5 s, which is not yet enough: the timer has to pass the
        // limit, and frame 21 does so at 5.25 s.
        _rig.Host.RunFrames(20);
        Assert.Equal(0, Sdk.NotificationFetches);
        _rig.Host.RunFrames(1);
        Assert.Equal(1, Sdk.NotificationFetches);

        // 240 frames are exactly 60 s since the last fetch, again one frame short. The failure is
        // switched on just before the frame that fetches.
        _rig.Host.RunFrames(240);
        Assert.Equal(1, Sdk.NotificationFetches);
        Sdk.NotificationFetchFails = true;
        _rig.Host.RunFrames(1);
        Assert.Equal(2, Sdk.NotificationFetches);

        // The failure answers a frame later and brings the next fetch 10 s nearer.
        _rig.Host.RunFrames(200);
        Assert.Equal(2, Sdk.NotificationFetches);
        // The 200 frames made exactly 50 s, so the shortened wait follows the same rule and ends
        // one frame later.
        _rig.Host.RunFrames(1);
        Assert.Equal(3, Sdk.NotificationFetches);
    }

    [Fact]
    public void The_unread_count_holds_until_the_community_page_is_shown_and_closed()
    {
        Sdk.NotificationCount = 3;
        Sdk.FetchNotifications();
        _rig.Host.RunFrames(1);
        Assert.Equal(3, _rig.Platform.msgcount);

        _rig.Platform.MementOpen();
        _rig.Host.RunFrames(1);
        // Opening the page does not clear the count; that happens when the close event arrives.
        Assert.Equal(3, _rig.Platform.msgcount);
        _rig.Host.Click("CommunityClose");
        _rig.Host.RunFrames(1);

        Assert.Equal(0, _rig.Platform.msgcount);
    }

    [Fact]
    public void An_unread_count_that_is_not_a_number_leaves_the_count_and_is_logged()
    {
        _rig.Platform.msgcount = 2;

        // Called directly with text that cannot be parsed: the old count must survive, neither
        // reset to 0 nor lost to an exception.
        _rig.Platform.MementCallback(GamePlatformStandIn.NotificationsFetched, "many");

        Assert.Equal(2, _rig.Platform.msgcount);
        Assert.True(_rig.Host.Runtime.Log.Contains("unread count is not a number: many"));
    }

    [Fact]
    public void The_community_page_mutes_the_music_while_shown_takes_the_pointer_and_gives_back_the_volume()
    {
        // A value other than 0 or 1 shows that the earlier volume itself comes back and not a
        // fixed one.
        FSound.volume1 = 0.7f;

        _rig.Platform.MementOpen();
        _rig.Host.RunFrames(1);
        Assert.Equal(0f, FSound.volume1);
        Assert.True(_rig.Host.Runtime.Input.Blocked);
        Assert.True(_rig.Host.IsShown("CommunityPage"));

        _rig.Host.Click("CommunityClose");
        _rig.Host.RunFrames(1);

        Assert.Equal(0.7f, FSound.volume1);
        Assert.False(_rig.Host.Runtime.Input.Blocked);
        Assert.False(_rig.Host.IsShown("CommunityPage"));
    }

    /// <summary>
    /// 30000 reports the page shown, 30100 closed. In the first case the first show saves 0.7 and
    /// mutes; the second must not save the muted 0, or the close would restore silence. A close
    /// without a show, or a second close, has to leave the volume alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30000, 30000, 30100 }, 0.7f)]
    [InlineData(new[] { 30100 }, 0.7f)]
    [InlineData(new[] { 30000, 30100, 30100 }, 0.7f)]
    [InlineData(new[] { 30000 }, 0f)]
    public void Repeated_shows_and_stray_closes_never_leave_the_music_silent(int[] events, float volume)
    {
        FSound.volume1 = 0.7f;

        foreach (var code in events)
        {
            _rig.Platform.MementCallback(code, "");
        }

        Assert.Equal(volume, FSound.volume1);
    }

    [Fact]
    public void The_update_flow_calls_back_only_when_cancelled_and_always_with_1()
    {
        var codes = new List<int>();

        _rig.Platform.tapupdate(codes.Add);
        _rig.Host.RunFrames(5);
        Assert.Empty(codes);
        Assert.True(_rig.Host.IsShown("UpdateFlow"));
        _rig.Host.Click("UpdateCancel");

        // The code arrives within the click, without another frame, in contrast to a share.
        Assert.Equal([1], codes);
        Assert.False(_rig.Host.IsShown("UpdateFlow"));
    }
}
