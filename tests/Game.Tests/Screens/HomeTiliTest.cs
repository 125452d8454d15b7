/*
 * Checks the stamina counter on the home screen: the daily rule, video and share rewards,
 * spending, and the buttons that offer more. xUnit builds the class anew for each case, so each
 * one starts on its own package and empty save, with the local clock at Today. A case that needs
 * other state stores it through GArchive and restarts, or edits GArchive.config, and opens home
 * before it touches Ctrl_HomeTili.instance. Results are read from the label, the button and the
 * saved record.
 */
using hotfix;

namespace Game.Tests.Screens;

public sealed class HomeTiliTest : IDisposable
{
    private static readonly DateTime Today = new(2025, 3, 14, 10, 30, 0);

    private readonly ScreenRun _run = new(Today);

    public void Dispose() => _run.Dispose();

    private static Ctrl_HomeTili Tili => Ctrl_HomeTili.instance!;

    /// <summary>
    /// Reads the record back by its file key instead of looking at GArchive.config, so assertions
    /// on it cover what was saved.
    /// </summary>
    private static ArchiveData Saved => GArchive.readdata<ArchiveData>(GArchive.ConfigFile)!;

    private string Shown => Tili.Texttilicount!.Content;

    private bool WujinShown => _run.Host.IsShown("Buttonwujin");

    // stored stamina, unlimited videos watched, on which day (null: never), then what the first opening shows
    [Theory]
    [InlineData(3, 0, null, 3, "3/3", true)] // fresh save
    [InlineData(0, 0, -1, 3, "3/3", true)] // a new day raises stamina to three
    [InlineData(7, 1, -1, 7, "7", true)] // and keeps more
    [InlineData(10005, 3, -1, 3, "3/3", true)] // after a day that used the offer up: back to three
    [InlineData(5, 3, 0, 5, "5", false)] // the same day changes nothing
    [InlineData(0, 1, 0, 0, "0/3", true)]
    public void The_first_home_opening_of_a_day_applies_the_daily_stamina_rule(
        int tili,
        int watched,
        int? day,
        int expected,
        string text,
        bool wujin
    )
    {
        var stamp = day is null ? null : TiliTime.FromDateTime(Today.AddDays(day.Value));
        GArchive.saveBuyWuxianTili(tili, stamp, watched);
        // Booting again runs readallArchive on the same save, so the opening below works from the
        // values just stored.
        _run.Restart(Today);

        _run.OpenHome();

        Assert.Equal(text, Shown);
        Assert.Equal(wujin, WujinShown);
        var saved = Saved;
        Assert.Equal(expected, saved.tili);
        // Only a stamp from today keeps the watched count. An older or missing one resets it to 0,
        // which also brings the button back.
        Assert.Equal(day == 0 ? watched : 0, saved.wxtlcount);
        Assert.True(TiliTime.IsSameDay(TiliTime.FromDateTime(Today), saved.wxtltime));
    }

    [Fact]
    public void A_run_going_past_midnight_keeps_the_days_counters_until_the_next_start()
    {
        GArchive.saveBuyWuxianTili(0, TiliTime.FromDateTime(Today), 3);
        _run.Restart(Today);
        _run.OpenHome();
        FW.FView.close<Ctrl_Home>();

        // Only the clock moves and the game keeps running, so reopening home must leave the
        // stamina at 0 and the button hidden.
        _run.Host.SetLocalDate(Today.AddDays(1));
        _run.OpenHome();
        Assert.Equal(0, GArchive.config.tili);
        Assert.False(WujinShown);

        _run.Restart(Today.AddDays(1));
        _run.OpenHome();
        Assert.Equal(3, Saved.tili);
        Assert.True(WujinShown);
    }

    [Fact]
    public void Three_unlimited_stamina_videos_give_three_six_and_then_9999()
    {
        // A stamp from today keeps the opening from raising 0 to three, so the rewards below are
        // counted from zero.
        GArchive.config.wxtltime = TiliTime.FromDateTime(Today);
        GArchive.config.tili = 0;
        _run.OpenHome();

        var seen = new List<(int, string, bool)>();
        for (var i = 0; i < 3; i++)
        {
            Tili.buywuxiantili();
            _run.Game.RunFrames(1);
            seen.Add((Saved.tili, Shown, WujinShown));
        }

        // The rewards add to what is there: 0 + 3 = 3, 3 + 6 = 9, 9 + 9999 = 10008. The third uses
        // up the day's offer and hides the button.
        Assert.Equal([(3, "3/3", true), (9, "9", true), (10008, "10008", false)], seen);
        Assert.Equal(3, Saved.wxtlcount);
    }

    [Fact]
    public void One_share_a_day_gives_one_point()
    {
        _run.OpenHome();
        Tili.usetili(1);

        Tili.buytili(1);
        Assert.Equal((3, "3/3", 3), (Saved.tili, Shown, Saved.addtilicount));
        Tili.buytili(1);
        Assert.Equal((3, "3/3"), (Saved.tili, Shown));

        // A new date allows another share without a restart, and its point goes past the maximum:
        // 3 + 1 = 4.
        _run.Host.SetLocalDate(Today.AddDays(1));
        Tili.buytili(1);
        Assert.Equal(4, Saved.tili);
    }

    [Fact]
    public void Spending_at_the_maximum_renews_the_stamp_and_never_goes_below_zero()
    {
        _run.OpenHome();
        var later = Today.AddHours(2);
        _run.Host.SetLocalDate(later);

        Tili.usetili(1);
        Assert.Equal((2, "2/3"), (Saved.tili, Shown));
        Assert.Equal(later.Hour, Saved.time!.hour);

        _run.Host.SetLocalDate(later.AddHours(1));
        Tili.usetili(5);
        Assert.Equal((0, "0/3"), (Saved.tili, Shown));
        // Spent from below the maximum: the stamp stays.
        Assert.Equal(later.Hour, Saved.time!.hour);

        // Reaching the maximum again renews the stamp too, from hour 12 to hour 13.
        Tili.addtili(3);
        Assert.Equal((3, "3/3"), (Saved.tili, Shown));
        Assert.Equal(later.Hour + 1, Saved.time!.hour);
    }

    [Fact]
    public void The_add_button_offers_a_stamina_video_and_the_toast_follows_a_reward()
    {
        _run.OpenHome();

        _run.Host.Click("Buttontiliadd");

        Assert.Equal(101, GData.adtype);
        Assert.True(_run.Logged("FView.open():找不到Ctrl_AD"));
        // The callback takes a result code: 1 brings no toast, 0 is the reward and sets the
        // message.
        GData.adcallback!(1);
        Assert.Equal(0, GData.admsg);
        GData.adcallback(0);
        Assert.Equal(101, GData.admsg);
        Assert.True(_run.Logged("FView.open():找不到Ctrl_TextMSG"));
    }

    [Fact]
    public void The_unlimited_button_offers_the_unlimited_stamina_videos()
    {
        _run.OpenHome();
        // A callback is planted first so that the null check proves the click cleared it.
        GData.adcallback = _ => { };

        _run.Host.Click("Buttonwujin");

        Assert.Null(GData.adcallback);
        Assert.True(_run.Logged("FView.open():找不到Ctrl_TiliTip"));
    }
}
