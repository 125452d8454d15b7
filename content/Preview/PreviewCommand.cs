using Content.Art.Animals;
using SkiaSharp;

namespace Content.Preview;

/// <summary>Writes contact sheets of the art and a few sample sounds, so they can be looked at and listened to.</summary>
public static class PreviewCommand
{
    public static int Run(string outDir, int count)
    {
        Directory.CreateDirectory(outDir);
        foreach (AnimalKind kind in Enum.GetValues<AnimalKind>())
        {
            var cells = Enumerable.Range(1, count).AsParallel().AsOrdered()
                .Select(n =>
                {
                    AnimalSpec spec = AnimalGenerator.Describe(kind, n);
                    return (AnimalPainter.Paint(spec, 240), $"{n} {spec.PaletteName} {spec.Pattern}");
                })
                .ToList();
            using SKBitmap sheet = ContactSheet.Grid(cells, 6, 240);
            string path = Path.Combine(outDir, kind.ToString().ToLowerInvariant() + "s.png");
            ContactSheet.SavePng(sheet, path);
            Console.WriteLine("wrote " + path);
            foreach ((SKBitmap img, _) in cells)
            {
                img.Dispose();
            }
        }
        WriteHalves(outDir);
        return 0;
    }

    private static void WriteHalves(string outDir)
    {
        var cells = new List<(SKBitmap, string)>();
        (AnimalKind Kind, int Number)[] picks = [(AnimalKind.Cat, 3), (AnimalKind.Dog, 7), (AnimalKind.Bird, 11), (AnimalKind.Cat, 42)];
        foreach ((AnimalKind kind, int n) in picks)
        {
            SKBitmap whole = AnimalPainter.Paint(AnimalGenerator.Describe(kind, n), 360);
            (SKBitmap left, SKBitmap right) = AnimalHalves.Split(whole, n);
            cells.Add((whole, $"{AnimalGenerator.KindKey(kind)}_{n}_0"));
            cells.Add((left, $"_{n}_1"));
            cells.Add((right, $"_{n}_2"));
            cells.Add((Apart(left, right), "apart"));
        }
        using SKBitmap sheet = ContactSheet.Grid(cells, 4, 300);
        string path = Path.Combine(outDir, "halves.png");
        ContactSheet.SavePng(sheet, path);
        Console.WriteLine("wrote " + path);
        foreach ((SKBitmap b, _) in cells)
        {
            b.Dispose();
        }
    }

    private static SKBitmap Apart(SKBitmap left, SKBitmap right)
    {
        int gap = left.Width / 8;
        var bmp = new SKBitmap(new SKImageInfo(left.Width + gap, left.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        using (SKImage img = SKImage.FromBitmap(left))
        {
            canvas.DrawImage(img, 0, 0, SKSamplingOptions.Default);
        }
        using (SKImage img = SKImage.FromBitmap(right))
        {
            canvas.DrawImage(img, gap, 0, SKSamplingOptions.Default);
        }
        return bmp;
    }
}
