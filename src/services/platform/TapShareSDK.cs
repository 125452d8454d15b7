using Engine.Runtime;
using Engine.StandIns;

namespace hotfix;

/// <summary>The share bridge: one share class for the run, a new completion listener for every share.</summary>
public class TapShareSDK
{
    public static TapShareSDK? sdk;

    /// <summary>The running game the share class belongs to.</summary>
    public EngineRuntime? activityObj;

    /// <summary>The share class.</summary>
    public ShareStandIn aObj;

    public TapShareSDK()
    {
        activityObj = EngineRuntime.Current ?? throw new InvalidOperationException("no running game for the share class");
        aObj = ServiceStartup.standins(activityObj).Share;
    }

    /// <summary>The bridge, made at the first call.</summary>
    public static TapShareSDK GetInstance() => sdk ??= new TapShareSDK();

    /// <summary>Shares a text; <paramref name="it"/> gets the completion code.</summary>
    public void Share(string title, string content, string appId, string groupLabelId, TapShareIResult it)
    {
        var listener = new TapShareI(it);
        aObj.Share(title, content, appId, groupLabelId, listener.OnComplete);
    }

    /// <summary>Shares a text without a group label.</summary>
    public void Share(string title, string content, string appId, TapShareIResult it) => Share(title, content, appId, "", it);

    /// <summary>Forgets the run's bridge (a new run in the same process).</summary>
    internal static void resetstatics() => sdk = null;
}
