using Content.Art.Animals;
using SkiaSharp;

namespace Content.Art.Puzzle;

/// <summary>Composes the picture of a puzzle level: one to three animals of a kind on a friendly backdrop.</summary>
public static class SceneComposer
{
    /// <summary>The backdrop of a level (the settings take turns).</summary>
    public static SceneBackdrop BackdropOf(int levelNumber) => (SceneBackdrop)(((levelNumber - 1) % 5 + 5) % 5);

    /// <summary>
    /// The animal numbers a level shows: the level's own animal first (level n of a kind features animal n,
    /// wrapping at the kind's count), then up to two companions.
    /// </summary>
    public static IReadOnlyList<int> AnimalsOf(int levelNumber, AnimalKind kind)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levelNumber, 1);
        int total = AnimalGenerator.CountOf(kind);
        int first = ((levelNumber - 1) % total) + 1;
        int count = levelNumber <= 2 ? 1 : 1 + (levelNumber % 3);
        var numbers = new List<int> { first };
        var rng = Rng.Of(0xA11, (int)kind, levelNumber);
        while (numbers.Count < count)
        {
            int n = rng.Next(1, total + 1);
            if (!numbers.Contains(n))
            {
                numbers.Add(n);
            }
        }
        return numbers;
    }

    public static PuzzleScene Compose(int levelNumber, AnimalKind kind, int width, int height) =>
        Compose(levelNumber, kind, width, height, AnimalsOf(levelNumber, kind));

    /// <summary>Composes a picture with the given animals (numbers within the kind), left to right.</summary>
    public static PuzzleScene Compose(int levelNumber, AnimalKind kind, int width, int height, IReadOnlyList<int> animalNumbers)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 64);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 64);
        ArgumentNullException.ThrowIfNull(animalNumbers);
        var rng = Rng.Of(0x5CE, (int)kind, levelNumber);
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var labels = new byte[width * height];
        var placed = new List<PlacedAnimal>();
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.White);
            float ground = BackdropPainter.Paint(canvas, BackdropOf(levelNumber), width, height, rng);
            int n = animalNumbers.Count;
            float tall = height * (n switch { 1 => 0.7f, 2 => 0.58f, _ => 0.5f });
            // Slots across the picture; each animal gets a slot and a little jitter, kept apart from its neighbours.
            for (int i = 0; i < n; i++)
            {
                AnimalSpec traits = AnimalGenerator.Describe(kind, animalNumbers[i]);
                float aspect = AnimalPainter.AspectOf(traits);
                float h = tall * rng.Range(0.92f, 1.05f);
                float w = h * aspect;
                float slotW = (float)width / n;
                w = Math.Min(w, slotW * 0.96f);
                h = w / aspect;
                float cx = (slotW * (i + 0.5f)) + (rng.Range(-0.08f, 0.08f) * slotW);
                cx = Math.Clamp(cx, (w / 2) + 8, width - (w / 2) - 8);
                float bottom = ground + (rng.Range(-0.02f, 0.04f) * height);
                bottom = Math.Min(bottom, height - 6);
                var rect = new SKRect(cx - (w / 2), bottom - h, cx + (w / 2), bottom);
                using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(40, 40, 70, 46), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.02f) })
                {
                    canvas.DrawOval(new SKRect(rect.Left + (w * 0.12f), bottom - (h * 0.04f), rect.Right - (w * 0.12f), bottom + (h * 0.03f)), shadow);
                }
                AnimalPainter.DrawInto(canvas, traits, rect);
                placed.Add(new PlacedAnimal(traits, rect));
                Label(labels, width, height, traits, rect, (byte)(i + 1));
            }
            canvas.Flush();
        }
        return new PuzzleScene(picture, placed, labels);
    }

    // Marks the pixels where this animal is opaque; later animals are drawn over earlier ones and win.
    private static void Label(byte[] labels, int width, int height, AnimalSpec traits, SKRect rect, byte label)
    {
        using var mask = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(mask))
        {
            canvas.Clear(SKColors.Transparent);
            AnimalPainter.DrawInto(canvas, traits, rect);
        }
        ReadOnlySpan<byte> px = mask.GetPixelSpan();
        int stride = mask.RowBytes;
        int x0 = Math.Max(0, (int)rect.Left), x1 = Math.Min(width, (int)MathF.Ceiling(rect.Right));
        int y0 = Math.Max(0, (int)rect.Top), y1 = Math.Min(height, (int)MathF.Ceiling(rect.Bottom));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (px[(y * stride) + x] >= 128)
                {
                    labels[(y * width) + x] = label;
                }
            }
        }
    }
}
