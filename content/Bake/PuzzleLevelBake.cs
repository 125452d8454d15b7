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
    /// The picture's size. The deal-point grid runs from -1400 to 1400 and -600 to 600 with 100-unit
    /// squares; a centred picture of this size with its frame leaves the three outer columns on each side
    /// and the top and bottom rows free: 56 deal points.
    /// </summary>
    public const int PictureWidth = 1700;

    /// <summary>The picture's height (even, so every image's corner falls on a whole layout unit).</summary>
    public const int PictureHeight = 960;

    /// <summary>How far each piece reaches past its cut line, so neighbours overlap and touch.</summary>
    public const float Bleed = 1.5f;

    /// <summary>How far the frame reaches over the picture's edge, so the edge pieces touch it.</summary>
    public const int FrameOverlap = 3;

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
        PuzzleScene scene = SceneComposer.Compose(level.Number, level.Kind, PictureWidth, PictureHeight, level.Animals);
        try
        {
            IReadOnlyList<JigsawPiece> cut = JigsawCutter.Cut(scene, level.Cols, level.Rows, level.Seed);
            var pieces = cut.Select(p => PieceBleed.Grow(scene.Picture, p, Bleed)).ToArray();
            var images = new List<SheetImage>(pieces.Length + 3);
            using (SKBitmap border = PuzzleFrames.Border(PictureWidth, PictureHeight, level.Seed, FrameOverlap))
            using (SKBitmap back = PuzzleFrames.Back(scene.Picture))
            using (SKBitmap tip = PuzzleFrames.BackTip(PictureWidth, PictureHeight, cut))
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
                Place(root, "piece" + (i + 3), sprites[i + 3], new Vector2(c.X - (PictureWidth / 2f), (PictureHeight / 2f) - c.Y));
            }
            string layout = TemplateSerializer.Write(root);
            ExportResult export = MapTools.Export(root, dataFolder: null);
            package.AddText(level.File, export.Json);
            package.AddSprite(level.Icon, Thumbnails.OfPicture(scene.Picture, level.Kind));
            var keys = pieces.Select(p => p.AlbumKey).ToArray();
            foreach (JigsawPiece p in cut)
            {
                p.Bitmap.Dispose();
                p.Outline.Dispose();
            }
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
