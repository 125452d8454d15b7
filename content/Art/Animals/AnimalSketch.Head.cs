/*
 * Paints the head of a cat or dog, and the eyes, onto the shared canvas in the unit space of the
 * sketch. Head takes a centre and two half sizes and works from back to front: ears that belong
 * behind the skull, the skull with its coat pattern, a dog's muzzle, ears that hang in front, then
 * Face and the accessory. Nearly all offsets are fractions of rx and ry, so features scale with
 * the head. Colours and shape choices come from the spec in _s, while the drawing goes through
 * _ink or, for gradients and blur, straight to _canvas.
 */
using SkiaSharp;

namespace Content.Art.Animals;

internal sealed partial class AnimalSketch
{
    /// <summary>
    /// The call order is the layering: whatever is drawn later covers what came before. Moving a
    /// step changes which part hides which.
    /// </summary>
    private void Head(float cx, float cy, float rx, float ry)
    {
        // The marking colour reaches the ears for Points and Saddle on either kind, but for floppy
        // ears only on a non-cat whose pattern is not Solid. Anything else keeps the base coat.
        SKColor earColor = _s.Pattern is Pattern.Points or Pattern.Saddle || (!IsCat && _s.Ears == EarShape.Floppy && _s.Pattern != Pattern.Solid)
            ? _s.Marking
            : _s.Base;
        // Pointed ears, and a cat's round ones, go down before the skull so that the skull hides
        // their lower edge. Their corners lie inside the head outline for that reason.
        if (_s.Ears == EarShape.Pointed)
        {
            foreach (int side in (int[])[-1, 1])
            {
                PointedEar(cx, cy, rx, ry, side, PatchedEar(side) ? _s.Marking : earColor);
            }
        }
        else if (_s.Ears == EarShape.Round && IsCat)
        {
            foreach (int side in (int[])[-1, 1])
            {
                RoundEar(cx, cy, rx, ry, side, PatchedEar(side) ? _s.Marking : earColor);
            }
        }

        using SKPath head = IsCat
            ? Ink.Blob(cx, cy, rx, ry, topWidth: 0.92f, waist: 0.22f, bottomWidth: 0.86f)
            : Ink.Blob(cx, cy, rx * 0.97f, ry, topWidth: 0.95f, waist: 0.05f, bottomWidth: 0.95f);
        // The pattern is painted from the callback, as part of the skull, so the muzzle, front
        // ears and face that follow stay on top of it.
        _ink.Part(head, _s.Base, () => HeadPattern(cx, cy, rx, ry));

        if (!IsCat)
        {
            using SKPath muzzle = Ink.Blob(cx, cy + (ry * 0.5f), rx * 0.4f, ry * 0.31f, 0.9f, 0.1f, 1f);
            // Non-cats get a separate raised muzzle over the pattern. Cats get flat pads at the
            // end of HeadPattern instead.
            _ink.Part(muzzle, MuzzleColor, shade: false, outline: Ink.Alpha(Ink.OutlineOf(MuzzleColor), 150));
        }

        // A dog's round ears fold forward over the skull, so they must wait until it is painted.
        if (_s.Ears == EarShape.Round && !IsCat)
        {
            foreach (int side in (int[])[-1, 1])
            {
                RoundEar(cx, cy, rx, ry, side, PatchedEar(side) ? _s.Marking : earColor);
            }
        }
        if (_s.Ears == EarShape.Floppy)
        {
            foreach (int side in (int[])[-1, 1])
            {
                // With Patches, a floppy-eared dog already has earColor equal to Marking, so the
                // patched side takes Marking2 to stand apart. When both marking colours are equal,
                // the two ears match.
                FloppyEar(cx, cy, rx, ry, side, PatchedEar(side) ? _s.Marking2 : earColor);
            }
        }

        Face(cx, cy, rx, ry);
        HeadAccessory(cx, cy, rx, ry);
    }

