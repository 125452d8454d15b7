/*
 * Drives the start-up message box through Ctrl_MirvoMSG.showmsg and the backend client's
 * ShowMessage hook, then reads the shown text back with game.Message(). Each test sets
 * ComplianceNeverAnswers, so the chain halts at the compliance check and the start-up screen stays
 * open behind the box.
 */
using FW;
using hotfix;

namespace Game.Tests.Services.Startup;

public sealed class MessageBoxTest
{
    [Fact]
    public void Messages_replace_each_other_in_one_box_whatever_their_key()
    {
        using var game = StartupRun.Start(standIns: s => s.Platform.ComplianceNeverAnswers = true);

        Ctrl_MirvoMSG.showmsg("ui62", "第一条");
        Ctrl_MirvoMSG.showmsg("ui63", "第二条");

        Assert.Equal("第二条", game.Message());
        // One entry in the layer's list shows that the second call reused the open box instead of
        // stacking another.
        Assert.Single(FView.getLayer(GValue.layer_mirvomsg).vblist);
        Ctrl_MirvoMSG.showmsg("ui62", "");
        // Message() gives null for a closed box, so an empty string here means the box is still
        // open.
        Assert.Equal("", game.Message());
    }

    [Fact]
    public void Closing_the_box_plays_the_button_sound_and_leaves_the_start_up_screen_as_it_was()
    {
        using var game = StartupRun.Start(standIns: s => s.Platform.ComplianceNeverAnswers = true);
        game.RunUntil("the compliance check", () => game.StandIns.Platform.ComplianceStarts == 1);
        Ctrl_MirvoMSG.showmsg("ui63", "<b>不是标记</b>");
        Assert.Equal("<b>不是标记</b>", game.Message());

        game.Click("Buttonback");

        Assert.Null(game.Message());
        Assert.Contains(FSound.soundlist, n => n.clipname == "button");
        Assert.True(game.IsOpen("Ctrl_MirvoHome"));
        Assert.Equal("taptapCompliance", game.Status());
    }

    [Fact]
    public void The_backend_clients_own_messages_reach_the_box()
    {
        using var game = StartupRun.Start(standIns: s => s.Platform.ComplianceNeverAnswers = true);

        mirvo.MirvoConfig.ShowMessage!("网络错误");

        Assert.Equal("网络错误", game.Message());
    }
}
