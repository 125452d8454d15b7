/*
 * Checks the controls around the pair-merge board: hint, skip, clock, restart, next level and
 * tutorial. xUnit makes a new instance for each test, so each gets its own PairMergeRig with a new
 * game and an empty save, and Dispose ends them. A test opens a level, presses a button by name or
 * calls the view, then runs game time until the result shows. The rig's package has no dialog
 * templates, so a dialog is recognised by its log line and answered by invoking GData.adcallback
 * or GData.wxtimecallback.
 */
using hotfix;

namespace Game.Tests.Play;

public sealed class PairMergeControlsTest : IDisposable
{
    private readonly PairMergeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_granted_hint_turns_every_loose_half_upright_once_and_hides_the_hint_button()
    {
        _rig.OpenDealt(3);
        var (merging, _) = APairDroppedTogether();
        var loose = _rig.LooseHalves;
        // The half keeps its place but gets turn 3, so at least one half is sure to need turning
        // and its picture starts at 270 degrees.
        PairMergeRig.Place(loose[0], loose[0].rect!.LocalPosition.X, loose[0].rect!.LocalPosition.Y, 3);
        var merged = merging.ImageIcon!.Transform.LocalRotation;

        _rig.Game.Click("Buttontishi");
        Assert.Equal(202, GData.adtype);
        Assert.True(_rig.Host.Runtime.Log.Contains("FView.open():找不到Ctrl_AD"));
        GData.adcallback!(0);
        _rig.Game.RunSeconds(0.15f);
        // 0.15 s after the grant the picture still stands at 3 * 90 = 270 degrees; it has to reach
        // 0 within the next 0.6 s.
        Assert.Equal(3 * 90f, loose[0].ImageIcon!.Transform.LocalRotation, 2);
        _rig.Game.RunSeconds(0.6f);

        Assert.All(loose, h => Assert.Equal(0, h.angle));
        Assert.All(loose, h => Assert.Equal(0f, h.ImageIcon!.Transform.LocalRotation, 1));
        Assert.Equal(merged, merging.ImageIcon.Transform.LocalRotation, 2);
        Assert.True(GData.lookAD);
        Assert.Equal(202, GData.admsg);
        Assert.False(_rig.Game.IsShown("Buttontishi"));
        Assert.True(_rig.View.gameinput!.isopen);

        // lookAD lasts for one visit: opening a level again clears it and brings the button back.
        _rig.View.close();
        _rig.Open(1);
        Assert.False(GData.lookAD);
        Assert.True(_rig.Game.IsShown("Buttontishi"));
    }

    /// <summary>
    /// Result 0 is the grant; 1 and 2 both have to count as a refusal.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_declined_hint_gives_input_back_and_shows_the_button_again_without_turning_anything(int result)
    {
        _rig.OpenDealt(1);
        // ToList takes the turns now. A lazy query would be read after the callback and compare
        // the halves with themselves.
        var before = _rig.LooseHalves.Select(h => h.angle).ToList();

        _rig.Game.Click("Buttontishi");
        Assert.False(_rig.View.gameinput!.isopen);
        GData.adcallback!(result);
        _rig.Game.RunSeconds(1f);

        Assert.Equal(before, _rig.LooseHalves.Select(h => h.angle));
        Assert.True(_rig.View.gameinput.isopen);
        Assert.True(_rig.Game.IsShown("Buttontishi"));
        Assert.False(GData.lookAD);
        Assert.NotEqual(202, GData.admsg);
    }

    [Fact]
    public void Ad_free_the_hint_is_at_once_and_the_clock_is_hidden_and_stands_still()
    {
        GArchive.config.mianguanggao = 1;
        _rig.OpenDealt(1);
        var time = _rig.View.time;

        _rig.Game.Click("Buttontishi");
        _rig.Game.RunSeconds(1f);

        Assert.All(_rig.LooseHalves, h => Assert.Equal(0, h.angle));
        Assert.False(_rig.Game.IsShown("TimeGroup"));
        Assert.Equal(time, _rig.View.time);
        Assert.False(_rig.Host.Runtime.Log.Contains("FView.open():找不到Ctrl_AD"));
    }

