/*
 * Checks the level select: which levels and pages a kind shows, how each node looks, paging by
 * swipe, and what a tap on a level does. Each case prepares progress through ScreenRun.Finish or
 * GArchive first, because the view is checked as it stands after OpenKind has gone through home
 * and chosen the kind. Node looks are reduced to one word by State, and page positions are read
 * from the content's x, at 2400 per page. Taps are judged by the stamina left, the views opened or
 * asked for, and the level handed over in GData.
 */
using hotfix;

namespace Game.Tests.Screens;

public sealed class LevelTest : IDisposable
{
    private static readonly DateTime Today = new(2025, 3, 14, 10, 30, 0);

    private readonly ScreenRun _run = new(Today);

    public void Dispose() => _run.Dispose();

    private string PageText => _run.Level.Textcount!.Content;

    private float ContentX => _run.Level.Content!.Transform.LocalPosition.X;

    /// <summary>
    /// Tests the node's parts in a fixed order, since the text only counts when neither image is
    /// on. An active Imagelock marks the next level to play, hence "open"; a started level falls
    /// through to its percentage.
    /// </summary>
    private string State(int n)
    {
        var node = _run.LevelNode(n);
        if (!node.go!.ActiveSelf)
        {
            return "hidden";
        }
        if (node.Imagelock!.SceneObject.ActiveSelf)
        {
            return "open";
        }
        return node.ImageIcon!.SceneObject.ActiveSelf ? "done" : node.Text1!.Content;
    }

    private void OpenKind(int n)
    {
        _run.OpenHome();
        _run.ChooseKind(n);
    }

    [Fact]
    public void A_kind_with_nothing_played_shows_one_page_with_only_its_first_level()
    {
        OpenKind(1);

        Assert.Equal("1/1", PageText);
        Assert.Single(_run.Level.pagelist);
        Assert.Equal("open", State(1));
        // Range(2, 23) covers levels 2 to 24, the rest of the 24 nodes on the page.
        Assert.All(Enumerable.Range(2, 23), n => Assert.Equal("hidden", State(n)));
        Assert.True(_run.Host.IsShown("Imagelock"));
    }

    /// <summary>
    /// Pages hold 24 levels and must fit the finished ones plus the next: 23 + 1 fills one page, 24
    /// + 1 needs a second. At 100 there is no next level, and 100 / 24 rounds up to 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 23, 1)]
    [InlineData(1, 24, 2)]
    [InlineData(1, 100, 5)] // at most the kind's maximum
    [InlineData(2, 30, 2)] // dogs: 48 at most
    public void The_page_count_grows_with_the_completed_levels(int kind, int completed, int pages)
    {
        ScreenRun.Finish(100 + kind, completed);

        OpenKind(kind);

        Assert.Equal(pages, _run.Level.pagelist.Count);
        Assert.Equal("1/" + pages, PageText);
        Assert.Equal(pages - 1, _run.Level.sv!.MaxIndex);
    }

    [Fact]
    public void Node_states_follow_the_saved_progress()
    {
        ScreenRun.Finish(101, 24);
        GArchive.saveLevelData(101003, 1, 200); // a finished level restarted and played again
        GArchive.saveLevelData(101003, 2, 200);
        // Seven entries out of the level's count of 20 give the 35% expected below.
        for (var i = 0; i < 7; i++)
        {
            GArchive.saveLevelData(101025, i, 250);
        }
        GArchive.saveLevelData(101026, 0, 250);
        GArchive.levelreset(101026); // started, then restarted: no entries
        // Level 1 is already in the finished list, so this records the same win twice; it must
        // still read as done.
        GArchive.levelfinish(101, 101001);

        OpenKind(1);

        Assert.Equal("done", State(1));
        Assert.Equal("done", State(3));
        Assert.Equal("35%", State(25));
        Assert.Equal("0%", State(26));
        // Level 27 is neither started nor the next after the 24 finished ones, so it stays hidden
        // although its page exists.
        Assert.Equal("hidden", State(27));
        Assert.Equal("icon_101001", _run.LevelNode(1).ImageIcon!.Sprite?.Name);
    }

    [Theory]
    [InlineData(102001, 2, 3, "66%")] // 2 of 3
    [InlineData(103002, 5, 0, "0%")] // a count of 0 shows 0% instead of dividing
    public void A_started_level_shows_its_percentage(int id, int placed, int count, string text)
    {
        for (var i = 0; i < placed; i++)
        {
            GArchive.saveLevelData(id, i, 100);
        }
        // Splits the id: 103002 gives kind 103 - 100 = 3 and level 2. That level shows although
        // level 1 is unfinished, because it has been started.
        var kind = id / 1000 - 100;

        OpenKind(kind);

        Assert.Equal(count, GData.levelVOManage.getnextdata(100 + kind, id)!.count);
        Assert.Equal(text, State(id % 1000));
    }

    // Two pages differ from the paging component's own default of five, so a default applied after the
    // view set the page count would show here.
    [Theory]
    [InlineData(24, 2)]
    [InlineData(100, 5)]
    public void Swiping_turns_the_pages_from_the_first_opening_on(int completed, int pages)
    {
        ScreenRun.Finish(101, completed);
        OpenKind(1);

        var seen = new List<string>();
        // One swipe more than there are pages to turn: with 5 pages the texts run 2, 3, 4, 5, 5,
        // and the swipe back gives 4.
        for (var i = 0; i < pages; i++)
        {
            _run.Swipe(next: true);
            seen.Add(PageText);
        }
        _run.Swipe(next: false);
        seen.Add(PageText);

        // The swipe past the last page turns nothing.
        var expected = Enumerable.Range(2, pages - 1).Append(pages).Append(pages - 1).Select(p => p + "/" + pages);
        Assert.Equal(expected, seen);
        // The swipe back ends on index pages - 2, so 5 pages leave the content at -7200 and 2
        // pages at 0.
        Assert.Equal(-(pages - 2) * 2400, ContentX, 1f);
    }