    /// <summary>
    /// Points darkens the muzzle by blending the marking with the base, and other patterns use the
    /// light colour. Face also derives the mouth line from this, so the two change together.
    /// </summary>
    private SKColor MuzzleColor => _s.Pattern is Pattern.Points ? Ink.Mix(_s.Marking, _s.Base, 0.35f) : _s.Light;

    private bool PatchedEar(int side) => _s.Pattern == Pattern.Patches && side == PatchSide;

    /// <summary>
    /// An even seed gives -1, the side with smaller x, and an odd seed gives 1. A negative odd seed
    /// leaves remainder -1, which is not 0, so it also gives 1. The face patch and the patched ear
    /// both read this and therefore stay on the same side.
    /// </summary>
    private int PatchSide => _s.DetailSeed % 2 == 0 ? -1 : 1;

    private void PointedEar(float cx, float cy, float rx, float ry, int side, SKColor color)
    {
        bool cat = IsCat;
        // Multiplying by side mirrors the triangle about cx. For a cat with cx 50, cy 36, rx 26
        // and ry 21.5, side 1 puts this corner near (74.2, 31.3) and the tip near (71.8, 4.8),
        // well above the skull top at 14.5.
        SKPoint outer = new(cx + (side * rx * (cat ? 0.93f : 0.9f)), cy - (ry * (cat ? 0.22f : 0.2f)));
        SKPoint inner = new(cx + (side * rx * (cat ? 0.16f : 0.22f)), cy - (ry * 0.9f));
        SKPoint tip = new(cx + (side * rx * (cat ? 0.84f : 0.86f)), cy - (ry * (cat ? 1.45f : 1.5f)));
        using SKPath ear = Ink.RoundedPolygon([outer, tip, inner], 3.2f);
        // The centroid is the centre for shrinking, moved 2 units down so that the inner ear sits
        // low and leaves a wider rim at the tip.
        SKPoint c = new((outer.X + inner.X + tip.X) / 3f, (outer.Y + inner.Y + tip.Y) / 3f + 2f);
        // Moves a corner towards c: t of 1 leaves it in place and 0 puts it on c. The tip uses 0.7
        // against 0.62 for the base corners, which keeps the inner ear slender.
        SKPoint Shrink(SKPoint p, float t) => new(c.X + ((p.X - c.X) * t), c.Y + ((p.Y - c.Y) * t));
        using SKPath innerEar = Ink.RoundedPolygon([Shrink(outer, 0.62f), Shrink(tip, 0.7f), Shrink(inner, 0.62f)], 2.4f);
        // The callback uses innerEar, which is disposed when this method ends, so it has to run
        // before Part returns. The cat's tuft comes second to lie over the inner colour.
        _ink.Part(ear, color, () =>
        {
            _ink.Flat(innerEar, _s.EarInner);
            if (cat)
            {
                using SKPath tuft = Ink.Leaf(Shrink(inner, 0.35f), Shrink(tip, 0.25f), 0.9f);
                _ink.Flat(tuft, Ink.Alpha(SKColors.White, 150));
            }
        });
    }

    private void RoundEar(float cx, float cy, float rx, float ry, int side, SKColor color)
    {
        float ex = cx + (side * rx * (IsCat ? 0.6f : 0.72f));
        float ey = cy - (ry * (IsCat ? 0.8f : 0.78f));
        float r = rx * (IsCat ? 0.27f : 0.32f);
        // Both kinds share the name of the ear shape but not the drawing: the dog's ear is built
        // from the head centre and returns early, the cat's flap is built around ex and ey.
        if (!IsCat)
        {
            // A button ear: a soft triangle folded forward.
            using SKPath button = Ink.RoundedPolygon(
                [new SKPoint(cx + (side * rx * 0.3f), cy - (ry * 0.95f)), new SKPoint(cx + (side * rx * 1.08f), cy - (ry * 0.82f)), new SKPoint(cx + (side * rx * 0.86f), cy - (ry * 0.22f))],
                3.4f);
            // The fold line follows the upper edge a little inside it, in a translucent outline
            // colour, to suggest where the ear bends.
            _ink.Part(button, color, () =>
            {
                using SKPath fold = Ink.Curve(new SKPoint(cx + (side * rx * 0.38f), cy - (ry * 0.86f)), new SKPoint(cx + (side * rx * 0.7f), cy - (ry * 0.8f)), new SKPoint(cx + (side * rx * 1.0f), cy - (ry * 0.78f)));
                _ink.Stroke(fold, Ink.Alpha(Ink.OutlineOf(color), 120), Lw * 0.7f);
            });
            return;
        }
        // A folded cat ear: a flap lying forward.
        using SKPath flap = Ink.RoundedPolygon(
            [new SKPoint(ex - (side * r * 1.2f), ey + (r * 0.3f)), new SKPoint(ex + (side * r * 1.1f), ey - (r * 0.2f)), new SKPoint(ex + (side * r * 0.8f), ey + (r * 1.2f))],
            3.2f);
        // No inner ear is painted here, because the forward flap shows only its outer side.
        _ink.Part(flap, color);
    }

