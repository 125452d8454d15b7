/*
 * Follows one save from the first home screen into a level and back, checking that the home count
 * and the level select reflect what was stored. The play view itself is not run; its effect is
 * imitated by writing to GArchive before Ctrl_Home is opened again.
 */
using FW;
using hotfix;

namespace Game.Tests.Screens;

public sealed class HomeJourneyTest : IDisposable
{
    private static readonly DateTime Today = new(2025, 3, 14, 10, 30, 0);

    private readonly ScreenRun _run = new(Today);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void From_a_fresh_save_into_a_level_and_home_again_after_a_win()
    {
        _run.OpenHome();
        Assert.Equal(["0 / 100", "0 / 48", "0 / 48", ""], [.. Enumerable.Range(1, 4).Select(_run.HomeCount)]);

        _run.ChooseKind(1);
        Assert.Equal("1/1", _run.Level.Textcount!.Content);
        Assert.Equal(1, _run.Level.pagelist[0].nodelist.Count(n => n.go!.ActiveSelf));

        _run.TapLevel(1);
        // Entering the level has taken one stamina point from the three of a fresh save, and the
        // lower value is already stored.
        Assert.Equal(2, GArchive.readdata<ArchiveData>(GArchive.ConfigFile)!.tili);
        Assert.True(_run.Game.AskedToOpen("Ctrl_Game"));

        // The play view records a placed piece and then the win, and its home button goes home.
        GArchive.saveLevelData(101001, 0, 280);
        // Only this level is finished; 101002 merely has progress saved, so the home count rises
        // to 1 and not 2.
        GArchive.levelfinish(101, 101001);
        GArchive.saveLevelData(101002, 0, 250);
        FView.open<Ctrl_Home>();
        _run.Game.RunFrames(1);
        Assert.Equal("1 / 100", _run.HomeCount(1));

        _run.ChooseKind(1);
        var done = _run.LevelNode(1);
        Assert.True(done.ImageIcon!.SceneObject.ActiveSelf);
        Assert.False(done.Imagelock!.SceneObject.ActiveSelf);
        Assert.Equal("5%", _run.LevelNode(2).Text1!.Content);
        Assert.False(_run.LevelNode(3).go!.ActiveSelf); // its opening level is not finished yet
    }
}
