/*
 * Adds coat markings to body parts and draws the wearable items. The pattern methods take only a
 * part's bounds and place everything as shares of them, so one routine suits parts of different
 * sizes. Accessories are split by place: NeckAccessory handles Collar and Scarf, HeadAccessory the
 * four head items, and each ignores the other's kinds. The item helpers take a bare anchor and
 * size, so DrawBird can call them with its own positions; changing a helper's proportions changes
 * birds too.
 */
using SkiaSharp;

namespace Content.Art.Animals;

internal sealed partial class AnimalSketch
{
    /// <summary>
    /// Draws the pattern's own marks first and the light belly second, so the belly lies over them.
    /// front selects between two layouts, because stripes, saddle and belly sit differently in
    /// each.
    /// </summary>
    private void BodyPattern(SKRect b, bool front)
    {
        float cx = b.MidX, cy = b.MidY, hw = b.Width / 2, hh = b.Height / 2;
        switch (_s.Pattern)
        {
            case Pattern.Stripes:
                if (front)
                {
                    foreach (int side in (int[])[-1, 1])
                    {
                        for (int i = 0; i < 3; i++)
                        {
                            // Stripes sit at 0.5, 0.92 and 1.34 half heights below the top. They
                            // start just outside the edge and end at 0.5 of the half width, just
                            // clear of the 0.46 belly patch drawn later.
                            float y = b.Top + (hh * (0.5f + (i * 0.42f)));
                            using SKPath st = Ink.Leaf(new SKPoint(cx + (side * hw * 1.05f), y), new SKPoint(cx + (side * hw * 0.5f), y + 1.5f), 1.9f);
                            _ink.Flat(st, _s.Marking);
                        }
                    }
                }
                else
                {
                    for (int i = 0; i < 5; i++)
                    {
                        // The factors run from 0.45 to 1.73 half widths, where 2 is the full
                        // width, so five stripes spread over the back without touching either end.
                        float x = b.Left + (hw * (0.45f + (i * 0.32f)));
                        using SKPath st = Ink.Leaf(new SKPoint(x, b.Top - 1), new SKPoint(x - 1.5f, b.Top + (hh * 0.85f)), 2.0f, 1.2f);
                        _ink.Flat(st, _s.Marking);
                    }
                }
                break;
            case Pattern.Patches:
                {
                    using SKPath p1 = Ink.Blob(cx - (PatchSide * hw * 0.55f), cy - (hh * 0.25f), hw * 0.55f, hh * 0.5f, 1f, 0.2f, 0.8f);
                    _ink.Flat(p1, _s.Marking);
                    using SKPath p2 = Ink.Blob(cx + (PatchSide * hw * 0.6f), cy + (hh * 0.55f), hw * 0.4f, hh * 0.35f);
                    _ink.Flat(p2, _s.Marking2);
                    break;
                }
            case Pattern.Spots:
                {
                    // Seeding from the traits repeats the same spots on every painting, which the
                    // separate measuring pass relies on. The count is drawn first, then position
                    // and size per spot, so an extra call shifts all that follow.
                    var rng = new Rng(_s.DetailSeed + 2);
                    bool many = _s.PaletteName == "dalmatian";
                    int n = many ? rng.Next(10, 15) : rng.Next(4, 8);
                    for (int i = 0; i < n; i++)
                    {
                        float x = cx + (rng.Range(-0.9f, 0.9f) * hw);
                        float y = cy + (rng.Range(-0.85f, 0.85f) * hh);
                        float r = many ? rng.Range(1.4f, 2.6f) : rng.Range(2.2f, 3.8f);
                        using SKPath spot = Ink.Ellipse(x, y, r, r * rng.Range(0.8f, 1f));
                        // Spots 2, 5, 8 and so on take the second marking colour, about a third of
                        // them.
                        _ink.Flat(spot, i % 3 == 2 ? _s.Marking2 : _s.Marking);
                    }
                    break;
                }
            case Pattern.Saddle:
                {
                    using SKPath saddle = front
                        ? Ink.Blob(cx, b.Top + (hh * 0.2f), hw * 1.1f, hh * 0.6f)
                        : Ink.Blob(cx + (hw * 0.1f), b.Top + (hh * 0.15f), hw * 0.72f, hh * 0.75f, 1f, -0.2f, 1.1f);
                    _ink.Flat(saddle, _s.Marking);
                    break;
                }
        }
        // Tuxedo and Mask get the belly patch unconditionally. Solid, Points and Stripes get it
        // only when Light differs from Base, since it would not show otherwise. Patches, Spots and
        // Saddle get none.
        if (_s.Pattern is Pattern.Tuxedo or Pattern.Mask || (_s.Pattern is Pattern.Solid or Pattern.Points or Pattern.Stripes && _s.Light != _s.Base))
        {
            bool strong = _s.Pattern is Pattern.Tuxedo or Pattern.Mask;
            using SKPath belly = front
                ? Ink.Blob(cx, cy + (hh * 0.1f), hw * (strong ? 0.56f : 0.46f), hh * 0.85f, 0.7f, 0.1f, 1f)
                : Ink.Blob(cx - (hw * 0.05f), b.Bottom, hw * 0.72f, hh * 0.45f);
            // The strong patterns use full Light; the rest use alpha 190 so the coat shows through
            // a little.
            _ink.Flat(belly, strong ? _s.Light : Ink.Alpha(_s.Light, 190));
        }
    }

