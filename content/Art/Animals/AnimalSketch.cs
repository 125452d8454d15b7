/*
 * Draws one animal onto a given canvas from a finished spec. The constructor keeps the canvas and
 * spec and builds the ink helper; Draw then sets up mirroring and hands over to the bird drawing
 * or to one of three poses. Each pose lays its parts from back to front at fixed coordinates, with
 * the tail before the body and the neck accessory and head last. Tail and Toes are shared by the
 * poses, and all methods read the same readonly fields. Paths belong to the method that creates
 * them and are disposed there.
 */
using SkiaSharp;

namespace Content.Art.Animals;

/// <summary>One drawing of one animal in a 100 × 100 unit space (y down, as the canvas is).</summary>
internal sealed partial class AnimalSketch
{
    /// <summary>
    /// The base line width in drawing units. Finer and heavier lines are given as multiples of it,
    /// so changing it rescales most line work together.
    /// </summary>
    private const float Lw = 1.55f;
    private static readonly SKColor Dark = new(0x35, 0x27, 0x30);

    /// <summary>
    /// Borrowed from the caller: the sketch draws on it and restores its state, but does not
    /// dispose it.
    /// </summary>
    private readonly SKCanvas _canvas;
    private readonly AnimalSpec _s;
    private readonly Ink _ink;
    private readonly Rng _detail;

    public AnimalSketch(SKCanvas canvas, AnimalSpec traits)
    {
        _canvas = canvas;
        _s = traits;
        _ink = new Ink(canvas, Lw);
        _detail = new Rng(traits.DetailSeed);
    }

    public void Draw()
    {
        // The kind test applies to both poses, since the pattern binds tighter than the logical
        // and. Sitting animals and birds are thus not flipped here, whatever Mirrored says.
        bool side = _s.Pose is Pose.Lying or Pose.Standing && _s.Kind != AnimalKind.Bird;
        _canvas.Save();
        if (side && _s.Mirrored)
        {
            // Flips about x = 50, so x becomes 100 - x: a lying head at 33 appears at 67. The pose
            // code can then assume that the animal faces left.
            _canvas.Scale(-1, 1, 50, 0);
        }
        if (_s.Kind == AnimalKind.Bird)
        {
            DrawBird();
        }
        else
        {
            switch (_s.Pose)
            {
                case Pose.Lying:
                    Lying();
                    break;
                case Pose.Standing:
                    Standing();
                    break;
                // Catches each pose not named above, so a new pose value is drawn sitting until it
                // gets a case.
                default:
                    Sitting();
                    break;
            }
        }
        _canvas.Restore();
    }

    private bool IsCat => _s.Kind == AnimalKind.Cat;

    /// <summary>
    /// Points wins over socks: a pointed coat keeps dark paws even when Socks is set.
    /// </summary>
    private SKColor PawColor => _s.Pattern == Pattern.Points ? _s.Marking : _s.Socks ? _s.Light : _s.Base;

    private SKColor TailColor => _s.Pattern == Pattern.Points || (_s.Pattern == Pattern.Saddle && !IsCat) ? _s.Marking : _s.Base;

    // ---------- quadruped poses ----------

    private void Sitting()
    {
        float bw = 20f * _s.BodyWidth;
        const float bx = 50f, by = 73f;
        TailSitting(bx, bw);
        using SKPath body = Ink.Blob(bx, by, bw, 20f, topWidth: 0.6f, waist: 0.35f, bottomWidth: 1.0f);
        // The callback reads the bounds of body, so it must run while the path is alive. The same
        // holds for the haunch and leg callbacks.
        _ink.Part(body, _s.Base, () => BodyPattern(body.Bounds, front: true));
        foreach (int side in (int[])[-1, 1])
        {
            using SKPath haunch = Ink.Blob(bx + (side * bw * 0.72f), 83f, 11f, 10.5f, 0.85f, 0.2f, 1f);
            _ink.Part(haunch, _s.Base, () => HaunchPattern(haunch.Bounds));
            using SKPath foot = Ink.Ellipse(bx + (side * bw * 0.92f), 91.6f, 6.4f, 3.4f);
            _ink.Part(foot, PawColor);
        }
        foreach (int side in (int[])[-1, 1])
        {
            // The front legs stay at 44.8 and 55.2 for any body width, close together in front of
            // the haunches drawn before them.
            float lx = bx + (side * 5.2f);
            using SKPath leg = Ink.Blob(lx, 82.5f, 4.5f, 9.5f, 0.9f, 0.2f, 1f);
            _ink.Part(leg, _s.Base, () => LegPattern(leg.Bounds), shade: false);
            using SKPath paw = Ink.Blob(lx, 90.8f, 5.6f, 3.8f, 1f, 0f, 1f);
            _ink.Part(paw, PawColor, () => Toes(lx, 90.8f));
        }
        float hx = bx, hy = 36f;
        float rx = 26f * _s.HeadWidth, ry = 21.5f * _s.HeadHeight;
        // The accessory sits just above the chin line, near y 55.8 for a head height factor of 1,
        // and comes before the head so that the chin overlaps it.
        NeckAccessory(hx, hy + (ry * 0.92f), 13f);
        Head(hx, hy, rx, ry);
    }

