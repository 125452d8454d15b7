using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Assets.Texture;

namespace Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures, kept in <see cref="EngineTexture.GpuTexture"/> and uploaded again when
/// the texture's version moves. Engine texels are straight alpha; the GPU copy is premultiplied.
/// </summary>
public sealed class TextureCache
{
    private readonly GraphicsDevice _device;
    private byte[] _scratch = [];

    public TextureCache(GraphicsDevice device) => _device = device;

    /// <summary>The GPU texture of <paramref name="texture"/>, uploaded now if missing or stale.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (
            texture.GpuTexture is Entry entry
            && entry.Version == texture.Version
            && ReferenceEquals(entry.Texture.GraphicsDevice, _device)
            && !entry.Texture.IsDisposed
        )
        {
            return entry.Texture;
        }
        if (texture.GpuTexture is not Entry reuse || !ReferenceEquals(reuse.Texture.GraphicsDevice, _device) || reuse.Texture.IsDisposed)
        {
            reuse = new Entry(new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color));
            texture.GpuTexture = reuse;
        }
        Upload(reuse.Texture, texture.Rgba);
        reuse.Version = texture.Version;
        return reuse.Texture;
    }

    private void Upload(Texture2D target, ReadOnlySpan<byte> straight)
    {
        if (_scratch.Length < straight.Length)
        {
            _scratch = new byte[straight.Length];
        }
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            _scratch[i] = (byte)((straight[i] * a + 127) / 255);
            _scratch[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            _scratch[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            _scratch[i + 3] = a;
        }
        // Both are top row first, so rows go up as they are.
        target.SetData(_scratch, 0, straight.Length);
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public int Version { get; set; } = -1;
    }
}
