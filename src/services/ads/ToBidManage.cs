using Engine.Scene;

namespace hotfix;

/// <summary>
/// The rewarded-video manager: initialises the ad SDK when created and owns the one placement, made at
/// its first use. Lives on "mirvosdk" for the whole run.
/// </summary>
public sealed class ToBidManage : Component
{
    public static ToBidManage? instance;
    public static string appid = "";
    public static string placementId = "";
    public static string userid = "";

    public ToBidRewardVideo? rewardvideo;

    /// <summary>Preloads an ad.</summary>
    public void loadAD()
    {
        rewardvideo ??= new ToBidRewardVideo(placementId, userid);
        rewardvideo.load();
    }

    /// <summary>Plays an ad; <paramref name="action"/> gets 0 (rewarded) or 1 at most once. <paramref name="type"/> is not used.</summary>
    public void playAD(int type, Action<int> action)
    {
        rewardvideo ??= new ToBidRewardVideo(placementId, userid);
        rewardvideo.play(action);
    }

    /// <summary>Forgets the run's manager (a new run in the same process).</summary>
    internal static void resetstatics() => instance = null;

    protected override void OnCreated()
    {
        instance = this;
        ServiceStartup.standins(Runtime).RewardedVideo.Initialize(appid);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
