/*
 * Paints a bird back to front, in a space of roughly 100 units where y grows downward. DrawBird
 * derives one set of anchors for body, head and feet from the traits, then passes them to the
 * helpers, so moving an anchor moves whatever hangs on it. Later calls cover earlier ones, which
 * makes the call order part of the picture: roots of tail, legs and crest go down first and the
 * body hides them. Surface markings are drawn in callbacks handed to _ink.Part together with the
 * shape they belong to. The scarf and hats come from helpers shared with the other animals.
 */
using SkiaSharp;

namespace Content.Art.Animals;

internal sealed partial class AnimalSketch
{
    /// <summary>
    /// These four colours are fixed and do not follow the palette, so legs, branch and nest look
    /// alike on differently coloured birds.
    /// </summary>
    private static readonly SKColor Leg = new(0xF2, 0xA2, 0x4B);
    private static readonly SKColor Bark = new(0xA8, 0x77, 0x4E);
    private static readonly SKColor LeafGreen = new(0x8C, 0xC9, 0x6A);
    private static readonly SKColor Straw = new(0xD6, 0xA8, 0x64);

    /// <summary>
    /// Colours the tail feathers as well as both wing forms. Crown bars and ear tufts read Marking2
    /// directly, so changing only this property separates them from the wings.
    /// </summary>
    private SKColor Wing => _s.Marking2;

    /// <summary>
    /// The match is case-sensitive and finds "owl" anywhere in the palette name. It switches on
    /// chest flecks, eye discs, larger eyes and a yellow iris together.
    /// </summary>
    private bool IsOwl => _s.PaletteName.Contains("owl", StringComparison.Ordinal);

    private SKColor BirdFaceColor => _s.Base;

