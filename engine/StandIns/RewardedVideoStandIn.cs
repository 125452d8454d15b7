using Engine.Runtime;

namespace Engine.StandIns;

/// <summary>
/// The rewarded-video mediation SDK of this build. A load answers in a later frame; a showing draws a
/// video overlay with a countdown and a close button: watching to the end gives the reward, the end and
/// the close; closing early gives a skip and the close without the reward. The public knobs script
/// load errors, video errors, early closes and loads that never answer. Events come on the main thread.
/// </summary>
public sealed class RewardedVideoStandIn
{
    /// <summary>A stand-in on <paramref name="runtime"/>.</summary>
    public RewardedVideoStandIn(EngineRuntime runtime) => Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));

    /// <summary>The runtime the overlays and events belong to.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>Seconds a video runs before its reward (game time).</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>When set, every load fails with this message.</summary>
    public string? LoadError { get; set; }

    /// <summary>When set, every showing fails with this message right after it starts.</summary>
    public string? VideoError { get; set; }

    /// <summary>When 0 or more, every showing is closed early after this many seconds, as by the viewer.</summary>
    public float CloseEarlyAfter { get; set; } = -1f;

    /// <summary>Leave loads unanswered.</summary>
    public bool LoadNeverAnswers { get; set; }

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The app id given at initialisation.</summary>
    public string AppId { get; private set; } = "";

    /// <summary>How many loads were asked for, over every ad.</summary>
    public int LoadCount { get; internal set; }

    /// <summary>How many showings were started, over every ad.</summary>
    public int ShowCount { get; internal set; }

    /// <summary>Initialises the SDK with the product's app id.</summary>
    public void Initialize(string appId)
    {
        AppId = appId ?? "";
        IsInitialized = true;
    }

    /// <summary>A rewarded ad for an ad request of <paramref name="placementId"/> and <paramref name="userId"/>.</summary>
    public RewardedVideoAd CreateAd(string placementId, string userId) => new(this, placementId ?? "", userId ?? "");
}
