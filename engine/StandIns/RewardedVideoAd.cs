using System.Collections;
using System.Globalization;

namespace Engine.StandIns;

/// <summary>One rewarded ad of the stand-in SDK: load, ready query, show, and the listener it reports to.</summary>
public sealed class RewardedVideoAd
{
    private readonly RewardedVideoStandIn _sdk;
    private Tasks.FrameTask? _showing;

    internal RewardedVideoAd(RewardedVideoStandIn sdk, string placementId, string userId)
    {
        _sdk = sdk;
        PlacementId = placementId;
        UserId = userId;
    }

    /// <summary>The placement of the ad request.</summary>
    public string PlacementId { get; }

    /// <summary>The user id of the ad request.</summary>
    public string UserId { get; }

    /// <summary>Where the ad's events go.</summary>
    public IRewardedVideoListener? Listener { get; set; }

    /// <summary>True while a loaded ad waits to be shown.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The video overlay while a showing is up.</summary>
    public StandInOverlay? Overlay { get; private set; }

    /// <summary>Seconds left on the countdown of the showing in progress.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>Loads an ad: <see cref="IRewardedVideoListener.OnAdLoad"/> or <see cref="IRewardedVideoListener.OnAdError"/> in a later frame.</summary>
    public void Load()
    {
        _sdk.LoadCount++;
        if (_sdk.LoadNeverAnswers)
        {
            return;
        }
        var error = _sdk.LoadError;
        _sdk.Runtime.MainThread.Enqueue(() =>
        {
            if (error is not null)
            {
                Listener?.OnAdError(error);
                return;
            }
            IsReady = true;
            Listener?.OnAdLoad();
        });
    }

    /// <summary>Shows the ready ad as a video overlay; without one, a video error in a later frame.</summary>
    public void Show()
    {
        if (!IsReady || Overlay is { IsOpen: true })
        {
            _sdk.Runtime.MainThread.Enqueue(() => Listener?.OnVideoError("no ad is ready to show"));
            return;
        }
        IsReady = false;
        _sdk.ShowCount++;
        SecondsLeft = Math.Max(0f, _sdk.VideoSeconds);
        var overlay = StandInOverlay.Show(_sdk.Runtime, "RewardedVideo", "视频广告", Countdown());
        overlay.AddButton("VideoClose", "关闭", CloseEarly, Color.FromHex("#8A8F99"));
        Overlay = overlay;
        _showing = _sdk.Runtime.Tasks.Start(Play(_sdk.VideoError, _sdk.CloseEarlyAfter));
    }

    /// <summary>Closes the showing before its end, as the viewer's close button does: a skip and the close, no reward.</summary>
    public void CloseEarly()
    {
        if (Overlay is not { IsOpen: true })
        {
            return;
        }
        End();
        Listener?.OnSkippedVideo();
        Listener?.OnAdClose();
    }

    private IEnumerator Play(string? videoError, float closeEarlyAfter)
    {
        yield return null;
        Listener?.OnAdShow();
        if (videoError is not null)
        {
            yield return null;
            End();
            Listener?.OnVideoError(videoError);
            yield break;
        }
        var watched = 0f;
        while (SecondsLeft > 0f)
        {
            yield return null;
            var dt = _sdk.Runtime.Time.DeltaTime;
            watched += dt;
            SecondsLeft = Math.Max(0f, SecondsLeft - dt);
            if (closeEarlyAfter >= 0f && watched >= closeEarlyAfter && SecondsLeft > 0f)
            {
                CloseEarly();
                yield break;
            }
            if (Overlay is { IsOpen: true } overlay)
            {
                overlay.Body.Content = Countdown();
            }
        }
        End();
        Listener?.OnAdReward();
        Listener?.OnVideoEnd();
        Listener?.OnAdClose();
    }

    private void End()
    {
        var task = _showing;
        _showing = null;
        Overlay?.Close();
        Overlay = null;
        // Stopping the running task from inside itself is fine: it simply does not resume.
        task?.Stop();
    }

    private string Countdown() =>
        "广告播放中，" + ((int)MathF.Ceiling(SecondsLeft)).ToString(CultureInfo.InvariantCulture) + " 秒后获得奖励";
}