    /// <summary>
    /// The pose decides which supports and wings appear: Sitting adds a branch and feet, Standing
    /// legs and feet, Lying a nest, and Flying raised wings in place of folded ones.
    /// </summary>
    private void DrawBird()
    {
        float bw = 27f * _s.BodyWidth;
        bool tall = _s.TallBody;
        // The vertical anchors differ by build. A tall body spans 64 ± 22, so its bottom is 86; a
        // round one spans 56 ± 29, so its bottom is 85.
        float bx = 50f, by = tall ? 64f : 56f, bh = tall ? 22f : 29f;
        if (tall)
        {
            bw *= 0.86f;
        }
        // A tall bird has a separate head of fixed size, while a round bird's face sits on the
        // upper body and scales with it: at BodyWidth 1, fr is 27 * 0.92 = 24.84. The tall
        // narrowing of bw above therefore never reaches fr.
        float fx = bx, fy = tall ? 37f : 46f, fr = tall ? 19.5f : bw * 0.92f;
        float headTop = tall ? fy - 18.5f : by - bh;
        float bottom = by + bh;

        if (_s.Pose == Pose.Sitting)
        {
            // Goes down before tail and body so that both pass in front of it; the feet are added
            // much later, so the toes lie over the bark.
            Branch(bottom + 1);
        }
        BirdTail(bx, by, bw, bh);
        if (_s.Pose == Pose.Flying)
        {
            foreach (int side in (int[])[-1, 1])
            {
                RaisedWing(bx, by, bw, side);
            }
        }
        if (_s.Pose == Pose.Standing)
        {
            foreach (int side in (int[])[-1, 1])
            {
                // Each leg starts 4 units above the body's bottom edge. The body is painted
                // afterwards and covers that overlap, so no gap shows at the hip.
                float lx = bx + (side * bw * 0.32f);
                using SKPath leg = Ink.Line(new SKPoint(lx, bottom - 4), new SKPoint(lx, bottom + 6));
                _ink.Tube(leg, 2.4f, Leg);
                Foot(lx, bottom + 6.5f);
            }
        }
        // Must precede the body and head, which cover the feather roots that start a few units
        // below headTop.
        Crest(fx, headTop, fr);

        using SKPath body = Ink.Blob(bx, by, bw, bh, topWidth: tall ? 0.8f : 0.92f, waist: tall ? 0.2f : 0.12f, bottomWidth: 1f);
        // The callback reads body.Bounds when it runs, so it has to run before body is disposed at
        // the end of this method.
        _ink.Part(body, _s.Base, () => BirdBodyPattern(body.Bounds, fx, fy, fr, tall));
        if (tall)
        {
            using SKPath head = Ink.Blob(fx, fy, fr, 18.5f, 0.95f, 0.1f, 0.95f);
            // The head spans y 18.5 to 55.5 and the tall body starts near 42, so the two overlap
            // by about 13 units and no neck is needed.
            _ink.Part(head, _s.Base, () => BirdHeadPattern(fx, fy, fr));
        }

        if (_s.Pose != Pose.Flying)
        {
            foreach (int side in (int[])[-1, 1])
            {
                FoldedWing(bx, by, bw, bh, side);
            }
        }
        if (_s.Pose == Pose.Lying)
        {
            // Comes after body and folded wings so the nest hides the bird's lower part, which
            // makes it look settled inside.
            Nest(bx, bottom - 6);
        }
        if (_s.Pose == Pose.Sitting)
        {
            foreach (int side in (int[])[-1, 1])
            {
                Foot(bx + (side * bw * 0.3f), bottom + 1.5f);
            }
        }
        // Only the scarf is passed on, and the switch below has no Collar case, so a bird with a
        // Collar is drawn without one. Painting the scarf before the face keeps the beak on top.
        if (_s.Accessory == AccessoryKind.Scarf)
        {
            float ny = tall ? fy + 17f : fy + (fr * 0.62f);
            float half = tall ? fr * 0.7f : fr * 0.85f;
            NeckAccessory(fx, ny, half);
        }
        BirdFace(fx, fy, fr);
        // Head items come last, over face and crest. Each anchor lies a few units below headTop so
        // the item overlaps the crown instead of floating above it.
        switch (_s.Accessory)
        {
            case AccessoryKind.Bow:
                Bow(fx + (fr * 0.5f), headTop + 5, 0.9f);
                break;
            case AccessoryKind.PartyHat:
                PartyHat(fx + (fr * 0.18f), headTop + 3.5f, 7f);
                break;
            case AccessoryKind.Beanie:
                Beanie(fx, headTop + 5.5f, fr * 0.55f, 6.5f);
                break;
            case AccessoryKind.Flower:
                Flower(fx - (fr * 0.55f), headTop + 7, 3.2f);
                break;
        }
    }

