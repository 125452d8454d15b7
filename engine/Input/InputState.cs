using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The pointer the game sees. The host (or a test) writes the live state at any time; the runtime takes
/// one snapshot at the start of each frame, so every fixed step and frame call of that frame sees the same pointer.
/// </summary>
public sealed class InputState
{
    private readonly System.Text.StringBuilder _typedLive = new();
    private PointerSnapshot _live = PointerSnapshot.Idle;

    /// <summary>The snapshot of this frame.</summary>
    public PointerSnapshot Current { get; private set; } = PointerSnapshot.Idle;

    /// <summary>The snapshot of the previous frame.</summary>
    public PointerSnapshot Previous { get; private set; } = PointerSnapshot.Idle;

    /// <summary>
    /// While true (a stand-in's overlay covers the game) the game sees an idle pointer.
    /// </summary>
    public bool Blocked { get; set; }

    /// <summary>Sets the live pointer the next snapshot will take.</summary>
    public void SetLive(PointerSnapshot state) => _live = state ?? PointerSnapshot.Idle;

    /// <summary>
    /// Queues typed text for the focused input field: characters, pasted text, '\b' for backspace.
    /// The next snapshot takes it as <see cref="TypedText"/>.
    /// </summary>
    public void EnterText(string text) => _typedLive.Append(text);

    /// <summary>The text typed since the previous frame (empty while blocked).</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>The live pointer as last written by the host, not blocked.</summary>
    public PointerSnapshot Live => _live;

    /// <summary>Mouse position of this frame, in pixels, y up.</summary>
    public Vector2 MousePosition => Current.MousePosition;

    /// <summary>Left button held this frame.</summary>
    public bool LeftButton => Current.LeftButton;

    /// <summary>Right button held this frame.</summary>
    public bool RightButton => Current.RightButton;

    /// <summary>Left button went down since the last frame.</summary>
    public bool LeftPressed => Current.LeftButton && !Previous.LeftButton;

    /// <summary>Left button came up since the last frame.</summary>
    public bool LeftReleased => !Current.LeftButton && Previous.LeftButton;

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => Current.Touches.Count;

    /// <summary>Touch number <paramref name="index"/> of this frame.</summary>
    public TouchPoint GetTouch(int index) => Current.Touches[index];

    internal void TakeSnapshot()
    {
        Previous = Current;
        Current = Blocked ? PointerSnapshot.Idle with { MousePosition = _live.MousePosition } : _live;
        TypedText = Blocked ? "" : _typedLive.ToString();
        _typedLive.Clear();
    }
}
