using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Assets;

/// <summary>PNG to texture and back; straight alpha, rows top first as the file stores them.</summary>
public static class PngCodec
{
    /// <summary>Decodes a PNG (any colour type) into an RGBA texture. Throws <see cref="InvalidDataException"/> on a bad image.</summary>
    public static Texture Decode(byte[] png, string name = "")
    {
        ArgumentNullException.ThrowIfNull(png);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"not a readable PNG image: {e.Message}", e);
        }
        if (image is null || image.Width <= 0 || image.Height <= 0)
        {
            throw new InvalidDataException("not a readable PNG image");
        }
        return new Texture(image.Width, image.Height, image.Data, name);
    }

    /// <summary>Encodes a texture's texels as an RGBA PNG.</summary>
    public static byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(
            texture.Rgba.ToArray(),
            texture.Width,
            texture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            stream
        );
        return stream.ToArray();
    }
}
