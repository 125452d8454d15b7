using Engine.Runtime;

namespace hotfix;

/// <summary>
/// The input facade a view owns: the mouse back end on the desktop, the touch back end on a device.
/// Nothing consumes the pointer: every open view whose input is on sees the same one.
/// </summary>
public class GameInput
{
    public GameInputBase gi;
    public bool isopen;

    public GameInput(IGameInputView view)
    {
        var platform = EngineRuntime.Current?.Platform;
        gi = platform is null || platform.IsEditor || platform.IsWindowsPlayer ? new GameInputMouse() : new GameInputTouch();
        gi.view = view;
    }

    /// <summary>Switches input on or off; switching on resets the back end.</summary>
    public void onoff(bool value)
    {
        isopen = value;
        if (value)
        {
            gi.init();
        }
    }

    /// <summary>Polls the back end while input is on; called from the view's fixed step.</summary>
    public void Update(float deltaTime)
    {
        if (isopen)
        {
            gi.Update(deltaTime);
        }
    }
}