    private void Lying()
    {
        float bw = 29f * _s.BodyWidth;
        const float bx = 61f, by = 75f;
        // Leaves the rump at the right, swings round behind and comes forward along the ground.
        // Painting it before the body hides the root.
        using (SKPath tail = Ink.Cubic(new SKPoint(bx + (bw * 0.8f), by + 2), new SKPoint(bx + bw + 12, by - 2), new SKPoint(bx + bw + 12, by + 19), new SKPoint(bx + (bw * 0.35f), by + 18)))
        {
            Tail(tail, TailWidth);
        }
        using SKPath body = Ink.Blob(bx, by, bw, 16.5f, topWidth: 0.95f, waist: 0.15f, bottomWidth: 1.15f);
        _ink.Part(body, _s.Base, () => BodyPattern(body.Bounds, front: false));
        using (SKPath haunch = Ink.Blob(bx + (bw * 0.58f), by + 1, 11.5f, 12f, 0.85f, 0.25f, 1f))
        {
            _ink.Part(haunch, _s.Base, () => HaunchPattern(haunch.Bounds));
        }
        using (SKPath foot = Ink.Ellipse(bx + (bw * 0.3f), by + 15.5f, 7.5f, 3.8f))
        {
            _ink.Part(foot, PawColor);
        }
        float hx = 33f, hy = 53f;
        float rx = 25f * _s.HeadWidth, ry = 21f * _s.HeadHeight;
        // The front paws lie under the head, 9 units either side of its centre, and not under the
        // body, whose centre is at 61.
        foreach (float px in (float[])[hx - 9f, hx + 9f])
        {
            using SKPath paw = Ink.Blob(px, by + 14.5f, 6.5f, 4.4f, 1f, 0f, 1f);
            _ink.Part(paw, PawColor, () => Toes(px, by + 14.5f));
        }
        NeckAccessory(hx, hy + (ry * 0.92f), 12.5f);
        Head(hx, hy, rx, ry);
    }

    private void Standing()
    {
        float bw = 24f * _s.BodyWidth;
        const float bx = 60f, by = 64f;
        // The legs on the far side are darkened and moved 3 units right, and come first, which
        // gives depth without a second body.
        SKColor far = Ink.Darken(_s.Base, 0.12f);
        SKColor farPaw = Ink.Darken(PawColor, 0.12f);
        foreach (float lx in (float[])[bx - (bw * 0.62f), bx + (bw * 0.62f)])
        {
            using SKPath leg = Ink.Blob(lx + 3, by + 15, 4.6f, 12.5f, 1f, 0f, 1f);
            _ink.Part(leg, far, shade: false);
            using SKPath paw = Ink.Ellipse(lx + 3, by + 27, 5.2f, 3.3f);
            _ink.Part(paw, farPaw, shade: false);
        }
        // A cat has one raised tail curve whatever its tail style. For others, Curly has its own
        // path, and Short differs from the rest only in a lower end point, 17 instead of 24 above
        // by.
        using (SKPath tail = IsCat
            ? Ink.Cubic(new SKPoint(bx + (bw * 0.85f), by - 4), new SKPoint(bx + bw + 12, by - 6), new SKPoint(bx + bw + 14, by - 24), new SKPoint(bx + bw + 5, by - 30))
            : _s.Tail == TailStyle.Curly
                ? Ink.Cubic(new SKPoint(bx + (bw * 0.85f), by - 6), new SKPoint(bx + bw + 12, by - 16), new SKPoint(bx + bw - 2, by - 26), new SKPoint(bx + bw - 4, by - 14))
                : Ink.Curve(new SKPoint(bx + (bw * 0.85f), by - 5), new SKPoint(bx + bw + 8, by - 10), new SKPoint(bx + bw + 9, by - (_s.Tail == TailStyle.Short ? 17 : 24))))
        {
            Tail(tail, TailWidth);
        }
        using SKPath body = Ink.Blob(bx, by, bw, 14.5f, 1f, 0.05f, 1f);
        _ink.Part(body, _s.Base, () => BodyPattern(body.Bounds, front: false));
        foreach (float lx in (float[])[bx - (bw * 0.5f), bx + (bw * 0.72f)])
        {
            using SKPath leg = Ink.Blob(lx, by + 15, 5f, 13f, 1f, 0f, 1f);
            _ink.Part(leg, _s.Base, () => LegPattern(leg.Bounds), shade: false);
            using SKPath paw = Ink.Blob(lx - 0.8f, by + 27.5f, 5.8f, 3.6f, 1f, 0f, 1f);
            // Paws are moved 0.8 towards the head side, so the toes point the way the animal
            // faces.
            _ink.Part(paw, PawColor, () => Toes(lx - 0.8f, by + 27.5f));
        }
        float hx = 34f, hy = 40f;
        float rx = 24.5f * _s.HeadWidth, ry = 20.5f * _s.HeadHeight;
        NeckAccessory(hx, hy + (ry * 0.92f), 12f);
        Head(hx, hy, rx, ry);
    }

