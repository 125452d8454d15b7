/*
 * Draws and packs the album pages. Split first shares a kind's keys out over its pages; Bake then
 * handles one page. Bake asks Arrange for the centres and the card size, and gives them both to
 * Background, which paints the mounts, and to Portrait and the scene, which put the cards on top.
 * Mounts and cards therefore line up only while both use the same Arrange result. Layout positions
 * have y up around the page's centre, while drawing uses pixels with y down from the top left
 * corner.
 */
using System.Numerics;
using Content.Art;
using Content.Art.Animals;
using Content.Package;
using Engine.Assets;
using Engine.Scene;
using SkiaSharp;
using Tools;

namespace Content.Bake;

/// <summary>
/// Bakes one album page: a scrapbook background and a portrait card per animal, packed into the page's
/// sheet ("cat1", "dog13"), laid out around the page's centre and exported as "collect_" + that name.
/// </summary>
public static class AlbumPageBake
{
    /// <summary>The page's width: the album's paging step.</summary>
    public const int PageWidth = 2400;

    /// <summary>The page's height.</summary>
    public const int PageHeight = 1200;

    /// <summary>Pages per kind, numbered from 1.</summary>
    public static int PagesOf(AnimalKind kind) => kind switch
    {
        AnimalKind.Cat => 20,
        AnimalKind.Dog => 13,
        AnimalKind.Bird => 9,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The word of the kind in page and item names ("cat").</summary>
    public static string WordOf(AnimalKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>
    /// Shares a kind's album keys out over its pages in the given order, as evenly as it goes (page p
    /// gets the p-th slice), so the animals of the first levels fill the first pages.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<int>> Split(IReadOnlyList<int> keys, int pages)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentOutOfRangeException.ThrowIfLessThan(pages, 1);
        // With at least one key per page no slice is empty, which Arrange needs, as it rejects a
        // count of 0.
        if (keys.Count < pages)
        {
            throw new ArgumentException($"{keys.Count} album keys cannot fill {pages} pages", nameof(keys));
        }
        var result = new List<IReadOnlyList<int>>(pages);
        for (int p = 0; p < pages; p++)
        {
            // Each slice starts where the one before ended, so no key is lost or repeated, and
            // sizes differ by at most one. For 10 keys on 4 pages the cuts are 0, 2, 5, 7 and 10,
            // giving 2, 3, 2 and 3 keys.
            int from = p * keys.Count / pages, to = (p + 1) * keys.Count / pages;
            result.Add(keys.Skip(from).Take(to - from).ToArray());
        }
        return result;
    }

    /// <summary>Where each of <paramref name="count"/> portraits goes (centres, y up around the page's centre) and their size.</summary>
    public static (Vector2[] Centres, int Size) Arrange(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        int rows = count <= 4 ? 1 : 2;
        // Rounds up, so an odd count leaves the last row one short: 7 portraits make 4 columns,
        // with rows of 4 and 3.
        int cols = (count + rows - 1) / rows;
        // The size shrinks as columns are added so that the mounts, 44 pixels wider than the
        // cards, fit the column step. Five columns give mounts of 384 on a step of 440.
        int size = cols <= 4 ? 380 : cols <= 5 ? 340 : cols <= 6 ? 300 : 240;
        float stepX = Math.Min(520f, 2200f / cols);
        float stepY = 480f;
        var centres = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            int r = i / cols;
            // The last row takes what is left and is centred by its own length: three portraits at
            // a step of 520 sit at -520, 0 and 520.
            int inRow = r == rows - 1 ? count - (cols * r) : cols;
            int c = i - (cols * r);
            float x = (c - ((inRow - 1) / 2f)) * stepX;
            // Row 0 is the upper one. Two rows lie at 220 and -260, a single row at -20;
            // everything sits 20 below the middle.
            float y = (((rows - 1) / 2f) - r) * stepY - 20;
            centres[i] = new Vector2(MathF.Round(x), MathF.Round(y));
        }
        return (centres, size);
    }

    /// <summary>Bakes page <paramref name="page"/> of <paramref name="kind"/> with these animals; returns the layout's text.</summary>
    public static string Bake(AnimalKind kind, int page, IReadOnlyList<int> keys, PackageWriter package)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(package);
        string name = WordOf(kind) + page;
        int k = (int)kind;
        var (centres, size) = Arrange(keys.Count);
        var images = new List<SheetImage>(keys.Count + 1);
        using (SKBitmap back = Background(kind, page, centres, size))
        {
            // The background goes in first and the cards follow in key order. The placing below
            // counts on this: sprites[0] is the background and sprites[i + 1] belongs to keys[i].
            // The bitmap is released once it is a texture, as a page takes about 11.5 MB.
            images.Add(new SheetImage($"back_{k}_{page}", SkiaTextures.ToTexture(back)));
        }
        foreach (int key in keys)
        {
            using SKBitmap card = Portrait(kind, key, size);
            images.Add(new SheetImage($"card_{k}_{WordOf(kind)}_{key}", SkiaTextures.ToTexture(card)));
        }
        IReadOnlyList<Sprite> sprites = package.AddSheet(name, images);

