using SkiaSharp;

namespace Content.Art.Puzzle;

/// <summary>The three frame images of a puzzle level: the border around the picture, the ghost to build on, and the outline hint.</summary>
public static class PuzzleFrames
{
    /// <summary>The border's thickness for a picture of this size; the border image is the picture grown by it on every side.</summary>
    public static int BorderWidth(int width, int height) => Math.Max(20, (int)(Math.Max(width, height) * 0.035f));

    /// <summary>A rounded frame, transparent inside, of size (width + 2b) × (height + 2b) with b = <see cref="BorderWidth"/>; centred on the picture.</summary>
    public static SKBitmap Border(int width, int height, int seed)
    {
        int b = BorderWidth(width, height);
        int w = width + (2 * b), h = height + (2 * b);
        var rng = Rng.Of(0xB0D, seed);
        SKColor[] tones = [new(0xF6, 0xB7, 0x7A), new(0xF2, 0xA7, 0xB8), new(0x9F, 0xCF, 0xF0), new(0xB8, 0xDE, 0x95), new(0xC9, 0xB5, 0xF0)];
        SKColor tone = rng.Pick(tones);
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        var outer = new SKRoundRect(new SKRect(1, 1, w - 1, h - 1), b * 0.9f);
        var inner = new SKRoundRect(new SKRect(b, b, b + width, b + height), b * 0.25f);
        canvas.Save();
        canvas.ClipRoundRect(inner, SKClipOperation.Difference, true);
        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [Ink.Lighten(tone, 0.25f), tone, Ink.Darken(tone, 0.12f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(outer, body);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, b * 0.1f), Color = Ink.OutlineOf(tone) })
        {
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(1 + (rim.StrokeWidth / 2), 1 + (rim.StrokeWidth / 2), w - 1 - (rim.StrokeWidth / 2), h - 1 - (rim.StrokeWidth / 2)), b * 0.9f), rim);
        }
        using (var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, b * 0.12f), Color = new SKColor(255, 255, 255, 110) })
        {
            float o = b * 0.3f;
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(o, o, w - o, h - o), b * 0.65f), shine);
        }
        // Little studs along the frame.
        using (var stud = new SKPaint { IsAntialias = true, Color = Ink.Lighten(tone, 0.55f) })
        {
            float r = b * 0.14f;
            int nx = Math.Max(3, width / (b * 4)), ny = Math.Max(2, height / (b * 4));
            for (int i = 0; i <= nx; i++)
            {
                float x = b + (width * i / (float)nx);
                canvas.DrawCircle(x, b * 0.5f, r, stud);
                canvas.DrawCircle(x, h - (b * 0.5f), r, stud);
            }
            for (int j = 1; j < ny; j++)
            {
                float y = b + (height * j / (float)ny);
                canvas.DrawCircle(b * 0.5f, y, r, stud);
                canvas.DrawCircle(w - (b * 0.5f), y, r, stud);
            }
        }
        canvas.Restore();
        using (var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, b * 0.12f), Color = Ink.OutlineOf(tone) })
        {
            float s = lip.StrokeWidth / 2;
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(b - s, b - s, b + width + s, b + height + s), b * 0.3f), lip);
        }
        canvas.Flush();
        return bmp;
    }

    /// <summary>A faded, greyed copy of the picture: the board the pieces are laid on.</summary>
    public static SKBitmap Back(SKBitmap picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var bmp = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0xF7, 0xF1, 0xEA));
        // Mostly grey with a hint of the original colour, lifted toward paper.
        const float S = 0.25f, G = 1 - S;
        float[] m =
        [
            (0.299f * G) + S, 0.587f * G, 0.114f * G, 0, 0,
            0.299f * G, (0.587f * G) + S, 0.114f * G, 0, 0,
            0.299f * G, 0.587f * G, (0.114f * G) + S, 0, 0,
            0, 0, 0, 0.42f, 0,
        ];
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(m) };
        using SKImage img = SKImage.FromBitmap(picture);
        canvas.DrawImage(img, 0, 0, SKSamplingOptions.Default, paint);
        canvas.Flush();
        return bmp;
    }

    /// <summary>The outline of every piece, clear and friendly, on a transparent picture-sized image: the hint.</summary>
    public static SKBitmap BackTip(int width, int height, IEnumerable<JigsawPiece> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        float lw = Math.Max(2f, Math.Min(width, height) / 260f);
        using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = lw * 2.6f, Color = new SKColor(255, 255, 255, 210), StrokeJoin = SKStrokeJoin.Round };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = lw, Color = new SKColor(0x6A, 0x4E, 0x7A, 235), StrokeJoin = SKStrokeJoin.Round };
        var list = pieces.ToList();
        foreach (JigsawPiece p in list)
        {
            canvas.DrawPath(p.Outline, halo);
        }
        foreach (JigsawPiece p in list)
        {
            canvas.DrawPath(p.Outline, line);
        }
        canvas.Flush();
        return bmp;
    }
}
