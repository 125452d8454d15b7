/*
 * Copies texels between native bitmaps and managed arrays, with both directions fixed to four
 * bytes per texel in RGBA order and straight alpha. ToTexture lets Skia convert from whatever
 * format the bitmap has, while ToBitmap copies the bytes unchanged because they already have that
 * layout. Neither result shares memory with its input.
 */
using System.Runtime.InteropServices;
using Engine.Assets;
using SkiaSharp;

namespace Content.Package;

/// <summary>Conversions between SkiaSharp bitmaps and engine textures (straight alpha, top row first).</summary>
public static class SkiaTextures
{
    /// <summary>The bitmap's texels as a texture.</summary>
    public static Texture ToTexture(SKBitmap bitmap, string name = "")
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        // The native read writes through a raw address, so the array must not move until the
        // finally block frees the handle, on failure too.
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes))
            {
                throw new InvalidOperationException("the bitmap's texels could not be read");
            }
        }
        finally
        {
            handle.Free();
        }
        return new Texture(bitmap.Width, bitmap.Height, bytes, name);
    }

    /// <summary>A bitmap with the texture's texels (for drawing it with SkiaSharp).</summary>
    public static SKBitmap ToBitmap(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The caller owns this bitmap and must dispose it.
        var bitmap = new SKBitmap(info);
        var bytes = texture.Rgba.ToArray();
        Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        bitmap.NotifyPixelsChanged();
        return bitmap;
    }
}
