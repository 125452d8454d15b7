/*
 * Paints the setting behind a puzzle's animals on a canvas the caller owns and returns the y on
 * which the animals stand. Paint picks one of five scene painters, and each one works from back to
 * front, so a later shape covers an earlier one and the order of the calls is part of the picture.
 * The scenes share small helpers for gradients, hills, clouds, the sun and flowers. Positions are
 * mostly fractions of the width and height, while some strokes, borders and flower sizes are fixed
 * pixels. Random values come from the caller's Rng in call order, and SceneComposer goes on
 * drawing from that same Rng to place the animals, so an added or moved draw also shifts them.
 */
using SkiaSharp;

namespace Content.Art.Puzzle;

/// <summary>The settings a puzzle picture can have behind its animals.</summary>
public enum SceneBackdrop
{
    /// <summary>
    /// The order matters: SceneComposer.BackdropOf casts 0 to 4 to this type, so level 1 gets Sky,
    /// level 5 gets Beach and level 6 starts again at Sky. A new member also needs the 5 in that
    /// method raised, or no level reaches it.
    /// </summary>
    Sky,
    Grass,
    Room,
    Garden,
    Beach,
}

/// <summary>Paints the backdrops: soft gradients and simple rounded shapes. Returns the ground line (y) animals stand on.</summary>
internal static class BackdropPainter
{
    /// <summary>
    /// Splits 0xRRGGBB into its bytes, so 0x8CCBF5 becomes red 140, green 203, blue 245, fully
    /// opaque. Bits above the lowest 24 are cut off by the casts, which is why translucent colours
    /// here call the SKColor constructor with an alpha instead.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// The last arm is the default, so Beach also serves any value outside the enum. Each scene
    /// returns 0.9 of the height, and the composer moves each animal's feet a little around that
    /// line.
    /// </summary>
    public static float Paint(SKCanvas canvas, SceneBackdrop backdrop, int w, int h, Rng rng) => backdrop switch
    {
        SceneBackdrop.Sky => Sky(canvas, w, h, rng),
        SceneBackdrop.Grass => Meadow(canvas, w, h, rng),
        SceneBackdrop.Room => Room(canvas, w, h, rng),
        SceneBackdrop.Garden => Garden(canvas, w, h, rng),
        _ => Beach(canvas, w, h, rng),
    };

    /// <summary>
    /// The gradient runs over the rectangle's own height, so the two colours land exactly on its
    /// top and bottom edges wherever it lies on the canvas.
    /// </summary>
    private static void Gradient(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRect(r, paint);
    }

