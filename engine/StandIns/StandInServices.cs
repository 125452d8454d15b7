using System.Runtime.CompilerServices;
using Engine.Runtime;
using Engine.Storage;

namespace Engine.StandIns;

/// <summary>The stand-in SDKs of one running game, found from its runtime.</summary>
public sealed class StandInServices
{
    private static readonly ConditionalWeakTable<EngineRuntime, StandInServices> ByRuntime = new();

    /// <summary>New stand-ins on <paramref name="runtime"/>; the platform keeps its account in <paramref name="preferences"/>.</summary>
    public StandInServices(EngineRuntime runtime, Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Platform = new GamePlatformStandIn(runtime, preferences);
        RewardedVideo = new RewardedVideoStandIn(runtime);
        Share = new ShareStandIn(runtime);
    }

    /// <summary>The game-platform SDK.</summary>
    public GamePlatformStandIn Platform { get; }

    /// <summary>The rewarded-video SDK.</summary>
    public RewardedVideoStandIn RewardedVideo { get; }

    /// <summary>The share class.</summary>
    public ShareStandIn Share { get; }

    /// <summary>The stand-ins attached to <paramref name="runtime"/>, or null.</summary>
    public static StandInServices? For(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return ByRuntime.TryGetValue(runtime, out var services) ? services : null;
    }

    /// <summary>Attaches <paramref name="services"/> to <paramref name="runtime"/>, replacing any before.</summary>
    public static void Attach(EngineRuntime runtime, StandInServices services)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(services);
        ByRuntime.AddOrUpdate(runtime, services);
    }
}
