/*
 * Checks the on-screen log component: how many lines it holds, and that messages from FC.log and
 * GameCommon.showmsg reach its text in call order.
 */
using Engine.Scene;
using Engine.UI;
using FW;

namespace Game.Tests.Framework;

public sealed class GameLogTest : IDisposable
{
    private readonly FrameworkFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The seventeenth line clears the sixteen before it and starts again, so the count drops to 1
    /// instead of staying at 16.
    /// </summary>
    [Theory]
    [InlineData(16, 16, "16")]
    [InlineData(17, 1, "17")]
    public void The_on_screen_log_shows_at_most_sixteen_lines(int lines, int count, string last)
    {
        var log = new SceneObject("log").AddComponent<GameLog>();
        for (var i = 1; i <= lines; i++)
        {
            log.showlog(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(count, log.logcount);
        Assert.EndsWith(last + "\n", log.logmsg);
        Assert.Equal(count, log.logmsg.Count(c => c == '\n'));
    }

    [Fact]
    public void While_the_on_screen_log_exists_nothing_reaches_the_engine_log()
    {
        var o = new SceneObject("log");
        var text = o.AddComponent<Text>();
        o.AddComponent<GameLog>().log = text;
        // Lets the component live through a frame before the first message.
        _f.Host.RunFrames();

        FC.log("hello there");
        GameCommon.showmsg("debug line");

        Assert.False(_f.Logged("hello there"));
        Assert.Equal("hello there\ndebug line\n", text.Content);
    }
}
