using System.Numerics;
using Content.Art.Puzzle;
using Content.Package;
using Engine.Assets;
using Engine.Scene;
using Engine.UI;
using SkiaSharp;
using Tools;

namespace Content.Bake;

/// <summary>
/// Bakes one puzzle level: the picture, its pieces, the frame, background and outline packed into the
/// level's sheet, the layout (frame, background, outline, then the pieces, all at native size around
/// the board's origin), the map exported from that layout, and the thumbnail.
/// </summary>
public static class PuzzleLevelBake
{
    /// <summary>
    /// The picture's full size. The deal-point grid runs from -1400 to 1400 and -600 to 600 with 100-unit
    /// squares; a centred picture of this size leaves the three outer columns on each side and the top and
    /// bottom rows off it. Levels of few, big pieces get a smaller picture (<see cref="FittedWidth"/>).
    /// </summary>
    public const int PictureWidth = 1700;

    /// <summary>The picture's height (even, so every image's corner falls on a whole layout unit).</summary>
    public const int PictureHeight = 960;

    /// <summary>How far each piece reaches past its cut line, so neighbours overlap and touch.</summary>
    public const float Bleed = 1.5f;

    /// <summary>How far the frame reaches over the picture's edge, so the edge pieces touch it.</summary>
    public const int FrameOverlap = 3;

    /// <summary>The width of the design area, shown whole on every screen shape, centred on the board.</summary>
    public const int VisibleWidth = 3000;

    /// <summary>The height of the design area.</summary>
    public const int VisibleHeight = 1500;

    /// <summary>The most deal points a level is made to keep; bigger levels share points between pieces.</summary>
    public const int MinDealPoints = 20;

    /// <summary>How far the deal moves a piece from its deal point on each axis, at most.</summary>
    public const int DealOffset = 50;

    /// <summary>What a baked puzzle level tells the rest of the bake.</summary>
    /// <param name="Keys">The album key of every piece, in piece order.</param>
    /// <param name="Layout">The layout template's text.</param>
    public sealed record Result(IReadOnlyList<int> Keys, string Layout);

