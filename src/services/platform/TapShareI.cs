using Engine.Runtime;

namespace hotfix;

/// <summary>The completion listener of one share: hands the code to the main thread, then to its callback.</summary>
public class TapShareI
{
    private readonly EngineRuntime? _runtime;

    public TapShareIResult? rlt;

    public TapShareI(TapShareIResult? rt)
    {
        rlt = rt;
        _runtime = EngineRuntime.Current;
    }

    /// <summary>Called by the share class with the completion code.</summary>
    public void OnComplete(int code)
    {
        if (_runtime is null)
        {
            rlt?.Invoke(code);
            return;
        }
        _runtime.MainThread.Enqueue(() => rlt?.Invoke(code));
    }
}
