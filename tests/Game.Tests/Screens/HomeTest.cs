/*
 * Tests the home screen through ScreenRun at a fixed local date: what it shows and stores on
 * opening, what changes on a later opening or a new day, and what its buttons leave in GData. Each
 * test prepares the archive, GData or platform hooks first and then calls OpenHome, because the
 * screen takes up much of that state while opening. The preload counter and the hooks are reached
 * through static members, so they are set per test.
 */
using FW;
using hotfix;

namespace Game.Tests.Screens;

public sealed class HomeTest : IDisposable
{
    private static readonly DateTime Today = new(2025, 3, 14, 10, 30, 0);

    private readonly ScreenRun _run = new(Today);
    private int _preloads;

    /// <summary>
    /// Replaces the preload hook with a counter. Field initialisers run before this body, so the
    /// hook is set once ScreenRun has been built.
    /// </summary>
    public HomeTest() => RewardLink.preload = () => _preloads++;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_first_opening_on_a_fresh_save_shows_the_four_kinds_and_does_the_days_housekeeping()
    {
        _run.OpenHome();

        Assert.True(_run.Game.IsOpen("Ctrl_Home"));
        Assert.Equal(["0 / 100", "0 / 48", "0 / 48", ""], [.. Enumerable.Range(1, 4).Select(_run.HomeCount)]);
        Assert.False(_run.Home.Buttonmiangg!.SceneObject.ActiveSelf);
        Assert.Equal("3/3", _run.Home.tili!.Texttilicount!.Content);
        Assert.Equal("", _run.Home.tili.Texttilitime!.Content);
        // The unlimited-time counter is stamped with today and saved; the music runs; a video is preloaded.
        var saved = GArchive.readdata<ArchiveData>(GArchive.ConfigFile)!;
        Assert.True(TiliTime.IsSameDay(TiliTime.FromDateTime(Today), saved.wxtime));
        Assert.Equal(0, saved.wxtimecount);
        Assert.StartsWith("bgmusic", FSound.music?.audioSource?.Clip?.Name);
        Assert.Equal(1, _preloads);
        // The kind records are the nodes' own, with the table's values.
        var cat = _run.Home.nodelist[0].vo!;
        Assert.Equal(("101_cat", 200, 100), (cat.key, cat.llkcount, cat.maxcount));
        Assert.Equal("ui13", _run.Home.nodelist[0].Imageback!.Sprite?.Name);
        // The fourth slot is the empty one, so it has neither picture nor count.
        Assert.Null(_run.Home.nodelist[3].Imageback!.Sprite);
    }

    [Fact]
    public void Coming_back_after_a_won_level_recounts_and_resets_nothing()
    {
        _run.OpenHome();
        var music = FSound.music;
        FView.close<Ctrl_Home>();
        GArchive.levelfinish(101, 101001);
        GArchive.config.wxtimecount = 2;
        // The date moves on without a restart, yet the counter must stay at 2: reopening home
        // within one run does not repeat the daily reset.
        _run.Host.SetLocalDate(Today.AddDays(1));

        _run.OpenHome();

        Assert.Equal("1 / 100", _run.HomeCount(1));
        Assert.Equal(2, GArchive.config.wxtimecount);
        // The same music object, not merely the same clip, shows that the music was not started
        // anew.
        Assert.Same(music, FSound.music);
        Assert.Equal(1, _preloads);
        Assert.Equal(4, _run.Home.nodelist.Count);
    }

    [Theory]
    [InlineData(1, 0)] // a later day resets the counter
    [InlineData(0, 2)] // the same day keeps it
    public void The_unlimited_time_counter_is_reset_on_a_new_day(int daysLater, int count)
    {
        // Stored before the restart, so the new run has to read the day and the count 2 back from
        // the save.
        GArchive.saveWuxianTime(TiliTime.FromDateTime(Today), 2);
        _run.Restart(Today.AddDays(daysLater));

        _run.OpenHome();

        Assert.Equal(count, GArchive.readdata<ArchiveData>(GArchive.ConfigFile)!.wxtimecount);
    }

