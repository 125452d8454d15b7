/*
 * Paints one of five backgrounds onto a canvas, choosing the recipe by the Backdrop value. Draw
 * covers the whole area with a gradient first and then layers the decoration from back to front,
 * so the order of calls decides what hides what. The private helpers each add one kind of
 * decoration and take most positions as fractions of the width and height. Scattered details come
 * from generators created with fixed seeds on each call, so adding, removing or reordering a
 * random call shifts the details drawn after it.
 */
using Engine.Platform;
using SkiaSharp;

namespace Content.Ui;

/// <summary>The kit's full-screen backgrounds: soft, low-contrast, so pieces and buttons stand out.</summary>
public static class Backdrops
{
    /// <summary>Draws <paramref name="backdrop"/> over a w x h canvas.</summary>
    public static void Draw(SKCanvas c, Backdrop backdrop, int w, int h)
    {
        ArgumentNullException.ThrowIfNull(c);
        var all = new SKRect(0, 0, w, h);
        switch (backdrop)
        {
            case Backdrop.Meadow:
                using (var sky = UiDraw.Gradient(all, UiPalette.SkyTop, UiPalette.SkyBottom))
                {
                    c.DrawRect(all, sky);
                }
                Sun(c, w * 0.86f, h * 0.16f, h * 0.09f);
                Clouds(c, w, h, 11, 0.05f, 0.4f);
                // The hills go from far to near: each later one starts lower and covers the foot
                // of the one before. The differing phases keep their crests from lining up.
                Hill(c, w, h, 0.7f, 0.1f, UiPalette.Grass.Lighter(0.25f), 1.3f);
                Hill(c, w, h, 0.8f, 0.07f, UiPalette.Grass, 2.1f);
                Hill(c, w, h, 0.9f, 0.05f, UiPalette.GrassDark, 3.0f);
                // Flower centres start at 0.8 of the height, the lowest point the middle hill's
                // edge can reach, so they land on grass and not on sky.
                Flowers(c, w, h, 40, 0.8f, 0.98f);
                break;
            case Backdrop.Sky:
                using (var sky = UiDraw.Gradient(all, UiPalette.SkyTop.Lighter(0.1f), UiPalette.SkyBottom.Lighter(0.3f)))
                {
                    c.DrawRect(all, sky);
                }
                Paws(c, w, h, SKColors.White.WithAlpha(60), 26);
                Clouds(c, w, h, 9, 0.05f, 0.95f);
                Hill(c, w, h, 0.93f, 0.04f, UiPalette.Grass, 2.4f);
                break;
            case Backdrop.Wallpaper:
                using (var paper = UiDraw.Gradient(all, UiPalette.Peach.Lighter(0.35f), UiPalette.Peach))
                {
                    c.DrawRect(all, paper);
                }
                using (var stripe = UiDraw.Fill(SKColors.White.WithAlpha(55)))
                {
                    // Each stripe is 50 wide and leans right by the full height, a 45-degree
                    // slant. Starting at -h puts the first stripe's top end at x = 0, so the upper
                    // left corner is striped too.
                    for (var x = -h; x < w; x += 120)
                    {
                        using var band = new SKPathBuilder();
                        band.MoveTo(x, h);
                        band.LineTo(x + 50, h);
                        band.LineTo(x + 50 + h, 0);
                        band.LineTo(x + h, 0);
                        band.Close();
                        using var shape = band.Snapshot();
                        c.DrawPath(shape, stripe);
                    }
                }
                Paws(c, w, h, UiPalette.Orange.WithAlpha(45), 40);
                break;
            case Backdrop.Table:
                using (var wood = UiDraw.Gradient(all, new SKColor(0xF6, 0xE0, 0xBC), new SKColor(0xEC, 0xCB, 0x98)))
                {
                    c.DrawRect(all, wood);
                }
                using (var plank = UiDraw.Stroke(new SKColor(0xD9, 0xB2, 0x7C, 120), 3))
                {
                    for (var y = 0; y < h; y += 95)
                    {
                        c.DrawLine(0, y, w, y, plank);
                    }
                }
                using (var grain = UiDraw.Stroke(new SKColor(0xE2, 0xBE, 0x8A, 90), 2))
                {
                    var random = new GameRandom(7);
                    for (var i = 0; i < 70; i++)
                    {
                        // The draws follow one sequence: y, x, length, then tilt. A line runs 60
                        // to 240 to the right and drifts at most 2 up or down, so the grain stays
                        // nearly level.
                        var y = random.Range(0f, h);
                        var x = random.Range(0f, w);
                        c.DrawLine(x, y, x + random.Range(60f, 240f), y + random.Range(-2f, 2f), grain);
                    }
                }
                using (var vignette = new SKPaint { IsAntialias = true })
                {
                    // Darkens toward the edges, over the planks and grain. On a 3400 x 1900 canvas
                    // the radius is 2108 and a corner lies about 1947 from the centre, so corners
                    // get roughly 92% of the tint.
                    vignette.Shader = SKShader.CreateRadialGradient(
                        new SKPoint(w / 2f, h / 2f),
                        w * 0.62f,
                        [SKColors.Transparent, new SKColor(0x8A, 0x5A, 0x2A, 70)],
                        null,
                        SKShaderTileMode.Clamp
                    );
                    c.DrawRect(all, vignette);
                }
                break;
            case Backdrop.Publisher:
                using (var glow = new SKPaint { IsAntialias = true })
                {
                    // The three stops put the middle colour at 55% of the radius, and Clamp
                    // carries the last colour on past the rim, so the corners are filled.
                    glow.Shader = SKShader.CreateRadialGradient(
                        new SKPoint(w / 2f, h * 0.42f),
                        w * 0.7f,
                        [new SKColor(0xFF, 0xF4, 0xDC), new SKColor(0xFF, 0xC9, 0x8F), new SKColor(0xF5, 0x97, 0x6B)],
                        [0f, 0.55f, 1f],
                        SKShaderTileMode.Clamp
                    );
                    c.DrawRect(all, glow);
                }
                var r2 = new GameRandom(11);
                for (var i = 0; i < 26; i++)
                {
                    // Opacity is drawn from the sequence before the position and radius below, so
                    // the order of these two lines is part of the picture.
                    using var dot = UiDraw.Fill(SKColors.White.WithAlpha((byte)r2.Range(25, 70)));
                    c.DrawCircle(r2.Range(0f, w), r2.Range(0f, h), r2.Range(10f, 60f), dot);
                }
                break;
        }
    }

