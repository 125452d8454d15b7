using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A drop shadow under the image on the same object: the renderer draws a copy of its sprite tinted
/// with <see cref="EffectColor"/> (times the image's alpha), offset by <see cref="EffectDistance"/>
/// in the image's own axes, beneath it. <see cref="Component.Enabled"/> switches it.
/// </summary>
public sealed class Shadow : Component
{
    /// <summary>The shadow's tint and alpha.</summary>
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The offset in the image's local units and axes, so it turns with the image.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
}
