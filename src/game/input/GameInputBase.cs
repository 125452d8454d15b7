using Engine.Input;
using Engine.Runtime;

namespace hotfix;

/// <summary>A pointer back end of the input facade: polls the pointer and calls the view.</summary>
public class GameInputBase
{
    public IGameInputView? view;

    /// <summary>Resets the back end when input is switched on.</summary>
    public virtual void init() { }

    /// <summary>Polls the pointer once.</summary>
    public virtual void Update(float deltaTime) { }

    /// <summary>The pointer of this frame (idle when no game is running).</summary>
    protected static PointerSnapshot Pointer => EngineRuntime.Current?.Input.Current ?? PointerSnapshot.Idle;
}