    /// <summary>
    /// Carries the body's pattern onto the haunch in reduced form: stripes enter from both edges at
    /// 30% and 60% of the height and meet in the middle. Patterns not named here leave it plain.
    /// </summary>
    private void HaunchPattern(SKRect b)
    {
        if (_s.Pattern == Pattern.Stripes)
        {
            for (int i = 0; i < 2; i++)
            {
                float y = b.Top + (b.Height * (0.3f + (i * 0.3f)));
                using SKPath st = Ink.Leaf(new SKPoint(b.Left - 1, y), new SKPoint(b.MidX, y + 1), 1.6f);
                _ink.Flat(st, _s.Marking);
                using SKPath st2 = Ink.Leaf(new SKPoint(b.Right + 1, y), new SKPoint(b.MidX, y + 1), 1.6f);
                _ink.Flat(st2, _s.Marking);
            }
        }
        else if (_s.Pattern == Pattern.Spots)
        {
            using SKPath spot = Ink.Ellipse(b.MidX, b.MidY - 1, 2.2f, 2f);
            _ink.Flat(spot, _s.Marking);
        }
        else if (_s.Pattern == Pattern.Saddle)
        {
            using SKPath top = Ink.Blob(b.MidX, b.Top, b.Width * 0.5f, b.Height * 0.45f);
            _ink.Flat(top, _s.Marking);
        }
    }

    private void LegPattern(SKRect b)
    {
        // Socks win over stripes: a striped animal with Socks set gets no leg stripe. The sock is
        // centred on the bottom edge, so only its upper half falls on the leg, covering about the
        // lowest 40%.
        if (_s.Socks || _s.Pattern == Pattern.Points)
        {
            using SKPath sock = Ink.Blob(b.MidX, b.Bottom, b.Width * 0.7f, b.Height * 0.4f);
            _ink.Flat(sock, PawColor);
        }
        else if (_s.Pattern == Pattern.Stripes)
        {
            using SKPath st = Ink.Leaf(new SKPoint(b.Left - 1, b.MidY), new SKPoint(b.MidX + 1, b.MidY + 0.5f), 1.4f);
            _ink.Flat(st, _s.Marking);
        }
    }

    // ---------- accessories ----------

