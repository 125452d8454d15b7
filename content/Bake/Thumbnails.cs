/*
 * Draws the level select's cards as new bitmaps, one form for puzzle levels and one for pair-merge
 * levels. Both public card methods hand a painting callback to Card, which runs it at once inside
 * a rounded clip and then strokes the border over the result. Coordinates are texels with y down
 * from the card's top-left corner. The bitmap a card method returns is left for the caller to
 * dispose.
 */
using Content.Art;
using Content.Art.Animals;
using SkiaSharp;

namespace Content.Bake;

/// <summary>The level select's thumbnails: a rounded card the size of the level node's picture area.</summary>
public static class Thumbnails
{
    /// <summary>Thumbnail width in texels.</summary>
    public const int Width = 328;

    /// <summary>Thumbnail height in texels.</summary>
    public const int Height = 200;

    /// <summary>
    /// Radius of the card's outer corners; the border strokes subtract their inset from it so their
    /// curves stay concentric with the clip.
    /// </summary>
    private const float Corner = 22f;

    /// <summary>A puzzle level's thumbnail: its picture, fitted to cover the card.</summary>
    public static SKBitmap OfPicture(SKBitmap picture, AnimalKind kind)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return Card(kind, canvas =>
        {
            // The larger ratio wins, so the picture covers the card and the surplus is cut. A 1700
            // x 960 picture scales by 200/960 to about 354 x 200, losing about 13 texels on each
            // side.
            float scale = Math.Max((float)Width / picture.Width, (float)Height / picture.Height);
            float w = picture.Width * scale, h = picture.Height * scale;
            using SKImage img = SKImage.FromBitmap(picture);
            canvas.DrawImage(img, new SKRect((Width - w) / 2, (Height - h) / 2, (Width + w) / 2, (Height + h) / 2), new SKSamplingOptions(SKCubicResampler.Mitchell));
        });
    }

    /// <summary>A pair-merge level's thumbnail: an animal's two halves drifting together over a sunny card.</summary>
    public static SKBitmap OfPairs(AnimalKind kind, int animal, int seed)
    {
        return Card(kind, canvas =>
        {
            SKColor tone = ToneOf(kind);
            using (var sky = new SKPaint { IsAntialias = true })
            {
                // The radius is about 230 texels but the farthest corner is about 197 from the
                // centre, so the darker colour is approached and not fully reached.
                sky.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.45f), Width * 0.7f, [Ink.Lighten(tone, 0.75f), Ink.Lighten(tone, 0.35f)], SKShaderTileMode.Clamp);
                canvas.DrawRect(0, 0, Width, Height, sky);
            }
            // Each dot draws x, y and radius from this generator in turn, so adding or reordering
            // draws changes the dots of existing levels.
            var rng = Rng.Of(seed, 0x7B);
            using (var dot = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 120) })
            {
                for (int i = 0; i < 14; i++)
                {
                    canvas.DrawCircle(rng.Range(0, Width), rng.Range(0, Height), rng.Range(3f, 9f), dot);
                }
            }
            using SKBitmap whole = AnimalPainter.Paint(AnimalGenerator.Describe(kind, animal), 190);
            (SKBitmap left, SKBitmap right) = AnimalHalves.Split(whole, animal);
            using (left)
            using (right)
            {
                float top = (Height - 190) / 2f + 4;
                using SKImage l = SKImage.FromBitmap(left), r = SKImage.FromBitmap(right);
                // Both halves keep the whole's 190-texel canvas, so equal positions would join
                // them. Shifting each by 26 puts them at x 43 and 95, a gap of 52.
                canvas.DrawImage(l, (Width / 2f) - 95 - 26, top, SKSamplingOptions.Default);
                canvas.DrawImage(r, (Width / 2f) - 95 + 26, top, SKSamplingOptions.Default);
            }
            // A little sparkle where the halves will meet.
            using var star = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD8, 0x4D) };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0xE0, 0x8A, 0x1E) };
            using SKPath path = Star(Width / 2f, 30, 18, 8);
            canvas.DrawPath(path, star);
            canvas.DrawPath(path, rim);
        });
    }

    /// <summary>The colour the kind's cards are tinted with.</summary>
    public static SKColor ToneOf(AnimalKind kind) => kind switch
    {
        AnimalKind.Dog => new SKColor(0xF4, 0xB0, 0x6A),
        AnimalKind.Bird => new SKColor(0x7C, 0xC6, 0xEE),
        _ => new SKColor(0xF2, 0x9C, 0xB8),
    };

    /// <summary>A five-pointed star centred at (x, y).</summary>
    public static SKPath Star(float x, float y, float outer, float inner)
    {
        using var path = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Steps of 36 degrees starting at -90, which points up because y runs down; even steps
            // are tips and odd ones notches.
            float a = (MathF.PI * i / 5f) - (MathF.PI / 2f);
            float px = x + (r * MathF.Cos(a)), py = y + (r * MathF.Sin(a));
            if (i == 0)
            {
                path.MoveTo(px, py);
            }
            else
            {
                path.LineTo(px, py);
            }
        }
        path.Close();
        // Detach hands the path over before the builder is disposed; the caller disposes the path.
        return path.Detach();
    }

    private static SKBitmap Card(AnimalKind kind, Action<SKCanvas> paint)
    {
        var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        var outer = new SKRoundRect(new SKRect(0, 0, Width, Height), Corner);
        canvas.Save();
        canvas.ClipRoundRect(outer, SKClipOperation.Intersect, true);
        paint(canvas);
        // Lifts the clip so the border's outer edge is not antialiased a second time by it.
        canvas.Restore();
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = SKColors.White };
        // A stroke is centred on its path, so an inset of 3 lays the 6-texel band exactly inside
        // the card.
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(3, 3, Width - 3, Height - 3), Corner - 3), edge);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Ink.OutlineOf(ToneOf(kind)) };
        // Drawn last, over the outer 2 texels of the white band, leaving 4 white inside it.
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(1, 1, Width - 1, Height - 1), Corner - 1), line);
        canvas.Flush();
        return bmp;
    }
}