    [Fact]
    public void The_page_shown_carries_over_clamped_to_the_next_kinds_pages()
    {
        ScreenRun.Finish(101, 100);
        ScreenRun.Finish(102, 24);
        OpenKind(1);
        _run.Swipe(next: true);
        _run.Swipe(next: true);
        Assert.Equal("3/5", PageText);

        _run.ClickOn(_run.Level.Buttonexit!.SceneObject);
        _run.Game.RunFrames(2);
        Assert.True(_run.Game.IsOpen("Ctrl_Home"));
        _run.ChooseKind(2);

        // Index 2 from the cats is beyond the dogs' two pages, so it is clamped to index 1, at x
        // -2400.
        Assert.Equal("2/2", PageText);
        Assert.Equal(-2400, ContentX, 1f);
        Assert.Equal("open", State(25));
        // Pages are reused, not rebuilt.
        Assert.Equal(3, Ctrl_LevelPage.pools.Count);
    }

    [Fact]
    public void The_exit_button_goes_home()
    {
        OpenKind(1);

        _run.ClickOn(_run.Level.Buttonexit!.SceneObject);
        _run.Game.RunFrames(1);

        Assert.False(_run.Game.IsOpen("Ctrl_Level"));
        Assert.True(_run.Game.IsOpen("Ctrl_Home"));
    }

    [Theory]
    [InlineData(1, "Ctrl_Game")]
    [InlineData(2, "Ctrl_Gamellk")]
    public void Starting_a_level_spends_one_stamina_point_and_opens_its_play_view(int level, string view)
    {
        // Finishing the levels before it makes the tapped one the next to play. In the test table
        // odd cats have play mode 1 and even ones mode 2, which decides the view.
        ScreenRun.Finish(101, level - 1);
        OpenKind(1);

        _run.TapLevel(level);

        Assert.Equal(2, GArchive.readdata<ArchiveData>(GArchive.ConfigFile)!.tili);
        Assert.Equal("2/3", Ctrl_HomeTili.instance!.Texttilicount!.Content);
        Assert.False(_run.Game.IsOpen("Ctrl_Level"));
        // The small package has no templates for the play views, so the request to open is
        // checked, not an open view.
        Assert.True(_run.Game.AskedToOpen(view));
        Assert.Equal(101000 + level, GData.useLevel!.ID);
        Assert.Null(GData.useLevelData);
        Assert.False(GData.showcomplete);
    }

    [Fact]
    public void A_done_level_opens_finished_with_its_cached_record()
    {
        GArchive.levelfinish(101, 101001);
        OpenKind(1);

        _run.TapLevel(1);

        // Same compares references: the view must be given the very object getLevelnodedata
        // returns, not an equal copy.
        Assert.Same(GArchive.getLevelnodedata(101001), GData.useLevelData);
        Assert.True(GData.showcomplete);
    }

    [Fact]
    public void A_level_of_an_unknown_play_mode_is_logged_and_nothing_is_spent()
    {
        ScreenRun.Finish(103, 2);
        OpenKind(3);

        _run.TapLevel(3);

        Assert.True(_run.Logged("level 103003 has play mode 3, which no view plays; it is not started"));
        Assert.True(_run.Game.IsOpen("Ctrl_Level"));
        // The mode is checked before anything is spent or set, so the three points and the null
        // useLevel remain.
        Assert.Equal(3, GArchive.config.tili);
        Assert.Null(GData.useLevel);
    }

    [Fact]
    public void Without_stamina_a_tap_offers_unlimited_stamina_and_a_reward_starts_the_level()
    {
        OpenKind(1);
        // Spends the three points of a fresh save, leaving 0.
        Ctrl_HomeTili.instance!.usetili(3);

        _run.TapLevel(1);
        Assert.True(_run.Logged("FView.open():找不到Ctrl_TiliTip"));
        Assert.True(_run.Game.IsOpen("Ctrl_Level"));

        GData.adcallback!(1); // declined
        Assert.True(_run.Game.IsOpen("Ctrl_Level"));
        Assert.Null(GData.useLevel);

        // The reward is granted before the callback reports it: the first video gives 3, then code
        // 0 starts the level and spends 1, leaving 2.
        Ctrl_HomeTili.instance.buywuxiantili();
        GData.adcallback(0);
        Assert.False(_run.Game.IsOpen("Ctrl_Level"));
        Assert.Equal(2, GArchive.readdata<ArchiveData>(GArchive.ConfigFile)!.tili);
    }

    [Fact]
    public void Ad_free_starts_a_level_without_stamina_and_spends_none()
    {
        OpenKind(1);
        Ctrl_HomeTili.instance!.usetili(3);
        // Set after home has opened and with stamina at 0, so only this flag can let the tap
        // through.
        GArchive.config.mianguanggao = 1;

        _run.TapLevel(1);

        Assert.False(_run.Game.IsOpen("Ctrl_Level"));
        Assert.True(_run.Game.AskedToOpen("Ctrl_Game"));
        Assert.Equal(0, GArchive.config.tili);
    }
}