    [Fact]
    public void A_skip_ignores_presses_for_a_moment_then_finishes_every_pair_where_it_lies_and_wins()
    {
        _rig.OpenDealt(1);
        // ToList fixes the selection before the skip, because these halves become whole animals
        // with type 0 and would drop out of a lazy query.
        var firsts = _rig.LooseHalves.Where(h => h.type == 1).ToList();
        var turns = firsts.ToDictionary(h => h.gid, h => h.angle);
        var places = firsts.ToDictionary(h => h.gid, h => h.rect!.LocalPosition);

        _rig.View.completeallnode();
        _rig.Host.PointerDown(PairMergeRig.Centre(firsts[0]));
        _rig.Game.RunFrames(3);
        Assert.Null(_rig.View.leftTile);
        _rig.Host.PointerUp();
        _rig.Game.RunSeconds(0.3f);

        Assert.True(_rig.View.iscomplete);
        Assert.Equal("0/3", _rig.Game.TextOf("Text1"));
        Assert.All(_rig.View.tiles.Where(t => t.type == 2), t => Assert.False(t.go!.ActiveSelf));
        var saved = PairMergeRig.Saved(1)!;
        Assert.True(saved.complete);
        Assert.Equal(turns.Keys.Order(), saved.llklist.Keys.Order());
        Assert.All(firsts, w => Assert.Equal(0, w.type));
        Assert.All(firsts, w => Assert.Equal(turns[w.gid], saved.llklist[w.gid].angle));
        // The record keeps whole units, so the place is cut toward zero: -12.7 is saved as -12.
        Assert.All(firsts, w => Assert.Equal((int)places[w.gid].X, saved.llklist[w.gid].x));
        Assert.Contains("成功过关", _rig.Sounds);
        _rig.Game.RunSeconds(2f);
        Assert.All(firsts, w => Assert.True(w.go!.ActiveSelf));
    }

    [Fact]
    public void The_clock_counts_down_and_opens_the_time_over_dialog_once()
    {
        _rig.OpenDealt(1);
        _rig.MergeOne();
        // 60.05 - 0.2 = 59.85 s, shown as 00:59: the text cuts the fraction off, where rounding
        // would give 01:00.
        _rig.View.time = 60.05f;
        _rig.Game.RunSeconds(0.2f);
        Assert.Equal("00:59", _rig.Game.TextOf("Texttime"));

        _rig.View.time = 0.05f;
        // The clock runs out at the start of this second; the rest of it shows that later frames
        // do not ask for the dialog again.
        _rig.Game.RunSeconds(1f);

        Assert.Equal(1, _rig.Host.Runtime.Log.Count("FView.open():找不到Ctrl_TimeOver"));
        Assert.False(_rig.View.gameinput!.isopen);
        Assert.Equal(4, _rig.LooseHalves.Count);

        // The dialog's extra-time reward.
        _rig.View.andGameTime();
        Assert.True(_rig.View.gameinput.isopen);
        Assert.Equal("30:00", _rig.Game.TextOf("Texttime"));
        Assert.Equal(1800, PairMergeRig.Saved(1)!.intime);
    }

    [Fact]
    public void After_the_third_unlimited_time_video_the_clock_is_hidden_and_never_runs_out()
    {
        GArchive.config.wxtimecount = 3;
        _rig.OpenDealt(1);
        _rig.View.time = 0.5f;

        _rig.Game.RunSeconds(2f);

        Assert.False(_rig.Game.IsShown("TimeGroup"));
        Assert.Equal(0.5f, _rig.View.time);
        Assert.False(_rig.Host.Runtime.Log.Contains("FView.open():找不到Ctrl_TimeOver"));
    }

    [Fact]
    public void The_unlimited_time_offer_gives_input_back_and_a_full_clock_with_result_0()
    {
        _rig.OpenDealt(1);
        _rig.MergeOne();
        _rig.View.time = 42f;

        _rig.Game.Click("Buttontime");
        Assert.False(_rig.View.gameinput!.isopen);
        GData.wxtimecallback!(1);
        Assert.True(_rig.View.gameinput.isopen);
        Assert.Equal(42f, _rig.View.time, 0.1f);
        GData.wxtimecallback!(0);

        Assert.Equal(300f, _rig.View.time);
        Assert.Equal(300, PairMergeRig.Saved(1)!.intime);
    }

    [Fact]
    public void Restarting_a_won_board_plays_no_sound_forgets_every_merge_and_deals_anew()
    {
        _rig.OpenDealt(2);
        _rig.MergeOne();
        _rig.MergeOne();
        var stamina = StaminaPanel(3);
        _rig.ClearSounds();

        _rig.Game.Click("Buttonrestart");
        _rig.Game.RunSeconds(1.1f);

        Assert.DoesNotContain("button", _rig.Sounds);
        Assert.Equal(3, stamina.tili);
        Assert.Equal("2/2", _rig.Game.TextOf("Text1"));
        Assert.Equal(4, _rig.LooseHalves.Count);
        var saved = PairMergeRig.Saved(2)!;
        Assert.False(saved.complete);
        Assert.Empty(saved.inlist);
        Assert.Empty(saved.llklist);
        // The record still holds the full 300 s while the clock on screen has run for 1.1 s: 298.9
        // s shows as 04:58.
        Assert.Equal(300, saved.intime);
        Assert.Equal("04:58", _rig.Game.TextOf("Texttime"));
    }

