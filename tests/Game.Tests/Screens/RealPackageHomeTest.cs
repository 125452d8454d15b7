/*
 * Plays one long story on the baked package: a fresh save, the first cat level started by hand, a
 * restart, the level completed, and the return home. The steps build on one another through the
 * save folder that RealPackageRun keeps across its restart, so their order matters.
 */
using hotfix;

namespace Game.Tests.Screens;

public sealed class RealPackageHomeTest : IDisposable
{
    private readonly RealPackageRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_fresh_save_reaches_home_plays_the_first_cat_level_and_comes_home_with_it_done()
    {
        _run.RunToHome();
        Assert.Equal(["0 / 100", "0 / 48", "0 / 48", ""], [.. Enumerable.Range(1, 4).Select(_run.HomeCount)]);
        // The empty slot leads nowhere.
        _run.ClickOn(_run.HomeNode(4).FindDescendant("Buttonnode")!);
        _run.Game.RunFrames(2);
        Assert.True(_run.Game.IsOpen("Ctrl_Home"));
        Assert.False(_run.Game.IsOpen("Ctrl_Level"));

        _run.ChooseKind(1);
        Assert.Equal(0, _run.Level.indexpage);
        Assert.Equal("1/1", _run.Level.Textcount!.Content);
        Assert.Equal(1, _run.ShownOn(0));
        Assert.True(_run.LevelNode(1).Imagelock!.SceneObject.IsActiveInHierarchy);
        // Kept as a starting value, so the check after the tap is for one point less and not for a
        // fixed amount.
        var tili = GArchive.config.tili;

        _run.TapLevel(1);
        Assert.True(_run.Game.IsOpen("Ctrl_Game"));
        Assert.False(_run.Game.IsOpen("Ctrl_Level"));
        Assert.Equal(tili - 1, GArchive.readdata<ArchiveData>(GArchive.ConfigFile)!.tili);

        // One piece by hand, then quit: the level select of the next run shows the level started.
        _run.SettleBoard();
        Assert.True(_run.PlaceOnePiece(), "no upright piece reached its place");
        // Read before the restart, which disposes the game; the expected percentage below is
        // worked out from this board's own piece count.
        var pieces = Ctrl_Game.instance!.tiles.Count;
        _run.Restart();
        _run.RunToHome();
        // A level that is only started does not count as finished on the home screen.
        Assert.Equal("0 / 100", _run.HomeCount(1));
        _run.ChooseKind(1);
        var started = _run.LevelNode(1);
        Assert.Equal(Ctrl_LevelNode.percent(1, pieces) + "%", started.Text1!.Content);
        Assert.False(started.Imagelock!.SceneObject.IsActiveInHierarchy);
        Assert.False(started.ImageIcon!.SceneObject.IsActiveInHierarchy);

        // Back in, the rest is completed and the finished panel's home button goes home.
        _run.TapLevel(1);
        _run.SettleBoard();
        Ctrl_Game.instance!.completeallnode();
        // The win is not assumed to be immediate: the run waits for iscomplete, then gives the
        // finished panel half a second before its button is clicked.
        _run.Game.RunUntil("the win", () => Ctrl_Game.instance!.iscomplete);
        _run.Game.RunSeconds(0.5f);
        _run.ClickOn(_run.Game.Host.Find("Buttonhome")!);
        _run.Game.RunUntil("the home screen", () => _run.Game.IsOpen("Ctrl_Home"));
        _run.Game.RunFrames(2);
        Assert.Equal("1 / 100", _run.HomeCount(1));

        _run.ChooseKind(1);
        var done = _run.LevelNode(1);
        Assert.True(done.ImageIcon!.SceneObject.IsActiveInHierarchy);
        Assert.False(done.Imagelock!.SceneObject.IsActiveInHierarchy);
        Assert.Equal("", done.Text1!.Content);
        Assert.True(_run.LevelNode(2).Imagelock!.SceneObject.IsActiveInHierarchy);
        // The finished level and the next one, now open, make two.
        Assert.Equal(2, _run.ShownOn(0));
    }
}
