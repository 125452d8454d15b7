/*
 * Turns a picture into a grid of separately drawable pieces whose shared edges interlock. Both Cut
 * overloads end in CutCore, which gets the curves from Outlines, paints them into an enlarged map
 * of piece numbers, and then walks the picture once, handing each pixel's colour to the pieces
 * that own its samples. Outlines builds each edge once as a list of control points, and the two
 * neighbours trace that same list in opposite directions. When a scene is given, the same pixel
 * walk tallies which animal each piece shows, and MostShown turns the tally into an album key.
 */
using SkiaSharp;

namespace Content.Art.Puzzle;

/// <summary>Cuts a picture into classic interlocking jigsaw pieces (a knob or a hole on every inner edge).</summary>
/// <remarks>
/// The pieces tile the picture exactly: each pixel's alpha is shared out among the pieces that touch it so that
/// the alphas add up to 255 everywhere. Ownership is decided on a 4 × 4 sub-pixel grid, which gives the edges
/// 16 levels of smoothing.
/// </remarks>
public static class JigsawCutter
{
    /// <summary>
    /// Samples per pixel side. The ownership map takes one byte per sample, so a 1000 × 800 picture
    /// needs 12.8 million bytes, and doubling this value quadruples that.
    /// </summary>
    private const int Sub = 4;

    /// <summary>How far a knob can reach past its cell, as a share of the smaller cell side.</summary>
    public const float KnobReach = 0.42f;

    /// <summary>
    /// With no scene there is nothing to tally, so AlbumKey stays 0 on the pieces.
    /// </summary>
    public static IReadOnlyList<JigsawPiece> Cut(SKBitmap picture, int cols, int rows, int seed) => CutCore(picture, null, cols, rows, seed);

