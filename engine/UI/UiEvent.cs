using Engine.Runtime;

namespace Engine.UI;

/// <summary>A list of parameterless listeners a control calls (a button's click).</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    /// <summary>Adds a listener, called after those added before it.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes one registration of the listener.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>
    /// Calls every listener in order. One that throws is reported to the running game's log and the
    /// rest still run; outside a running game the exception propagates.
    /// </summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e) when (EngineRuntime.Current is not null)
            {
                EngineRuntime.Current.ReportError(e);
            }
        }
    }
}
