using System.Globalization;
using Engine.Runtime;
using Engine.StandIns;
using FW;

namespace hotfix;

/// <summary>
/// The rewarded-video placement and its request state. Each showing answers its callback once, with the
/// first result event after <see cref="play"/>: 0 when the reward event came before the close, else 1.
/// </summary>
public class ToBidRewardVideo
{
    public string placementId;
    public string userId;
    public RewardedVideoAd? rewardVideoAd;
    public Action<int>? action;
    public bool canplay;
    public bool getReward;

    public ToBidRewardVideo(string placementId, string userId)
    {
        this.placementId = placementId ?? "";
        this.userId = userId ?? "";
        cteate();
    }

    /// <summary>Makes the SDK's rewarded ad for this placement and user, with a listener reporting here.</summary>
    public void cteate()
    {
        var runtime = EngineRuntime.Current ?? throw new InvalidOperationException("no running game for the ad SDK");
        rewardVideoAd = ServiceStartup.standins(runtime).RewardedVideo.CreateAd(placementId, userId);
        rewardVideoAd.Listener = new RewardVideoAdListener(this, runtime);
    }

    /// <summary>Preloads an ad; it waits until <see cref="play"/>.</summary>
    public void load()
    {
        canplay = false;
        rewardVideoAd?.Load();
    }

    /// <summary>Shows an ad now when one is ready, else loads one (its load event shows it).</summary>
    public void play(Action<int> action)
    {
        // A callback still pending from an earlier showing is replaced and never answered.
        this.action = action;
        canplay = true;
        getReward = false;
        if (rewardVideoAd is null)
        {
            answer(1);
            return;
        }
        if (rewardVideoAd.IsReady)
        {
            rewardVideoAd.Show();
        }
        else
        {
            rewardVideoAd.Load();
        }
    }

    /// <summary>One event of the ad, by its event code.</summary>
    public void callback(int type)
    {
        FC.log("AD: " + type.ToString(CultureInfo.InvariantCulture));
        switch (type)
        {
            case 0:
                if (canplay && rewardVideoAd is { IsReady: true })
                {
                    rewardVideoAd.Show();
                }
                break;
            case 1:
            case 3:
                answer(1);
                break;
            case 5:
                answer(getReward ? 0 : 1);
                break;
            case 8:
                getReward = true;
                break;
        }
    }

    private void answer(int r)
    {
        var call = action;
        action = null;
        call?.Invoke(r);
    }
}