    /// <summary>
    /// Layers belly, flecks and bars in that order on the body. For a round bird it also draws the
    /// head markings, because that bird has no head shape of its own to carry them.
    /// </summary>
    private void BirdBodyPattern(SKRect b, float fx, float fy, float fr, bool tall)
    {
        float cx = b.MidX, hw = b.Width / 2, hh = b.Height / 2;
        SKColor bellyColor = _s.Pattern == Pattern.Breast ? _s.Marking : _s.Light;
        float bellyTop = tall ? b.Top + (hh * 0.2f) : fy + (fr * 0.25f);
        // The centre is shifted down by 2 and the half height grown by 1, so the patch runs from
        // bellyTop + 1 to 3 below the body's bottom and leaves no strip of base colour there. With
        // bellyTop 52 and bottom 85 it covers 53 to 88.
        using (SKPath belly = Ink.Blob(cx, (bellyTop + b.Bottom) / 2 + 2, hw * (_s.PaletteName == "penguin" ? 0.78f : 0.66f), ((b.Bottom - bellyTop) / 2) + 1, 0.85f, 0.1f, 1f))
        {
            _ink.Flat(belly, bellyColor);
            if (_s.Pattern == Pattern.Breast)
            {
                using SKPath lower = Ink.Blob(cx, b.Bottom, hw * 0.5f, hh * 0.28f);
                _ink.Flat(lower, _s.Light);
            }
        }
        if (_s.Pattern == Pattern.Spots || IsOwl)
        {
            // AnimalPainter draws an animal once to measure it and again to paint it, so the
            // flecks must come out the same each time. A seeded generator does that; adding or
            // reordering Range calls moves the later flecks.
            var rng = new Rng(_s.DetailSeed + 3);
            for (int i = 0; i < 9; i++)
            {
                float x = cx + (rng.Range(-0.45f, 0.45f) * hw);
                float y = bellyTop + 6 + (rng.Range(0f, 0.8f) * (b.Bottom - bellyTop - 6));
                using SKPath v = Ink.Curve(new SKPoint(x - 1.6f, y - 1), new SKPoint(x, y + 1.4f), new SKPoint(x + 1.6f, y - 1));
                _ink.Stroke(v, Ink.Alpha(_s.Marking, 220), Lw * 0.8f);
            }
        }
        // Tall birds are left out here because BirdHeadPattern draws their bars on the separate
        // head; the two conditions must stay opposites, or a bird gets both sets or none.
        if (_s.Pattern == Pattern.Stripes && !tall)
        {
            // Fine barring over the crown and nape (budgies, sparrows).
            for (int i = 0; i < 3; i++)
            {
                float y = b.Top + 3 + (i * 3.2f);
                using SKPath bar = Ink.Curve(new SKPoint(cx - (hw * 0.45f), y + 1.5f), new SKPoint(cx, y - 1), new SKPoint(cx + (hw * 0.45f), y + 1.5f));
                _ink.Stroke(bar, Ink.Alpha(_s.Marking2, 200), Lw * 0.7f);
            }
        }
        if (!tall)
        {
            BirdHeadPattern(fx, fy, fr);
        }
    }

    /// <summary>
    /// Runs once per bird: from the head's callback when tall, otherwise from BirdBodyPattern.
    /// Sizes are shares of fr, so the markings follow either head.
    /// </summary>
    private void BirdHeadPattern(float fx, float fy, float fr)
    {
        if (_s.Pattern == Pattern.Cap)
        {
            using SKPath cap = Ink.Blob(fx, fy - (fr * 0.95f), fr * 1.05f, fr * 0.55f, 1f, 0.3f, 1.3f);
            _ink.Flat(cap, _s.Marking);
        }
        if (_s.Pattern == Pattern.Mask)
        {
            using SKPath mask = Ink.Blob(fx, fy + (fr * 0.08f), fr * 0.62f, fr * 0.28f, 1.2f, 0f, 1f);
            _ink.Flat(mask, _s.Marking);
        }
        if (_s.Pattern == Pattern.Stripes && _s.TallBody)
        {
            for (int i = 0; i < 3; i++)
            {
                float y = fy - fr + 3 + (i * 3.2f);
                using SKPath bar = Ink.Curve(new SKPoint(fx - (fr * 0.5f), y + 1.5f), new SKPoint(fx, y - 1), new SKPoint(fx + (fr * 0.5f), y + 1.5f));
                _ink.Stroke(bar, Ink.Alpha(_s.Marking2, 200), Lw * 0.7f);
            }
        }
        if (IsOwl)
        {
            // The discs go on after cap, mask and bars, and BirdFace later puts the eyes over them
            // at nearly the same height.
            foreach (int side in (int[])[-1, 1])
            {
                using SKPath disc = Ink.Ellipse(fx + (side * fr * 0.4f), fy - (fr * 0.05f), fr * 0.46f, fr * 0.44f);
                _ink.Flat(disc, _s.Light);
            }
        }
    }

