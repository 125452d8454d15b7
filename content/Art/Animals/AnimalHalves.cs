using SkiaSharp;

namespace Content.Art.Animals;

/// <summary>Cuts a whole animal picture into a left and a right half along a wavy or zig-zag line.</summary>
/// <remarks>
/// Both halves keep the whole picture's canvas (same size, same centre), so two halves laid at one point show the
/// whole animal. Every pixel goes to exactly one half, untouched: the halves never overlap and together equal the whole.
/// </remarks>
public static class AnimalHalves
{
    public static (SKBitmap Left, SKBitmap Right) Split(SKBitmap whole, int seed)
    {
        ArgumentNullException.ThrowIfNull(whole);
        using SKBitmap src = whole.ColorType == SKColorType.Rgba8888 && whole.AlphaType == SKAlphaType.Premul
            ? whole.Copy()
            : Convert(whole);
        int w = src.Width, h = src.Height;
        float[] cut = CutLine(src, seed);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var left = new SKBitmap(info);
        var right = new SKBitmap(info);
        ReadOnlySpan<uint> s = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(src.GetPixelSpan());
        Span<uint> l = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(left.GetPixelSpan());
        Span<uint> r = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(right.GetPixelSpan());
        for (int y = 0; y < h; y++)
        {
            float cx = cut[y];
            int row = y * w;
            for (int x = 0; x < w; x++)
            {
                uint px = s[row + x];
                // A pixel belongs to the left half when its centre lies left of the cut.
                if (x + 0.5f < cx)
                {
                    l[row + x] = px;
                    r[row + x] = 0;
                }
                else
                {
                    l[row + x] = 0;
                    r[row + x] = px;
                }
            }
        }
        left.NotifyPixelsChanged();
        right.NotifyPixelsChanged();
        return (left, right);
    }

    /// <summary>The cut's x for every pixel row: through the middle of the opaque area, waving or zig-zagging gently.</summary>
    public static float[] CutLine(SKBitmap whole, int seed)
    {
        ArgumentNullException.ThrowIfNull(whole);
        (float mid, float top, float bottom) = OpaqueSpan(whole);
        var rng = Rng.Of(0x4A1F, seed);
        int h = whole.Height;
        float span = Math.Max(8, bottom - top);
        bool zigzag = rng.Chance(0.4);
        float amp = whole.Width * rng.Range(0.028f, 0.045f);
        float waves = zigzag ? rng.Next(3, 6) : rng.Range(1.6f, 2.8f);
        float phase = rng.Range(0, MathF.Tau);
        float lean = whole.Width * rng.Range(-0.015f, 0.015f);
        var cut = new float[h];
        for (int y = 0; y < h; y++)
        {
            float t = (y - top) / span;
            float u = (t * waves) + (phase / MathF.Tau);
            float wave = zigzag
                ? (2f * MathF.Abs(2f * (u - MathF.Floor(u + 0.5f)))) - 1f
                : MathF.Sin(u * MathF.Tau);
            cut[y] = mid + (amp * wave) + (lean * (t - 0.5f));
        }
        return cut;
    }

    private static (float Mid, float Top, float Bottom) OpaqueSpan(SKBitmap bmp)
    {
        using SKBitmap own = bmp.ColorType == SKColorType.Rgba8888 ? bmp.Copy() : Convert(bmp);
        int w = own.Width, h = own.Height;
        ReadOnlySpan<byte> px = own.GetPixelSpan();
        int minX = w, maxX = -1, minY = h, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (px[row + (x * 4) + 3] > 16)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }
        return maxX < 0 ? (w / 2f, 0, h) : ((minX + maxX + 1) / 2f, minY, maxY + 1);
    }

    private static SKBitmap Convert(SKBitmap b)
    {
        var copy = new SKBitmap(new SKImageInfo(b.Width, b.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(copy);
        canvas.Clear(SKColors.Transparent);
        using (SKImage img = SKImage.FromBitmap(b))
        {
            canvas.DrawImage(img, 0, 0, SKSamplingOptions.Default);
        }
        return copy;
    }
}
