/*
 * Supplies the components and values that the template tests write, read and copy. Picture and
 * Linker store a text in their creation hook, and since Linker's text includes Picture's,
 * comparing them reveals the order of hooks and property setting. Tests compare these texts
 * exactly and name the types in JSON, so formats and names are part of the tests.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Scene;

namespace Engine.Tests.Assets;

// Components and plain values for template tests; each records what it saw in its creation hook.

public sealed class Picture : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Kept out of templates; JSON that tries to set it is refused as having no such serialized
    /// property.
    /// </summary>
    [NotSerialized]
    public string SeenAtCreation { get; set; } = "";

    protected override void OnCreated()
    {
        var linker = SceneObject.GetComponentInChildren<Linker>();
        // The last part is true only if a linker was found whose own hook has already filled in
        // its text.
        SeenAtCreation = $"{Sprite?.Name}|{Color.ToHex()}|linker created: {linker?.SeenAtCreation.Length > 0}";
    }
}

public enum Ease
{
    Linear,
    OutQuad,
}

public sealed class Keyframe
{
    public float Time { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;
    public Ease Ease { get; set; }
}

public sealed class Linker : Component
{
    public SceneObject? Target { get; set; }
    public Picture? Picture { get; set; }
    public RectTransform? Area { get; set; }
    public List<Keyframe> Frames { get; set; } = [];
    public int[] Steps { get; set; } = [];
    public Ease Ease { get; set; }
    public string Label { get; set; } = "";
    public int Count { get; set; }
    public double Weight { get; set; }
    public Vector3 Offset { get; set; }
    public float? Limit { get; set; }
    public Action? OnDone { get; set; }

    [NotSerialized]
    public string SeenAtCreation { get; set; } = "";

    protected override void OnCreated() =>
        SeenAtCreation = $"{Target?.Name}|{Picture?.SeenAtCreation}|{Frames.Count}|{Label}";
}

public sealed class Opaque : Component
{
    /// <summary>
    /// A bare texture is a type templates cannot hold, so even a null value for it is refused.
    /// </summary>
    public Texture? Texture { get; set; }
}
