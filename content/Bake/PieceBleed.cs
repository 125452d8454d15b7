using Content.Art.Puzzle;
using SkiaSharp;

namespace Content.Bake;

/// <summary>
/// Grows cut pieces a little past their outlines. Cut pieces tile the picture exactly, sharing the
/// edge texels' alpha, so two neighbours never both hold an opaque texel and a placed pair shows a faint
/// seam; grown by a texel or two, neighbours overlap on the same picture texels, which hides the seam
/// and lets the level export find them touching.
/// </summary>
public static class PieceBleed
{
    /// <summary>A piece as the bake packs it: its texels and where they sit in the picture (y down).</summary>
    public sealed record GrownPiece(SKBitmap Bitmap, SKRectI Bounds, int AlbumKey);

    /// <summary>The piece's picture inside its outline grown by <paramref name="reach"/> texels, kept within the picture.</summary>
    public static GrownPiece Grow(SKBitmap picture, JigsawPiece piece, float reach)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(piece);
        int margin = (int)MathF.Ceiling(reach) + 1;
        SKRectI bounds = piece.Bounds;
        bounds.Inflate(margin, margin);
        bounds.Intersect(new SKRectI(0, 0, picture.Width, picture.Height));
        var bmp = new SKBitmap(new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-bounds.Left, -bounds.Top);
            using (var mask = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 2 * reach, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.Black })
            {
                canvas.DrawPath(piece.Outline, mask);
            }
            using var inside = new SKPaint { BlendMode = SKBlendMode.SrcIn };
            using SKImage image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, inside);
            canvas.Flush();
        }
        return new GrownPiece(bmp, bounds, piece.AlbumKey);
    }
}
