using Engine.Assets;
using SkiaSharp;

namespace Content.Package;

/// <summary>
/// PNG encoding for the bake through SkiaSharp's native encoder: several times faster than the engine's
/// managed writer on the big level sheets, and the engine's decoder reads the result the same.
/// </summary>
public static class PngFiles
{
    /// <summary>Encodes the texture's straight-alpha RGBA texels (top row first) as a PNG.</summary>
    public static byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        texture.Rgba.CopyTo(bitmap.GetPixelSpan());
        using SKPixmap pixmap = bitmap.PeekPixels();
        // One filter and light compression: sheets are large, and speed matters more than a few percent of size.
        using SKData data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2))
            ?? throw new InvalidOperationException($"the texture \"{texture.Name}\" could not be encoded as PNG");
        return data.ToArray();
    }
}