    /// <summary>
    /// The halo goes down first at 1.6 times the radius and the disc covers its middle, leaving a
    /// pale ring. With Meadow's values the halo reaches 0.144h above the centre at 0.16h, so it
    /// just clears the top edge.
    /// </summary>
    private static void Sun(SKCanvas c, float x, float y, float r)
    {
        using var halo = UiDraw.Fill(new SKColor(0xFF, 0xF2, 0xB0, 90));
        c.DrawCircle(x, y, r * 1.6f, halo);
        using var sun = UiDraw.Gradient(new SKRect(x - r, y - r, x + r, y + r), new SKColor(0xFF, 0xF0, 0x9A), UiPalette.Yellow);
        c.DrawCircle(x, y, r, sun);
    }

    /// <summary>
    /// Spreads the clouds over equal columns, one each, so they cannot bunch up as free placement
    /// could. Centres use only the upper 45% of the band from top to bottom: 0.05 to 0.4 gives
    /// heights up to about 0.21h.
    /// </summary>
    private static void Clouds(SKCanvas c, int w, int h, int count, float top, float bottom)
    {
        var random = new GameRandom(3);
        using var cloud = UiDraw.Fill(SKColors.White.WithAlpha(215));
        for (var i = 0; i < count; i++)
        {
            var cx = (i + 0.5f) / count * w + random.Range(-60f, 60f);
            var cy = h * random.Range(top, top + (bottom - top) * 0.45f);
            var s = random.Range(40f, 80f);
            // A flat oval forms the base and two circles of different size sit on it off-centre,
            // which makes the outline uneven.
            c.DrawOval(new SKRect(cx - s * 1.9f, cy - s * 0.45f, cx + s * 1.9f, cy + s * 0.55f), cloud);
            c.DrawCircle(cx - s * 0.6f, cy - s * 0.2f, s * 0.7f, cloud);
            c.DrawCircle(cx + s * 0.4f, cy - s * 0.45f, s * 0.85f, cloud);
        }
    }