    /// <summary>Cuts a composed scene; each piece's <see cref="JigsawPiece.AlbumKey"/> is the animal it shows most.</summary>
    public static IReadOnlyList<JigsawPiece> Cut(PuzzleScene scene, int cols, int rows, int seed)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return CutCore(scene.Picture, scene, cols, rows, seed);
    }

    private static List<JigsawPiece> CutCore(SKBitmap picture, PuzzleScene? scene, int cols, int rows, int seed)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfLessThan(cols, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        // Piece numbers are stored plus one in a single byte of the ownership map, with 0 meaning
        // unowned, so the count has to stay below 256.
        if (cols * rows > 250)
        {
            throw new ArgumentOutOfRangeException(nameof(cols), "at most 250 pieces");
        }
        int w = picture.Width, h = picture.Height;
        using SKBitmap src = picture.ColorType == SKColorType.Rgba8888 && picture.AlphaType == SKAlphaType.Premul ? picture.Copy() : ToRgba(picture);
        SKPath[] outlines = Outlines(w, h, cols, rows, seed);
        float cellMin = Math.Min((float)w / cols, (float)h / rows);
        // Room around a cell for its neighbours' holes and its own knobs. A smaller cell side of
        // 100 gives 42 + 2 = 44 pixels. Pixel writes below are not range-checked against the
        // piece's bounds, so this must cover the farthest reach of Knob.
        int margin = (int)MathF.Ceiling(cellMin * KnobReach) + 2;

        // Sub-pixel ownership: pieces painted in order without smoothing, later ones winning; any sample left
        // over falls to the grid cell it lies in.
        int sw = w * Sub, sh = h * Sub;
        using var owner = new SKBitmap(new SKImageInfo(sw, sh, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(owner))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Sub);
            // The alpha written here is a piece number, not a coverage. Smoothing or ordinary
            // blending would mix two numbers into that of an unrelated piece.
            using var paint = new SKPaint { IsAntialias = false, BlendMode = SKBlendMode.Src, Style = SKPaintStyle.Fill };
            for (int i = 0; i < outlines.Length; i++)
            {
                paint.Color = new SKColor(0, 0, 0, (byte)(i + 1));
                canvas.DrawPath(outlines[i], paint);
            }
        }
        ReadOnlySpan<byte> own = owner.GetPixelSpan();
        int ownStride = owner.RowBytes;

        var pieces = new List<JigsawPiece>(outlines.Length);
        var buffers = new uint[outlines.Length][];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                int i = (r * cols) + c;
                // Multiplying before dividing makes one cell's right edge the next one's left
                // edge, even when the width does not divide evenly: 100 pixels in 3 columns gives
                // edges at 0, 33, 66 and 100.
                var cell = new SKRectI(c * w / cols, r * h / rows, (c + 1) * w / cols, (r + 1) * h / rows);
                var bounds = new SKRectI(Math.Max(0, cell.Left - margin), Math.Max(0, cell.Top - margin), Math.Min(w, cell.Right + margin), Math.Min(h, cell.Bottom + margin));
                // The bitmap now belongs to the piece and is not disposed here; its pixels are
                // filled in after the pixel walk.
                var bmp = new SKBitmap(new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
                buffers[i] = new uint[bounds.Width * bounds.Height];
                pieces.Add(new JigsawPiece(i, c, r, bounds, cell, outlines[i], bmp));
            }
        }

        // Pixels are looked up as y * w + x, which relies on rows without padding.
        ReadOnlySpan<uint> px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(src.GetPixelSpan());
        int animals = scene?.Animals.Count ?? 0;
        // Alpha shares summed per piece and animal. These are long because a sum in int would
        // overflow after about 8.4 million fully owned pixels.
        var shown = new long[outlines.Length, Math.Max(1, animals)];
        // A pixel has 16 samples, so it can never list more than 16 different pieces.
        Span<int> labels = stackalloc int[Sub * Sub];
        Span<int> counts = stackalloc int[Sub * Sub];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int distinct = 0;
                for (int sy = 0; sy < Sub; sy++)
                {
                    int rowStart = (((y * Sub) + sy) * ownStride) + (x * Sub);
                    for (int sx = 0; sx < Sub; sx++)
                    {
                        // An unpainted sample holds 0 and becomes -1 here, which triggers the
                        // fallback to the plain grid.
                        int label = own[rowStart + sx] - 1;
                        if (label < 0)
                        {
                            label = Math.Min(rows - 1, y * rows / h) * cols + Math.Min(cols - 1, x * cols / w);
                        }
                        int k = 0;
                        while (k < distinct && labels[k] != label)
                        {
                            k++;
                        }
                        if (k == distinct)
                        {
                            // Keep the list sorted by piece so the shares below are taken in a fixed order.
                            int at = distinct;
                            while (at > 0 && labels[at - 1] > label)
                            {
                                labels[at] = labels[at - 1];
                                counts[at] = counts[at - 1];
                                at--;
                            }
                            labels[at] = label;
                            counts[at] = 1;
                            distinct++;
                        }
                        else
                        {
                            counts[k]++;
                        }
                    }
                }
                uint colour = px[(y * w) + x];
                int animal = animals > 0 ? scene!.AnimalIndexAt(x, y) : -1;
                // Each share is the rounded running total minus what was already given. With
                // samples split 5 and 11, the totals are 80 and 255, so the shares are 80 and 175.
                // Rounding each share alone could miss 255.
                int cum = 0, given = 0;
                for (int k = 0; k < distinct; k++)
                {
                    cum += counts[k];
                    // Cumulative rounding: the shares of one pixel always add up to exactly 255.
                    int upTo = ((cum * 255) + (Sub * Sub / 2)) / (Sub * Sub);
                    int a = upTo - given;
                    given = upTo;
                    if (a == 0)
                    {
                        continue;
                    }
                    JigsawPiece p = pieces[labels[k]];
                    int bx = x - p.Bounds.Left, by = y - p.Bounds.Top;
                    buffers[labels[k]][(by * p.Bounds.Width) + bx] = Scale(colour, a);
                    // A negative index counts as background and adds nothing to the tally.
                    if (animal >= 0)
                    {
                        shown[labels[k], animal] += a;
                    }
                }
            }
        }

        for (int i = 0; i < pieces.Count; i++)
        {
            JigsawPiece p = pieces[i];
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(buffers[i].AsSpan()).CopyTo(p.Bitmap.GetPixelSpan());
            // The pixels were written directly into memory, so Skia has to be told that anything
            // it cached for this bitmap is stale.
            p.Bitmap.NotifyPixelsChanged();
            if (scene != null && animals > 0)
            {
                p.AlbumKey = scene.Animals[MostShown(shown, i, scene, p)].AlbumKey;
            }
        }
        return pieces;
    }

    /// <summary>
    /// Returns an index into scene.Animals. The strict comparisons let the earlier animal win a
    /// tie. The scene must hold at least one animal, which the caller checks, or the result would
    /// be -1.
    /// </summary>
    private static int MostShown(long[,] shown, int piece, PuzzleScene scene, JigsawPiece p)
    {
        int best = -1;
        long most = 0;
        for (int a = 0; a < scene.Animals.Count; a++)
        {
            if (shown[piece, a] > most)
            {
                most = shown[piece, a];
                best = a;
            }
        }
        if (best >= 0)
        {
            return best;
        }
        // A piece of pure background goes to the nearest animal.
        float bestDistance = float.MaxValue;
        for (int a = 0; a < scene.Animals.Count; a++)
        {
            SKRect b = scene.Animals[a].Bounds;
            float dx = b.MidX - p.Centre.X, dy = b.MidY - p.Centre.Y;
            // Squared distance is enough for comparing, so no root is taken.
            float d = (dx * dx) + (dy * dy);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = a;
            }
        }
        return best;
    }

    /// <summary>
    /// Scales all four channels alike, as premultiplied colour requires, rounding to nearest: a
    /// channel of 200 at share 80 gives (16000 + 127) / 255 = 63. An opaque pixel's alpha becomes
    /// exactly the share, so the pieces' alphas still total 255.
    /// </summary>
    private static uint Scale(uint rgba, int a)
    {
        if (a >= 255)
        {
            return rgba;
        }
        uint r = ((rgba & 0xFF) * (uint)a + 127) / 255;
        uint g = (((rgba >> 8) & 0xFF) * (uint)a + 127) / 255;
        uint b = (((rgba >> 16) & 0xFF) * (uint)a + 127) / 255;
        uint al = ((rgba >> 24) * (uint)a + 127) / 255;
        return r | (g << 8) | (b << 16) | (al << 24);
    }

    /// <summary>The outline of every piece, row-major, in picture pixels; neighbours share their edge exactly.</summary>
    public static SKPath[] Outlines(int width, int height, int cols, int rows, int seed)
    {
        // All knobs draw from this one generator, horizontal edges first, then vertical. Changing
        // the loop order or the number of draws in Knob changes the shape of later edges.
        var rng = Rng.Of(0x716, seed, cols, rows);
        float cw = (float)width / cols, ch = (float)height / rows;
        float size = Math.Min(cw, ch);
        // This is integer division, so corners fall on whole pixels and match the cell rectangles
        // computed in CutCore.
        SKPoint Corner(int c, int r) => new(c * width / cols, r * height / rows);

        // horizontal[r][c]: the edge on top of row r (r = 1..rows-1) under column c, left to right.
        var horizontal = new SKPoint[rows + 1, cols][];
        // vertical[r, c] is the edge left of column c beside row r, top to bottom. As with the
        // horizontal edges, the picture's outer border stays straight.
        var vertical = new SKPoint[rows, cols + 1][];
        for (int r = 0; r <= rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                horizontal[r, c] = r == 0 || r == rows ? Straight(Corner(c, r), Corner(c + 1, r)) : Knob(Corner(c, r), Corner(c + 1, r), size, rng);
            }
        }
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c <= cols; c++)
            {
                vertical[r, c] = c == 0 || c == cols ? Straight(Corner(c, r), Corner(c, r + 1)) : Knob(Corner(c, r), Corner(c, r + 1), size, rng);
            }
        }
        var outlines = new SKPath[rows * cols];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                using var b = new SKPathBuilder();
                // Goes clockwise from the top-left corner. The bottom and left edges are stored
                // left to right and top to bottom, so they are walked backwards.
                b.MoveTo(Corner(c, r));
                AddEdge(b, horizontal[r, c], reverse: false);
                AddEdge(b, vertical[r, c + 1], reverse: false);
                AddEdge(b, horizontal[r + 1, c], reverse: true);
                AddEdge(b, vertical[r, c], reverse: true);
                b.Close();
                outlines[(r * cols) + c] = b.Detach();
            }
        }
        return outlines;
    }

    /// <summary>
    /// Expects 3k + 1 points: 4 make one cubic, 10 make three. The first point is skipped because
    /// the builder must already stand on it.
    /// </summary>
    private static void AddEdge(SKPathBuilder b, SKPoint[] pts, bool reverse)
    {
        int n = pts.Length;
        SKPoint P(int i) => reverse ? pts[n - 1 - i] : pts[i];
        for (int i = 1; i + 2 < n; i += 3)
        {
            b.CubicTo(P(i), P(i + 1), P(i + 2));
        }
    }

    /// <summary>
    /// Control points at the thirds make the cubic a straight line, so AddEdge needs no special
    /// case for borders.
    /// </summary>
    private static SKPoint[] Straight(SKPoint a, SKPoint b)
    {
        SKPoint m1 = new(a.X + ((b.X - a.X) / 3), a.Y + ((b.Y - a.Y) / 3));
        SKPoint m2 = new(a.X + ((b.X - a.X) * 2 / 3), a.Y + ((b.Y - a.Y) * 2 / 3));
        return [a, m1, m2, b];
    }

    // Ten control points of three cubics: shoulder, neck and round head of a knob, then the other shoulder.
    private static SKPoint[] Knob(SKPoint a, SKPoint b, float size, Rng rng)
    {
        float len = MathF.Sqrt(((b.X - a.X) * (b.X - a.X)) + ((b.Y - a.Y) * (b.Y - a.Y)));
        float ux = (b.X - a.X) / len, uy = (b.Y - a.Y) / len;
        float nx = -uy, ny = ux;
        // Picks which neighbour gets the knob: on a left-to-right edge, 1 bulges down into the
        // lower piece and -1 up into the upper one.
        float sign = rng.Chance(0.5) ? 1 : -1;
        float t = rng.Range(0.09f, 0.105f);
        const float J = 0.035f;
        // jb slides the knob along the edge, jc moves it across, and jd skews it. jd enters with
        // opposite signs on the two sides of each neck joint, so the control steps there stay
        // equal, (-t - jd, 2t) on the left, and the curve has no kink.
        float ja = rng.Range(-J, J), jb = rng.Range(-J, J) * 0.8f, jc = rng.Range(-J, J) * 0.5f, jd = rng.Range(-J, J) * 0.6f, je = rng.Range(-J, J);
        (float U, float V)[] unit =
        [
            (0f, 0f),
            (0.2f, ja),
            (0.5f + jb + jd, -t + jc),
            (0.5f - t + jb, t + jc),
            (0.5f - (2 * t) + jb - jd, (3 * t) + jc),
            (0.5f + (2 * t) + jb - jd, (3 * t) + jc),
            (0.5f + t + jb, t + jc),
            (0.5f + jb + jd, -t + jc),
            (0.8f, je),
            (1f, 0f),
        ];
        var pts = new SKPoint[unit.Length];
        for (int i = 0; i < unit.Length; i++)
        {
            // Along the edge in its own length; across it in the cell size, so knobs keep one size on oblong cells.
            float along = unit[i].U * len;
            float across = unit[i].V * size * sign;
            pts[i] = new SKPoint(a.X + (ux * along) + (nx * across), a.Y + (uy * along) + (ny * across));
        }
        // Sets the exact corners, because float rounding in the loop could leave the last point
        // slightly off and the outlines would not meet.
        pts[0] = a;
        pts[^1] = b;
        return pts;
    }

    /// <summary>
    /// Drawing through a canvas lets Skia convert channel order and alpha type. The caller disposes
    /// the result.
    /// </summary>
    private static SKBitmap ToRgba(SKBitmap b)
    {
        var copy = new SKBitmap(new SKImageInfo(b.Width, b.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(copy);
        canvas.Clear(SKColors.Transparent);
        using SKImage img = SKImage.FromBitmap(b);
        canvas.DrawImage(img, 0, 0, SKSamplingOptions.Default);
        return copy;
    }
}
