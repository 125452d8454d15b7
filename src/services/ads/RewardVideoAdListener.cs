/*
 * Each ad event goes through post to ToBidRewardVideo.callback, which acts on codes 0, 1, 3, 5 and
 * 8 and only logs the others.
 */
using Engine.Runtime;
using Engine.StandIns;
using FW;

namespace hotfix;

/// <summary>Turns the ad SDK's nine events into event codes, handed to the main thread before anything else happens.</summary>
public class RewardVideoAdListener : IRewardedVideoListener
{
    private readonly EngineRuntime? _runtime;

    public ToBidRewardVideo rv;

    public RewardVideoAdListener(ToBidRewardVideo rv, EngineRuntime? runtime = null)
    {
        this.rv = rv;
        _runtime = runtime ?? EngineRuntime.Current;
    }

    public void OnAdError(string message) => post(1, message);

    public void OnAdLoad() => post(0);

    public void OnAdShow() => post(2);

    public void OnAdClick() => post(7);

    /// <summary>
    /// Only sets getReward; the close event then answers 0, so a reward handled after code 5 comes
    /// too late.
    /// </summary>
    public void OnAdReward() => post(8);

    public void OnAdClose() => post(5);

    public void OnVideoEnd() => post(4);

    public void OnSkippedVideo() => post(6);

    public void OnVideoError(string message) => post(3, message);

    private void post(int code, string? error = null)
    {
        // Reads rv when it runs, not when the event arrives.
        void run()
        {
            rv.callback(code);
            if (error is not null)
            {
                FC.log("AD: " + error);
            }
        }
        // With no runtime given or current at construction, the event is handled at once on the
        // calling thread.
        if (_runtime is null)
        {
            run();
        }
        else
        {
            _runtime.MainThread.Enqueue(run);
        }
    }
}
