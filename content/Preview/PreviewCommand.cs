/*
 * Produces picture and sound samples on disk for checking by eye and ear. Run makes a selection: a
 * contact sheet per animal kind, a sheet of split animals, three jigsaw scenes and a list of named
 * sounds. WriteAllAudio and WriteAllAnimals instead export the full sets and print timings.
 * Pictures go through ContactSheet and sounds through WavWriter. Bitmaps returned by the painters
 * and cutters are disposed here, after the last drawing that reads them.
 */
using Content.Art.Animals;
using Content.Art.Puzzle;
using Content.Audio;
using SkiaSharp;

namespace Content.Preview;

/// <summary>Writes contact sheets of the art and a few sample sounds, so they can be looked at and listened to.</summary>
public static class PreviewCommand
{
    /// <summary>
    /// The count is the number of animals painted per kind, numbered from 1.
    /// </summary>
    public static int Run(string outDir, int count)
    {
        Directory.CreateDirectory(outDir);
        foreach (AnimalKind kind in Enum.GetValues<AnimalKind>())
        {
            // Painting runs in parallel, and AsOrdered keeps the cells in number order despite
            // that. ToList finishes the painting before the grid is drawn.
            var cells = Enumerable.Range(1, count).AsParallel().AsOrdered()
                .Select(n =>
                {
                    AnimalSpec traits = AnimalGenerator.Describe(kind, n);
                    return (AnimalPainter.Paint(traits, 240), $"{n} {traits.PaletteName} {traits.Pattern}");
                })
                .ToList();
            using SKBitmap sheet = ContactSheet.Grid(cells, 6, 240);
            string path = Path.Combine(outDir, kind.ToString().ToLowerInvariant() + "s.png");
            ContactSheet.SavePng(sheet, path);
            Console.WriteLine("wrote " + path);
            // The grid doesn't take ownership of the pictures, so they are released here once the
            // sheet is saved.
            foreach ((SKBitmap img, _) in cells)
            {
                img.Dispose();
            }
        }
        WriteHalves(outDir);
        WritePuzzle(outDir, 7, AnimalKind.Cat, 4, 3);
        WritePuzzle(outDir, 12, AnimalKind.Dog, 6, 4);
        WritePuzzle(outDir, 3, AnimalKind.Bird, 8, 6);
        // Names must match the library's clip names exactly, including the space before a bracket
        // in some of them.
        string[] samples = ["button", "xifu", "fangxia", "xuanzhuan", "fapai", "成功过关", "cathuhu", "doghuhu", "birdhuhu", "catsound(1)", "catsound(2)", "catsound(3)", "dogsound(1)", "dogsound(5)", "birdsound (1)", "birdsound (2)", "birdsound (4)", "bgmusic1"];
        // The library hands out render functions, so only the chosen clips are rendered, in the
        // library's order rather than this list's.
        foreach ((string name, Func<short[]> render, int rate) in AudioLibrary.All().Where(c => samples.Contains(c.Name)))
        {
            File.WriteAllBytes(Path.Combine(outDir, name + ".wav"), WavWriter.Encode(render(), rate));
        }
        Console.WriteLine($"wrote {samples.Length} sounds");
        return 0;
    }

    /// <summary>Renders every clip in parallel and writes them all as WAV files, printing the time taken.</summary>
    public static int WriteAllAudio(string outDir)
    {
        Directory.CreateDirectory(outDir);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        IReadOnlyList<(string Name, short[] Samples)> clips = AudioLibrary.RenderAll();
        // The watch keeps running, so the later reading counts from the start and includes this
        // rendering time.
        double rendered = watch.Elapsed.TotalSeconds;
        foreach ((string name, short[] pcm) in clips)
        {
            File.WriteAllBytes(Path.Combine(outDir, name + ".wav"), WavWriter.Encode(pcm, AudioLibrary.SampleRate));
        }
        // Samples divided by the sample rate give seconds; the cast keeps the division from
        // dropping fractions.
        double total = clips.Sum(c => c.Samples.Length) / (double)AudioLibrary.SampleRate;
        Console.WriteLine($"{clips.Count} clips, {total:F0} s of audio, rendered in {rendered:F1} s, written in {watch.Elapsed.TotalSeconds:F1} s");
        return 0;
    }

