using SkiaSharp;

namespace Content.Art.Puzzle;

/// <summary>
/// One jigsaw piece: its picture (alpha outside its outline) and where that picture sits in the whole picture.
/// Coordinates are picture pixels from the top-left corner, y down.
/// </summary>
public sealed class JigsawPiece
{
    internal JigsawPiece(int index, int column, int row, SKRectI bounds, SKRectI cell, SKPath outline, SKBitmap bitmap)
    {
        Index = index;
        Column = column;
        Row = row;
        Bounds = bounds;
        Cell = cell;
        Outline = outline;
        Bitmap = bitmap;
    }

    /// <summary>Row-major index: row × columns + column.</summary>
    public int Index { get; }

    public int Column { get; }

    public int Row { get; }

    /// <summary>The rectangle of <see cref="Bitmap"/> within the picture (the cell grown by the room its knobs need, clipped to the picture).</summary>
    public SKRectI Bounds { get; }

    /// <summary>The grid cell the piece stands for, without its knobs.</summary>
    public SKRectI Cell { get; }

    /// <summary>The piece's outline in picture coordinates.</summary>
    public SKPath Outline { get; }

    /// <summary>The piece's pixels: the picture inside the outline, transparent outside; premultiplied RGBA.</summary>
    public SKBitmap Bitmap { get; }

    /// <summary>The album key of the animal the piece shows most (0 when the picture had no animals).</summary>
    public int AlbumKey { get; internal set; }

    /// <summary>The centre of <see cref="Bounds"/>.</summary>
    public SKPoint Centre => new(Bounds.Left + (Bounds.Width / 2f), Bounds.Top + (Bounds.Height / 2f));
}