    private void BirdFace(float fx, float fy, float fr)
    {
        float ex = fr * 0.42f * _s.EyeSpacing;
        float ew = (IsOwl ? 6.6f : 5.0f) * _s.EyeSize * (_s.TallBody ? 0.95f : 1f);
        float eh = ew * 1.14f;
        float ey = fy - (fr * 0.08f);
        if (_s.Blush || _s.PaletteName == "cockatiel")
        {
            foreach (int side in (int[])[-1, 1])
            {
                Blush(fx + (side * fr * 0.66f), fy + (fr * 0.2f), fr * 0.17f, fr * 0.11f);
            }
        }
        // An owl's yellow replaces the iris colour from the traits.
        SKColor iris = IsOwl ? new SKColor(0xF5, 0xC1, 0x3E) : _s.Iris;
        for (int side = -1; side <= 1; side += 2)
        {
            // A wink is split into two styles: the eye at side -1 stays Round and the one at +1
            // becomes Happy. Other styles apply to both eyes.
            EyeStyle style = _s.Eyes == EyeStyle.Wink ? (side < 0 ? EyeStyle.Round : EyeStyle.Happy) : _s.Eyes;
            Eye(fx + (side * ex), ey, ew, eh, style, iris);
        }
        float by = fy + (fr * 0.14f);
        SKColor beak = _s.BeakColor;
        // Any style other than Pointy or Hooked falls through to the short triangle. The hooked
        // shape is lopsided on purpose of form: its lowest point sits 0.6 left of centre.
        SKPath path = _s.Beak switch
        {
            BeakStyle.Pointy => Ink.RoundedPolygon([new SKPoint(fx - 3.4f, by - 0.8f), new SKPoint(fx + 3.4f, by - 0.8f), new SKPoint(fx, by + 8.5f)], 1.3f),
            BeakStyle.Hooked => Ink.RoundedPolygon([new SKPoint(fx - 4f, by - 1f), new SKPoint(fx + 4f, by - 1f), new SKPoint(fx + 2.4f, by + 4.5f), new SKPoint(fx - 0.6f, by + 7f)], 1.8f),
            _ => Ink.RoundedPolygon([new SKPoint(fx - 4f, by - 0.8f), new SKPoint(fx + 4f, by - 0.8f), new SKPoint(fx, by + 5.2f)], 1.6f),
        };
        _ink.Part(path, beak, () =>
        {
            using SKPath top = Ink.Ellipse(fx - 1f, by - 0.2f, 2f, 1f);
            _ink.Flat(top, Ink.Alpha(SKColors.White, 120));
        }, shade: false, outline: Ink.Darken(beak, 0.5f));
        path.Dispose();
    }

    /// <summary>
    /// Feathers fan out from a root inside the lower right of the body, which is painted later and
    /// hides their bases.
    /// </summary>
    private void BirdTail(float bx, float by, float bw, float bh)
    {
        SKColor c = Wing;
        float x0 = bx + (bw * 0.35f), y0 = by + (bh * 0.55f);
        // Degrees are measured clockwise from the right because y points down, so each feather
        // slopes down and to the right. The length switch below uses the same cases; a new style
        // needs an entry in both or it gets the default there.
        float[] angles = _s.Tail switch
        {
            TailStyle.Fan => [18f, 38f, 58f],
            TailStyle.Pointed => [28f, 44f],
            _ => [34f],
        };
        float len = _s.Tail switch
        {
            TailStyle.Fan => 19f,
            TailStyle.Pointed => 22f,
            _ => 27f,
        };
        foreach (float deg in angles)
        {
            float a = deg * MathF.PI / 180f;
            // For a Fan feather at 38° with length 19, the tip lies about 15 right and 11.7 below
            // the root.
            SKPoint tip = new(x0 + (MathF.Cos(a) * len), y0 + (MathF.Sin(a) * len));
            using SKPath feather = Ink.Leaf(new SKPoint(x0 - 4, y0 - 4), tip, _s.Tail == TailStyle.Fan ? 5.2f : 3.6f);
            _ink.Part(feather, c);
        }
    }

