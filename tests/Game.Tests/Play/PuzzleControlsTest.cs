/*
 * Drives the puzzle view's clock, hint, skip, pause, restart and next-level controls in a headless
 * run and checks what they change on screen, in the save and in the log. The constructor starts a
 * run with level 1 open and its deal finished, and a test that needs other level rows or saved
 * values begins again through Restart. Dialogs are recognised by the log line that names them, and
 * their answers are given by calling the static callbacks in GData, where 0 grants the offer and 1
 * turns it down.
 */
using System.Numerics;
using hotfix;

namespace Game.Tests.Play;

public sealed class PuzzleControlsTest : IDisposable
{
    /// <summary>
    /// Not readonly because Restart replaces it; Dispose then ends whichever run is current.
    /// </summary>
    private PuzzleRig _rig;

    public PuzzleControlsTest()
    {
        _rig = PuzzleRig.Start();
        _rig.OpenLevel(1);
        _rig.SettleDeal();
    }

    public void Dispose() => _rig.Dispose();

    private Ctrl_Game View => _rig.View;

    private bool Logged(string line) => _rig.Game.Runtime.Log.Contains(line);

    private int LogCount(string line) => _rig.Game.Runtime.Log.Count(line);

    /// <summary>
    /// The callback runs after Start has loaded the archives and before OpenLevel reads the level
    /// record, so values set in it are in place when the board is built.
    /// </summary>
    private void Restart(Action? before = null, (int Id, int Ptype, string File)[]? levels = null)
    {
        _rig.Dispose();
        _rig = PuzzleRig.Start(levels: levels);
        before?.Invoke();
        _rig.OpenLevel(1);
        _rig.SettleDeal();
    }

    /// <summary>
    /// Wins by the skip instead of dragging: its 0.2 s delay plus the 1.1 s the pieces are given to
    /// fly home make up the 1.3 s run here.
    /// </summary>
    private void Win()
    {
        View.completeallnode();
        _rig.Host.RunSeconds(1.3f);
        Assert.True(View.iscomplete);
    }

    /// <summary>
    /// One 0.02 s frame passes before the text is read, so 59.9 has become 59.88 and 61 has become
    /// 60.98. Both are cut to whole seconds, not rounded, and 0.01 falls below zero yet shows
    /// 00:00.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(61f, "01:00")]
    [InlineData(0.01f, "00:00")]
    public void The_countdown_shows_whole_minutes_and_seconds(float left, string shown)
    {
        View.time = left;
        _rig.Host.RunFrames();

        Assert.Equal(shown, _rig.Game.TextOf("Texttime"));
    }

    [Fact]
    public void Time_running_out_opens_the_time_over_dialog_once_and_its_callback_gives_300_seconds_saved()
    {
        // Placing a piece creates the level record; without one the readlevel call at the end
        // would return null.
        _rig.DropPiece(_rig.Piece(1));
        View.time = 0.5f;

        _rig.Host.RunSeconds(0.6f);

        Assert.True(Logged("FView.open():找不到Ctrl_TimeOver"));
        Assert.False(View.gameinput!.isopen);
        Assert.Equal("00:00", _rig.Game.TextOf("Texttime"));
        // Compared exactly after two more seconds, while the dialog count stays at 1: expiry is
        // handled once and not again on later frames.
        var stopped = View.time;
        _rig.Host.RunSeconds(2f);
        Assert.Equal(1, LogCount("FView.open():找不到Ctrl_TimeOver"));
        Assert.Equal(stopped, View.time);

        GData.wxtimecallback!(0);

        Assert.True(View.gameinput.isopen);
        Assert.Equal(300f, View.time);
        Assert.Equal(300, GArchive.readlevel(1)!.intime);
    }

    [Fact]
    public void Extra_time_gives_1800_seconds_shown_and_saved_and_a_closed_offer_changes_nothing()
    {
        _rig.DropPiece(_rig.Piece(1));
        _rig.Click("Buttontime");
        Assert.False(View.gameinput!.isopen);
        Assert.True(Logged("FView.open():找不到Ctrl_TimeTip"));

        // An answer of 1 only hands the input back, so the clock still stands a little under its
        // 300 s start after the deal and the short drag.
        GData.wxtimecallback!(1);
        Assert.True(View.gameinput.isopen);
        Assert.InRange(View.time, 290, 300);

        // Called directly with no frame run before the checks, so the text and the saved record
        // must both be updated inside the call; 1800 s reads as 30:00.
        View.andGameTime();
        Assert.Equal("30:00", _rig.Game.TextOf("Texttime"));
        Assert.Equal(1800, GArchive.readlevel(1)!.intime);
    }

