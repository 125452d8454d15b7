using SkiaSharp;

namespace Content.Art.Animals;

/// <summary>Paints an <see cref="AnimalSpec"/> as a cartoon on a transparent square, centred and fitted to it.</summary>
public static class AnimalPainter
{
    /// <summary>The share of the canvas the animal's larger side fills.</summary>
    public const float Fill = 0.9f;

    /// <summary>Paints the animal centred on a transparent <paramref name="size"/> × <paramref name="size"/> bitmap (premultiplied RGBA).</summary>
    public static SKBitmap Paint(AnimalSpec traits, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        SKRect bounds = MeasureUnits(traits);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, traits, FitInto(bounds, new SKRect(0, 0, size, size), Fill));
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Draws the animal into a canvas so that its drawing fills <paramref name="target"/> (kept in proportion, centred).</summary>
    public static void DrawInto(SKCanvas canvas, AnimalSpec traits, SKRect target)
    {
        SKRect bounds = MeasureUnits(traits);
        Draw(canvas, traits, FitInto(bounds, target, 1f));
    }

    /// <summary>The drawing's width divided by its height (lying and standing animals are wide).</summary>
    public static float AspectOf(AnimalSpec traits)
    {
        SKRect b = MeasureUnits(traits);
        return b.Width / b.Height;
    }

    private static void Draw(SKCanvas canvas, AnimalSpec traits, SKMatrix placement)
    {
        canvas.Save();
        canvas.Concat(in placement);
        new AnimalSketch(canvas, traits).Draw();
        canvas.Restore();
    }

    private static SKMatrix FitInto(SKRect units, SKRect target, float fill)
    {
        float scale = Math.Min(target.Width / units.Width, target.Height / units.Height) * fill;
        float tx = target.MidX - (units.MidX * scale);
        float ty = target.MidY - (units.MidY * scale);
        return SKMatrix.CreateScaleTranslation(scale, scale, tx, ty);
    }

    // The opaque bounds of the drawing in its own 100-unit space, found by painting it once at low resolution.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<AnimalSpec, SKRect> Bounds = new();

    private static SKRect MeasureUnits(AnimalSpec traits) => Bounds.GetOrAdd(traits, static s =>
    {
        const int Res = 200;
        const float Scale = Res / 140f;
        using var bmp = new SKBitmap(new SKImageInfo(Res, Res, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Scale);
            canvas.Translate(20, 20);
            new AnimalSketch(canvas, s).Draw();
        }
        int minX = Res, minY = Res, maxX = -1, maxY = -1;
        ReadOnlySpan<byte> px = bmp.GetPixelSpan();
        for (int y = 0; y < Res; y++)
        {
            for (int x = 0; x < Res; x++)
            {
                if (px[(y * Res) + x] > 8)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }
        return maxX < 0
            ? new SKRect(0, 0, 100, 100)
            : new SKRect((minX / Scale) - 20, (minY / Scale) - 20, ((maxX + 1) / Scale) - 20, ((maxY + 1) / Scale) - 20);
    });
}
