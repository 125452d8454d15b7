using SkiaSharp;

namespace Content.Ui;

/// <summary>
/// The kit's drawing primitives: soft shadows, rounded panels with a rim, glossy candy buttons, and
/// bitmaps to draw them into. Every picture of the kit goes through these, so they share one look.
/// </summary>
public static class UiDraw
{
    /// <summary>A transparent bitmap of the given size with a canvas drawn by <paramref name="paint"/>.</summary>
    public static SKBitmap Bitmap(int width, int height, Action<SKCanvas> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>A plain anti-aliased fill paint.</summary>
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>A round-capped stroke paint.</summary>
    public static SKPaint Stroke(SKColor color, float width) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
        };

    /// <summary>A vertical gradient fill from <paramref name="top"/> to <paramref name="bottom"/> over the rectangle.</summary>
    public static SKPaint Gradient(SKRect r, SKColor top, SKColor bottom)
    {
        var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(r.MidX, r.Top),
            new SKPoint(r.MidX, r.Bottom),
            [top, bottom],
            null,
            SKShaderTileMode.Clamp
        );
        return paint;
    }

    /// <summary>A soft shadow of a rounded rectangle, offset down by <paramref name="drop"/>.</summary>
    public static void SoftShadow(SKCanvas canvas, SKRect r, float radius, float blur, float drop, byte alpha = 70)
    {
        using var paint = Fill(new SKColor(0x5A, 0x32, 0x14, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        var s = r;
        s.Offset(0, drop);
        canvas.DrawRoundRect(s, radius, radius, paint);
    }

    /// <summary>
    /// A rounded panel: soft shadow, a rim of <paramref name="rim"/> colour, a face with a light top
    /// gradient and a thin inner highlight.
    /// </summary>
    public static void Panel(SKCanvas canvas, SKRect r, float radius, SKColor face, SKColor rim, float rimWidth, bool shadow = true)
    {
        if (shadow)
        {
            SoftShadow(canvas, r, radius, 14f, 10f);
        }
        using (var rimPaint = Fill(rim))
        {
            canvas.DrawRoundRect(r, radius, radius, rimPaint);
        }
        var inner = SKRect.Inflate(r, -rimWidth, -rimWidth);
        var innerRadius = Math.Max(2f, radius - rimWidth);
        using (var facePaint = Gradient(inner, face.Lighter(0.35f), face))
        {
            canvas.DrawRoundRect(inner, innerRadius, innerRadius, facePaint);
        }
        using var shine = Stroke(SKColors.White.WithAlpha(150), Math.Max(2f, rimWidth * 0.25f));
        var line = SKRect.Inflate(inner, -rimWidth * 0.3f, -rimWidth * 0.3f);
        canvas.DrawRoundRect(line, innerRadius, innerRadius, shine);
    }

    /// <summary>
    /// A candy button: a darker base showing below the face (its depth), a face with a vertical gradient,
    /// a gloss band across its upper half and a white rim.
    /// </summary>
    public static void ButtonFace(SKCanvas canvas, SKRect r, SKColor face, SKColor dark, bool round = false)
    {
        var depth = r.Height * 0.09f;
        var radius = round ? r.Height / 2f : Math.Min(r.Height * 0.42f, 60f);
        SoftShadow(canvas, r, radius, 8f, depth * 0.9f, 80);
        using (var basePaint = Fill(dark))
        {
            canvas.DrawRoundRect(r, radius, radius, basePaint);
        }
        var top = new SKRect(r.Left, r.Top, r.Right, r.Bottom - depth);
        using (var rim = Fill(SKColors.White.WithAlpha(235)))
        {
            canvas.DrawRoundRect(top, radius, radius, rim);
        }
        var faceRect = SKRect.Inflate(top, -r.Height * 0.045f, -r.Height * 0.045f);
        var faceRadius = Math.Max(4f, radius - r.Height * 0.045f);
        using (var facePaint = Gradient(faceRect, face.Lighter(0.25f), face.Darker(0.04f)))
        {
            canvas.DrawRoundRect(faceRect, faceRadius, faceRadius, facePaint);
        }
        var gloss = new SKRect(faceRect.Left + faceRect.Height * 0.18f, faceRect.Top + faceRect.Height * 0.08f, faceRect.Right - faceRect.Height * 0.18f, faceRect.Top + faceRect.Height * 0.45f);
        using var glossPaint = Gradient(gloss, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(20));
        var g = gloss.Height / 2f;
        canvas.DrawRoundRect(gloss, g, g, glossPaint);
    }

    /// <summary>A filled circle with a darker rim and a gloss spot: dots, badges, marks.</summary>
    public static void Bubble(SKCanvas canvas, float cx, float cy, float radius, SKColor face, SKColor rim)
    {
        using (var shadow = Fill(new SKColor(0x5A, 0x32, 0x14, 60)))
        {
            canvas.DrawCircle(cx, cy + radius * 0.08f, radius, shadow);
        }
        using (var rimPaint = Fill(rim))
        {
            canvas.DrawCircle(cx, cy, radius, rimPaint);
        }
        var inner = radius * 0.84f;
        using (var facePaint = Gradient(new SKRect(cx - inner, cy - inner, cx + inner, cy + inner), face.Lighter(0.3f), face))
        {
            canvas.DrawCircle(cx, cy, inner, facePaint);
        }
        using var gloss = Fill(SKColors.White.WithAlpha(120));
        canvas.DrawOval(new SKRect(cx - inner * 0.55f, cy - inner * 0.78f, cx + inner * 0.45f, cy - inner * 0.2f), gloss);
    }

    /// <summary>A five-pointed star path centred on (cx, cy).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = -90f)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var a = (turn + i * 180f / points) * MathF.PI / 180f;
            var rr = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0)
            {
                path.MoveTo(pt);
            }
            else
            {
                path.LineTo(pt);
            }
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A heart path filling the box.</summary>
    public static SKPath Heart(SKRect box)
    {
        SKPoint P(float u, float v) => new(box.Left + u * box.Width, box.Top + v * box.Height);
        using var path = new SKPathBuilder();
        path.MoveTo(P(0.5f, 0.92f));
        path.CubicTo(P(0.08f, 0.62f), P(0.0f, 0.38f), P(0.1f, 0.2f));
        path.CubicTo(P(0.22f, 0.02f), P(0.44f, 0.06f), P(0.5f, 0.24f));
        path.CubicTo(P(0.56f, 0.06f), P(0.78f, 0.02f), P(0.9f, 0.2f));
        path.CubicTo(P(1.0f, 0.38f), P(0.92f, 0.62f), P(0.5f, 0.92f));
        path.Close();
        return path.Detach();
    }

    /// <summary>Scatters small sparkles over a rectangle (decoration for reward pictures and screens).</summary>
    public static void Sparkles(SKCanvas canvas, SKRect area, int count, SKColor color, int seed)
    {
        var random = new Engine.Platform.GameRandom(seed);
        using var paint = Fill(color);
        for (var i = 0; i < count; i++)
        {
            var x = area.Left + random.Range(0f, 1f) * area.Width;
            var y = area.Top + random.Range(0f, 1f) * area.Height;
            var s = 8f + random.Range(0f, 1f) * 14f;
            using var star = Star(x, y, s, s * 0.35f, 4, 0f);
            canvas.DrawPath(star, paint);
        }
    }
}
