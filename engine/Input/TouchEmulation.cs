using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Device mode on a desktop without a touchscreen: turns the mouse into fingers. The left button is finger 0
/// at the mouse; a right press while the left is held puts finger 1 down where the mouse is, and the right
/// release lifts it (it stays down if the left lifts first). Snapshots that already carry touches pass unchanged.
/// </summary>
public sealed class TouchEmulation
{
    /// <summary>The id of the finger the left button stands for.</summary>
    public const int FirstFinger = 0;

    /// <summary>The id of the finger a right press adds.</summary>
    public const int SecondFinger = 1;

    private bool _rightWasDown;
    private Vector2? _secondFinger;

    /// <summary>The snapshot with its touches made from the mouse; buttons and mouse position are kept.</summary>
    public PointerSnapshot Apply(PointerSnapshot mouse)
    {
        ArgumentNullException.ThrowIfNull(mouse);
        if (mouse.Touches.Count > 0)
        {
            return mouse;
        }
        return mouse with { Touches = Touches(mouse.LeftButton, mouse.RightButton, mouse.MousePosition) };
    }

    /// <summary>Advances the emulation by one mouse state and returns the fingers down, finger 0 first.</summary>
    public IReadOnlyList<TouchPoint> Touches(bool left, bool right, Vector2 mousePosition)
    {
        if (right && !_rightWasDown && left)
        {
            _secondFinger = mousePosition;
        }
        if (!right)
        {
            _secondFinger = null;
        }
        _rightWasDown = right;
        var touches = new List<TouchPoint>(2);
        if (left)
        {
            touches.Add(new TouchPoint(FirstFinger, mousePosition));
        }
        if (_secondFinger is { } second)
        {
            touches.Add(new TouchPoint(SecondFinger, second));
        }
        return touches;
    }

    /// <summary>Lifts every emulated finger.</summary>
    public void Reset()
    {
        _rightWasDown = false;
        _secondFinger = null;
    }
}