    /// <summary>
    /// Fills everything from a wavy edge down to the bottom of the canvas. The edge is sampled
    /// every 20 units and makes about 1.1 waves across the width.
    /// </summary>
    private static void Hill(SKCanvas c, int w, int h, float level, float swell, SKColor color, float phase)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, h);
        for (var x = 0; x <= w; x += 20)
        {
            // The sine is mapped to 0..1, so the edge stays between level - swell and level: 0.7
            // and 0.1 give 0.6h to 0.7h. A larger swell only raises the crests.
            var y = h * (level - swell * (0.5f + 0.5f * MathF.Sin(x / (float)w * MathF.PI * 2.2f + phase)));
            path.LineTo(x, y);
        }
        path.LineTo(w, h);
        path.Close();
        using var shape = path.Snapshot();
        using var paint = UiDraw.Fill(color);
        c.DrawPath(shape, paint);
    }

    private static void Flowers(SKCanvas c, int w, int h, int count, float top, float bottom)
    {
        var random = new GameRandom(5);
        SKColor[] colors = [SKColors.White, UiPalette.Yellow, UiPalette.Pink, UiPalette.Rose];
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(0f, w);
            var y = h * random.Range(top, bottom);
            var s = random.Range(5f, 9f);
            using var petal = UiDraw.Fill(colors[random.Range(0, colors.Length)]);
            for (var k = 0; k < 5; k++)
            {
                // Five petals sit 72 degrees apart at distance s; the centre is drawn after them
                // to cover where they meet.
                var a = k * MathF.Tau / 5f;
                c.DrawCircle(x + MathF.Cos(a) * s, y + MathF.Sin(a) * s, s * 0.7f, petal);
            }
            using var middle = UiDraw.Fill(UiPalette.YellowDark);
            c.DrawCircle(x, y, s * 0.55f, middle);
        }
    }

    /// <summary>
    /// Lays the prints out in a jittered grid. The count is a minimum, because columns and rows are
    /// both rounded up.
    /// </summary>
    private static void Paws(SKCanvas c, int w, int h, SKColor color, int count)
    {
        var random = new GameRandom(9);
        using var paint = UiDraw.Fill(color);
        // Picks columns so that cells come out roughly square. For 26 prints on 3400 x 1900, the
        // root of 46.5 is 6.8, giving 7 columns, then 4 rows and 28 prints.
        var cols = (int)MathF.Ceiling(MathF.Sqrt(count * w / (float)h));
        var rows = (int)MathF.Ceiling(count / (float)cols);
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                // Odd rows shift by half a cell, like bricks. Their last print is therefore
                // centred near x = w and is partly cut off by the edge.
                var x = (col + 0.5f + (row % 2) * 0.5f) / cols * w + random.Range(-20f, 20f);
                var y = (row + 0.5f) / rows * h + random.Range(-20f, 20f);
                // Save and Restore confine the tilt to this print; without them the rotations
                // would add up from one print to the next.
                c.Save();
                c.RotateDegrees(random.Range(-30f, 30f), x, y);
                UiIcons.DrawPaw(c, x, y, 34f, paint);
                c.Restore();
            }
        }
    }
}
