/*
 * Opens a baked package offline and renders the requested levels, then the requested album pages,
 * each to its own PNG. Command parses the options and hands over to Run, which draws a level with
 * Board when its ptype is 1 and with PairBoard otherwise. Map and page positions are measured from
 * the centre with y up, so the callers flip y before they pass canvas points to DrawCentred.
 * DrawCentred does the sprite drawing for boards and pages alike and keeps one converted image per
 * texture in a shared cache. Random placement is seeded with the level's ID, which ties a deal to
 * its level.
 */
using System.Globalization;
using Content.Package;
using Engine.Assets;
using hotfix;
using SkiaSharp;

namespace Content.Preview;

/// <summary>
/// Draws boards and album pages from a baked package, read back through the engine's package reader
/// and the game's map and page readers: the frame, the background, some pieces in place and the others
/// dealt to the map's deal points; each album page with its cards.
/// </summary>
public static class PackagePreview
{
    private const int BoardWidth = 3000, BoardHeight = 1500;

    /// <summary>Writes "level-ID.png" for each level and "page-NAME.png" for each album page into <paramref name="outDir"/>.</summary>
    public static int Run(string packageDir, string outDir, IReadOnlyList<int> levels, IReadOnlyList<string> pages)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(pages);
        Directory.CreateDirectory(outDir);
        var package = AssetPackage.Open(packageDir);
        package.InitializeOffline();
        // Checked before anything is loaded: a package that failed to initialise ends the run with
        // exit code 1 and no pictures.
        if (package.Error is not null)
        {
            Console.Error.WriteLine(package.Error);
            return 1;
        }
        // A package without the level table is read as an empty array instead of failing here.
        var table = LevelVOManage.read(package.LoadText(LevelVOManage.AssetName)?.Text ?? "[]");
        foreach (int id in levels)
        {
            // The table nests levels in groups, so the groups are flattened and the first level
            // with the ID wins. An unknown ID is reported and skipped without changing the exit
            // code, whereas a map that can't be read throws and ends the run.
            LevelVO? vo = table.levelvogrouplist.SelectMany(g => g.levelvos).FirstOrDefault(v => v.ID == id);
            if (vo is null)
            {
                Console.Error.WriteLine($"no level {id}");
                continue;
            }
            Map map = Map.read(package.LoadText(vo.file)!.Text, vo.file) ?? throw new InvalidDataException(vo.file);
            string path = Path.Combine(outDir, $"level-{id}.png");
            using SKBitmap board = vo.ptype == 1 ? Board(package, map, id) : PairBoard(package, vo, map);
            ContactSheet.SavePng(board, path);
            Console.WriteLine("wrote " + path);
        }
        foreach (string name in pages)
        {
            Collect page = Collect.read(package.LoadText(name)!.Text, name) ?? throw new InvalidDataException(name);
            var sheet = Sheet(package, page.res);
            // The extra 100 texels leave a 50 texel margin on each side, matched by the Translate
            // below.
            using var bmp = new SKBitmap(page.w + 100, page.h + 100);
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Clear(new SKColor(0x50, 0x4A, 0x60));
                canvas.Translate(50, 50);
                // The page's back goes first so that the cards land on top of it; a page must have
                // one.
                foreach (CollectTile tile in new[] { page.back! }.Concat(page.tiles))
                {
                    // Turns centre-based, y-up positions into canvas points: on an 800 x 600 page
                    // a card at (100, 50) is drawn at (500, 250), before the margin.
                    DrawCentred(canvas, sheet[tile.icon], (page.w / 2f) + tile.x, (page.h / 2f) - tile.y, 0, 255);
                }
            }
            string path = Path.Combine(outDir, $"page-{name}.png");
            ContactSheet.SavePng(bmp, path);
            Console.WriteLine("wrote " + path);
        }
        return 0;
    }

    /// <summary>The command line: --package DIR --out DIR [--levels ID,ID] [--pages NAME,NAME].</summary>
    public static int Command(string[] args)
    {
        // The default folders are relative to the working directory.
        string package = Program.Option(args, "--package", Path.Combine("build", "assets", "Packages", "DefaultPackage"));
        string outDir = Program.Option(args, "--out", "preview");
        // An entry that isn't a whole number, such as the empty one after a trailing comma, makes
        // the parse throw.
        int[] levels = [.. Program.Option(args, "--levels", "101001,101002,101003,101050,102001,103032").Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture))];
        string[] pages = Program.Option(args, "--pages", "collect_cat1,collect_dog13,collect_bird5").Split(',');
        return Run(package, outDir, levels, pages);
    }

    /// <summary>
    /// Draws a jigsaw level from back to front: frame sprites, deal point dots, then pieces in map
    /// order. The caller disposes the bitmap.
    /// </summary>
    private static SKBitmap Board(AssetPackage package, Map map, int seed)
    {
        var sheet = Sheet(package, map.res);
        var bmp = new SKBitmap(BoardWidth, BoardHeight);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0xF3, 0xE7, 0xD6));
        float ox = BoardWidth / 2f, oy = BoardHeight / 2f;
        // Either frame sprite may be absent from a map and is then left out.
        foreach (MapTile? frame in new[] { map.back, map.border })
        {
            if (frame is not null)
            {
                DrawCentred(canvas, sheet[frame.icon], ox + frame.x, oy - frame.y, 0, 255);
            }
        }
        using (var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0xD0, 0x60, 0xA0, 90) })
        {
            foreach (var p in map.pointlist)
            {
                canvas.DrawCircle(ox + p.X, oy - p.Y, 12, dot);
            }
        }
        // A third of the pieces placed, the rest dealt as the game deals: distinct points first, ±50 jitter.
        var rng = new Rng(seed);
        // Holds the deal points not yet used in the current round.
        var pool = new List<System.Numerics.Vector3>();
        int k = 0;
        foreach (MapTile tile in map.tiles)
        {
            // Tiles 0, 3, 6 and so on stay at their own positions, so 10 tiles give 4 placed
            // pieces.
            bool placed = k++ % 3 == 0;
            float x = tile.x, y = tile.y, turn = 0;
            if (!placed && map.pointlist.Count > 0)
            {
                // Refilled only when empty, so no point repeats before the others are used: with 5
                // points, 12 dealt pieces use each point twice and two of them a third time.
                if (pool.Count == 0)
                {
                    pool.AddRange(map.pointlist);
                }
                int i = rng.Next(0, pool.Count);
                x = pool[i].X + rng.Range(-50, 50);
                y = pool[i].Y + rng.Range(-50, 50);
                pool.RemoveAt(i);
                turn = 90 * rng.Next(0, 4);
            }
            // Loose pieces get a shadow to set them apart from placed ones. Without deal points
            // they keep their map position but still get it.
            DrawCentred(canvas, sheet[tile.icon], ox + x, oy - y, turn, 255, shadow: !placed);
        }
        return bmp;
    }

    /// <summary>
    /// Scatters one pair of halves for each map tile; only the number of tiles matters here, not
    /// their positions or icons.
    /// </summary>
    private static SKBitmap PairBoard(AssetPackage package, LevelVO vo, Map map)
    {
        var bmp = new SKBitmap(BoardWidth, BoardHeight);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0xF3, 0xE7, 0xD6));
        // Sprite names start with the animal's key; any type other than 102 or 103 falls back to
        // cats.
        string key = vo.type switch { 102 => "102_dog", 103 => "103_bird", _ => "101_cat" };
        var rng = new Rng(vo.ID);
        for (int i = 0; i < map.tiles.Count; i++)
        {
            int n = rng.Next(1, 100);
            for (int t = 1; t <= 2; t++)
            {
                // Both halves share the number n and differ in the last part, for example
                // "102_dog_5_1" and "102_dog_5_2". A missing sprite throws.
                Sprite s = package.LoadSprite($"{key}_{n}_{t}") ?? throw new InvalidDataException($"{key}_{n}_{t}");
                // The ranges keep each half's centre 200 texels from the edges. The draws from rng
                // happen in argument order, so reordering them changes the layout.
                DrawCentred(canvas, s, rng.Range(200, BoardWidth - 200), rng.Range(200, BoardHeight - 200), 90 * rng.Next(0, 4), 255, shadow: true);
            }
        }
        Sprite icon = package.LoadSprite(vo.icon) ?? throw new InvalidDataException(vo.icon);
        DrawCentred(canvas, icon, 260, 180, 0, 255);
        return bmp;
    }

    /// <summary>
    /// Many sprites share one sheet texture, so converting it once saves a full copy per sprite.
    /// Entries stay for the life of the process, and the dictionary has no lock, so drawing must
    /// stay on one thread.
    /// </summary>
    private static readonly Dictionary<Texture, SKImage> Images = [];

    /// <summary>
    /// Indexes a sheet's sprites by name. Duplicate names throw here, and an icon missing from the
    /// sheet throws at the lookup.
    /// </summary>
    private static Dictionary<string, Sprite> Sheet(AssetPackage package, string name) =>
        (package.LoadSheet(name) ?? throw new InvalidDataException("no sheet " + name)).ToDictionary(s => s.Name);

    // Draws a sprite (sheet rectangles are y up from the texture's lower-left corner) centred at a canvas point.
    private static void DrawCentred(SKCanvas canvas, Sprite sprite, float x, float y, float turn, byte alpha, bool shadow = false)
    {
        if (!Images.TryGetValue(sprite.Texture, out SKImage? img))
        {
            using SKBitmap texture = SkiaTextures.ToBitmap(sprite.Texture);
            // The image has its own copy of the texels, so the temporary bitmap can be disposed
            // while the image stays cached.
            img = SKImage.FromBitmap(texture);
            Images[sprite.Texture] = img;
        }
        var r = sprite.Rect;
        // Converts the lower-left origin to Skia's top-left one: in a texture 1000 high, a
        // rectangle at Y 700 with height 200 starts at row 100.
        float top = sprite.Texture.Height - r.Y - r.Height;
        var src = new SKRect(r.X, top, r.X + r.Width, top + r.Height);
        canvas.Save();
        canvas.Translate(x, y);
        // Skia turns clockwise for positive angles on a y-down canvas, so the negation makes a
        // positive turn counter-clockwise. With the origin moved to the sprite's centre, it spins
        // in place.
        canvas.RotateDegrees(-turn);
        var dst = new SKRect(-r.Width / 2, -r.Height / 2, r.Width / 2, r.Height / 2);
        if (shadow)
        {
            using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(6, -6, 5, 5, new SKColor(40, 30, 40, 110)) };
            canvas.DrawImage(img, src, dst, SKSamplingOptions.Default, blur);
        }
        else
        {
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
            canvas.DrawImage(img, src, dst, SKSamplingOptions.Default, paint);
        }
        canvas.Restore();
    }
}