    /// <summary>
    /// Fluffy and Short set the width for cats too, although neither changes the course of a cat's
    /// tail.
    /// </summary>
    private float TailWidth => _s.Tail switch
    {
        TailStyle.Fluffy => 10f,
        TailStyle.Short => 7.5f,
        _ => IsCat ? 6.2f : 6.8f,
    };

    private void TailSitting(float bx, float bw)
    {
        SKPath tail = IsCat
            ? Ink.Cubic(new SKPoint(bx + (bw * 0.5f), 91), new SKPoint(bx + bw + 14, 94), new SKPoint(bx + bw + 17, 74), new SKPoint(bx + bw + 8, 62))
            : _s.Tail switch
            {
                TailStyle.Curly => Ink.Cubic(new SKPoint(bx + (bw * 0.6f), 86), new SKPoint(bx + bw + 14, 84), new SKPoint(bx + bw + 12, 66), new SKPoint(bx + bw + 3, 72)),
                TailStyle.Short => Ink.Curve(new SKPoint(bx + (bw * 0.6f), 88), new SKPoint(bx + bw + 7, 88), new SKPoint(bx + bw + 10, 78)),
                _ => Ink.Curve(new SKPoint(bx + (bw * 0.6f), 88), new SKPoint(bx + bw + 12, 89), new SKPoint(bx + bw + 14, 70)),
            };
        Tail(tail, TailWidth);
        tail.Dispose();
    }

    /// <summary>
    /// Paints along a centre line that the caller still owns and disposes. The tube comes first,
    /// then markings, then the shine over both.
    /// </summary>
    private void Tail(SKPath centre, float width)
    {
        SKColor color = TailColor;
        _ink.Tube(centre, width, color);
        using var measure = new SKPathMeasure(centre, false);
        float len = measure.Length;
        if (_s.Pattern == Pattern.Stripes && IsCat)
        {
            // Rings are dashes across the full width: 2.6 painted and 3.6 left open, repeating
            // every 6.2 units. The phase of 1.5 starts inside a dash, so the first ring is only
            // 1.1 long.
            using var rings = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = width,
                Color = _s.Marking,
                PathEffect = SKPathEffect.CreateDash([2.6f, 3.6f], 1.5f),
            };
            using SKPath seg = measure.GetSegment(len * 0.12f, len * 0.98f, true);
            _canvas.DrawPath(seg, rings);
        }
        else if (!IsCat && _s.Pattern is Pattern.Tuxedo or Pattern.Saddle or Pattern.Mask || _s.Tail == TailStyle.Fluffy && _s.Pattern != Pattern.Points)
        {
            using SKPath tip = measure.GetSegment(len * 0.8f, len, true);
            // Lightens the last fifth of the tail for non-cats with Tuxedo, Saddle or Mask, and
            // for fluffy tails other than Points. A striped fluffy cat has already taken the ring
            // branch and gets no light tip.
            _ink.Stroke(tip, _s.Light, width);
        }
        using (SKPath shine = measure.GetSegment(len * 0.25f, len * 0.7f, true))
        {
            // Moves the highlight up and left by 0.18 of the width, 1.8 units for a fluffy tail,
            // so it lies off the middle. Only the extracted segment moves, not the centre line.
            shine.Transform(SKMatrix.CreateTranslation(-width * 0.18f, -width * 0.18f));
            _ink.Stroke(shine, Ink.Alpha(SKColors.White, 60), width * 0.28f);
        }
    }

    /// <summary>
    /// Expects the centre of a paw. The two lines run from 1 to 3.2 units below it, so a paw needs
    /// a half height above 3.2 to contain them.
    /// </summary>
    private void Toes(float x, float y)
    {
        SKColor line = Ink.Alpha(Ink.OutlineOf(PawColor), 170);
        foreach (float dx in (float[])[-1.8f, 1.8f])
        {
            using SKPath toe = Ink.Line(new SKPoint(x + dx, y + 1.0f), new SKPoint(x + dx, y + 3.2f));
            _ink.Stroke(toe, line, Lw * 0.7f);
        }
    }
}
