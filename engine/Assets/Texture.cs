namespace Engine.Assets;

/// <summary>
/// An RGBA texture with a CPU copy of its texels, so texel reads always work. Texels are addressed
/// from the lower-left corner (y up); the rows are stored top row first, as images are. The flip
/// between the two happens here and nowhere else.
/// </summary>
public sealed class Texture
{
    private readonly byte[] _rgba;

    /// <summary>A transparent texture of the given size.</summary>
    public Texture(int width, int height, string name = "")
        : this(width, height, new byte[checked(width * height * 4)], name) { }

    /// <summary>A texture over straight-alpha RGBA bytes, top row first.</summary>
    public Texture(int width, int height, byte[] rgbaTopDown, string name = "")
    {
        ArgumentNullException.ThrowIfNull(rgbaTopDown);
        if (width <= 0 || height <= 0 || rgbaTopDown.Length != width * height * 4)
        {
            throw new ArgumentException($"texture \"{name}\": {width}x{height} does not match {rgbaTopDown.Length} bytes");
        }
        Width = width;
        Height = height;
        Name = name;
        _rgba = rgbaTopDown;
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>Raised by every change of texels, so a renderer uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>The host's GPU copy (the renderer owns it).</summary>
    public object? GpuTexture { get; set; }

    /// <summary>The texels, straight alpha, top row first.</summary>
    public ReadOnlySpan<byte> Rgba => _rgba;

    /// <summary>The texel at (x, y) from the lower-left corner, clamped to the edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return new Color(_rgba[i] / 255f, _rgba[i + 1] / 255f, _rgba[i + 2] / 255f, _rgba[i + 3] / 255f);
    }

    /// <summary>The alpha (0..1) of the texel at (x, y) from the lower-left corner, clamped to the edge.</summary>
    public float GetAlpha(int x, int y) => _rgba[Index(x, y) + 3] / 255f;

    /// <summary>Sets the texel at (x, y) from the lower-left corner; outside the texture nothing happens.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = ((Height - 1 - y) * Width + x) * 4;
        _rgba[i] = ToByte(c.R);
        _rgba[i + 1] = ToByte(c.G);
        _rgba[i + 2] = ToByte(c.B);
        _rgba[i + 3] = ToByte(c.A);
    }

    /// <summary>Marks the texels as changed (after <see cref="SetPixel"/> calls).</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return ((Height - 1 - y) * Width + x) * 4;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
