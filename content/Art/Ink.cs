using SkiaSharp;

namespace Content.Art;

/// <summary>Shared cartoon drawing: shaded fills with a soft tinted outline of one weight, tubes, blobs and rounded polygons.</summary>
/// <remarks>Works in whatever units the canvas is scaled to; <see cref="LineWidth"/> is in those units.</remarks>
public sealed class Ink
{
    private static readonly SKColor OutlineTint = new(0x3B, 0x2A, 0x33);

    public Ink(SKCanvas canvas, float lineWidth)
    {
        Canvas = canvas;
        LineWidth = lineWidth;
    }

    public SKCanvas Canvas { get; }

    public float LineWidth { get; }

    /// <summary>The outline colour that goes with a fill: a darker, slightly warm shade of it.</summary>
    public static SKColor OutlineOf(SKColor fill) => Mix(fill, OutlineTint, 0.66f);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Clamp(a.Red + ((b.Red - a.Red) * t), 0, 255),
        (byte)Math.Clamp(a.Green + ((b.Green - a.Green) * t), 0, 255),
        (byte)Math.Clamp(a.Blue + ((b.Blue - a.Blue) * t), 0, 255),
        (byte)Math.Clamp(a.Alpha + ((b.Alpha - a.Alpha) * t), 0, 255));

    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(40, 28, 40, c.Alpha), t);

    public static SKColor Alpha(SKColor c, byte a) => c.WithAlpha(a);

    /// <summary>Fills a shape with gentle shading, lets <paramref name="inside"/> paint clipped to it, then outlines it.</summary>
    public void Part(SKPath path, SKColor fill, Action? inside = null, bool shade = true, SKColor? outline = null)
    {
        Fill(path, fill, shade: false);
        if (inside != null)
        {
            Canvas.Save();
            Canvas.ClipPath(path, SKClipOperation.Intersect, true);
            inside();
            Canvas.Restore();
        }
        if (shade)
        {
            Shade(path);
        }
        Stroke(path, outline ?? OutlineOf(fill), LineWidth);
    }

    /// <summary>A fill with a soft top-to-bottom gradient (lighter on top).</summary>
    public void Fill(SKPath path, SKColor fill, bool shade = true)
    {
        SKRect b = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        if (shade)
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                [Lighten(fill, 0.10f), fill, Darken(fill, 0.06f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        }
        else
        {
            paint.Color = fill;
        }
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Highlight at the upper left and a soft darker rim, clipped to the shape.</summary>
    public void Shade(SKPath path, float strength = 1f)
    {
        SKRect b = path.Bounds;
        float r = Math.Max(b.Width, b.Height);
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var rim = new SKPaint { IsAntialias = true })
        {
            rim.Shader = SKShader.CreateRadialGradient(
                new SKPoint(b.Left + (b.Width * 0.42f), b.Top + (b.Height * 0.36f)), r * 0.78f,
                [SKColors.Transparent, SKColors.Transparent, new SKColor(60, 30, 60, (byte)(46 * strength))],
                [0f, 0.58f, 1f], SKShaderTileMode.Clamp);
            Canvas.DrawRect(b, rim);
        }
        using (var hi = new SKPaint { IsAntialias = true })
        {
            hi.Shader = SKShader.CreateRadialGradient(
                new SKPoint(b.Left + (b.Width * 0.34f), b.Top + (b.Height * 0.24f)), r * 0.42f,
                [new SKColor(255, 255, 255, (byte)(62 * strength)), SKColors.Transparent], [0f, 1f], SKShaderTileMode.Clamp);
            Canvas.DrawRect(b, hi);
        }
        Canvas.Restore();
    }

    public void Stroke(SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        Canvas.DrawPath(path, paint);
    }

    public void Flat(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>An outlined tube along a centre line (tails, legs, branches).</summary>
    public void Tube(SKPath centre, float width, SKColor fill, SKColor? outline = null)
    {
        Stroke(centre, outline ?? OutlineOf(fill), width + (LineWidth * 2));
        Stroke(centre, fill, width);
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p.Detach();
    }

    /// <summary>
    /// A smooth closed blob through top, right, bottom and left points: <paramref name="topWidth"/> and
    /// <paramref name="bottomWidth"/> flatten or narrow the top and bottom; <paramref name="waist"/> moves the
    /// widest point down (positive) or up (negative) as a share of the half height.
    /// </summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, float topWidth = 1f, float waist = 0f, float bottomWidth = 1f)
    {
        const float K = 0.5523f;
        float wy = cy + (ry * waist);
        float up = (wy - (cy - ry)) * K;
        float down = (cy + ry - wy) * K;
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy - ry);
        p.CubicTo(cx + (rx * K * topWidth * 1.25f), cy - ry, cx + rx, wy - up, cx + rx, wy);
        p.CubicTo(cx + rx, wy + down, cx + (rx * K * bottomWidth * 1.25f), cy + ry, cx, cy + ry);
        p.CubicTo(cx - (rx * K * bottomWidth * 1.25f), cy + ry, cx - rx, wy + down, cx - rx, wy);
        p.CubicTo(cx - rx, wy - up, cx - (rx * K * topWidth * 1.25f), cy - ry, cx, cy - ry);
        p.Close();
        return p.Detach();
    }

    /// <summary>A polygon with every corner rounded by up to <paramref name="radius"/>.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> points, float radius)
    {
        using var p = new SKPathBuilder();
        int n = points.Count;
        for (int i = 0; i < n; i++)
        {
            SKPoint prev = points[(i + n - 1) % n];
            SKPoint cur = points[i];
            SKPoint next = points[(i + 1) % n];
            float r1 = Math.Min(radius, Distance(prev, cur) * 0.45f);
            float r2 = Math.Min(radius, Distance(cur, next) * 0.45f);
            SKPoint a = Toward(cur, prev, r1);
            SKPoint b = Toward(cur, next, r2);
            if (i == 0)
            {
                p.MoveTo(a);
            }
            else
            {
                p.LineTo(a);
            }
            p.QuadTo(cur, b);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>A tapered leaf or stripe from <paramref name="from"/> to <paramref name="to"/> of the given width.</summary>
    public static SKPath Leaf(SKPoint from, SKPoint to, float width, float bend = 0f)
    {
        float dx = to.X - from.X;
        float dy = to.Y - from.Y;
        float len = MathF.Max(0.001f, MathF.Sqrt((dx * dx) + (dy * dy)));
        float nx = -dy / len;
        float ny = dx / len;
        float mx = from.X + (dx * 0.5f) + (nx * bend);
        float my = from.Y + (dy * 0.5f) + (ny * bend);
        using var p = new SKPathBuilder();
        p.MoveTo(from);
        p.QuadTo(mx + (nx * width), my + (ny * width), to.X, to.Y);
        p.QuadTo(mx - (nx * width), my - (ny * width), from.X, from.Y);
        p.Close();
        return p.Detach();
    }

    public static SKPath Line(params SKPoint[] points)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            p.LineTo(points[i]);
        }
        return p.Detach();
    }

    public static SKPath Curve(SKPoint a, SKPoint c, SKPoint b)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(a);
        p.QuadTo(c, b);
        return p.Detach();
    }

    public static SKPath Cubic(SKPoint a, SKPoint c1, SKPoint c2, SKPoint b)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(a);
        p.CubicTo(c1, c2, b);
        return p.Detach();
    }

    private static float Distance(SKPoint a, SKPoint b) => MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y)));

    private static SKPoint Toward(SKPoint from, SKPoint to, float d)
    {
        float len = Distance(from, to);
        return len < 1e-4f ? from : new SKPoint(from.X + ((to.X - from.X) * d / len), from.Y + ((to.Y - from.Y) * d / len));
    }
}