    [Fact]
    public void The_next_level_button_spends_stamina_or_goes_through_the_stamina_offer()
    {
        var stamina = StaminaPanel(1);
        _rig.OpenDealt(2);
        _rig.MergeOne();
        _rig.MergeOne();

        _rig.Game.Click("Buttonnext");
        _rig.Game.RunFrames(2);

        Assert.Equal(3, GData.useLevel!.ID);
        Assert.Equal(0, stamina.tili);
        Assert.Equal(0, GArchive.config.tili);
        Assert.Equal("5/5", _rig.Game.TextOf("Text1"));

        // With no stamina left the offer opens, and its successful video opens the next level.
        _rig.View.completeallnode();
        _rig.Game.RunSeconds(0.3f);
        _rig.Game.Click("Buttonnext");
        Assert.True(_rig.Host.Runtime.Log.Contains("FView.open():找不到Ctrl_TiliTip"));
        Assert.Equal(3, GData.useLevel!.ID);
        GData.adcallback!(0);
        _rig.Game.RunFrames(2);

        Assert.Equal(4, GData.useLevel!.ID);
        Assert.Equal(0, stamina.tili);
    }

    [Fact]
    public void The_next_level_of_an_unknown_mode_opens_nothing_and_spends_nothing()
    {
        PairMergeRig.Level(2).ptype = 7;
        var stamina = StaminaPanel(3);
        _rig.Open(5);

        _rig.View.opennext(0);
        _rig.View.opennext(1);

        Assert.Equal(5, GData.useLevel!.ID);
        Assert.True(_rig.View.isOpen);
        Assert.Equal(3, stamina.tili);
        Assert.True(_rig.Game.IsShown("buttonGroup"));
    }

    [Fact]
    public void The_tutorial_opens_a_second_after_the_first_level_once_and_waits_when_the_view_closes_first()
    {
        // The rig sets this to 1 at start, which holds the tutorial back, so 0 must be in place
        // before the level opens.
        GData.llktishi = 0;
        _rig.Open(1);
        _rig.Game.RunSeconds(0.5f);
        // Closing at half a second has to cancel the wait and leave llktishi at 0, so that the
        // next opening starts it over.
        _rig.View.close();
        _rig.Game.RunSeconds(1f);

        Assert.False(_rig.Game.AskedToOpen("Ctrl_GameTipllk"));
        Assert.Equal(0, GArchive.config.llktishi);

        _rig.Open(1);
        // The wait starts from zero again: Open's two frames and 0.9 s stay under one second, and
        // 0.2 s more pass it.
        _rig.Game.RunSeconds(0.9f);
        Assert.False(_rig.Game.IsShown("ImagetishiTip"));
        _rig.Game.RunSeconds(0.2f);

        Assert.True(_rig.Game.AskedToOpen("Ctrl_GameTipllk"));
        Assert.Equal(1, GData.llktishi);
        Assert.True(_rig.Game.IsShown("ImagetishiTip"));
        _rig.Restart();
        // A new run sets GData.llktishi to 1 by itself, so it is the config read back from disk
        // that shows the tutorial was recorded.
        GArchive.readconfig();
        Assert.Equal(1, GArchive.config.llktishi);
    }

    // The stamina panel as the home screen leaves it, holding <paramref name="tili"/> points.
    private static Ctrl_HomeTili StaminaPanel(int tili)
    {
        var panel = new Ctrl_HomeTili();
        panel.init(null, 3, 3, null);
        // Set after init, so this number stands whatever init put there. The tests do not hand the
        // panel to the view; creating it is enough for the next button to spend from it.
        panel.tili = tili;
        panel.saveTili();
        return panel;
    }

    /// <summary>
    /// Drops the first loose half on its partner and returns two frames after the release, without
    /// the 0.3 s that MergeOne waits, so the caller can act while the merge is under way.
    /// </summary>
    private (Ctrl_GameTilellk Dropped, Ctrl_GameTilellk Partner) APairDroppedTogether()
    {
        var dropped = _rig.LooseHalves[0];
        var partner = _rig.LooseHalves.Single(h => h.gid == dropped.gid && h != dropped);
        // The partner goes first: Place puts a piece on top, and Take needs an uncovered spot on
        // the dropped half.
        PairMergeRig.Place(partner, 0, 0, 1);
        PairMergeRig.Place(dropped, 0, 0, 1);
        _rig.Take(dropped);
        _rig.Release();
        return (dropped, partner);
    }
}
