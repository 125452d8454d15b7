using Engine.StandIns;
using FW;
using hotfix;
using LocalBackend;
using mirvo;

namespace Game.Tests.Services.Startup;

public sealed class StartupChainTest
{
    /// <summary>
    /// Status texts in the order the chain sets them. The entry ending in the full-width colon is
    /// matched as a prefix because more text may follow it; the others must match exactly, since
    /// "login taptap" and "login mirvo" are themselves the beginnings of later entries.
    /// </summary>
    private static readonly string[] StatusOrder =
    [
        "login taptap", "login taptap callback：", "taptapCompliance", "login mirvo", "login mirvo complete", "next",
    ];

    [Fact]
    public void A_clean_run_logs_in_everywhere_loads_the_save_and_the_levels_and_opens_home_after_the_bar()
    {
        var statuses = new List<string>();
        using var game = StartupRun.Start(configure: runtime => runtime.FrameEnded += () =>
        {
            // Sampled after each frame. The view may not exist yet in the earliest frames, hence
            // the null checks, and a text is added only when it differs from the last one.
            var status = FView.getView<Ctrl_MirvoHome>()?.Textmsg?.Content;
            if (status is { Length: > 0 } && (statuses.Count == 0 || statuses[^1] != status))
            {
                statuses.Add(status);
            }
        });

        game.RunUntilReal("the loading step", () => StartupRun.Home(game).startgame);
        // The run stops as soon as startgame is true, so this clock value marks the start of the
        // progress bar.
        var startedAt = game.Runtime.Time.FrameClock;
        Assert.True(game.IsShown("jindutiao"));
        Assert.False(game.IsShown("ButtonTaptap"));
        game.RunToHome();
        var barSeconds = game.Runtime.Time.FrameClock - startedAt;

        // The status line walked the table in order (a frame may show only the last of several steps).
        Assert.Equal("next", statuses[^1]);
        // Turns each seen text into its index in the table, or -1 for an unknown one. Seeing
        // "login taptap", "taptapCompliance" and "next" gives 0, 2, 5, which is already sorted and
        // passes even though steps were skipped.
        var positions = statuses.Select(s => Array.FindIndex(StatusOrder, o => s.StartsWith(o, StringComparison.Ordinal) && (o.EndsWith('：') || s == o))).ToList();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);