    private void NeckAccessory(float x, float y, float half)
    {
        switch (_s.Accessory)
        {
            case AccessoryKind.Collar:
                {
                    using SKPath band = Ink.Curve(new SKPoint(x - half, y - 2.5f), new SKPoint(x, y + 4.5f), new SKPoint(x + half, y - 2.5f));
                    _ink.Tube(band, 3.6f, _s.AccessoryColor);
                    using SKPath tag = Ink.Ellipse(x, y + 4.6f, 3.2f, 3.2f);
                    SKColor gold = new(0xF6, 0xC9, 0x4A);
                    _ink.Part(tag, gold, () =>
                    {
                        using SKPath slot = Ink.Line(new SKPoint(x - 1.6f, y + 5.3f), new SKPoint(x + 1.6f, y + 5.3f));
                        _ink.Stroke(slot, Ink.OutlineOf(gold), Lw * 0.6f);
                    });
                    break;
                }
            case AccessoryKind.Scarf:
                {
                    using SKPath tail = Ink.RoundedPolygon(
                        [new SKPoint(x + (half * 0.25f), y), new SKPoint(x + (half * 0.75f), y + 1), new SKPoint(x + (half * 0.9f), y + 13), new SKPoint(x + (half * 0.35f), y + 12)],
                        1.5f);
                    _ink.Part(tail, _s.AccessoryColor, () =>
                    {
                        for (int i = 0; i < 2; i++)
                        {
                            using SKPath st = Ink.Line(new SKPoint(x, y + 5 + (i * 4)), new SKPoint(x + half, y + 5.5f + (i * 4)));
                            _ink.Stroke(st, _s.AccessoryColor2, 1.8f);
                        }
                    });
                    using SKPath band = Ink.Curve(new SKPoint(x - half, y - 2), new SKPoint(x, y + 5), new SKPoint(x + half, y - 2));
                    _ink.Tube(band, 6f, _s.AccessoryColor);
                    using var dash = new SKPaint
                    {
                        IsAntialias = true,
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 6f,
                        Color = _s.AccessoryColor2,
                        PathEffect = SKPathEffect.CreateDash([1.8f, 3.6f], 0),
                    };
                    using SKPath inner = Ink.Curve(new SKPoint(x - half, y - 2), new SKPoint(x, y + 5), new SKPoint(x + half, y - 2));
                    // This replaces the 6 set above. Being one unit narrower than the band, the
                    // dashes leave half a unit of the main colour along each edge.
                    dash.StrokeWidth = 5f;
                    _canvas.DrawPath(inner, dash);
                    break;
                }
        }
    }

    /// <summary>
    /// Turns the head's centre and radii into an anchor for each item. DrawBird does not use this
    /// but has its own switch, so a new head item needs a case in both.
    /// </summary>
    private void HeadAccessory(float cx, float cy, float rx, float ry)
    {
        switch (_s.Accessory)
        {
            case AccessoryKind.Bow:
                Bow(cx + (rx * 0.52f), cy - (ry * 0.82f), 1f);
                break;
            case AccessoryKind.PartyHat:
                PartyHat(cx + (rx * 0.12f), cy - (ry * 0.9f), rx * 0.5f);
                break;
            case AccessoryKind.Beanie:
                Beanie(cx, cy - (ry * 0.62f), rx * 0.62f, ry * 0.42f);
                break;
            case AccessoryKind.Flower:
                Flower(cx - (rx * 0.6f), cy - (ry * 0.72f), 3.4f);
                break;
        }
    }

    /// <summary>
    /// The two loops mirror each other and share the point (x, y); the knot is painted last to
    /// cover that join.
    /// </summary>
    private void Bow(float x, float y, float scale)
    {
        SKColor c = _s.AccessoryColor;
        foreach (int side in (int[])[-1, 1])
        {
            using SKPath loop = Ink.RoundedPolygon(
                [new SKPoint(x, y), new SKPoint(x + (side * 8 * scale), y - (5 * scale)), new SKPoint(x + (side * 8.5f * scale), y + (5 * scale))], 2.6f * scale);
            _ink.Part(loop, c, () =>
            {
                using SKPath fold = Ink.Curve(new SKPoint(x + (side * 2f * scale), y), new SKPoint(x + (side * 5 * scale), y - scale), new SKPoint(x + (side * 7 * scale), y + (2 * scale)));
                _ink.Stroke(fold, Ink.Alpha(Ink.OutlineOf(c), 130), Lw * 0.6f);
            });
        }
        using SKPath knot = Ink.Ellipse(x, y, 2.4f * scale, 2.8f * scale);
        _ink.Part(knot, Ink.Lighten(c, 0.1f));
    }