    private void FloppyEar(float cx, float cy, float rx, float ry, int side, SKColor color)
    {
        float s = side;
        using var earB = new SKPathBuilder();
        // The outline starts at the top of the skull, swings out past the head's half width,
        // rounds off below the centre line and returns up the inner edge. The third curve ends on
        // the starting point, so Close adds no visible segment.
        earB.MoveTo(cx + (s * rx * 0.4f), cy - (ry * 0.9f));
        earB.CubicTo(cx + (s * rx * 1.05f), cy - (ry * 1.02f), cx + (s * rx * 1.32f), cy - (ry * 0.2f), cx + (s * rx * 1.18f), cy + (ry * 0.5f));
        earB.CubicTo(cx + (s * rx * 1.1f), cy + (ry * 0.78f), cx + (s * rx * 0.8f), cy + (ry * 0.72f), cx + (s * rx * 0.76f), cy + (ry * 0.36f));
        earB.CubicTo(cx + (s * rx * 0.72f), cy - (ry * 0.1f), cx + (s * rx * 0.6f), cy - (ry * 0.55f), cx + (s * rx * 0.4f), cy - (ry * 0.9f));
        earB.Close();
        // Detach hands over a path separate from the builder, so it needs its own Dispose after
        // drawing.
        SKPath ear = earB.Detach();
        _ink.Part(ear, color);
        ear.Dispose();
    }

