using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Base of everything the UI draws (images, texts). The colour tints what is drawn and its alpha fades it.
/// A graphic with <see cref="RaycastTarget"/> takes UI presses over its rectangle.
/// </summary>
public abstract class Graphic : Component
{
    private Color _stateTint = Color.White;

    /// <summary>Tint and alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses over this graphic go to it (and stop there).</summary>
    public abstract bool RaycastTarget { get; set; }

    /// <summary>
    /// Multiplier set by the control that uses this graphic (a button's pressed or disabled tint);
    /// runtime state, never stored in templates.
    /// </summary>
    public Color StateTint => _stateTint;

    /// <summary>The colour the renderer draws with: <see cref="Color"/> times <see cref="StateTint"/>.</summary>
    public Color DrawColor => Color * _stateTint;

    internal void SetStateTint(Color tint) => _stateTint = tint;
}