    [Fact]
    public void A_level_saved_with_no_time_left_opens_on_the_time_over_dialog()
    {
        // Saves piece 1 with 0 seconds left before the level opens, so the restored time is
        // already spent.
        Restart(() => GArchive.saveLevelData(1, 1, 0));

        Assert.Equal(1, LogCount("FView.open():找不到Ctrl_TimeOver"));
        Assert.False(View.gameinput!.isopen);
    }

    /// <summary>
    /// A wxtimecount of 2 still lets the clock run and 3 stops it, so the rows sit on both sides of
    /// that limit. An ad-free value of 1 stops it with the count at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 1, false)]
    public void The_clock_runs_and_shows_only_without_unlimited_time_and_ads(int wxtimecount, int adFree, bool runs)
    {
        Restart(() =>
        {
            GArchive.config.wxtimecount = wxtimecount;
            GArchive.config.mianguanggao = adFree;
        });

        _rig.Host.RunSeconds(2f);

        // Two seconds bring a running 300 s clock to 298 or less, while a stopped one keeps its
        // time, so 299 tells them apart.
        Assert.Equal(runs, View.time < 299f);
        Assert.Equal(runs, _rig.Game.IsShown("TimeGroup"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_hint_video_granted_fades_the_outline_in_and_a_declined_one_keeps_the_button(int result)
    {
        _rig.Click("Buttontishi");

        Assert.False(View.gameinput!.isopen);
        Assert.Equal(1, _rig.SoundCount("button"));
        Assert.Equal(201, GData.adtype);
        Assert.True(Logged("FView.open():找不到Ctrl_AD"));

        GData.adcallback!(result);
        var outline = View.tilebacktip!;
        // The outline appears after a short delay and is still inactive at 0.1 s. At 0.7 s its
        // fade is under way, and at 1.7 s the alpha has reached 1.
        _rig.Host.RunSeconds(0.1f);
        Assert.True(View.gameinput.isopen);
        Assert.False(outline.go.ActiveSelf);
        _rig.Host.RunSeconds(0.6f);

        var granted = result == 0;
        Assert.Equal(granted, GData.lookAD);
        Assert.Equal(granted, outline.go.ActiveSelf);
        Assert.Equal(!granted, _rig.Game.IsShown("Buttontishi"));
        Assert.Equal(granted, Logged("FView.open():找不到Ctrl_TextMSG"));
        if (granted)
        {
            Assert.InRange(outline.ImageIcon!.Color.A, 0.2f, 0.8f);
            _rig.Host.RunSeconds(1f);
            Assert.Equal(1f, outline.ImageIcon.Color.A, 3);
            // A restart forgets the hint.
            View.reopenGame();
            Assert.False(GData.lookAD);
            Assert.False(View.tilebacktip!.go.ActiveSelf);
            Assert.True(_rig.Game.IsShown("Buttontishi"));
        }
    }

    [Fact]
    public void Ad_free_the_hint_is_granted_at_once_without_a_video()
    {
        // Set after the level is open, so the click itself has to read the flag.
        GArchive.config.mianguanggao = 1;

        _rig.Click("Buttontishi");
        _rig.Host.RunSeconds(0.3f);

        Assert.True(GData.lookAD);
        Assert.True(View.tilebacktip!.go.ActiveSelf);
        Assert.False(Logged("FView.open():找不到Ctrl_AD"));
        Assert.True(View.gameinput!.isopen);
    }

    [Fact]
    public void The_skip_ignores_presses_for_a_fifth_of_a_second_then_places_every_piece_and_wins()
    {
        var piece = _rig.Piece(2);
        View.completeallnode();

        // Pressed straight after the skip began, inside its lock, so the press must not take the
        // piece.
        _rig.Host.PointerDown(_rig.ScreenOf(piece));
        Assert.Null(View.leftTile);
        _rig.Host.PointerUp();
        _rig.Host.RunSeconds(0.2f);

        Assert.True(View.iscomplete);
        Assert.All(View.tiles, t => Assert.True(t.isComplete));
        Assert.Equal(1, _rig.SoundCount("成功过关"));
        Assert.Contains(View.EffectGroup!.Children, c => c.Name.Contains("Firework_win", StringComparison.Ordinal));
        Assert.True(GArchive.readlevel(1)!.complete);
        // The win counts before the pieces arrive; another 1.1 s lets them finish flying to their
        // targets.
        _rig.Host.RunSeconds(1.1f);
        Assert.All(View.tiles, t => Assert.Equal(new Vector3(t.data.x, t.data.y, 0), t.rect.LocalPosition));
    }

    [Fact]
    public void Pause_album_home_buttons_open_their_screens_and_only_the_album_leaves_the_board_running()
    {
        _rig.Click("Buttoncollect");
        Assert.Equal(101, GData.collectopentype);
        Assert.Equal(1, GData.collectopenid);
        Assert.True(Logged("FView.open():找不到Ctrl_Collect"));
        Assert.True(View.gameinput!.isopen);

        _rig.Click("Buttonpause");
        Assert.True(GData.playing);
        Assert.False(View.gameinput.isopen);
        Assert.True(Logged("FView.open():找不到Ctrl_Setting"));
        // With the input closed the clock must not lose even one frame's 0.02 s, hence the exact
        // comparison.
        var clock = View.time;
        _rig.Host.RunSeconds(1f);
        Assert.Equal(clock, View.time);

        View.setUIShowhide();
        Win();
        _rig.Click("Buttonhome");
        Assert.False(_rig.Game.IsOpen("Ctrl_Game"));
        Assert.True(_rig.Game.AskedToOpen("Ctrl_Home"));
        // Album, pause and home play one click sound each; the skip inside Win adds none.
        Assert.Equal(3, _rig.SoundCount("button"));
    }

    [Fact]
    public void The_restart_button_resets_the_record_and_deals_afresh_without_a_sound_or_stamina()
    {
        Win();
        var sounds = _rig.SoundCount("button");

        _rig.Click("Buttonrestart");

        Assert.Equal(sounds, _rig.SoundCount("button"));
        Assert.Equal(3, GArchive.config.tili);
        var record = GArchive.readlevel(1)!;
        Assert.False(record.complete);
        Assert.Empty(record.inlist);
        Assert.Equal(300, record.intime);
        Assert.False(View.iscomplete);
        Assert.Equal("0/4", _rig.Game.TextOf("Text1"));
        // The deal has not been given time to settle, so isshow marks a piece as dealt from the
        // start of its flight, not from the end.
        Assert.All(View.tiles, t => Assert.True(t is { isComplete: false, isshow: true }));
        Assert.True(_rig.Game.IsShown("Buttontishi"));
        Assert.False(_rig.Game.IsShown("buttonGroup"));
        // Winning the same level again shows no new-entry badge.
        Win();
        Assert.False(_rig.Game.IsShown("Imagecollectnew"));
    }

    [Fact]
    public void The_next_level_button_spends_one_stamina_point_and_opens_the_next_level()
    {
        Win();

        _rig.Click("Buttonnext");

        Assert.Equal(2, GData.useLevel!.ID);
        Assert.True(_rig.Game.IsOpen("Ctrl_Game"));
        Assert.False(View.iscomplete);
        // The 2 is the count written in map2, which lists four pieces, so the total shown is not
        // the number of pieces.
        Assert.Equal("0/2", _rig.Game.TextOf("Text1"));
        // Read back from the file and not from GArchive.config, to prove that the drop from 3 to 2
        // was saved.
        Assert.Equal(2, GArchive.readdata<ArchiveData>(GArchive.ConfigFile)!.tili);
    }

    [Fact]
    public void Without_stamina_the_next_level_waits_for_the_stamina_offer()
    {
        GArchive.config.tili = 0;
        Win();

        _rig.Click("Buttonnext");
        Assert.True(Logged("FView.open():找不到Ctrl_TiliTip"));
        Assert.Equal(1, GData.useLevel!.ID);

        // Declining keeps level 1 and granting opens level 2. The granted step is free, so stamina
        // stays at 0 instead of going to -1.
        GData.adcallback!(1);
        Assert.Equal(1, GData.useLevel!.ID);
        GData.adcallback!(0);
        Assert.Equal(2, GData.useLevel!.ID);
        Assert.Equal(0, GArchive.config.tili);
    }

    [Fact]
    public void Ad_free_the_next_level_costs_nothing()
    {
        GArchive.config.mianguanggao = 1;
        Win();

        View.nextclick();

        Assert.Equal(2, GData.useLevel!.ID);
        Assert.Equal(3, GArchive.config.tili);
    }

    /// <summary>
    /// Mode 2 leads to another view and costs one stamina point, 3 to 2. Mode 5 has no view, so the
    /// level, the open view and the 3 points stay as they were.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, false)]
    public void The_next_level_of_another_mode_opens_that_view_and_an_unknown_mode_nothing(int ptype, bool leaves)
    {
        Restart(levels: [(1, 1, "map1"), (2, ptype, "map2")]);
        Win();

        _rig.Click("Buttonnext");

        Assert.Equal(leaves ? 2 : 1, GData.useLevel!.ID);
        Assert.Equal(!leaves, _rig.Game.IsOpen("Ctrl_Game"));
        Assert.Equal(leaves ? 2 : 3, GArchive.config.tili);
        Assert.Equal(leaves, _rig.Game.AskedToOpen("Ctrl_Gamellk"));
        Assert.Equal(!leaves, Logged("next level 2 has an unknown play mode 5; staying on this level"));
    }

    [Fact]
    public void The_last_level_of_a_kind_cannot_go_on()
    {
        // With a single row in the table nothing follows level 1, so the button must be disabled
        // after the win.
        Restart(levels: [(1, 1, "map1")]);
        Win();

        Assert.False(View.Buttonnext!.Interactable);
    }
}