    private void HeadPattern(float cx, float cy, float rx, float ry)
    {
        // Patterns without a case here, such as Solid, Breast and WingBars, leave the skull in its
        // base colour and go on to the cat muzzle below.
        switch (_s.Pattern)
        {
            case Pattern.Stripes:
                foreach (float dx in (float[])[-0.2f, 0f, 0.2f])
                {
                    // The centre stripe is longer: it runs from 1.02 ry above the centre down to
                    // 0.52 ry, while its neighbours stop at 0.66 ry. The exact comparison works
                    // because dx comes from the literal 0f.
                    float len = dx == 0 ? 0.5f : 0.36f;
                    using SKPath st = Ink.Leaf(new SKPoint(cx + (dx * rx * 1.1f), cy - (ry * 1.02f)), new SKPoint(cx + (dx * rx * 0.8f), cy - (ry * (1.02f - len))), 1.7f);
                    _ink.Flat(st, _s.Marking);
                }
                foreach (int side in (int[])[-1, 1])
                {
                    for (int j = 0; j < 2; j++)
                    {
                        // Gives two cheek stripes per side, at 0.08 ry and 0.28 ry below the
                        // centre. Each starts at 1.05 rx, past the nominal edge, so no gap shows
                        // between stripe and outline.
                        float y0 = cy + (ry * (0.08f + (j * 0.2f)));
                        using SKPath st = Ink.Leaf(new SKPoint(cx + (side * rx * 1.05f), y0), new SKPoint(cx + (side * rx * 0.7f), y0 - (ry * 0.03f)), 1.5f);
                        _ink.Flat(st, _s.Marking);
                    }
                }
                break;
            case Pattern.Patches:
                {
                    using SKPath patch = Ink.Blob(cx + (PatchSide * rx * 0.55f), cy - (ry * 0.42f), rx * 0.62f, ry * 0.6f, 1f, 0.2f, 0.8f);
                    _ink.Flat(patch, _s.Marking);
                    // A second patch on the opposite side appears only with a distinct second
                    // colour, as for calico. Otherwise the coat has a single patch.
                    if (_s.Marking2 != _s.Marking)
                    {
                        using SKPath patch2 = Ink.Blob(cx - (PatchSide * rx * 0.7f), cy - (ry * 0.75f), rx * 0.45f, ry * 0.4f);
                        _ink.Flat(patch2, _s.Marking2);
                    }
                    break;
                }
            case Pattern.Spots:
                {
                    // This local generator leaves the sequence in _detail untouched. The order of
                    // the calls below decides the result, so inserting or swapping one moves the
                    // spots for the same seed.
                    var rng = new Rng(_s.DetailSeed + 1);
                    int n = rng.Next(2, 5);
                    for (int i = 0; i < n; i++)
                    {
                        // With y pointing down, the sine is negative over this whole range, which
                        // keeps spots above the centre and off the muzzle. An angle of about -1.57
                        // with d at 0.8 lands 0.8 ry straight above the centre.
                        float a = rng.Range(-2.6f, -0.5f);
                        float d = rng.Range(0.6f, 0.95f);
                        using SKPath spot = Ink.Ellipse(cx + (MathF.Cos(a) * rx * d), cy + (MathF.Sin(a) * ry * d), rng.Range(1.8f, 3.2f), rng.Range(1.6f, 2.8f));
                        _ink.Flat(spot, i % 2 == 1 ? _s.Marking2 : _s.Marking);
                    }
                    break;
                }
            case Pattern.Tuxedo:
                {
                    using SKPath low = Ink.Blob(cx, cy + (ry * 0.72f), rx * 0.62f, ry * 0.55f);
                    // The broad light area goes under the narrow blaze, and the two overlap so
                    // that the light colour runs unbroken from forehead to chin.
                    _ink.Flat(low, _s.Light);
                    using SKPath blaze = Ink.Leaf(new SKPoint(cx, cy - (ry * 0.7f)), new SKPoint(cx, cy + (ry * 0.5f)), rx * 0.16f);
                    _ink.Flat(blaze, _s.Light);
                    break;
                }
            case Pattern.Mask:
                {
                    using SKPath low = Ink.Blob(cx, cy + (ry * 0.62f), rx * 0.78f, ry * 0.55f, 1.2f, -0.3f, 1f);
                    _ink.Flat(low, _s.Light);
                    using SKPath blaze = Ink.Leaf(new SKPoint(cx, cy - (ry * 0.95f)), new SKPoint(cx, cy + (ry * 0.3f)), rx * 0.12f);
                    _ink.Flat(blaze, _s.Light);
                    // Must match the eye offset computed in Face, or the light brow dots no longer
                    // sit above the eyes.
                    float ex = rx * 0.4f * _s.EyeSpacing;
                    foreach (int side in (int[])[-1, 1])
                    {
                        using SKPath brow = Ink.Ellipse(cx + (side * ex), cy - (ry * 0.28f), 2.4f, 1.7f);
                        _ink.Flat(brow, _s.Light);
                    }
                    break;
                }
            case Pattern.Points:
                {
                    using var paint = new SKPaint { IsAntialias = true };
                    // Colour is strongest around the nose and fades to nothing at 0.78 rx. Clamp
                    // repeats the transparent last stop beyond that, so the rectangle leaves no
                    // mark there. For rx 26, ry 21.5 and cy 36 the fade ends about 20.3 units out,
                    // which leaves the forehead above y 24.7 in the base colour.
                    paint.Shader = SKShader.CreateRadialGradient(
                        new SKPoint(cx, cy + (ry * 0.42f)), rx * 0.78f,
                        [Ink.Alpha(_s.Marking, 235), Ink.Alpha(_s.Marking, 150), Ink.Alpha(_s.Marking, 0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
                    _canvas.DrawRect(cx - rx, cy - ry, rx * 2, ry * 2, paint);
                    break;
                }
            case Pattern.Saddle:
                {
                    using SKPath cap = Ink.Blob(cx, cy - (ry * 0.9f), rx * 0.7f, ry * 0.45f);
                    // The partial alpha of 140 lets roughly 45 percent of the base show through,
                    // which makes the cap softer than the saddle colour on the ears.
                    _ink.Flat(cap, Ink.Alpha(_s.Marking, 140));
                    break;
                }
        }
        // Runs after the switch so that the pads and chin cover stripes, patches or gradient
        // around the mouth.
        if (IsCat)
        {
            // A light muzzle and chin.
            foreach (int side in (int[])[-1, 1])
            {
                using SKPath pad = Ink.Ellipse(cx + (side * rx * 0.13f), cy + (ry * 0.5f), rx * 0.16f, ry * 0.15f);
                _ink.Flat(pad, MuzzleColor);
            }
            using SKPath chin = Ink.Ellipse(cx, cy + (ry * 0.68f), rx * 0.13f, ry * 0.1f);
            _ink.Flat(chin, Ink.Alpha(MuzzleColor, 220));
        }
    }

    private void Face(float cx, float cy, float rx, float ry)
    {
        // EyeSpacing scales only the distance from the middle and EyeSize only the eye itself, so
        // large values of the second with small values of the first bring the eyes together.
        float ex = rx * 0.4f * _s.EyeSpacing;
        float ey = cy + (ry * 0.04f);
        // For rx 26 and EyeSize 1 a cat's eye is about 4.8 by 5.6 in half sizes and a dog's about
        // 4.3 by 5.0. The height follows the width, not ry, so a flatter head keeps the eye's
        // proportions.
        float ew = rx * (IsCat ? 0.185f : 0.165f) * _s.EyeSize;
        float eh = ew * 1.16f;

        if (_s.Blush)
        {
            foreach (int side in (int[])[-1, 1])
            {
                Blush(cx + (side * rx * 0.64f), cy + (ry * 0.36f), rx * 0.15f, ry * 0.085f);
            }
        }

        for (int side = -1; side <= 1; side += 2)
        {
            // A wink is split into two styles here: the eye with smaller x stays open and the
            // other closes. Eye has no wink case of its own, so it must get the resolved style.
            EyeStyle style = _s.Eyes == EyeStyle.Wink ? (side < 0 ? EyeStyle.Round : EyeStyle.Happy) : _s.Eyes;
            Eye(cx + (side * ex), ey, ew, eh, style, _s.Iris);
        }

        float ny = cy + (ry * (IsCat ? 0.31f : 0.33f));
        // Both branches set this to the bottom of their nose, where the stem of the mouth begins.
        // A change of nose shape has to carry over to it.
        float mouthY;
        if (IsCat)
        {
            float nw = rx * 0.09f;
            using SKPath nose = Ink.RoundedPolygon([new SKPoint(cx - nw, ny - (nw * 0.45f)), new SKPoint(cx + nw, ny - (nw * 0.45f)), new SKPoint(cx, ny + (nw * 0.8f))], 1.3f);
            _ink.Part(nose, _s.Nose, shade: false, outline: Ink.Darken(_s.Nose, 0.45f));
            mouthY = ny + (nw * 0.8f);
        }
        else
        {
            using SKPath nose = Ink.Blob(cx, ny, rx * 0.14f, ry * 0.1f, 1.15f, -0.25f, 0.62f);
            _ink.Part(nose, _s.Nose, shade: false, outline: Ink.Darken(_s.Nose, 0.35f));
            using SKPath shine = Ink.Ellipse(cx - (rx * 0.04f), ny - (ry * 0.04f), rx * 0.045f, ry * 0.025f);
            _ink.Flat(shine, Ink.Alpha(SKColors.White, 190));
            mouthY = ny + (ry * 0.1f);
        }

        SKColor line = Ink.OutlineOf(MuzzleColor);
        float mw = rx * (IsCat ? 0.15f : 0.17f);
        float drop = ry * 0.08f;
        float my = mouthY + drop;
        using (SKPath stem = Ink.Line(new SKPoint(cx, mouthY), new SKPoint(cx, my)))
        {
            _ink.Stroke(stem, line, Lw * 0.85f);
        }
        // The open mouth is painted for every style but Smile. A quadratic curve reaches about
        // half way to its control point, so the 0.2 factor gives an opening about 2 units deep at
        // ry 21.5, and Tongue a shallower one.
        if (_s.Mouth != MouthStyle.Smile)
        {
            using var openB = new SKPathBuilder();
            openB.MoveTo(cx - (mw * 0.85f), my - 0.3f);
            openB.QuadTo(cx, my + (ry * (_s.Mouth == MouthStyle.Tongue ? 0.12f : 0.2f)), cx + (mw * 0.85f), my - 0.3f);
            openB.Close();
            SKPath open = openB.Detach();
            // The small ellipse is the tongue resting inside the opening. For the Tongue style a
            // larger one is drawn over it afterwards.
            _ink.Part(open, new SKColor(0x9A, 0x4A, 0x58), () =>
            {
                using SKPath t = Ink.Ellipse(cx, my + (ry * 0.14f), mw * 0.55f, ry * 0.08f);
                _ink.Flat(t, new SKColor(0xF2, 0x86, 0x98));
            }, shade: false, outline: line);
            open.Dispose();
            if (_s.Mouth == MouthStyle.Tongue)
            {
                using SKPath tongue = Ink.Blob(cx, my + (ry * 0.14f), mw * 0.5f, ry * 0.11f, 0.9f, -0.3f, 1.1f);
                // Reaches to 0.25 ry below the mouth line, further than the opening, so it has to
                // be a part of its own and not a detail of the mouth.
                _ink.Part(tongue, new SKColor(0xF4, 0x86, 0x9A), () =>
                {
                    using SKPath mid = Ink.Line(new SKPoint(cx, my + (ry * 0.07f)), new SKPoint(cx, my + (ry * 0.16f)));
                    _ink.Stroke(mid, new SKColor(0xD9, 0x5F, 0x78), Lw * 0.6f);
                }, shade: false, outline: Ink.Darken(new SKColor(0xF4, 0x86, 0x9A), 0.5f));
            }
        }
        // Two shallow curves meet at (cx, my), exactly where the stem ends. They come after the
        // opening and tongue so that the lip line covers their upper edges.
        using (var wb = new SKPathBuilder())
        {
            wb.MoveTo(cx - mw, my - (ry * 0.05f));
            wb.QuadTo(cx - (mw * 0.45f), my + (ry * 0.09f), cx, my);
            wb.QuadTo(cx + (mw * 0.45f), my + (ry * 0.09f), cx + mw, my - (ry * 0.05f));
            using SKPath w = wb.Detach();
            _ink.Stroke(w, line, Lw * 0.85f);
        }

        if (IsCat)
        {
            SKColor whisker = Ink.Alpha(Ink.OutlineOf(_s.Base), 150);
            foreach (int side in (int[])[-1, 1])
            {
                for (int i = 0; i < 3; i++)
                {
                    // The whiskers start 0.07 ry apart and fan out: relative to its start, the tip
                    // moves by -0.16, -0.04 and 0.08 ry for i of 0, 1 and 2. They end at 1.12 rx,
                    // outside the head, so they cannot be part of the skull's pattern.
                    float y0 = cy + (ry * (0.44f + (i * 0.07f)));
                    using SKPath wline = Ink.Curve(
                        new SKPoint(cx + (side * rx * 0.36f), y0),
                        new SKPoint(cx + (side * rx * 0.75f), y0 - (ry * (0.07f - (i * 0.04f)))),
                        new SKPoint(cx + (side * rx * 1.12f), y0 + (ry * ((i - 1) * 0.12f)) - (ry * 0.04f)));
                    _ink.Stroke(wline, whisker, Lw * 0.5f);
                }
            }
        }
    }

    /// <summary>
    /// The radii are those of the cheek spot, not of the head. The blur grows with ry, so the edge
    /// stays equally soft at other head sizes.
    /// </summary>
    private void Blush(float x, float y, float rx, float ry)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Ink.Alpha(_s.Cheek, 120),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.6f),
        };
        _canvas.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), paint);
    }

    /// <summary>A big cartoon eye: coloured iris, large pupil and two highlights; or a closed happy arc.</summary>
    private void Eye(float x, float y, float w, float h, EyeStyle style, SKColor iris)
    {
        // A closed eye is just the arc, so it returns before iris, pupil and highlights. The iris
        // colour has no effect here.
        if (style == EyeStyle.Happy)
        {
            using SKPath arc = Ink.Curve(new SKPoint(x - w, y + (h * 0.25f)), new SKPoint(x, y - (h * 1.05f)), new SKPoint(x + w, y + (h * 0.25f)));
            _ink.Stroke(arc, Dark, Lw * 1.25f);
            return;
        }
        using SKPath eye = Ink.Ellipse(x, y, w, h);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The iris runs from dark at the top to light at the bottom, with the pure colour at
            // 55 percent of the height, as if shaded by the upper lid.
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(x, y - h), new SKPoint(x, y + h),
                [Ink.Darken(iris, 0.55f), iris, Ink.Lighten(iris, 0.35f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            _canvas.DrawPath(eye, paint);
        }
        using (SKPath pupil = Ink.Ellipse(x, y - (h * 0.04f), w * 0.62f, h * 0.7f))
        {
            _ink.Flat(pupil, Dark);
        }
        // The outline follows the fill and pupil to cover their edges, and the highlights follow
        // the outline so that nothing dims them.
        _ink.Stroke(eye, Dark, Lw);
        using (SKPath big = Ink.Ellipse(x + (w * 0.3f), y - (h * 0.36f), w * 0.36f, h * 0.3f))
        {
            _ink.Flat(big, SKColors.White);
        }
        using (SKPath small = Ink.Ellipse(x - (w * 0.32f), y + (h * 0.38f), w * 0.16f, h * 0.14f))
        {
            _ink.Flat(small, Ink.Alpha(SKColors.White, 230));
        }
        if (style == EyeStyle.Sleepy)
        {
            // An upper lid in the face colour over the top of the eye.
            using var lidB = new SKPathBuilder();
            lidB.MoveTo(x - (w * 1.25f), y - (h * 1.3f));
            lidB.LineTo(x + (w * 1.25f), y - (h * 1.3f));
            lidB.LineTo(x + (w * 1.25f), y - (h * 0.05f));
            lidB.QuadTo(x, y - (h * 0.25f), x - (w * 1.25f), y - (h * 0.05f));
            lidB.Close();
            SKPath lid = lidB.Detach();
            _canvas.Save();
            // The clip is larger than the eye by 0.93 units, while half of an Lw outline reaches
            // 0.78. The lid therefore hides the upper outline too, without spilling over the face.
            using (SKPath grown = Ink.Ellipse(x, y, w + (Lw * 0.6f), h + (Lw * 0.6f)))
            {
                _canvas.ClipPath(grown, SKClipOperation.Intersect, true);
            }
            // The lid has to blend with the skin around the eye: birds have their own face colour,
            // and Points darkens the face there, so plain base would stand out.
            _ink.Flat(lid, _s.Kind == AnimalKind.Bird ? BirdFaceColor : _s.Pattern == Pattern.Points ? Ink.Mix(_s.Base, _s.Marking, 0.4f) : _s.Base);
            // The clip must be gone before the lid edge is stroked, because that line extends to
            // 1.08 w on both sides.
            _canvas.Restore();
            using SKPath edge = Ink.Curve(new SKPoint(x - (w * 1.08f), y - (h * 0.02f)), new SKPoint(x, y - (h * 0.28f)), new SKPoint(x + (w * 1.08f), y - (h * 0.02f)));
            _ink.Stroke(edge, Dark, Lw * 1.1f);
            lid.Dispose();
        }
    }
}
