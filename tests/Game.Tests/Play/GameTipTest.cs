/*
 * Runs the two tutorial windows on a whole puzzle rig, stepping its clock by hand. The first
 * tutorial depends on a delay after the level opens and on a flag in the saved configuration, so
 * the tests cover the delay, leaving early and a second start on the same save folder. The
 * pair-merge tutorial is opened directly by name.
 */
using FW;
using hotfix;

namespace Game.Tests.Play;

public sealed class GameTipTest : IDisposable
{
    /// <summary>
    /// Shared by both rigs of the first test, so the second finds what the first saved. The other
    /// tests may not create it, hence the check in Dispose.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "puzzle-save-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Fact]
    public void The_tutorial_opens_a_second_after_the_first_level_and_never_again()
    {
        // The block ends the first rig before another starts on the same folder, as closing and
        // starting the game would.
        using (var rig = PuzzleRig.Start(dataFolder: _data, tutorialSeen: false))
        {
            rig.OpenLevel(1);
            rig.Host.RunSeconds(0.9f);
            Assert.False(rig.Game.IsOpen("Ctrl_GameTip"));
            // Open at 1.1 seconds but not at 0.9 places the delay at about one second.
            rig.Host.RunSeconds(0.2f);

            Assert.True(rig.Game.IsOpen("Ctrl_GameTip"));
            // Reads the stored record back instead of GArchive.config, so the flag is known to
            // have been saved while the window is still open.
            Assert.Equal(1, GArchive.readdata<ArchiveData>(GArchive.ConfigFile)!.gametishi);
            Assert.True(rig.Game.IsShown("ImagetishiTip"));
            // The board beneath keeps its input and its clock.
            Assert.True(rig.View.gameinput!.isopen);
            Assert.True(rig.View.time < 299f);
            Assert.Equal(GValue.Layer_gametip, FView.getView("Ctrl_GameTip")!.layer);

            rig.Click("Buttonback");
            Assert.False(rig.Game.IsOpen("Ctrl_GameTip"));
            Assert.Equal(1, rig.SoundCount("button"));

            rig.View.reopenGame();
            rig.Host.RunSeconds(1.5f);
            Assert.False(rig.Game.IsOpen("Ctrl_GameTip"));
        }
        // Asks for an unseen tutorial again, yet the flag saved by the first run must win.
        using var again = PuzzleRig.Start(dataFolder: _data, tutorialSeen: false);
        again.OpenLevel(1);
        again.Host.RunSeconds(1.5f);
        Assert.False(again.Game.IsOpen("Ctrl_GameTip"));
    }

    [Fact]
    public void Leaving_the_level_within_the_second_cancels_the_tutorial_until_the_next_opening()
    {
        using var rig = PuzzleRig.Start(tutorialSeen: false);
        rig.OpenLevel(1);
        rig.Host.RunSeconds(0.5f);

        // Home, as the settings dialog offers it during play.
        rig.View.homeclick();
        // Two seconds have now passed since the opening, well beyond the delay, so a timer that
        // outlived the level would have shown the window.
        rig.Host.RunSeconds(1.5f);

        Assert.False(rig.Game.IsOpen("Ctrl_GameTip"));
        // A cancelled tutorial must not count as seen, or the next opening would skip it.
        Assert.Equal(0, GArchive.config.gametishi);
        rig.OpenLevel(1);
        rig.Host.RunSeconds(1.1f);
        Assert.True(rig.Game.IsOpen("Ctrl_GameTip"));
    }

    [Fact]
    public void The_pair_merge_tutorial_opens_by_name_above_the_board_and_its_button_closes_it()
    {
        using var rig = PuzzleRig.Start();

        FView.open("Ctrl_GameTipllk");
        rig.Host.RunFrames();
        Assert.True(rig.Game.IsOpen("Ctrl_GameTipllk"));
        Assert.Equal(7, FView.getView("Ctrl_GameTipllk")!.layer);

        rig.Click("Buttonback");
        Assert.False(rig.Game.IsOpen("Ctrl_GameTipllk"));
        Assert.Equal(1, rig.SoundCount("button"));
    }
}