    /// <summary>Paints every animal whole and halved ("101_cat_1_0" … "103_bird_187_2") as PNG files, printing the time taken.</summary>
    public static int WriteAllAnimals(string outDir, int size)
    {
        Directory.CreateDirectory(outDir);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Flattens kinds and numbers into one list so that the parallel loop can share out all the
        // animals, not just the kinds.
        var jobs = Enum.GetValues<AnimalKind>().SelectMany(k => Enumerable.Range(1, AnimalGenerator.CountOf(k)).Select(n => (Kind: k, Number: n))).ToList();
        // Each job has its own bitmaps and file names, so jobs don't touch each other's output.
        // Bitmaps are released inside the job, which keeps memory tied to the jobs in progress
        // rather than to the whole set.
        Parallel.ForEach(jobs, job =>
        {
            // The suffix 0 marks the whole animal, 1 the left half and 2 the right half.
            string stem = Path.Combine(outDir, $"{AnimalGenerator.KindKey(job.Kind)}_{job.Number}_");
            using SKBitmap whole = AnimalPainter.Paint(AnimalGenerator.Describe(job.Kind, job.Number), size);
            (SKBitmap left, SKBitmap right) = AnimalHalves.Split(whole, job.Number);
            ContactSheet.SavePng(whole, stem + "0.png");
            ContactSheet.SavePng(left, stem + "1.png");
            ContactSheet.SavePng(right, stem + "2.png");
            left.Dispose();
            right.Dispose();
        });
        Console.WriteLine($"{jobs.Count * 3} sprites of {size} px in {watch.Elapsed.TotalSeconds:F1} s");
        return 0;
    }

