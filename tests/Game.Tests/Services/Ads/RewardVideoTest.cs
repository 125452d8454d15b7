using Engine.StandIns;
using Game.Tests.Services.Platform;

namespace Game.Tests.Services.Ads;

public sealed class RewardVideoTest : IDisposable
{
    private readonly ServiceRig _rig = new();
    private readonly List<int> _results = [];

    private RewardedVideoStandIn Sdk => _rig.StandIns.RewardedVideo;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_video_watched_to_the_end_rewards_once_after_its_countdown()
    {
        _rig.Ads.playAD(101, _results.Add);
        _rig.Host.RunFrames(4);
        Assert.True(_rig.Host.IsShown("RewardedVideo"));
        Assert.True(_rig.Host.Runtime.Input.Blocked);

        // The two runs bracket the end of the countdown: still unanswered after 4.5 s, answered
        // once 5.5 s have passed, both counted from the four opening frames.
        _rig.Host.RunSeconds(4.5f);
        Assert.Empty(_results);
        _rig.Host.RunSeconds(1f);

        Assert.Equal([0], _results);
        Assert.False(_rig.Host.IsShown("RewardedVideo"));
        Assert.False(_rig.Host.Runtime.Input.Blocked);
        var lines = _rig.Host.Runtime.Log.Recent.Select(l => l.Text).ToList();
        Assert.True(lines.IndexOf("AD: 8") < lines.IndexOf("AD: 5"));
        // Extra frames give a late event the chance to call back again; the list must stay at one
        // entry.
        _rig.Host.RunFrames(5);
        Assert.Single(_results);
    }

    [Fact]
    public void A_video_closed_early_gives_no_reward()
    {
        _rig.Ads.playAD(101, _results.Add);
        _rig.Host.RunSeconds(1f);

        _rig.Host.Click("VideoClose");
        _rig.Host.RunFrames(3);

        Assert.Equal([1], _results);
        Assert.False(_rig.Host.Runtime.Log.Contains("AD: 8"));
    }

    [Theory]
    [InlineData("load")]
    [InlineData("video")]
    [InlineData("early")]
    public void Scripted_failures_answer_1(string failure)
    {
        switch (failure)
        {
            case "load":
                Sdk.LoadError = "no fill";
                break;
            case "video":
                Sdk.VideoError = "decoder failed";
                break;
            default:
                // Two seconds is well inside the countdown, so this close comes before the reward
                // is earned.
                Sdk.CloseEarlyAfter = 2f;
                break;
        }

        _rig.Ads.playAD(201, _results.Add);
        // Six seconds outlasts the whole countdown, so a reward given by mistake after the failure
        // would also be in the list.
        _rig.Host.RunSeconds(6f);

        Assert.Equal([1], _results);
        Assert.False(_rig.Host.IsShown("RewardedVideo"));
        if (failure == "load")
        {
            Assert.True(_rig.Host.Runtime.Log.Contains("AD: no fill"));
        }
    }

    [Fact]
    public void A_preload_shows_nothing_and_the_next_play_shows_it_without_a_new_load()
    {
        _rig.Ads.loadAD();
        _rig.Host.RunFrames(3);
        Assert.False(_rig.Host.IsShown("RewardedVideo"));
        Assert.Equal(1, Sdk.LoadCount);

        // No frame runs between this call and the next check: a video already loaded is shown
        // inside playAD itself, and LoadCount stays at 1.
        _rig.Ads.playAD(101, _results.Add);

        Assert.True(_rig.Host.IsShown("RewardedVideo"));
        Assert.Equal(1, Sdk.LoadCount);
        _rig.Host.RunSeconds(6f);
        Assert.Equal([0], _results);
    }

    [Fact]
    public void A_play_while_a_load_never_answers_replaces_the_pending_callback()
    {
        var first = new List<int>();
        Sdk.LoadNeverAnswers = true;
        _rig.Ads.playAD(101, first.Add);
        _rig.Host.RunFrames(3);

        // Cleared before the second play so that only the first load stays unanswered. The second
        // play takes over the callback slot, so first gets no code at all, not even 1.
        Sdk.LoadNeverAnswers = false;
        _rig.Ads.playAD(101, _results.Add);
        _rig.Host.RunSeconds(6f);

        Assert.Empty(first);
        Assert.Equal([0], _results);
    }

    [Fact]
    public void A_video_error_after_the_reward_decides_and_later_events_change_nothing()
    {
        _rig.Ads.playAD(101, _results.Add);
        var video = _rig.Ads.rewardvideo!;

        // The events are fed straight to the callback without frames. After 8 a close would give
        // 0, but 3 turns the answer into 1, and the two 5s neither change nor repeat it.
        video.callback(8);
        video.callback(3);
        video.callback(5);
        video.callback(5);

        Assert.Equal([1], _results);
    }
}