    private void FoldedWing(float bx, float by, float bw, float bh, int side)
    {
        SKPoint shoulder = new(bx + (side * bw * 0.78f), by - (bh * 0.28f));
        SKPoint tip = new(bx + (side * bw * 0.92f), by + (bh * 0.62f));
        using SKPath wing = Ink.Leaf(shoulder, tip, 7.8f, -side * 3.2f);
        _ink.Part(wing, Wing, () =>
        {
            if (_s.Pattern == Pattern.WingBars)
            {
                for (int i = 0; i < 2; i++)
                {
                    // Positions are fractions of the way from shoulder to tip: bars at 0.45 and
                    // 0.63, scallops below at 0.7 and 0.83, so the two sets do not share a spot.
                    float t = 0.45f + (i * 0.18f);
                    SKPoint m = new(shoulder.X + ((tip.X - shoulder.X) * t), shoulder.Y + ((tip.Y - shoulder.Y) * t));
                    using SKPath bar = Ink.Line(new SKPoint(m.X - 9, m.Y - 1.5f), new SKPoint(m.X + 9, m.Y + 1.5f));
                    _ink.Stroke(bar, _s.Light, 2.2f);
                }
            }
            for (int i = 0; i < 2; i++)
            {
                float t = 0.7f + (i * 0.13f);
                SKPoint m = new(shoulder.X + ((tip.X - shoulder.X) * t), shoulder.Y + ((tip.Y - shoulder.Y) * t));
                using SKPath scallop = Ink.Curve(new SKPoint(m.X - 5, m.Y - 2), new SKPoint(m.X, m.Y + 2.5f), new SKPoint(m.X + 5, m.Y - 2));
                _ink.Stroke(scallop, Ink.Alpha(Ink.OutlineOf(Wing), 120), Lw * 0.6f);
            }
        });
    }

    /// <summary>
    /// Builds one closed outline: up from the shoulder to the wing tip, then back along three
    /// scallops ending at b, c and d. Multiplying x offsets by the side mirrors it.
    /// </summary>
    private void RaisedWing(float bx, float by, float bw, int side)
    {
        SKPoint shoulder = new(bx + (side * bw * 0.55f), by - 2);
        float s = side;
        using var wingB = new SKPathBuilder();
        wingB.MoveTo(shoulder);
        // With bx 50 and bw 27 the right tip reaches x = 99. AnimalPainter measures only from -20
        // to 120 units, so much longer wings would be cut from the measured bounds.
        wingB.CubicTo(bx + (s * (bw + 6)), by - 14, bx + (s * (bw + 16)), by - 26, bx + (s * (bw + 22)), by - 30);
        // Three rounded feather fingers along the lower edge.
        SKPoint b = new(bx + (s * (bw + 20)), by - 14);
        SKPoint c = new(bx + (s * (bw + 13)), by - 4);
        SKPoint d = new(bx + (s * (bw + 4)), by + 4);
        wingB.QuadTo(bx + (s * (bw + 27)), by - 20, b.X, b.Y);
        wingB.QuadTo(bx + (s * (bw + 21)), by - 5, c.X, c.Y);
        wingB.QuadTo(bx + (s * (bw + 13)), by + 6, d.X, d.Y);
        wingB.QuadTo(bx + (s * bw * 0.7f), by + 6, shoulder.X, shoulder.Y + 8);
        wingB.Close();
        SKPath wing = wingB.Detach();
        _ink.Part(wing, Wing, () =>
        {
            if (_s.Pattern == Pattern.WingBars)
            {
                using SKPath bar = Ink.Line(new SKPoint(bx + (s * (bw + 2)), by - 12), new SKPoint(bx + (s * (bw + 14)), by - 4));
                _ink.Stroke(bar, _s.Light, 2.4f);
            }
            // Lines run inward from the two notches between the fingers; d is the last finger's
            // inner end and needs none.
            foreach (SKPoint p in (SKPoint[])[b, c])
            {
                using SKPath sep = Ink.Line(p, new SKPoint(p.X - (s * 8), p.Y - 5));
                _ink.Stroke(sep, Ink.Alpha(Ink.OutlineOf(Wing), 140), Lw * 0.7f);
            }
        });
        wing.Dispose();
    }

