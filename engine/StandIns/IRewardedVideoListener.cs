namespace Engine.StandIns;

/// <summary>The nine events of a rewarded ad, in the order the mediation SDK declares them.</summary>
public interface IRewardedVideoListener
{
    /// <summary>The ad failed to load.</summary>
    void OnAdError(string message);

    /// <summary>An ad was loaded and is ready.</summary>
    void OnAdLoad();

    /// <summary>The video started.</summary>
    void OnAdShow();

    /// <summary>The viewer clicked the ad.</summary>
    void OnAdClick();

    /// <summary>The viewer earned the reward.</summary>
    void OnAdReward();

    /// <summary>The video was closed.</summary>
    void OnAdClose();

    /// <summary>The video played to its end.</summary>
    void OnVideoEnd();

    /// <summary>The video was skipped.</summary>
    void OnSkippedVideo();

    /// <summary>The video failed to play.</summary>
    void OnVideoError(string message);
}