        var holder = new SceneObject("album");
        var root = new SceneObject(name);
        root.SetParent(holder, keepWorldPlacement: false);
        // The background is placed before the animals, at the page's centre.
        PuzzleLevelBake.Place(root, "back", sprites[0], Vector2.Zero);
        for (int i = 0; i < keys.Count; i++)
        {
            PuzzleLevelBake.Place(root, "animal" + keys[i], sprites[i + 1], centres[i]);
        }
        // The layout text and the export both read the same finished tree, so every sprite must be
        // placed before this point.
        string layout = TemplateSerializer.Write(root);
        ExportResult export = CollectTools.Export(root, dataFolder: null);
        package.AddText("collect_" + name, export.Json);
        // Destroyed only after both texts have been made from root, which hangs below it.
        holder.Destroy();
        return layout;
    }

    /// <summary>A portrait card: the animal on a soft round spot inside a white rounded frame.</summary>
    public static SKBitmap Portrait(AnimalKind kind, int number, int size)
    {
        SKColor tone = Thumbnails.ToneOf(kind);
        var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        float r = size * 0.12f;
        // The card stops 8 pixels above the bottom edge but only 4 from the other sides, leaving
        // room for the shadow, which reaches lower.
        var card = new SKRoundRect(new SKRect(4, 4, size - 4, size - 8), r);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(60, 40, 60, 60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
        {
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(6, 10, size - 6, size - 3), r), shadow);
        }
        using (var white = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.DrawRoundRect(card, white);
        }
        float inset = size * 0.05f;
        // The coloured field lies 5 % of the size inside the card, 19 pixels at 380, and what
        // stays uncovered is the white frame. Its corners are tighter to follow the outer ones.
        var inner = new SKRoundRect(new SKRect(4 + inset, 4 + inset, size - 4 - inset, size - 8 - inset), r * 0.7f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The light spot sits a little above the middle, behind the animal, and darkens
            // outwards.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size * 0.42f), size * 0.62f, [Ink.Lighten(tone, 0.82f), Ink.Lighten(tone, 0.45f)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(inner, fill);
        }
        // The line scales with the card, about 3.5 pixels at 380, but never gets thinner than 2.
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, size / 110f), Color = Ink.OutlineOf(tone) })
        {
            canvas.DrawRoundRect(card, line);
        }
        using (var ground = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Ink.Darken(tone, 0.1f), 70) })
        {
            canvas.DrawOval(new SKRect(size * 0.22f, size * 0.78f, size * 0.78f, size * 0.88f), ground);
        }
        using SKBitmap animal = AnimalPainter.Paint(AnimalGenerator.Describe(kind, number), (int)(size * 0.86f));
        using SKImage picture = SKImage.FromBitmap(animal);
        // Drawn last, over frame and ground shadow. The centre is at 47 % of the height, slightly
        // high, so the animal stands over the ground oval.
        canvas.DrawImage(picture, (size - animal.Width) / 2f, (size * 0.47f) - (animal.Height / 2f), SKSamplingOptions.Default);
        canvas.Flush();
        // The caller owns the bitmap and must dispose it, as Bake does.
        return bmp;
    }

    /// <summary>The page: tinted paper with a stitched edge, a scatter of the kind's motif, and a photo mount behind every card.</summary>
    public static SKBitmap Background(AnimalKind kind, int page, IReadOnlyList<Vector2> centres, int size)
    {
        ArgumentNullException.ThrowIfNull(centres);
        SKColor tone = Thumbnails.ToneOf(kind);
        // Seeded from kind and page, so each page has its own scatter that comes out the same on
        // every bake. Motifs, tilts and tape colours draw from it in turn; an extra draw early on
        // shifts all later ones.
        var rng = Rng.Of(0xA1B0, (int)kind, page);
        const int W = PageWidth, H = PageHeight;
        var bmp = new SKBitmap(new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        var paper = new SKRoundRect(new SKRect(8, 8, W - 8, H - 8), 64);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), [Ink.Lighten(tone, 0.86f), Ink.Lighten(tone, 0.7f)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(paper, fill);
        }
        canvas.Save();
        // A motif near the edge can reach past the paper, so the scatter is clipped to it. The
        // surrounding Save and Restore end the clip before the stitching and rim are drawn.
        canvas.ClipRoundRect(paper, SKClipOperation.Intersect, true);
        using (var motif = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Ink.Lighten(tone, 0.35f), 90) })
        {
            for (int i = 0; i < 38; i++)
            {
                float x = rng.Range(40, W - 40), y = rng.Range(40, H - 40);
                float s = rng.Range(26f, 46f), turn = rng.Range(-40f, 40f);
                canvas.Save();
                canvas.Translate(x, y);
                canvas.RotateDegrees(turn);
                DrawMotif(canvas, kind, s, motif);
                canvas.Restore();
            }
        }
        canvas.Restore();
        using (var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Ink.Alpha(Ink.OutlineOf(tone), 150), PathEffect = SKPathEffect.CreateDash([22, 14], 0) })
        {
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(34, 34, W - 34, H - 34), 44), stitch);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Ink.OutlineOf(tone) })
        {
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(12, 12, W - 12, H - 12), 60), rim);
        }
        // Photo mounts: a pale card a little bigger than the portrait, turned a touch, with two strips of tape.
        foreach (Vector2 c in centres)
        {
            // From the layout's y-up centre to pixels: (-520, 220) becomes (680, 380).
            float px = (W / 2f) + c.X, py = (H / 2f) - c.Y;
            // Half the mount's side, 212 for a card of 380.
            float m = (size / 2f) + 22;
            canvas.Save();
            canvas.Translate(px, py);
            // Only the mount is turned; the card is a separate upright sprite. The 22 pixel margin
            // covers this: at 3.5 degrees a card with half side 190 needs about 201, less than
            // 212.
            canvas.RotateDegrees(rng.Range(-3.5f, 3.5f));
            using (var shade = new SKPaint { IsAntialias = true, Color = new SKColor(70, 50, 70, 50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            {
                canvas.DrawRoundRect(new SKRoundRect(new SKRect(-m + 6, -m + 12, m + 6, m + 12), 30), shade);
            }
            using (var mount = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFB, 0xF4) })
            {
                canvas.DrawRoundRect(new SKRoundRect(new SKRect(-m, -m, m, m), 30), mount);
            }
            // One tone per mount, used for both strips.
            using (var tape = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Ink.Lighten(rng.Pick(TapeTones), 0.2f), 190) })
            {
                canvas.Save();
                // Each strip is drawn around the origin, so moving first and turning second spins
                // it in place at its corner. The opposite angles lay both strips across the
                // corners.
                canvas.Translate(-m + 18, -m + 10);
                canvas.RotateDegrees(-38);
                canvas.DrawRect(-48, -15, 96, 30, tape);
                canvas.Restore();
                canvas.Save();
                canvas.Translate(m - 18, -m + 10);
                canvas.RotateDegrees(38);
                canvas.DrawRect(-48, -15, 96, 30, tape);
                canvas.Restore();
            }
            canvas.Restore();
        }
        canvas.Flush();
        return bmp;
    }

    /// <summary>
    /// Picked with the page's generator, so adding or reordering tones recolours the tape on
    /// existing pages.
    /// </summary>
    private static readonly SKColor[] TapeTones = [new(0xF6, 0xC3, 0x5B), new(0x9F, 0xD8, 0xB4), new(0xF4, 0x9C, 0xB4), new(0x9C, 0xC8, 0xF0)];

    // A paw print for cats and dogs, a feather for birds, drawn around the origin.
    private static void DrawMotif(SKCanvas canvas, AnimalKind kind, float s, SKPaint paint)
    {
        if (kind == AnimalKind.Bird)
        {
            using SKPath feather = Ink.Leaf(new SKPoint(0, s), new SKPoint(0, -s), s * 0.7f, 0.25f);
            canvas.DrawPath(feather, paint);
            return;
        }
        // The main pad lies mostly below the origin, since y points down here.
        canvas.DrawOval(new SKRect(-s * 0.55f, -s * 0.05f, s * 0.55f, s * 0.75f), paint);
        for (int i = 0; i < 4; i++)
        {
            // Toes at -150, -110, -70 and -30 degrees, symmetric about straight up. For s = 40 the
            // first lies near (-25, -12).
            float a = (-150f + (i * 40f)) * MathF.PI / 180f;
            float x = MathF.Cos(a) * s * 0.72f, y = (MathF.Sin(a) * s * 0.72f) + (s * 0.05f);
            canvas.DrawOval(new SKRect(x - (s * 0.2f), y - (s * 0.25f), x + (s * 0.2f), y + (s * 0.25f)), paint);
        }
    }
}
