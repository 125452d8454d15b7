using Engine.Runtime;
using Engine.StandIns;
using hotfix;
using mirvo;

namespace Game.Tests.Services.Startup;

public sealed class ServiceStartupTest
{
    [Fact]
    public void The_embedded_backend_serves_the_client_on_loopback_and_no_secret_reaches_the_log()
    {
        var settings = StartupRun.Settings(
            (ServiceSettings.BackendSigningKeyKey, "fedcba9876543210fedcba9876543210"),
            (ServiceSettings.PlatformClientTokenKey, "SecretClientTokenSecretClientToken000000"),
            (ServiceSettings.BackendPackageIdKey, "321"));
        using var game = StartupRun.Start(settings: settings);

        game.RunToHome();

        Assert.StartsWith("http://127.0.0.1:", MirvoConfig.BaseAddress, StringComparison.Ordinal);
        Assert.Equal(ServiceStartup.backend!.BaseAddress, MirvoConfig.BaseAddress);
        Assert.Equal("321", ServiceStartup.backend.Options.PackageId);
        // Both sides have to use the same signing key for this to hold, so it also covers the key
        // set above.
        Assert.All(ServiceStartup.backend.Received, r => Assert.True(r.SignatureValid));
        Assert.False(game.Logged("fedcba9876543210fedcba9876543210"));
        // Only the start of the token is searched for, so a shortened token in the log would fail
        // the test too.
        Assert.False(game.Logged("SecretClientToken"));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, ServiceStartup.UsersFileName)));
    }

    [Fact]
    public void A_plain_address_off_this_machine_is_refused_and_the_login_stops_with_the_network_error()
    {
        using var game = StartupRun.Start(settings: StartupRun.Settings((ServiceSettings.BackendAddressKey, "http://backend.example.com")));

        game.RunToLoginButton();

        // A refused address does not fall back to the embedded backend: none is created, and the
        // login ends in the network error.
        Assert.Null(ServiceStartup.backend);
        Assert.True(game.Logged("setting backend.baseAddress is refused"));
        Assert.Equal("网络错误", game.Message());
    }

    [Fact]
    public void The_stand_ins_take_their_knobs_from_the_settings()
    {
        // Settings are text and are parsed into the type of each knob: "cancel" becomes an enum
        // value, "1030" an int and "2.5" a float.
        var settings = StartupRun.Settings(
            (ServiceSettings.PlatformLoginFailureKey, "cancel"),
            (ServiceSettings.PlatformComplianceCodeKey, "1030"),
            (ServiceSettings.PlatformNotificationCountKey, "4"),
            (ServiceSettings.AdVideoSecondsKey, "2.5"),
            (ServiceSettings.AdLoadErrorKey, "no fill"),
            (ServiceSettings.AdCloseEarlyKey, "1"),
            (ServiceSettings.ShareAnswerKey, "cancel"),
            (ServiceSettings.AdPlacementIdKey, "2000000000000002"));
        using var game = StartupRun.Start(settings: settings);

        var s = game.StandIns;
        Assert.Equal(PlatformLoginFailure.Cancel, s.Platform.LoginFailure);
        Assert.Equal(1030, s.Platform.ComplianceCode);
        Assert.Equal(4, s.Platform.NotificationCount);
        Assert.Equal(2.5f, s.RewardedVideo.VideoSeconds);
        Assert.Equal("no fill", s.RewardedVideo.LoadError);
        Assert.Equal(1f, s.RewardedVideo.CloseEarlyAfter);
        Assert.Equal(ShareAnswer.Cancel, s.Share.Answer);
        Assert.Equal("2000000000000002", ToBidManage.placementId);
    }

    [Fact]
    public void A_knob_with_an_unknown_value_is_reported_and_keeps_its_default()
    {
        var log = new List<string>();

        // The second argument receives the warnings, so no game is needed: "maybe" matches no
        // answer, the default Ask stays, and the reported line must name the key.
        var s = ServiceSettings.read(StartupRun.Settings((ServiceSettings.ShareAnswerKey, "maybe")), log.Add);

        Assert.Equal(ShareAnswer.Ask, s.shareAnswer);
        Assert.Contains(log, l => l.Contains(ServiceSettings.ShareAnswerKey, StringComparison.Ordinal));
    }

    [Fact]
    public void The_engine_does_not_depend_on_the_local_backend()
    {
        // This list holds direct references only, so a dependency through another assembly would
        // not show here.
        var references = typeof(EngineRuntime).Assembly.GetReferencedAssemblies().Select(a => a.Name);

        Assert.DoesNotContain("LocalBackend", references);
    }
}