    [Fact]
    public void Choosing_a_kind_goes_to_its_level_select_and_the_empty_slot_does_nothing()
    {
        _run.OpenHome();

        _run.ChooseKind(4);
        // The empty slot still makes the button sound, but leaves home open and no kind chosen.
        Assert.Equal(1, ScreenRun.ButtonSounds);
        Assert.True(_run.Game.IsOpen("Ctrl_Home"));
        Assert.Null(GData.useHomeNode);

        _run.ChooseKind(2);
        Assert.False(_run.Game.IsOpen("Ctrl_Home"));
        Assert.True(_run.Game.IsOpen("Ctrl_Level"));
        // The level select works on the very record the home node holds, not on a copy.
        Assert.Same(_run.Home.nodelist[1].vo, GData.useHomeNode);
    }

    [Fact]
    public void Ad_free_hides_the_share_button_and_the_stamina_panel_at_every_opening()
    {
        GArchive.config.mianguanggao = 1;
        _run.OpenHome();

        Assert.False(_run.Host.IsShown("Button1"));
        Assert.False(_run.Host.IsShown("tiligroup"));
        Assert.All(["Button0", "Button2", "Button3"], b => Assert.True(_run.Host.IsShown(b)));

        GArchive.config.mianguanggao = 0;
        // The flag takes effect as the screen opens, so home is closed and opened again to see it
        // lifted.
        FView.close<Ctrl_Home>();
        _run.OpenHome();
        Assert.True(_run.Host.IsShown("Button1"));
        Assert.True(_run.Host.IsShown("tiligroup"));
    }

    // what each button leaves in the game state for its dialog: share variant, album tab, settings from play
    [Theory]
    [InlineData("Button1", "Ctrl_MSG", 7, 103, true)]
    [InlineData("Button2", "Ctrl_Collect", 1, 0, true)]
    [InlineData("Button3", "Ctrl_Setting", 1, 103, false)]
    public void The_buttons_open_their_dialogs_over_the_home_screen(
        string button,
        string view,
        int msgtype,
        int collectopentype,
        bool playing
    )
    {
        // Start values chosen so that each row changes just one of them: Button1 turns msgtype
        // from 1 to 7, Button2 collectopentype from 103 to 0, Button3 playing from true to false.
        // The other two must stay as set.
        GData.msgtype = 1;
        GData.collectopentype = 103;
        GData.playing = true;
        _run.OpenHome();

        _run.Host.Click(button);

        // The dialogs cannot be found in this run, so the logged failure to open one shows which
        // view the button asked for.
        Assert.True(_run.Logged("FView.open():找不到" + view));
        Assert.True(_run.Game.IsOpen("Ctrl_Home"));
        Assert.Equal((msgtype, collectopentype, playing), (GData.msgtype, GData.collectopentype, GData.playing));
        Assert.Equal(1, ScreenRun.ButtonSounds);
    }

    [Fact]
    public void The_red_dot_follows_the_platforms_unread_count()
    {
        var unread = 0;
        var opened = 0;
        // The lambda captures the local variable, so later changes to unread reach the screen
        // without setting the hook again.
        PlatformLink.unread = () => unread;
        PlatformLink.openCommunity = () => opened++;
        _run.OpenHome();
        Assert.False(_run.Host.IsShown("Imagedtdian"));

        unread = 3;
        // The dot is brought up to date as frames run, so one must pass after each change of the
        // count.
        _run.Game.RunFrames(1);
        Assert.True(_run.Host.IsShown("Imagedtdian"));

        _run.Host.Click("Button0");
        unread = 0;
        _run.Game.RunFrames(1);
        Assert.False(_run.Host.IsShown("Imagedtdian"));
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Without_a_platform_manager_the_dot_stays_hidden_and_the_community_button_only_sounds()
    {
        _run.OpenHome();

        // This test sets neither platform hook, and the click must still sound once and leave home
        // open.
        _run.Host.Click("Button0");

        Assert.False(_run.Host.IsShown("Imagedtdian"));
        Assert.Equal(1, ScreenRun.ButtonSounds);
        Assert.True(_run.Game.IsOpen("Ctrl_Home"));
    }
}