    private void Crest(float fx, float top, float fr)
    {
        // A capped bird's crest takes the cap colour so both read as one piece. Ear tufts ignore
        // this and use Marking2.
        SKColor c = _s.Pattern == Pattern.Cap ? _s.Marking : _s.Base;
        switch (_s.Crest)
        {
            case CrestStyle.Tuft:
                // Negative angles point up: at -90° the feather runs from top + 4 to top - 7, with
                // its neighbours tilted 22° to each side.
                foreach (float deg in (float[])[-112f, -90f, -68f])
                {
                    float a = deg * MathF.PI / 180f;
                    SKPoint from = new(fx, top + 4);
                    SKPoint to = new(fx + (MathF.Cos(a) * 11), top + 4 + (MathF.Sin(a) * 11));
                    using SKPath f = Ink.Leaf(from, to, 2.6f, 1.5f);
                    _ink.Part(f, c);
                }
                break;
            case CrestStyle.Plume:
                {
                    using SKPath plume = Ink.Leaf(new SKPoint(fx - 2, top + 6), new SKPoint(fx + 12, top - 10), 5.5f, -4f);
                    _ink.Part(plume, c);
                    break;
                }
            case CrestStyle.EarTufts:
                foreach (int side in (int[])[-1, 1])
                {
                    using SKPath tuft = Ink.RoundedPolygon(
                        [new SKPoint(fx + (side * fr * 0.25f), top + 3), new SKPoint(fx + (side * fr * 0.95f), top - 7), new SKPoint(fx + (side * fr * 0.8f), top + 9)], 2.2f);
                    _ink.Part(tuft, _s.Marking2);
                }
                break;
        }
    }

    private void Foot(float x, float y)
    {
        foreach (float dx in (float[])[-3.2f, 0f, 3.2f])
        {
            using SKPath toe = Ink.Line(new SKPoint(x, y - 1), new SKPoint(x + dx, y + 2.2f));
            _ink.Tube(toe, 2.2f, Leg);
        }
    }

    /// <summary>
    /// Horizontal positions are fixed across the 100-unit space, so the branch keeps its length
    /// whatever the bird's width; only y follows the body.
    /// </summary>
    private void Branch(float y)
    {
        using SKPath branch = Ink.Curve(new SKPoint(4, y + 3), new SKPoint(50, y - 2), new SKPoint(96, y + 2));
        _ink.Tube(branch, 5.5f, Bark);
        using SKPath twig = Ink.Curve(new SKPoint(80, y + 1), new SKPoint(86, y - 5), new SKPoint(91, y - 8));
        _ink.Tube(twig, 2.4f, Bark);
        using SKPath leaf1 = Ink.Leaf(new SKPoint(91, y - 8), new SKPoint(99, y - 14), 3.6f);
        _ink.Part(leaf1, LeafGreen);
        using SKPath leaf2 = Ink.Leaf(new SKPoint(14, y + 2), new SKPoint(6, y + 10), 3.4f);
        _ink.Part(leaf2, Ink.Darken(LeafGreen, 0.1f));
    }

    private void Nest(float x, float y)
    {
        using SKPath nest = Ink.Blob(x, y + 6, 36, 12, 1.15f, -0.55f, 0.75f);
        _ink.Part(nest, Straw, () =>
        {
            // The seed offset differs from the one for the chest flecks, so straw and flecks do
            // not share one number sequence.
            var rng = new Rng(_s.DetailSeed + 5);
            for (int i = 0; i < 14; i++)
            {
                float sx = x - 36 + rng.Range(0, 72);
                float sy = y + rng.Range(-2, 14);
                using SKPath st = Ink.Curve(new SKPoint(sx, sy), new SKPoint(sx + 6, sy + rng.Range(-3, 3)), new SKPoint(sx + 13, sy + rng.Range(-2, 2)));
                _ink.Stroke(st, Ink.Alpha(Ink.Darken(Straw, 0.35f), 170), Lw * 0.7f);
            }
        });
    }
}