    /// <summary>
    /// Shows four animals, one per row: whole, left half, right half and both halves pulled apart.
    /// The grid's 4 columns match the four cells added per animal, so changing one needs the other
    /// changed too.
    /// </summary>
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
        // Covers the pictures from Apart as well, since they were added to the same list.
        foreach ((SKBitmap b, _) in cells)
        {
            b.Dispose();
        }
    }

    /// <summary>
    /// Writes three PNGs for one scene: the picture, its pieces spread out ("-pieces") and a partly
    /// solved board ("-board"). The level number goes to the composer, the cutter and the border
    /// alike.
    /// </summary>
    private static void WritePuzzle(string outDir, int level, AnimalKind kind, int cols, int rows)
    {
        const int W = 1200, H = 800;
        PuzzleScene scene = SceneComposer.Compose(level, kind, W, H);
        IReadOnlyList<JigsawPiece> pieces = JigsawCutter.Cut(scene, cols, rows, level);
        string name = $"puzzle-{kind.ToString().ToLowerInvariant()}-{level}";
        ContactSheet.SavePng(scene.Picture, Path.Combine(outDir, name + ".png"));

        // The pieces spread apart around the picture's centre, each labelled with its album key.
        const float Spread = 1.22f;
        // Room for the enlarged layout plus 80 texels on each side: 1200 x 800 becomes 1464 + 160
        // = 1624 by 976 + 160 = 1136.
        int sw = (int)(W * Spread) + 160, sh = (int)(H * Spread) + 160;
        using (var spread = new SKBitmap(new SKImageInfo(sw, sh, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            using var canvas = new SKCanvas(spread);
            canvas.Clear(new SKColor(0xEF, 0xE6, 0xDA));
            using var font = new SKFont(SKTypeface.Default, 18);
            using var text = new SKPaint { IsAntialias = true, Color = new SKColor(0x40, 0x30, 0x50) };
            using var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(4, 4, 3, 3, new SKColor(0, 0, 0, 90)) };
            foreach (JigsawPiece p in pieces)
            {
                // Moves the piece's centre away from the picture's centre by the spread factor
                // while the piece keeps its size; the last term makes up for scaling the corner
                // instead of the centre. A piece at Left 0 with width 300 gets 812 - 732 + 33 =
                // 113, so its centre is at 263, which is 812 - 450 * 1.22.
                float x = (sw / 2f) + ((p.Bounds.Left - (W / 2f)) * Spread) + ((p.Bounds.Width * (Spread - 1)) / 2);
                float y = (sh / 2f) + ((p.Bounds.Top - (H / 2f)) * Spread) + ((p.Bounds.Height * (Spread - 1)) / 2);
                using SKImage img = SKImage.FromBitmap(p.Bitmap);
                canvas.DrawImage(img, x, y, SKSamplingOptions.Default, shadow);
                canvas.DrawText(p.AlbumKey.ToString(System.Globalization.CultureInfo.InvariantCulture), x + (p.Bounds.Width / 2f), y + (p.Bounds.Height / 2f), SKTextAlign.Center, font, text);
            }
            canvas.Flush();
            ContactSheet.SavePng(spread, Path.Combine(outDir, name + "-pieces.png"));
        }

        // The board as the game shows it: frame, ghost, the hint outline, and a few pieces in place.
        using SKBitmap border = PuzzleFrames.Border(W, H, level);
        using SKBitmap back = PuzzleFrames.Back(scene.Picture);
        using SKBitmap tip = PuzzleFrames.BackTip(W, H, pieces);
        // The frame starts at 20, and the picture's area starts this much further in, so the back,
        // the tip and the pieces all use 20 + b.
        int b = PuzzleFrames.BorderWidth(W, H);
        using (var board = new SKBitmap(new SKImageInfo(border.Width + 40, border.Height + 40, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            using var canvas = new SKCanvas(board);
            canvas.Clear(new SKColor(0xEF, 0xE6, 0xDA));
            using (SKImage i1 = SKImage.FromBitmap(back))
            {
                canvas.DrawImage(i1, 20 + b, 20 + b, SKSamplingOptions.Default);
            }
            using (SKImage i2 = SKImage.FromBitmap(tip))
            {
                canvas.DrawImage(i2, 20 + b, 20 + b, SKSamplingOptions.Default);
            }
            // Picks every third diagonal, so about a third of the pieces appear, scattered over
            // the board. Bounds are in picture coordinates and need only the offset.
            foreach (JigsawPiece p in pieces.Where(p => (p.Row + p.Column) % 3 == 0))
            {
                using SKImage img = SKImage.FromBitmap(p.Bitmap);
                canvas.DrawImage(img, 20 + b + p.Bounds.Left, 20 + b + p.Bounds.Top, SKSamplingOptions.Default);
            }
            // Drawn last so that the frame lies over anything that reaches beyond the picture's
            // edge.
            using (SKImage i3 = SKImage.FromBitmap(border))
            {
                canvas.DrawImage(i3, 20, 20, SKSamplingOptions.Default);
            }
            canvas.Flush();
            ContactSheet.SavePng(board, Path.Combine(outDir, name + "-board.png"));
        }
        // The pieces and the picture were read by the spread, the tip, the back and the board, so
        // they can't be released earlier.
        foreach (JigsawPiece p in pieces)
        {
            p.Bitmap.Dispose();
        }
        scene.Picture.Dispose();
        Console.WriteLine("wrote " + name);
    }

    /// <summary>
    /// Draws two halves side by side with a gap, in a new bitmap that the caller disposes.
    /// </summary>
    private static SKBitmap Apart(SKBitmap left, SKBitmap right)
    {
        // An eighth of the width: halves 360 wide get a gap of 45 and a result 405 wide.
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
            // The shift is only the gap, not the left half's width, so the layout relies on each
            // half keeping its place within a frame as wide as the whole picture.
            canvas.DrawImage(img, gap, 0, SKSamplingOptions.Default);
        }
        return bmp;
    }
}
