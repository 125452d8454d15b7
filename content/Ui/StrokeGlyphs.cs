/*
 * Writes short texts as pen strokes and paints them in two passes, a wide outline below a narrower
 * fill. Draw works out where the text starts, has AddGlyph append the contours of each character
 * to one shared path builder, then snapshots that path and strokes it twice. Glyphs are bare
 * centre lines, so their weight comes from the stroke widths set in Draw. Only the characters in
 * AddGlyph's switch can be drawn, and case matters.
 */
using SkiaSharp;

namespace Content.Ui;

/// <summary>
/// A tiny stroked lettering for the few numbers and letters baked into pictures ("+1", "×3", "NEW",
/// "8+"), so the bake needs no font file and repeats exactly on every machine.
/// </summary>
public static class StrokeGlyphs
{
    /// <summary>Advance of one glyph as a fraction of the text height.</summary>
    private const float Advance = 0.72f;

    /// <summary>
    /// Draws <paramref name="text"/> centred on (<paramref name="cx"/>, <paramref name="cy"/>), glyphs
    /// <paramref name="height"/> tall, filled with <paramref name="fill"/> over an outline.
    /// </summary>
    public static void Draw(SKCanvas canvas, string text, float cx, float cy, float height, SKColor fill, SKColor outline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(text);
        // A glyph box is 0.6 of the height wide and the step is 0.72, so the 0.12 gap after the
        // last glyph is taken off to keep the text centred. At height 100, "+1" gives 2 × 72 − 12
        // = 132 and starts 66 left of cx. Empty text adds no glyph and paints nothing.
        var width = text.Length * Advance * height - (Advance - 0.6f) * height;
        var left = cx - width / 2f;
        var top = cy - height / 2f;
        using var path = new SKPathBuilder();
        // All contours are gathered before the canvas is touched, so an unsupported character
        // throws while the picture is still unchanged.
        for (var i = 0; i < text.Length; i++)
        {
            AddGlyph(path, text[i], left + i * Advance * height, top, height);
        }
        // At height 100 the fill is 17 wide and the outline 31, which leaves 7 showing on each
        // side. The outline reaches past the text height, by 10.5 above and below for '1', so the
        // picture needs that margin.
        var stroke = height * 0.17f;
        using var under = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = stroke + height * 0.14f,
            Color = outline,
        };
        using var shape = path.Snapshot();
        // The outline of the whole text goes down before any fill; done glyph by glyph, one
        // outline could cover its neighbour's fill.
        canvas.DrawPath(shape, under);
        using var over = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = stroke,
            Color = fill,
        };
        canvas.DrawPath(shape, over);
    }

    private static void AddGlyph(SKPathBuilder p, char c, float x, float y, float s)
    {
        // Both u and v are fractions of the text height, so u runs to about 0.6 and v to 1.
        SKPoint P(float u, float v) => new(x + u * s, y + v * s);
        void M(float u, float v) => p.MoveTo(P(u, v));
        void L(float u, float v) => p.LineTo(P(u, v));
        void Q(float u1, float v1, float u, float v) => p.QuadTo(P(u1, v1), P(u, v));
        // The tiny circle gets its size from the stroke: 0.015 plus half of 0.17 makes a dot of
        // radius 0.1.
        void Dot(float u, float v) => p.AddCircle(x + u * s, y + v * s, s * 0.015f);
        switch (c)
        {
            case '0':
                p.AddOval(new SKRect(x + 0.05f * s, y + 0.04f * s, x + 0.55f * s, y + 0.96f * s));
                break;
            case '1':
                M(0.14f, 0.22f); L(0.34f, 0.05f); L(0.34f, 0.95f);
                break;
            case '2':
                M(0.08f, 0.25f); Q(0.1f, 0.03f, 0.31f, 0.05f); Q(0.55f, 0.08f, 0.52f, 0.31f); Q(0.48f, 0.52f, 0.08f, 0.95f); L(0.56f, 0.95f);
                break;
            case '3':
                M(0.08f, 0.14f); Q(0.28f, -0.02f, 0.45f, 0.1f); Q(0.6f, 0.26f, 0.3f, 0.46f); Q(0.62f, 0.54f, 0.52f, 0.8f); Q(0.38f, 1.02f, 0.06f, 0.86f);
                break;
            case '4':
                M(0.44f, 0.95f); L(0.44f, 0.05f); L(0.04f, 0.66f); L(0.58f, 0.66f);
                break;
            case '5':
                M(0.52f, 0.05f); L(0.13f, 0.05f); L(0.1f, 0.45f); Q(0.48f, 0.33f, 0.54f, 0.64f); Q(0.54f, 0.95f, 0.28f, 0.95f); Q(0.12f, 0.95f, 0.05f, 0.85f);
                break;
            case '6':
                M(0.5f, 0.1f); Q(0.3f, -0.02f, 0.15f, 0.25f); Q(0.02f, 0.6f, 0.12f, 0.82f); Q(0.3f, 1.03f, 0.49f, 0.84f); Q(0.6f, 0.64f, 0.44f, 0.52f); Q(0.24f, 0.42f, 0.08f, 0.6f);
                break;
            case '7':
                M(0.05f, 0.05f); L(0.55f, 0.05f); L(0.24f, 0.95f);
                break;
            case '8':
                // The two circles touch at v = 0.47 (0.27 + 0.2 and 0.71 − 0.24), so move or
                // resize them together.
                p.AddCircle(x + 0.3f * s, y + 0.27f * s, 0.2f * s);
                p.AddCircle(x + 0.3f * s, y + 0.71f * s, 0.24f * s);
                break;
            case '9':
                M(0.52f, 0.42f); Q(0.36f, 0.56f, 0.17f, 0.44f); Q(0f, 0.22f, 0.2f, 0.07f); Q(0.46f, -0.04f, 0.53f, 0.27f); Q(0.56f, 0.72f, 0.28f, 0.95f);
                break;
            case '+':
                M(0.04f, 0.52f); L(0.56f, 0.52f); M(0.3f, 0.26f); L(0.3f, 0.78f);
                break;
            case 'x':
            case '×':
                M(0.1f, 0.32f); L(0.5f, 0.82f); M(0.5f, 0.32f); L(0.1f, 0.82f);
                break;
            case '/':
                M(0.52f, 0.05f); L(0.08f, 0.95f);
                break;
            case ':':
                Dot(0.3f, 0.3f); Dot(0.3f, 0.75f);
                break;
            case '!':
                M(0.3f, 0.05f); L(0.3f, 0.66f); Dot(0.3f, 0.92f);
                break;
            case '?':
                M(0.08f, 0.25f); Q(0.1f, 0.03f, 0.31f, 0.05f); Q(0.56f, 0.08f, 0.52f, 0.3f); Q(0.5f, 0.46f, 0.31f, 0.55f); L(0.31f, 0.68f); Dot(0.31f, 0.92f);
                break;
            case 'N':
                M(0.07f, 0.95f); L(0.07f, 0.05f); L(0.53f, 0.95f); L(0.53f, 0.05f);
                break;
            case 'E':
                M(0.52f, 0.05f); L(0.09f, 0.05f); L(0.09f, 0.95f); L(0.52f, 0.95f); M(0.09f, 0.5f); L(0.44f, 0.5f);
                break;
            case 'W':
                // W is wider than the 0.6 box and takes 0.04 of the gap on either side.
                M(-0.04f, 0.05f); L(0.12f, 0.95f); L(0.3f, 0.38f); L(0.48f, 0.95f); L(0.64f, 0.05f);
                break;
            case 'S':
                M(0.52f, 0.14f); Q(0.36f, 0.02f, 0.22f, 0.06f); Q(0.04f, 0.14f, 0.1f, 0.32f); Q(0.16f, 0.46f, 0.36f, 0.52f); Q(0.58f, 0.6f, 0.5f, 0.82f); Q(0.36f, 1.02f, 0.06f, 0.86f);
                break;
            // A space adds no contour, but Draw places glyphs by index, so it still takes a full
            // step.
            case ' ':
                break;
            default:
                throw new ArgumentException($"no stroked glyph for '{c}'", nameof(c));
        }
    }
}
