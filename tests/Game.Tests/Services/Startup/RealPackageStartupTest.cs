/*
 * Runs the failed login and its retry on the harness's default package, where Ctrl_Home really
 * opens. The configure callback saves the embedded backend's address before overwriting it, and
 * the test later gives it back to the running client through Mirvo.instance.url, which must happen
 * before login is pressed again.
 */
using Game.Tests.Harness;
using mirvo;

namespace Game.Tests.Services.Startup;

public sealed class RealPackageStartupTest
{
    [Fact]
    public void An_unreachable_backend_shows_the_network_error_and_the_login_button_runs_the_chain_again_to_home()
    {
        string? embedded = null;
        // The embedded backend runs, but the client first talks to a port nobody listens on.
        using var game = HeadlessGame.Start(configure: _ =>
        {
            embedded = MirvoConfig.BaseAddress;
            MirvoConfig.BaseAddress = "http://127.0.0.1:1";
        });

        game.RunToLoginButton();
        Assert.Equal("网络错误", game.Message());
        Assert.True(game.IsShown("ButtonTaptap"));
        Assert.False(game.IsOpen("Ctrl_Home"));

        // The network comes back.
        Mirvo.instance!.url = embedded!;
        game.PressLogin();
        game.RunToHome();

        Assert.Null(game.Message());
        Assert.True(game.IsOpen("Ctrl_Home"));
        Assert.Equal(2, game.Count("开始mirvo登录"));
        Assert.True(game.IsShown("HomeNode1"));
    }
}