    /// <summary>
    /// Stretches the gradient over the path's bounds. For a hill this puts the top colour at the
    /// highest crest and the bottom colour at the picture's lower edge, not at the same depth below
    /// each point of the ridge.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        SKRect b = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    private static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Builds the closed area under a sine ridge, down to the bottom edge. The ridge stays within
    /// amp of top, phase is in radians and waves counts full periods across the width. With phase 0
    /// and waves 1, point 12 of 48 is a quarter period in, so y is top + amp, a dip, because y
    /// grows downwards. The caller must dispose the returned path.
    /// </summary>
    private static SKPath Hill(float w, float h, float top, float amp, float phase, float waves)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, h);
        const int N = 48;
        for (int i = 0; i <= N; i++)
        {
            float x = w * i / N;
            // The cast to float keeps i / N from being an integer division, which would give 0 for
            // every point but the last and flatten the ridge.
            float y = top + (amp * MathF.Sin((i / (float)N * waves * MathF.Tau) + phase));
            b.LineTo(x, y);
        }
        b.LineTo(w, h);
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// The scale s is not the width: the outer puffs reach 1.35 s to the left and 1.32 s to the
    /// right of x, so a cloud is about 2.7 s wide.
    /// </summary>
    private static void Cloud(SKCanvas canvas, float x, float y, float s)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 235) };
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(214, 230, 246, 255) };
        (float dx, float dy, float r)[] puffs = [(-0.9f, 0.15f, 0.45f), (-0.35f, -0.2f, 0.62f), (0.35f, -0.1f, 0.55f), (0.9f, 0.15f, 0.42f), (0, 0.2f, 0.5f)];
        // The shade of every puff goes down before any white one, slightly lower. In a single loop
        // the shade of one puff would stain the white of its neighbour; this way just a thin
        // bluish rim shows underneath.
        foreach ((float dx, float dy, float r) in puffs)
        {
            canvas.DrawCircle(x + (dx * s), y + (dy * s) + (s * 0.08f), r * s, shade);
        }
        foreach ((float dx, float dy, float r) in puffs)
        {
            canvas.DrawCircle(x + (dx * s), y + (dy * s), r * s, paint);
        }
    }

    private static void Sun(SKCanvas canvas, float x, float y, float r)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // The glow ends at alpha 0 exactly where its circle ends, so no edge is visible against
        // the sky.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 2.4f, [new SKColor(255, 240, 180, 170), new SKColor(255, 240, 180, 0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, r * 2.4f, glow);
        using var sun = new SKPaint { IsAntialias = true };
        // The highlight sits up and to the left of the centre. The far side of the disc is about
        // 1.42 r from it, beyond the 1.3 r gradient, and Clamp fills that part with the darker
        // yellow.
        sun.Shader = SKShader.CreateRadialGradient(new SKPoint(x - (r * 0.3f), y - (r * 0.3f)), r * 1.3f, [C(0xFFF5B8), C(0xFFD45E)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, r, sun);
    }

    private static void Flowers(SKCanvas canvas, int w, float top, float bottom, int count, Rng rng)
    {
        SKColor[] petals = [C(0xFF8FA3), C(0xFFD45E), C(0xFFFFFF), C(0xB59CF0), C(0xFF9E6B)];
        using var paint = new SKPaint { IsAntialias = true };
        using var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = C(0x5FA548), StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(0, w);
            float y = rng.Range(top, bottom);
            // Flowers lower in the band look nearer: the factor grows from 0.6 at top to 1.2 at
            // bottom, so a drawn size of 10 gives 6 to 12 pixels. Math.Max keeps a band of no
            // height from dividing by zero.
            float s = rng.Range(5, 10) * (0.6f + (0.6f * (y - top) / Math.Max(1, bottom - top)));
            // The stem starts at the flower's centre and is drawn first, so the petals and the
            // yellow middle cover its upper end.
            canvas.DrawLine(x, y, x, y + (s * 2.2f), stem);
            paint.Color = rng.Pick(petals);
            for (int k = 0; k < 5; k++)
            {
                // Five petals stand 72 degrees apart. Their centres are about 0.82 s from each
                // other and their radius is 0.55 s, so they overlap into one bloom; the middle
                // disc then closes the small gap they leave.
                float a = k * MathF.Tau / 5;
                canvas.DrawCircle(x + (MathF.Cos(a) * s * 0.7f), y + (MathF.Sin(a) * s * 0.7f), s * 0.55f, paint);
            }
            paint.Color = C(0xFFE27A);
            canvas.DrawCircle(x, y, s * 0.4f, paint);
        }
    }

    private static float Sky(SKCanvas canvas, int w, int h, Rng rng)
    {
        Gradient(canvas, new SKRect(0, 0, w, h), C(0x8CCBF5), C(0xE4F4FF));
        Sun(canvas, w * rng.Range(0.72f, 0.9f), h * rng.Range(0.13f, 0.22f), h * 0.075f);
        for (int i = 0; i < 4; i++)
        {
            Cloud(canvas, w * rng.Range(0.05f, 0.95f), h * rng.Range(0.1f, 0.42f), h * rng.Range(0.05f, 0.09f));
        }
        using SKPath far = Hill(w, h, h * 0.66f, h * 0.04f, rng.Range(0, 6), 1.3f);
        Fill(canvas, far, C(0xA8DB8A), C(0x8CCB72));
        using SKPath near = Hill(w, h, h * 0.76f, h * 0.03f, rng.Range(0, 6), 0.8f);
        // The near ridge lies between 0.73 and 0.79 of the height and the far one between 0.62 and
        // 0.70, so a strip of the far hill shows for any pair of phases.
        Fill(canvas, near, C(0x9BD77B), C(0x6DBB5A));
        // The band starts at 0.8 of the height, just below the near ridge's lowest point of 0.79,
        // so no bloom is centred above the grass.
        Flowers(canvas, w, h * 0.8f, h * 0.98f, 10, rng);
        return h * 0.9f;
    }

    private static float Meadow(SKCanvas canvas, int w, int h, Rng rng)
    {
        Gradient(canvas, new SKRect(0, 0, w, h), C(0xFFE3C2), C(0xFFF6E8));
        Sun(canvas, w * rng.Range(0.15f, 0.35f), h * 0.2f, h * 0.08f);
        Cloud(canvas, w * rng.Range(0.55f, 0.9f), h * 0.18f, h * 0.06f);
        using SKPath far = Hill(w, h, h * 0.55f, h * 0.06f, rng.Range(0, 6), 1.6f);
        Fill(canvas, far, C(0xC4E6A0), C(0xA9D98A));
        // A few round trees on the far hill.
        using var trunk = new SKPaint { IsAntialias = true, Color = C(0xA97C56) };
        using var crown = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 3; i++)
        {
            float x = w * rng.Range(0.05f, 0.95f), y = h * 0.56f, r = h * rng.Range(0.05f, 0.08f);
            // The trunk reaches up to y - r, but the crown drawn next covers it down to y - 0.2 r,
            // so trunk and crown join without a gap.
            canvas.DrawRoundRect(new SKRect(x - (r * 0.15f), y - r, x + (r * 0.15f), y + (r * 0.4f)), 4, 4, trunk);
            // Shader coordinates belong to the canvas and not to the circle, so each tree needs
            // its own gradient around its own highlight.
            crown.Shader = SKShader.CreateRadialGradient(new SKPoint(x - (r * 0.3f), y - (r * 1.5f)), r * 1.4f, [C(0x9ED46F), C(0x6CB24E)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y - (r * 1.2f), r, crown);
        }
        using SKPath near = Hill(w, h, h * 0.7f, h * 0.025f, rng.Range(0, 6), 1f);
        Fill(canvas, near, C(0x9EDA7E), C(0x74C25E));
        Flowers(canvas, w, h * 0.74f, h * 0.98f, 22, rng);
        return h * 0.9f;
    }

    private static float Room(SKCanvas canvas, int w, int h, Rng rng)
    {
        SKColor[] walls = [C(0xFCE6D8), C(0xE4F0F9), C(0xF0E9FB), C(0xE7F5E9)];
        SKColor wall = rng.Pick(walls);
        float floorY = h * 0.72f;
        Gradient(canvas, new SKRect(0, 0, w, floorY), wall, Ink.Darken(wall, 0.04f));
        // Wallpaper dots.
        using (var dot = new SKPaint { IsAntialias = true, Color = Ink.Darken(wall, 0.07f) })
        {
            float step = h * 0.08f;
            for (float y = step / 2; y < floorY; y += step)
            {
                // Shifts every second row by half a step. Row centres lie at 0.5, 1.5, 2.5 steps,
                // so the remainder by 2 is 0.5, 1.5, 0.5, and the rows start at 0, half a step, 0.
                for (float x = (y / step % 2 < 1 ? 0 : step / 2); x < w; x += step)
                {
                    canvas.DrawCircle(x, y, step * 0.08f, dot);
                }
            }
        }
        // A window with sky.
        float wx = w * rng.Range(0.12f, 0.6f), wy = h * 0.1f, ww = w * 0.22f, wh = h * 0.34f;
        using (var frame = new SKPaint { IsAntialias = true, Color = C(0xFFFFFF) })
        {
            // A white plate 10 pixels larger than the glass on each side; the sky painted over it
            // leaves the border that reads as the frame.
            canvas.DrawRoundRect(new SKRect(wx - 10, wy - 10, wx + ww + 10, wy + wh + 10), 14, 14, frame);
        }
        // The clip keeps the cloud inside the glass, which it would otherwise leave on a narrow
        // picture. Restore must follow before the next shape, or the rest of the room would be cut
        // to the window too.
        canvas.Save();
        canvas.ClipRect(new SKRect(wx, wy, wx + ww, wy + wh));
        Gradient(canvas, new SKRect(wx, wy, wx + ww, wy + wh), C(0x8FCDF5), C(0xDFF2FF));
        Cloud(canvas, wx + (ww * 0.35f), wy + (wh * 0.35f), wh * 0.12f);
        canvas.Restore();
        using (var bar = new SKPaint { IsAntialias = true, Color = C(0xFFFFFF), StrokeWidth = 8, Style = SKPaintStyle.Stroke })
        {
            canvas.DrawLine(wx + (ww / 2), wy, wx + (ww / 2), wy + wh, bar);
            canvas.DrawLine(wx, wy + (wh / 2), wx + ww, wy + (wh / 2), bar);
        }
        // A framed heart picture.
        float px = wx + ww + (w * 0.12f);
        // The picture hangs to the right of the window if there is room: px is wx + 0.34 w, so a
        // window at 0.5 w leaves space and one at 0.56 w does not. Nothing in this block draws
        // from rng, so skipping it does not change the rug or the animals.
        if (px + (w * 0.12f) < w)
        {
            using var pf = new SKPaint { IsAntialias = true, Color = C(0xE0B07E) };
            canvas.DrawRoundRect(new SKRect(px, h * 0.16f, px + (w * 0.1f), h * 0.16f + (w * 0.08f)), 8, 8, pf);
            pf.Color = C(0xFFF8EE);
            canvas.DrawRoundRect(new SKRect(px + 8, (h * 0.16f) + 8, px + (w * 0.1f) - 8, (h * 0.16f) + (w * 0.08f) - 8), 5, 5, pf);
            pf.Color = C(0xFF8FA3);
            float hx = px + (w * 0.05f), hy = (h * 0.16f) + (w * 0.04f), s = w * 0.014f;
            // Two overlapping discs form the lobes, and the triangle below them, whose upper edge
            // is nearly as wide as both, forms the point.
            canvas.DrawCircle(hx - (s * 0.5f), hy - (s * 0.2f), s * 0.6f, pf);
            canvas.DrawCircle(hx + (s * 0.5f), hy - (s * 0.2f), s * 0.6f, pf);
            using var heart = new SKPathBuilder();
            heart.MoveTo(hx - (s * 1.05f), hy);
            heart.LineTo(hx, hy + (s * 1.1f));
            heart.LineTo(hx + (s * 1.05f), hy);
            heart.Close();
            using SKPath hp = heart.Detach();
            canvas.DrawPath(hp, pf);
        }
        // Floor boards and a round rug.
        Gradient(canvas, new SKRect(0, floorY, w, h), C(0xE3B98C), C(0xC99A6C));
        using (var board = new SKPaint { IsAntialias = true, Color = C(0xC1915F), StrokeWidth = 2 })
        {
            for (float y = floorY + (h * 0.06f); y < h; y += h * 0.07f)
            {
                canvas.DrawLine(0, y, w, y, board);
            }
        }
        using (var skirting = new SKPaint { IsAntialias = true, Color = C(0xFFFFFF) })
        {
            // Drawn after wall and floor because it covers their join, from 8 pixels above it to 4
            // below.
            canvas.DrawRect(0, floorY - 8, w, 12, skirting);
        }
        SKColor rug = rng.Pick([C(0xF7A9B8), C(0x9FD1F0), C(0xC9B6F2), C(0xFFD27A)]);
        using (var rp = new SKPaint { IsAntialias = true, Color = rug })
        {
            // The rug's centre is at 0.89 of the height, so the ground line of 0.9 puts the
            // animals' feet near its middle.
            canvas.DrawOval(new SKRect(w * 0.12f, h * 0.8f, w * 0.88f, h * 0.98f), rp);
            rp.Color = Ink.Lighten(rug, 0.35f);
            canvas.DrawOval(new SKRect(w * 0.2f, h * 0.835f, w * 0.8f, h * 0.945f), rp);
        }
        return h * 0.9f;
    }

    private static float Garden(SKCanvas canvas, int w, int h, Rng rng)
    {
        Gradient(canvas, new SKRect(0, 0, w, h), C(0xA9DDF7), C(0xF1FAFF));
        Cloud(canvas, w * rng.Range(0.1f, 0.4f), h * 0.15f, h * 0.06f);
        Cloud(canvas, w * rng.Range(0.6f, 0.9f), h * 0.22f, h * 0.05f);
        // A white picket fence.
        float fy = h * 0.45f;
        using (var fence = new SKPaint { IsAntialias = true, Color = C(0xFFFFFF) })
        using (var edge = new SKPaint { IsAntialias = true, Color = C(0xD8E2EA), Style = SKPaintStyle.Stroke, StrokeWidth = 2 })
        {
            canvas.DrawRect(0, fy + (h * 0.06f), w, h * 0.035f, fence);
            canvas.DrawRect(0, fy + (h * 0.16f), w, h * 0.035f, fence);
            float pw = h * 0.05f;
            // Each picket is followed by a gap of 0.6 pw, and the first one starts half a gap in
            // from the left edge.
            for (float x = pw * 0.3f; x < w; x += pw * 1.6f)
            {
                using var b = new SKPathBuilder();
                b.MoveTo(x, fy + (h * 0.25f));
                b.LineTo(x, fy);
                b.LineTo(x + (pw / 2), fy - (pw * 0.6f));
                b.LineTo(x + pw, fy);
                b.LineTo(x + pw, fy + (h * 0.25f));
                b.Close();
                using SKPath picket = b.Detach();
                canvas.DrawPath(picket, fence);
                // The pale outline is what separates the white pickets from the white rails behind
                // them.
                canvas.DrawPath(picket, edge);
            }
        }
        // Bushes along the fence.
        for (int i = 0; i < 6; i++)
        {
            // One bush falls in each sixth of the width, so they spread out and still look
            // irregular: i = 2 with a draw of 0.5 gives 2.5 / 6, about 0.42 of the width.
            float x = w * ((i + rng.Range(0.1f, 0.9f)) / 6f), r = h * rng.Range(0.07f, 0.11f);
            using var bush = new SKPaint { IsAntialias = true };
            bush.Shader = SKShader.CreateRadialGradient(new SKPoint(x - (r * 0.3f), fy + (h * 0.12f)), r * 1.5f, [C(0x9AD66F), C(0x5FAE4A)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, fy + (h * 0.22f), r, bush);
            canvas.DrawCircle(x + (r * 0.8f), fy + (h * 0.25f), r * 0.75f, bush);
        }
        // The lawn starts at the pickets' feet and must come after the bushes: they reach below
        // this line, and the grass cuts them off so that they seem to grow behind it.
        Gradient(canvas, new SKRect(0, fy + (h * 0.25f), w, h), C(0x9EDA7E), C(0x6FBE59));
        // A stepping-stone path.
        using (var stone = new SKPaint { IsAntialias = true, Color = C(0xE9E2D6) })
        {
            for (int i = 0; i < 5; i++)
            {
                float t = i / 4f;
                // The stones run from 0.15 to 0.85 of the width in an arc that sags in the middle:
                // y is 0.78 h at the first stone, 0.84 h at the third and about 0.79 h at the
                // last.
                float x = w * (0.15f + (t * 0.7f)), y = h * (0.78f + (MathF.Sin(t * 3) * 0.06f));
                canvas.DrawOval(new SKRect(x - (h * 0.06f), y - (h * 0.025f), x + (h * 0.06f), y + (h * 0.025f)), stone);
            }
        }
        Flowers(canvas, w, h * 0.7f, h * 0.98f, 26, rng);
        return h * 0.9f;
    }

    private static float Beach(SKCanvas canvas, int w, int h, Rng rng)
    {
        Gradient(canvas, new SKRect(0, 0, w, h * 0.5f), C(0x7FC6F3), C(0xD9F1FF));
        Sun(canvas, w * rng.Range(0.1f, 0.3f), h * 0.16f, h * 0.08f);
        Cloud(canvas, w * rng.Range(0.5f, 0.85f), h * 0.14f, h * 0.055f);
        // The sea overlaps the lowest part of the sky, so the horizon is at 0.45 of the height and
        // no strip stays unpainted between them.
        Gradient(canvas, new SKRect(0, h * 0.45f, w, h * 0.66f), C(0x5AB8E6), C(0x8AD8EE));
        using (var wave = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150), Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round })
        {
            for (int i = 0; i < 9; i++)
            {
                float x = w * rng.Range(0f, 1f), y = h * rng.Range(0.49f, 0.6f), s = h * 0.03f;
                using SKPath p = Ink.Curve(new SKPoint(x - s, y), new SKPoint(x, y - (s * 0.6f)), new SKPoint(x + s, y));
                canvas.DrawPath(p, wave);
            }
        }
        using SKPath foam = Hill(w, h, h * 0.66f, h * 0.012f, rng.Range(0, 6), 5f);
        Flat(canvas, foam, C(0xFFFFFF));
        using SKPath sand = Hill(w, h, h * 0.68f, h * 0.012f, rng.Range(0, 6), 5f);
        // Sand covers all of the foam but a white strip along the water. The two ridges have
        // separate phases, so the strip swells and thins, from nothing up to about 0.044 of the
        // height.
        Fill(canvas, sand, C(0xFBE3B0), C(0xF1CC8A));
        // Shells and a starfish.
        using (var shell = new SKPaint { IsAntialias = true })
        {
            for (int i = 0; i < 7; i++)
            {
                float x = w * rng.Range(0.02f, 0.98f), y = h * rng.Range(0.75f, 0.97f), r = h * rng.Range(0.01f, 0.018f);
                shell.Color = rng.Pick([C(0xFFD1DC), C(0xFFFFFF), C(0xFFB38A)]);
                canvas.DrawOval(new SKRect(x - r, y - (r * 0.8f), x + r, y + (r * 0.8f)), shell);
            }
            float sx = w * rng.Range(0.05f, 0.95f), sy = h * 0.9f, sr = h * 0.035f;
            var pts = new SKPoint[10];
            for (int k = 0; k < 10; k++)
            {
                // Ten points 36 degrees apart, starting straight up. Even ones are tips at the
                // full radius and odd ones are notches at 0.45 of it, which gives a star with five
                // arms.
                float a = (k * MathF.PI / 5) - (MathF.PI / 2);
                float rr = k % 2 == 0 ? sr : sr * 0.45f;
                pts[k] = new SKPoint(sx + (MathF.Cos(a) * rr), sy + (MathF.Sin(a) * rr));
            }
            using SKPath star = Ink.RoundedPolygon(pts, sr * 0.15f);
            shell.Color = C(0xFF9E6B);
            canvas.DrawPath(star, shell);
        }
        // A striped beach umbrella.
        float ux = w * rng.Range(0.75f, 0.92f), uy = h * 0.48f, ur = h * 0.2f;
        using (var pole = new SKPaint { IsAntialias = true, Color = C(0xFFFFFF), StrokeWidth = 7, StrokeCap = SKStrokeCap.Round })
        {
            canvas.DrawLine(ux, uy, ux + (ur * 0.1f), h * 0.86f, pole);
        }
        SKColor stripe = rng.Pick([C(0xFF7B8A), C(0x5AA9F0), C(0xFFB84D)]);
        for (int k = 0; k < 6; k++)
        {
            // Six wedges of 30 degrees go from 180 to 360 degrees. The sine is negative there, so
            // the canopy rises above uy, and the factor 0.6 flattens it to 0.12 of the height.
            float a0 = MathF.PI + (k * MathF.PI / 6), a1 = a0 + (MathF.PI / 6);
            using var b = new SKPathBuilder();
            b.MoveTo(ux, uy);
            b.LineTo(ux + (MathF.Cos(a0) * ur), uy + (MathF.Sin(a0) * ur * 0.6f));
            // The control point is pushed down by 0.08 ur, so the hem sags between the ribs. For k
            // = 2 it lies 0.48 ur above the hub, while the wedge's corners lie 0.52 and 0.60 ur
            // above it.
            b.QuadTo(ux + (MathF.Cos((a0 + a1) / 2) * ur * 1.02f), uy + (MathF.Sin((a0 + a1) / 2) * ur * 0.58f) + (ur * 0.08f), ux + (MathF.Cos(a1) * ur), uy + (MathF.Sin(a1) * ur * 0.6f));
            b.Close();
            using SKPath seg = b.Detach();
            using var paint = new SKPaint { IsAntialias = true, Color = k % 2 == 0 ? stripe : C(0xFFFFFF) };
            canvas.DrawPath(seg, paint);
        }
        return h * 0.9f;
    }
}