    private void PartyHat(float x, float y, float w)
    {
        // The tilt is 12° clockwise about the hat's base. It also applies to what _ink draws, and
        // Restore must follow the pom so that the pom stays on the tip and later drawing is
        // upright.
        _canvas.Save();
        _canvas.RotateDegrees(12, x, y);
        SKPoint l = new(x - w, y + 2), r = new(x + w, y + 2), top = new(x, y - (w * 2.2f));
        using SKPath hat = Ink.RoundedPolygon([l, top, r], 1.6f);
        _ink.Part(hat, _s.AccessoryColor, () =>
        {
            for (int i = 1; i <= 3; i++)
            {
                float t = i / 4f;
                // The hat is 2.2w + 2 tall and stripes sit at its quarters. For w = 7 that is
                // 17.4, giving y - 2.35, y - 6.7 and y - 11.05.
                float yy = y + 2 - (t * (w * 2.2f + 2));
                using SKPath st = Ink.Line(new SKPoint(x - (w * 1.2f), yy + 2), new SKPoint(x + (w * 1.2f), yy - 2));
                _ink.Stroke(st, _s.AccessoryColor2, 2.2f);
            }
        });
        using SKPath pom = Ink.Ellipse(top.X, top.Y, 3.2f, 3.2f);
        _ink.Part(pom, new SKColor(0xFF, 0xF6, 0xE8));
        _canvas.Restore();
    }

    /// <summary>
    /// Order matters: the band covers the dome's lower edge and the rib ends, and the pom sits on
    /// top. The ribs spread from 0.32 to 0.38 of rx per step, following the dome's widening.
    /// </summary>
    private void Beanie(float x, float y, float rx, float ry)
    {
        using SKPath dome = Ink.Blob(x, y, rx, ry, 1f, 0.6f, 2.2f);
        _ink.Part(dome, _s.AccessoryColor, () =>
        {
            for (int i = -2; i <= 2; i++)
            {
                using SKPath rib = Ink.Line(new SKPoint(x + (i * rx * 0.32f), y - ry), new SKPoint(x + (i * rx * 0.38f), y + ry));
                _ink.Stroke(rib, Ink.Alpha(Ink.OutlineOf(_s.AccessoryColor), 70), Lw * 0.6f);
            }
        });
        using SKPath band = Ink.RoundedPolygon(
            [new SKPoint(x - (rx * 1.05f), y + (ry * 0.45f)), new SKPoint(x + (rx * 1.05f), y + (ry * 0.45f)), new SKPoint(x + (rx * 1.08f), y + (ry * 1.05f)), new SKPoint(x - (rx * 1.08f), y + (ry * 1.05f))],
            2.2f);
        _ink.Part(band, _s.AccessoryColor2);
        using SKPath pom = Ink.Ellipse(x, y - ry - 2, 4.2f, 4.2f);
        _ink.Part(pom, _s.AccessoryColor2);
    }

    private void Flower(float x, float y, float r)
    {
        SKColor petal = _s.AccessoryColor;
        for (int i = 0; i < 5; i++)
        {
            // Petals stand 72° apart, and subtracting a quarter turn puts the first one straight
            // up.
            float a = (i * MathF.Tau / 5) - (MathF.PI / 2);
            using SKPath p = Ink.Ellipse(x + (MathF.Cos(a) * r * 1.15f), y + (MathF.Sin(a) * r * 1.15f), r * 0.85f, r * 0.85f);
            _ink.Part(p, petal, shade: false);
        }
        using SKPath centre = Ink.Ellipse(x, y, r * 0.7f, r * 0.7f);
        _ink.Part(centre, new SKColor(0xFB, 0xD3, 0x4C), shade: false);
    }
}