        var unionId = game.StandIns.Platform.UnionId;
        string[] logOrder = ["开始taptap登录", "taptap登录返回：" + unionId, "开始mirvo登录", "mirvo登录返回：0", "继续执行", StartupRun.HomeOpened];
        var lines = game.Lines();
        // Whole lines are compared and the first match counts, so rising indexes prove the order
        // of the log.
        var at = logOrder.Select(l => lines.FindIndex(x => x == l)).ToList();
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);

        // Half a second on the frame clock, with 0.05 either way because the clock is read only
        // between frames.
        Assert.InRange(barSeconds, 0.45, 0.55);
        Assert.False(game.IsOpen("Ctrl_MirvoHome"));
        // Summed over the groups, because the table's two entries may be grouped in any way.
        Assert.Equal(2, GData.levelVOManage.levelvogrouplist.Sum(g => g.levelvos.Count));
        Assert.Equal(0, GData.inputy);
        Assert.Equal(game.Runtime.Platform.AppVersion, StartupRun.Home(game).Textversion!.Content);

        var sdk = game.Runtime.Scene.Find("mirvosdk")!;
        Assert.NotNull(sdk.GetComponent<Mirvo>());
        // The static instances must be the very components on this object, not copies living
        // elsewhere.
        Assert.Same(TaptapManage.instance, sdk.GetComponent<TaptapManage>());
        Assert.Same(ToBidManage.instance, sdk.GetComponent<ToBidManage>());
        Assert.True(game.StandIns.Platform.IsInitialized);
        Assert.True(game.StandIns.RewardedVideo.IsInitialized);

        // Assert.Single returns its match, so this proves there was one login request and also
        // hands it over for the checks below.
        var login = Assert.Single(ServiceStartup.backend!.Received, r => r.Path == "/v1/user/login");
        Assert.True(login.SignatureValid);
        // Compared as a sequence: the order of the parameters matters as well as their names.
        Assert.Equal(["package_id", "time", "sign", "user_id", "game_version"], Backend.MirvoHarness.Pairs(login.Query).Select(p => p.Key));
        Assert.Equal(Mirvo.user_id, GArchive.readusername());
        // Needed beside the line above, which would also pass if both ids were empty.
        Assert.NotEqual("", Mirvo.user_id);
    }

    [Theory]
    [InlineData(PlatformLoginFailure.Cancel)]
    [InlineData(PlatformLoginFailure.Error)]
    public void A_failed_platform_login_shows_its_message_and_the_login_button_which_starts_again(PlatformLoginFailure failure)
    {
        // The failure stays set until the test clears it, so it must be reset before the login
        // button is pressed.
        using var game = StartupRun.Start(standIns: s => s.Platform.LoginFailure = failure);

        game.RunToLoginButton();

        Assert.Equal("taptap登录失败", game.Message());
        Assert.Equal("login taptap callback：", game.Status());
        Assert.True(game.Logged("taptap登录失败"));
        // Shows that the chain stopped at the platform login and never reached the compliance
        // check.
        Assert.Equal(0, game.StandIns.Platform.ComplianceStarts);

        game.StandIns.Platform.LoginFailure = PlatformLoginFailure.None;
        game.PressLogin();
        game.RunToHome();
        // One start from the failed run and one from the retry.
        Assert.Equal(2, game.Count("开始taptap登录"));
    }

    [Fact]
    public void A_platform_login_that_fails_inside_the_call_leaves_the_login_button_usable()
    {
        using var game = StartupRun.Start(standIns: s =>
        {
            // The answer arrives inside the login call, before that call has returned. Whatever
            // the chain does after the call must not undo the failure handling that has already
            // run, or the login button would stay unusable.
            s.Platform.AnswerAtOnce = true;
            s.Platform.LoginFailure = PlatformLoginFailure.Cancel;
        });

        game.RunToLoginButton();
        game.StandIns.Platform.LoginFailure = PlatformLoginFailure.None;
        game.PressLogin();

        game.RunToHome();
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(1001)]
    [InlineData(9002)]
    public void Compliance_results_that_log_out_stop_before_the_backend_and_the_login_button_starts_again(int code)
    {
        // One queued code covers one compliance check. The retry finds the queue empty and gets
        // the ordinary answer, which lets it reach home.
        using var game = StartupRun.Start(standIns: s => s.Platform.ComplianceCodes.Enqueue(code));

        game.RunToLoginButton();

        Assert.True(game.Logged("退出登录"));
        Assert.Equal(1, game.StandIns.Platform.LogoutCount);
        Assert.False(game.StandIns.Platform.IsLoggedIn);
        Assert.DoesNotContain(ServiceStartup.backend!.Received, r => r.Path == "/v1/user/login");
        Assert.Null(game.Message());

        game.PressLogin();
        game.RunToHome();
        Assert.Equal(2, game.StandIns.Platform.ComplianceStarts);
        // The first run sent no login, so the single request belongs to the retry.
        Assert.Single(ServiceStartup.backend!.Received, r => r.Path == "/v1/user/login");
    }

    /// <summary>
    /// These codes neither log out nor stop the chain. They differ only in the line they log, and
    /// 1030 and 1050 share one.
    /// </summary>
    [Theory]
    [InlineData(1030, "其他可选回调")]
    [InlineData(1050, "其他可选回调")]
    [InlineData(1100, "其他可选回调1100")]
    [InlineData(1200, "错误信息：invalid client or network error")]
    public void Other_compliance_results_are_logged_and_go_on_to_the_backend_login(int code, string line)
    {
        using var game = StartupRun.Start(standIns: s => s.Platform.ComplianceCodes.Enqueue(code));

        game.RunToHome();

        Assert.True(game.Logged(line));
        Assert.Single(ServiceStartup.backend!.Received, r => r.Path == "/v1/user/login");
    }

    [Fact]
    public void An_unreachable_backend_shows_the_network_error_and_the_login_button_runs_the_whole_chain_again()
    {
        // Nothing listens on port 1.
        using var game = StartupRun.Start(settings: StartupRun.Settings((ServiceSettings.BackendAddressKey, "http://127.0.0.1:1")));

        game.RunToLoginButton();
        Assert.Equal("网络错误", game.Message());
        // This status says that the backend call has ended, not that it succeeded.
        Assert.Equal("login mirvo complete", game.Status());

        game.PressLogin();
        // Waiting for the second failure in the log makes sure the next wait sees the end of the
        // second run and not the login button left from the first.
        game.RunUntilReal("the second backend login to fail", () => game.Count("mirvo登录返回：1") == 2);
        game.RunToLoginButton();

        Assert.Equal(2, game.Count("开始taptap登录"));
        Assert.Equal(2, game.StandIns.Platform.ComplianceStarts);
        Assert.Equal(2, game.Count("开始mirvo登录"));
        Assert.Equal("网络错误", game.Message());
    }

    /// <summary>
    /// In order: errno missing, errno not a number, data lacking most fields, update_type as text
    /// where a number belongs, and data that is no object.
    /// </summary>
    [Theory]
    [InlineData("""{"msg":"no errno here"}""")]
    [InlineData("""{"errno":"one","msg":""}""")]
    [InlineData("""{"errno":1,"data":{"user_id":"u1"}}""")]
    [InlineData("""{"errno":1,"data":{"user_id":"u1","need_real_name":0,"information_url":"","qq":"","update_type":"soon","update_msg":"","update_game_version":"","need_activity":0}}""")]
    [InlineData("""{"errno":1,"data":"broken"}""")]
    public void A_login_reply_without_errno_or_with_broken_data_shows_the_data_error_and_stores_nothing(string body)
    {
        using var game = StartupRun.Start(backend: o => o.For("/v1/user/login").Body = body);

        game.RunToLoginButton();

        Assert.Equal("登录数据异常", game.Message());
        Assert.True(game.Logged("返回数据有异常"));
        // Two of the bodies carry the user id "u1", which must not be saved when the rest of the
        // data is unusable.
        Assert.Equal("", GArchive.readusername());
        Assert.False(StartupRun.Home(game).startgame);
    }

    [Fact]
    public void A_refused_login_shows_the_backends_text_and_the_login_button()
    {
        using var game = StartupRun.Start(backend: o =>
        {
            var login = o.For("/v1/user/login");
            login.Fault = BackendFault.Errno;
            // In these replies errno 1 means success and 0 a refusal. The reply is well formed, so
            // the backend's own msg is shown instead of the data error.
            login.Errno = 0;
            login.Msg = "服务器维护中";
        });

        game.RunToLoginButton();

        Assert.Equal("服务器维护中", game.Message());
        Assert.True(game.Logged("服务器维护中"));
        game.PressLogin();
        // The number in this line is not the errno: a clean login logs 0 as well, while an
        // unreachable backend logs 1.
        game.RunUntilReal("the second login reply", () => game.Count("mirvo登录返回：0") == 2);
    }

    [Fact]
    public void Errno_as_text_and_a_reply_without_data_count_as_success()
    {
        // The text "1" is read as the number 1, unlike "one" above. Without data the update and
        // activity fields stay 0, so neither of those steps runs.
        using var game = StartupRun.Start(backend: o => o.For("/v1/user/login").Body = """{"errno":"1","msg":""}""");

        game.RunToHome();

        Assert.Equal(0, Mirvo.update_type);
        Assert.Equal(0, Mirvo.need_activity);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_login_reply_asking_for_an_update_opens_the_update_prompt(int updateType)
    {
        using var game = StartupRun.Start(backend: o =>
        {
            // Both values travel in the login reply and end up in the static fields of Mirvo
            // checked below.
            o.UpdateType = updateType;
            o.UpdateMsg = "新版本";
        });

        // The prompt is not part of this build yet: its lookup is logged and the chain goes on.
        game.RunToHome();

        Assert.True(game.Logged("FView.open():找不到Ctrl_MirvoUpdate"));
        Assert.Equal(updateType, Mirvo.update_type);
        Assert.Equal("新版本", Mirvo.update_msg);
    }

    [Fact]
    public void An_activity_list_is_fetched_and_kept_and_the_popup_is_opened_for_it()
    {
        // The flag comes back in the login reply and makes the chain request the activity list
        // before the loading step.
        using var game = StartupRun.Start(backend: o => o.NeedActivity = 1);

        game.RunToHome();

        Assert.Single(ServiceStartup.backend!.Received, r => r.Path == "/v1/activity");
        Assert.Equal(2, GData.mirvoactivity!.AsArray().Count);
        Assert.True(game.Logged("FView.open():找不到Ctrl_MirvoActivity"));
    }

    /// <summary>
    /// The flag says whether an error line is expected. A refusal logs its msg and a body that is
    /// no JSON logs the network error, while an empty list, a missing errno or data that is no list
    /// is passed over without either line.
    /// </summary>
    [Theory]
    [InlineData("""{"errno":1,"data":[]}""", false)]
    [InlineData("""{"msg":"x"}""", false)]
    [InlineData("""{"errno":0,"msg":"活动已结束"}""", true)]
    [InlineData("""{"errno":1,"data":{"not":"a list"}}""", false)]
    [InlineData("not json", true)]
    public void An_activity_reply_without_entries_goes_straight_to_the_loading_step(string body, bool logged)
    {
        using var game = StartupRun.Start(backend: o =>
        {
            o.NeedActivity = 1;
            o.For("/v1/activity").Body = body;
        });

        game.RunToHome();

        Assert.False(game.Logged("FView.open():找不到Ctrl_MirvoActivity"));
        Assert.Equal(logged, game.Logged("活动已结束") || game.Logged("弹出活动网络错误"));
    }

    [Fact]
    public void The_next_run_sends_the_saved_backend_user_id_and_answers_the_platform_from_the_cached_account()
    {
        // Both games share this folder, and the random name keeps it free of data from other runs.
        var folder = Path.Combine(Path.GetTempPath(), "startup-second-run-" + Guid.NewGuid().ToString("N"));
        try
        {
            string first;
            using (var game = StartupRun.Start(dataFolder: folder))
            {
                game.RunToHome();
                // A fresh folder holds no saved user, so the first request sends an empty user_id
                // and the backend hands out the id that the second run must send.
                Assert.Equal("", UserIdOf(Assert.Single(ServiceStartup.backend!.Received, r => r.Path == "/v1/user/login")));
                first = Mirvo.user_id;
                Assert.NotEqual("", first);
            }
            using (var again = StartupRun.Start(dataFolder: folder))
            {
                again.RunToHome();
                var login = Assert.Single(ServiceStartup.backend!.Received, r => r.Path == "/v1/user/login");
                Assert.Equal(first, UserIdOf(login));
                Assert.Equal(0, again.StandIns.Platform.LoginCount);
                Assert.Equal(first, Mirvo.user_id);
            }
        }
        finally
        {
            // Both games are disposed before this runs, because their using blocks lie inside the
            // try.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_loading_step_takes_the_saved_volumes_unclamped_and_the_flags()
    {
        using var game = StartupRun.Start(configure: _ =>
        {
            GArchive.config.sound1 = 1.5f;
            GArchive.config.sound2 = 2f;
            GArchive.config.shake = 0;
            GArchive.config.gametishi = 1;
            GArchive.saveconfig();
            // Replacing the config in memory after saving means the values checked below can only
            // come from the chain reading the saved file.
            GArchive.config = new ArchiveData();
        });

        game.RunToHome();

        // Values above 1 come through unchanged.
        Assert.Equal(1.5f, FSound.volume1);
        Assert.Equal(2f, FSound.volume2);
        Assert.Equal(0, GData.shake);
        Assert.Equal(1, GData.gametishi);
    }

    [Fact]
    public void Without_the_level_table_the_home_screen_still_opens_with_no_levels()
    {
        // This package has no level table at all, and the chain must treat that as an empty list,
        // not as a failure.
        using var game = StartupRun.Start(levels: false);

        game.RunToHome();

        Assert.Empty(GData.levelVOManage.levelvogrouplist);
    }

    /// <summary>
    /// The shift is 50 on a device and 0 on the desktop.
    /// </summary>
    [Theory]
    [InlineData("desktop", 0)]
    [InlineData("device", 50)]
    public void The_touch_shift_depends_on_the_platform(string mode, float inputy)
    {
        using var game = StartupRun.Start(settings: StartupRun.Settings(("platform.mode", mode)));

        game.RunToHome();

        Assert.Equal(inputy, GData.inputy);
    }

    [Fact]
    public void The_age_rating_notice_opens_over_the_chain_without_stopping_it()
    {
        // Holds the chain at the compliance check, so the notice opens midway; the result is then
        // reported by hand.
        using var game = StartupRun.Start(standIns: s => s.Platform.ComplianceNeverAnswers = true);
        game.RunUntil("the compliance check", () => game.StandIns.Platform.ComplianceStarts == 1);

        game.Click("Buttonsl");
        Assert.True(game.IsOpen("Ctrl_MirvoNianlin"));
        game.StandIns.Platform.ReportCompliance(500);
        game.RunToHome();

        // Reaching home does not close the notice; only its own button does.
        Assert.True(game.IsOpen("Ctrl_MirvoNianlin"));
        game.Click("Buttonback");
        Assert.False(game.IsOpen("Ctrl_MirvoNianlin"));
    }

    [Fact]
    public void Compliance_results_after_the_chain_has_gone_on_change_nothing()
    {
        using var game = StartupRun.Start();
        game.RunToHome();
        var loadedAt = GData.levelVOManage;

        // During the chain 500 would lead on to the backend login and 1000 would log out. Arriving
        // late, both must be dropped.
        game.StandIns.Platform.ReportCompliance(500);
        game.StandIns.Platform.ReportCompliance(1000);
        // Gives any work wrongly started by the late results a few frames to show itself.
        game.RunFrames(10);

        Assert.Single(ServiceStartup.backend!.Received, r => r.Path == "/v1/user/login");
        // The same object, not merely equal content, proves that the loading step did not run
        // again.
        Assert.Same(loadedAt, GData.levelVOManage);
        Assert.Equal(0, game.StandIns.Platform.LogoutCount);
        Assert.True(game.Logged("outside the start-up chain is ignored"));
    }

    [Fact]
    public void The_services_object_is_made_once_however_often_the_chain_starts()
    {
        using var game = StartupRun.Start(standIns: s => s.Platform.LoginFailure = PlatformLoginFailure.Cancel);
        game.RunToLoginButton();

        // Starts the chain a second time without the login button, as the count of two below
        // confirms.
        StartupRun.Home(game).xieyicomplete();
        game.RunToLoginButton();

        Assert.Single(game.Runtime.Scene.Objects, o => o.Name == "mirvosdk" && !o.IsDestroyed);
        Assert.Equal(2, game.Count("开始taptap登录"));
        // Read through a new Preferences object on the data folder, so the flag must have been
        // stored and not just held in memory.
        Assert.Equal(1, new Engine.Storage.Preferences(game.DataFolder).GetInt(ArchiveMirvoStore.XieyiKey));
    }

    /// <summary>
    /// Single throws if the parameter is missing or repeated, so a malformed request fails the test
    /// here.
    /// </summary>
    private static string UserIdOf(ReceivedRequest request) =>
        Backend.MirvoHarness.Pairs(request.Query).Single(p => p.Key == "user_id").Value;
}
