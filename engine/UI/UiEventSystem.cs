using Engine.Runtime;

namespace Engine.UI;

/// <summary>Dispatches the frame's pointer to UI elements. (Filled in by the UI toolkit.)</summary>
public sealed class UiEventSystem
{
    internal UiEventSystem(EngineRuntime runtime) => Runtime = runtime;

    internal EngineRuntime Runtime { get; }

    internal void Dispatch() { }

    internal void Layout() { }
}