    /// <summary>Bakes <paramref name="level"/> into <paramref name="package"/>.</summary>
    public static Result Bake(LevelEntry level, PackageWriter package)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(package);
        int kind = (int)level.Kind;
        var (width, height) = (PictureWidth, PictureHeight);
        PuzzleScene scene = SceneComposer.Compose(level.Number, level.Kind, width, height, level.Animals);
        IReadOnlyList<JigsawPiece> cut = JigsawCutter.Cut(scene, level.Cols, level.Rows, level.Seed);
        // Big pieces leave too few deal points that keep them on the screen: such a level gets a smaller picture.
        // The grown pieces reach a little past their cut bounds.
        float extent = (cut.Max(p => Math.Max(p.Bounds.Width, p.Bounds.Height)) + (4 * Bleed)) / width;
        int fitted = FittedWidth(extent, NeededDealPoints(cut.Count));
        if (fitted != width)
        {
            Dispose(cut);
            scene.Picture.Dispose();
            (width, height) = (fitted, PictureHeightFor(fitted));
            scene = SceneComposer.Compose(level.Number, level.Kind, width, height, level.Animals);
            cut = JigsawCutter.Cut(scene, level.Cols, level.Rows, level.Seed);
        }
        try
        {
            var pieces = cut.Select(p => PieceBleed.Grow(scene.Picture, p, Bleed)).ToArray();
            var images = new List<SheetImage>(pieces.Length + 3);
            using (SKBitmap border = PuzzleFrames.Border(width, height, level.Seed, FrameOverlap))
            using (SKBitmap back = PuzzleFrames.Back(scene.Picture))
            using (SKBitmap tip = PuzzleFrames.BackTip(width, height, cut))
            {
                images.Add(new SheetImage($"border_{kind}", SkiaTextures.ToTexture(border)));
                images.Add(new SheetImage($"back_{kind}", SkiaTextures.ToTexture(back)));
                images.Add(new SheetImage($"backtip_{kind}", SkiaTextures.ToTexture(tip)));
            }
            // A piece's id is its child index in the layout: the three frame images come first.
            for (int i = 0; i < pieces.Length; i++)
            {
                images.Add(new SheetImage($"p_{kind}_{i + 3}_{pieces[i].AlbumKey}", SkiaTextures.ToTexture(pieces[i].Bitmap)));
            }
            IReadOnlyList<Sprite> sprites = package.AddSheet(level.Res, images);

            var board = new SceneObject("board");
            var root = new SceneObject(level.Res);
            root.SetParent(board, keepWorldPlacement: false);
            Place(root, "border", sprites[0], Vector2.Zero);
            Place(root, "back", sprites[1], Vector2.Zero);
            Place(root, "backtip", sprites[2], Vector2.Zero);
            for (int i = 0; i < pieces.Length; i++)
            {
                // Picture pixels are y down from the top-left corner; the board is y up around the picture's centre.
                SKRectI b = pieces[i].Bounds;
                var c = new SKPoint(b.Left + (b.Width / 2f), b.Top + (b.Height / 2f));
                Place(root, "piece" + (i + 3), sprites[i + 3], new Vector2(c.X - (width / 2f), (height / 2f) - c.Y));
            }
            int points = PlaceDealPoints(root, sprites.Skip(3));
            if (points < NeededDealPoints(pieces.Length))
            {
                throw new InvalidOperationException($"level {level.Id}: only {points} deal points keep its pieces on the screen");
            }
            string layout = TemplateSerializer.Write(root);
            // The layout carries its edited grid, so the export reads it rather than drawing a new one.
            ExportResult export = MapTools.Export(root, dataFolder: null, drawPoints: false);
            package.AddText(level.File, export.Json);
            package.AddSprite(level.Icon, Thumbnails.OfPicture(scene.Picture, level.Kind));
            var keys = pieces.Select(p => p.AlbumKey).ToArray();
            Dispose(cut);
            foreach (PieceBleed.GrownPiece p in pieces)
            {
                p.Bitmap.Dispose();
            }
            board.Destroy();
            return new Result(keys, layout);
        }
        finally
        {
            scene.Picture.Dispose();
        }
    }

    /// <summary>
    /// Draws the deal-point grid with the tools, then takes out every square where the level's largest
    /// piece, dealt there with its random offset and any quarter turn, would cross the design area's
    /// edge, and keeps the edited grid in the layout as its "point" child.
    /// </summary>
    internal static int PlaceDealPoints(SceneObject level, IEnumerable<Sprite> pieces)
    {
        var tools = level.GetComponent<MapTools>() ?? level.AddComponent<MapTools>();
        tools.formatdata();
        tools.drawPoint();
        SceneObject holder = tools.FindPointObject() ?? throw new InvalidOperationException($"level {level.Name}: the tools drew no deal points");
        float reach = DealOffset + (pieces.Max(s => Math.Max(s.Size.X, s.Size.Y)) / 2f);
        foreach (SceneObject square in holder.Children.ToList())
        {
            // A square's position is its top-left corner; its centre is the deal point.
            Vector3 p = square.Transform.LocalPosition;
            if (Math.Abs(p.X + 50) + reach > VisibleWidth / 2f || Math.Abs(p.Y - 50) + reach > VisibleHeight / 2f)
            {
                square.Destroy();
            }
        }
        holder.SetParent(level, keepWorldPlacement: false);
        return holder.ChildCount;
    }

    /// <summary>Deal points a level of <paramref name="pieces"/> pieces must keep: one a piece, up to <see cref="MinDealPoints"/>.</summary>
    public static int NeededDealPoints(int pieces) => Math.Min(pieces, MinDealPoints);

    /// <summary>The picture's height for a width, in the full-size picture's proportions, even.</summary>
    public static int PictureHeightFor(int width) => (int)MathF.Round(width * PictureHeight / (float)PictureWidth / 2f) * 2;

    /// <summary>
    /// The widest picture, from full size down in steps of 50, whose largest piece (<paramref name="extent"/>
    /// times the picture's width across) leaves <paramref name="needed"/> deal points; the grid's rule
    /// as the tools apply it, on an opaque background.
    /// </summary>
    public static int FittedWidth(float extent, int needed)
    {
        int width = PictureWidth;
        while (width > PictureWidth / 2 && CountDealPoints(width, PictureHeightFor(width), extent * width) < needed)
        {
            width -= 50;
        }
        return width;
    }

    /// <summary>The deal-point squares off a centred <paramref name="width"/> x <paramref name="height"/> picture that keep a piece of <paramref name="size"/> units across inside the design area.</summary>
    public static int CountDealPoints(int width, int height, float size)
    {
        float reach = DealOffset + (size / 2f);
        int count = 0;
        for (int i = 0; i < 15; i++)
        {
            for (int j = 0; j < 7; j++)
            {
                bool corner = (i is 0 or 14) && (j is 0 or 6);
                float x = -1400 + (200 * i), y = 600 - (200 * j);
                bool onPicture = Math.Abs(x) - 50 < width / 2f && Math.Abs(y) - 50 < height / 2f;
                bool onScreen = Math.Abs(x) + reach <= VisibleWidth / 2f && Math.Abs(y) + reach <= VisibleHeight / 2f;
                if (!corner && !onPicture && onScreen)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static void Dispose(IReadOnlyList<JigsawPiece> cut)
    {
        foreach (JigsawPiece p in cut)
        {
            p.Bitmap.Dispose();
            p.Outline.Dispose();
        }
    }

    /// <summary>Adds an image at its sprite's native size, centred at <paramref name="centre"/>.</summary>
    internal static void Place(SceneObject parent, string name, Sprite sprite, Vector2 centre)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorldPlacement: false);
        var image = child.AddComponent<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        child.Transform.LocalPosition = new Vector3(centre, 0);
    }
}
