/*
 * Draws icons from shapes laid out in fractions of a box, so one set of coordinates serves
 * different sizes. DrawGlyph and DrawSticker both call Paint twice for the same icon: first for a
 * backing layer, either an offset shadow or a grown rim, then for the visible face. Paint's switch
 * holds the geometry, and its local helpers apply scale, colour and growth, so the two passes line
 * up. Inner details go through Cut, which leaves them out of the backing layer. A new icon needs a
 * case in Paint, which throws without one, while ColorOf falls back to brown.
 */
using SkiaSharp;

namespace Content.Ui;

/// <summary>
/// The kit's icons as shapes in a square box: filled paths and round strokes. <see cref="DrawGlyph"/>
/// draws them white with a soft brown shadow (on buttons); <see cref="DrawSticker"/> in colour with a dark
/// rim (on their own).
/// </summary>
public static class UiIcons
{
    /// <summary>The colour an icon wears on its own.</summary>
    public static SKColor ColorOf(Icon icon) =>
        icon switch
        {
            Icon.Stamina => UiPalette.Red,
            Icon.Clock => UiPalette.Blue,
            Icon.Hint => UiPalette.Yellow,
            Icon.Album => UiPalette.Orange,
            Icon.Settings => UiPalette.GreyDark,
            Icon.Share => UiPalette.Green,
            Icon.Community => UiPalette.Blue,
            Icon.Home => UiPalette.Orange,
            Icon.Restart => UiPalette.Green,
            Icon.Next => UiPalette.Green,
            Icon.Play => UiPalette.Green,
            Icon.Lock => UiPalette.YellowDark,
            Icon.Video => UiPalette.Pink,
            Icon.Gift => UiPalette.Pink,
            Icon.Infinity => UiPalette.Orange,
            Icon.Cat => UiPalette.Orange,
            Icon.Dog => UiPalette.BrownSoft,
            Icon.Bird => UiPalette.Blue,
            _ => UiPalette.Brown,
        };

    /// <summary>White glyph with a drop shadow: for icons on coloured buttons.</summary>
    public static void DrawGlyph(SKCanvas canvas, Icon icon, SKRect box, SKColor? shadow = null)
    {
        var s = box.Width;
        var shade = shadow ?? new SKColor(0x6A, 0x3A, 0x12, 110);
        var moved = box;
        moved.Offset(0, s * 0.035f);
        // Passing the shade as both fill and detail makes Cut skip the inner details, so the
        // shadow is a plain silhouette. It has to come first, because the white pass must cover
        // all of it but the strip left by the offset, 3.5 down in a box 100 wide.
        Paint(canvas, icon, moved, shade, shade, 0f);
        Paint(canvas, icon, box, SKColors.White, new SKColor(0xC8, 0x8A, 0x52), 0f);
    }

    /// <summary>Colour sticker: the shape in <paramref name="color"/> (its own colour by default) with a dark rim.</summary>
    public static void DrawSticker(SKCanvas canvas, Icon icon, SKRect box, SKColor? color = null)
    {
        // Icons without an entry in ColorOf, such as Back or Pause, come out brown here unless the
        // caller gives a colour.
        var c = color ?? ColorOf(icon);
        var rim = c.Darker(0.35f);
        // The whole rim pass runs before the colour pass, so no rim line shows where two shapes of
        // one icon overlap. In a box 100 wide the rim is 5 thick and can leave the box: Dog's ear
        // starts at u = 0.02, so its rim reaches 3 past the left edge.
        Paint(canvas, icon, box, rim, rim, box.Width * 0.05f);
        // Cut compares detail with fill, so a colour that Lighter(0.9f) leaves unchanged would
        // lose its inner details.
        Paint(canvas, icon, box, c, c.Lighter(0.9f), 0f);
    }

    /// <summary>Draws the icon's shapes: fills in <paramref name="fill"/>, inner details in <paramref name="detail"/>, every shape grown by <paramref name="grow"/>.</summary>
    private static void Paint(SKCanvas canvas, Icon icon, SKRect box, SKColor fill, SKColor detail, float grow)
    {
        // The width scales both axes and the height is ignored, so a box that is not square still
        // gets a square drawing, held at its top-left corner.
        var s = box.Width;
        float X(float u) => box.Left + u * s;
        float Y(float v) => box.Top + v * s;
        SKPoint P(float u, float v) => new(X(u), Y(v));
        using var fillPaint = UiDraw.Fill(fill);
        // A stroke is centred on the edge it follows, so a width of twice grow adds exactly grow
        // on the outside. This is set before the switch because FillPath, Circle and the direct
        // fills share the one paint.
        if (grow > 0)
        {
            fillPaint.Style = SKPaintStyle.StrokeAndFill;
            fillPaint.StrokeWidth = grow * 2f;
            fillPaint.StrokeJoin = SKStrokeJoin.Round;
        }
        // Here w is a fraction of the box width. Adding grow on both sides gives lines the same
        // rim as fills: with w = 0.1, a box 100 wide and grow 5, the rim line is 20 wide under a
        // coloured line of 10. The caller owns the returned paint and must dispose it.
        SKPaint Line(float w) => UiDraw.Stroke(fill, w * s + grow * 2f);
        void FillPath(SKPathBuilder path)
        {
            // The snapshot is released here, while the builder stays with the case that made it
            // and is disposed there.
            using var shape = path.Snapshot();
            canvas.DrawPath(shape, fillPaint);
        }
        void StrokePath(SKPathBuilder path, float w)
        {
            using var paint = Line(w);
            using var shape = path.Snapshot();
            canvas.DrawPath(shape, paint);
        }
        void Circle(float u, float v, float r) => canvas.DrawCircle(X(u), Y(v), r * s, fillPaint);
        void Segment(float u1, float v1, float u2, float v2, float w)
        {
            using var paint = Line(w);
            canvas.DrawLine(P(u1, v1), P(u2, v2), paint);
        }
        // The delegate runs at once and its paint is disposed right after, so it must not be kept
        // for later. Details are painted over the face rather than removed from it, so the
        // background does not show through them; alpha 200 lets a little of the face colour
        // through.
        void Cut(Action<SKPaint> draw)
        {
            // Details punched in the shape's face, skipped when drawing a rim or a shadow.
            if (grow > 0 || detail == fill)
            {
                return;
            }
            using var paint = UiDraw.Fill(detail.WithAlpha(200));
            draw(paint);
        }
        switch (icon)
        {
            case Icon.Stamina:
            {
                // Heart hands back a new path, so this case has to dispose it.
                using var heart = UiDraw.Heart(new SKRect(X(0.06f), Y(0.08f), X(0.94f), Y(0.94f)));
                canvas.DrawPath(heart, fillPaint);
                Cut(p => canvas.DrawOval(new SKRect(X(0.2f), Y(0.22f), X(0.38f), Y(0.36f)), p));
                break;
            }
            case Icon.Clock:
                // The ring is stroked, so its middle stays open and the rim shows on both edges.
                // In a box 100 wide the colour covers radii 31 to 41 and the rim 26 to 46.
                using (var ring = Line(0.1f))
                {
                    canvas.DrawCircle(X(0.5f), Y(0.54f), 0.36f * s, ring);
                }
                Segment(0.5f, 0.54f, 0.5f, 0.34f, 0.09f);
                Segment(0.5f, 0.54f, 0.66f, 0.62f, 0.09f);
                // This bar spans v 0.05 to 0.15 and the ring's outer edge is at 0.13, so the two
                // join.
                Segment(0.36f, 0.1f, 0.64f, 0.1f, 0.1f);
                break;
            case Icon.Hint:
                Circle(0.5f, 0.4f, 0.28f);
                // The neck starts at 0.58, inside the bulb that ends at 0.68, so both read as one
                // shape. It ends at 0.8, which leaves a gap before the base line that starts at
                // 0.86.
                using (var neck = new SKPathBuilder())
                {
                    neck.AddRoundRect(new SKRect(X(0.34f), Y(0.58f), X(0.66f), Y(0.8f)), 0.05f * s, 0.05f * s);
                    FillPath(neck);
                }
                Segment(0.4f, 0.9f, 0.6f, 0.9f, 0.08f);
                Cut(p => canvas.DrawOval(new SKRect(X(0.36f), Y(0.24f), X(0.48f), Y(0.36f)), p));
                break;
            case Icon.Album:
                using (var book = new SKPathBuilder())
                {
                    book.AddRoundRect(new SKRect(X(0.16f), Y(0.1f), X(0.84f), Y(0.9f)), 0.08f * s, 0.08f * s);
                    FillPath(book);
                }
                // The paw is 0.95 of its size to each side, so at 0.19 it spans u 0.39 to 0.75,
                // clear of the spine strip that ends at 0.3.
                Cut(p =>
                {
                    canvas.DrawRect(new SKRect(X(0.24f), Y(0.1f), X(0.3f), Y(0.9f)), p);
                    DrawPaw(canvas, X(0.57f), Y(0.52f), 0.19f * s, p);
                });
                break;
            case Icon.Settings:
                using (var gear = new SKPathBuilder())
                {
                    for (var i = 0; i < 8; i++)
                    {
                        // CreateRotation takes radians, unlike the degrees of AddArc. Each step
                        // turns the top tooth by an eighth of a circle about the centre, so i = 2
                        // puts it on the right, with its tip at u = 0.95.
                        var rotate = SKMatrix.CreateRotation(i * MathF.PI / 4f, X(0.5f), Y(0.5f));
                        gear.AddPoly(
                            [
                                rotate.MapPoint(P(0.41f, 0.05f)),
                                rotate.MapPoint(P(0.59f, 0.05f)),
                                rotate.MapPoint(P(0.6f, 0.3f)),
                                rotate.MapPoint(P(0.4f, 0.3f)),
                            ],
                            true
                        );
                    }
                    // The hub reaches up to v = 0.2 and the teeth down to 0.3, so they overlap
                    // with no seam. Tooth corners are listed clockwise, the same way the circle is
                    // added; a reversed tooth would cancel the hub's winding and leave holes.
                    gear.AddCircle(X(0.5f), Y(0.5f), 0.3f * s);
                    FillPath(gear);
                }
                Cut(p => canvas.DrawCircle(X(0.5f), Y(0.5f), 0.12f * s, p));
                break;
            case Icon.Share:
                // Both links run between circle centres, so the circles hide their round ends.
                Segment(0.28f, 0.5f, 0.72f, 0.24f, 0.08f);
                Segment(0.28f, 0.5f, 0.72f, 0.76f, 0.08f);
                Circle(0.28f, 0.5f, 0.15f);
                Circle(0.72f, 0.24f, 0.15f);
                Circle(0.72f, 0.76f, 0.15f);
                break;
            case Icon.Community:
                // In a face pass the two bubbles share one colour, so where they overlap they
                // merge into a single outline. This tail is left open, which is harmless to its
                // rim because the missing edge lies inside the bubble, above its bottom at 0.56.
                using (var back = new SKPathBuilder())
                {
                    back.AddRoundRect(new SKRect(X(0.36f), Y(0.12f), X(0.94f), Y(0.56f)), 0.14f * s, 0.14f * s);
                    back.MoveTo(P(0.78f, 0.5f));
                    back.LineTo(P(0.86f, 0.68f));
                    back.LineTo(P(0.66f, 0.54f));
                    FillPath(back);
                }
                using (var front = new SKPathBuilder())
                {
                    front.AddRoundRect(new SKRect(X(0.06f), Y(0.34f), X(0.66f), Y(0.8f)), 0.14f * s, 0.14f * s);
                    front.MoveTo(P(0.2f, 0.74f));
                    front.LineTo(P(0.14f, 0.94f));
                    front.LineTo(P(0.36f, 0.78f));
                    FillPath(front);
                }
                // The dots are 0.14 apart, with the middle one at u = 0.36, the centre of the
                // front bubble (0.06 to 0.66).
                Cut(p =>
                {
                    canvas.DrawCircle(X(0.22f), Y(0.57f), 0.045f * s, p);
                    canvas.DrawCircle(X(0.36f), Y(0.57f), 0.045f * s, p);
                    canvas.DrawCircle(X(0.5f), Y(0.57f), 0.045f * s, p);
                });
                break;
            case Icon.Home:
                using (var house = new SKPathBuilder())
                {
                    house.MoveTo(P(0.5f, 0.08f));
                    house.LineTo(P(0.94f, 0.48f));
                    house.LineTo(P(0.82f, 0.48f));
                    house.LineTo(P(0.82f, 0.9f));
                    house.LineTo(P(0.18f, 0.9f));
                    house.LineTo(P(0.18f, 0.48f));
                    house.LineTo(P(0.06f, 0.48f));
                    house.Close();
                    FillPath(house);
                }
                // The door ends at v = 0.9, the same as the walls, so it stands on the ground
                // line.
                Cut(p => canvas.DrawRoundRect(new SKRect(X(0.41f), Y(0.6f), X(0.59f), Y(0.9f)), 0.05f * s, 0.05f * s, p));
                break;
            case Icon.Restart:
                using (var arc = new SKPathBuilder())
                {
                    // Angles are in degrees, clockwise from the right. The arc starts at −60 and
                    // sweeps 290 to end at 230, which leaves an opening of 70 at the top.
                    arc.AddArc(new SKRect(X(0.18f), Y(0.18f), X(0.82f), Y(0.82f)), -60f, 290f);
                    StrokePath(arc, 0.12f);
                }
                using (var head = new SKPathBuilder())
                {
                    // The arc starts near (0.66, 0.22), inside this triangle, so the head hides
                    // the line's round end. Changing the start angle means moving the head as
                    // well.
                    head.MoveTo(P(0.56f, 0.02f));
                    head.LineTo(P(0.86f, 0.2f));
                    head.LineTo(P(0.58f, 0.4f));
                    head.Close();
                    FillPath(head);
                }
                break;
            case Icon.Next:
                using (var arrow = new SKPathBuilder())
                {
                    arrow.MoveTo(P(0.12f, 0.38f));
                    arrow.LineTo(P(0.5f, 0.38f));
                    arrow.LineTo(P(0.5f, 0.16f));
                    arrow.LineTo(P(0.9f, 0.5f));
                    arrow.LineTo(P(0.5f, 0.84f));
                    arrow.LineTo(P(0.5f, 0.62f));
                    arrow.LineTo(P(0.12f, 0.62f));
                    arrow.Close();
                    FillPath(arrow);
                }
                break;
            case Icon.Back:
                using (var arrow = new SKPathBuilder())
                {
                    // Every u here is 1 − u of the matching point in Next (0.12 becomes 0.88, 0.9
                    // becomes 0.1), so change both arrows together.
                    arrow.MoveTo(P(0.88f, 0.38f));
                    arrow.LineTo(P(0.5f, 0.38f));
                    arrow.LineTo(P(0.5f, 0.16f));
                    arrow.LineTo(P(0.1f, 0.5f));
                    arrow.LineTo(P(0.5f, 0.84f));
                    arrow.LineTo(P(0.5f, 0.62f));
                    arrow.LineTo(P(0.88f, 0.62f));
                    arrow.Close();
                    FillPath(arrow);
                }
                break;
            case Icon.Skip:
                using (var skip = new SKPathBuilder())
                {
                    skip.MoveTo(P(0.08f, 0.2f));
                    skip.LineTo(P(0.44f, 0.5f));
                    skip.LineTo(P(0.08f, 0.8f));
                    skip.Close();
                    // The second triangle starts at 0.42, just before the first one's tip at 0.44,
                    // so the two are joined. Its own tip at 0.78 stops short of the bar at 0.8.
                    skip.MoveTo(P(0.42f, 0.2f));
                    skip.LineTo(P(0.78f, 0.5f));
                    skip.LineTo(P(0.42f, 0.8f));
                    skip.Close();
                    skip.AddRoundRect(new SKRect(X(0.8f), Y(0.2f), X(0.92f), Y(0.8f)), 0.03f * s, 0.03f * s);
                    FillPath(skip);
                }
                break;
            case Icon.Play:
                using (var play = new SKPathBuilder())
                {
                    // A triangle with rounded corners, nudged right so it looks centred.
                    play.MoveTo(P(0.3f, 0.2f));
                    play.LineTo(P(0.82f, 0.5f));
                    play.LineTo(P(0.3f, 0.8f));
                    play.Close();
                    // The corners are rounded by a stroke with round joins, which pushes the shape
                    // out by 0.06, and the fill then covers the middle. The face therefore spans u
                    // 0.24 to 0.88, not 0.3 to 0.82. Adding twice grow keeps the rim in step with
                    // the other icons.
                    using var shape = play.Snapshot();
                    using var round = UiDraw.Stroke(fill, 0.12f * s + grow * 2f);
                    round.StrokeJoin = SKStrokeJoin.Round;
                    canvas.DrawPath(shape, round);
                    canvas.DrawPath(shape, fillPaint);
                }
                break;
            case Icon.Pause:
                using (var bars = new SKPathBuilder())
                {
                    // The bars mirror each other about u = 0.5, with a gap of 0.16 between them.
                    bars.AddRoundRect(new SKRect(X(0.24f), Y(0.16f), X(0.42f), Y(0.84f)), 0.05f * s, 0.05f * s);
                    bars.AddRoundRect(new SKRect(X(0.58f), Y(0.16f), X(0.76f), Y(0.84f)), 0.05f * s, 0.05f * s);
                    FillPath(bars);
                }
                break;
            case Icon.Lock:
                using (var shackle = new SKPathBuilder())
                {
                    // The half circle runs from the left side over the top to the right, so the
                    // next line continues down the right leg.
                    shackle.AddArc(new SKRect(X(0.28f), Y(0.08f), X(0.72f), Y(0.56f)), 180f, 180f);
                    shackle.LineTo(P(0.72f, 0.46f));
                    // The pen is now at the foot of the right leg, so the left leg needs its own
                    // start or a line would cross the shackle. Both legs end at 0.46, below the
                    // body's top at 0.42, and the body drawn next hides their round ends.
                    shackle.MoveTo(P(0.28f, 0.32f));
                    shackle.LineTo(P(0.28f, 0.46f));
                    StrokePath(shackle, 0.1f);
                }
                using (var body = new SKPathBuilder())
                {
                    body.AddRoundRect(new SKRect(X(0.14f), Y(0.42f), X(0.86f), Y(0.92f)), 0.1f * s, 0.1f * s);
                    FillPath(body);
                }
                Cut(p =>
                {
                    canvas.DrawCircle(X(0.5f), Y(0.62f), 0.07f * s, p);
                    canvas.DrawRect(new SKRect(X(0.47f), Y(0.62f), X(0.53f), Y(0.78f)), p);
                });
                break;
            case Icon.Video:
                using (var cam = new SKPathBuilder())
                {
                    cam.AddRoundRect(new SKRect(X(0.04f), Y(0.2f), X(0.96f), Y(0.8f)), 0.14f * s, 0.14f * s);
                    FillPath(cam);
                }
                // The triangle exists only as a detail, so the shadow and rim passes show a plain
                // rounded block.
                Cut(p =>
                {
                    using var play = new SKPathBuilder();
                    play.MoveTo(P(0.4f, 0.34f));
                    play.LineTo(P(0.66f, 0.5f));
                    play.LineTo(P(0.4f, 0.66f));
                    play.Close();
                    using var shape = play.Snapshot();
                    canvas.DrawPath(shape, p);
                });
                break;
            case Icon.Close:
                // Round caps add half the line width, so the cross really spans 0.155 to 0.845.
                Segment(0.24f, 0.24f, 0.76f, 0.76f, 0.17f);
                Segment(0.76f, 0.24f, 0.24f, 0.76f, 0.17f);
                break;
            case Icon.Plus:
                Segment(0.5f, 0.18f, 0.5f, 0.82f, 0.18f);
                Segment(0.18f, 0.5f, 0.82f, 0.5f, 0.18f);
                break;
            case Icon.Infinity:
                using (var loop = new SKPathBuilder())
                {
                    // One pen line runs round the right loop, then the left, crossing at the
                    // centre. The control points on either side of the centre lie on one straight
                    // line, such as (0.66, 0.74) and (0.34, 0.26), which keeps the crossing
                    // smooth; move one and its partner has to follow.
                    loop.MoveTo(P(0.5f, 0.5f));
                    loop.CubicTo(P(0.66f, 0.26f), P(0.92f, 0.28f), P(0.92f, 0.5f));
                    loop.CubicTo(P(0.92f, 0.72f), P(0.66f, 0.74f), P(0.5f, 0.5f));
                    loop.CubicTo(P(0.34f, 0.26f), P(0.08f, 0.28f), P(0.08f, 0.5f));
                    loop.CubicTo(P(0.08f, 0.72f), P(0.34f, 0.74f), P(0.5f, 0.5f));
                    StrokePath(loop, 0.12f);
                }
                break;
            case Icon.Gift:
                using (var box2 = new SKPathBuilder())
                {
                    // The box starts at 0.42 and the lid ends at 0.46, so they overlap, and the
                    // two bow loops dip into the lid and touch at u = 0.5.
                    box2.AddRoundRect(new SKRect(X(0.14f), Y(0.42f), X(0.86f), Y(0.92f)), 0.06f * s, 0.06f * s);
                    box2.AddRoundRect(new SKRect(X(0.08f), Y(0.3f), X(0.92f), Y(0.46f)), 0.05f * s, 0.05f * s);
                    box2.AddOval(new SKRect(X(0.24f), Y(0.08f), X(0.5f), Y(0.32f)));
                    box2.AddOval(new SKRect(X(0.5f), Y(0.08f), X(0.76f), Y(0.32f)));
                    FillPath(box2);
                }
                // The ribbon runs from the top of the lid to the bottom of the box, so it follows
                // any change to those two heights.
                Cut(p => canvas.DrawRect(new SKRect(X(0.45f), Y(0.3f), X(0.55f), Y(0.92f)), p));
                break;
            case Icon.Music:
                using (var note = new SKPathBuilder())
                {
                    note.AddOval(new SKRect(X(0.12f), Y(0.62f), X(0.42f), Y(0.86f)));
                    note.AddOval(new SKRect(X(0.56f), Y(0.54f), X(0.86f), Y(0.78f)));
                    FillPath(note);
                }
                // Each stem starts at the middle height of its note head, 0.74 and 0.66, and
                // stands near the head's right edge. The beam at the top joins both stems and
                // rises to the right, as the heads do.
                Segment(0.4f, 0.74f, 0.4f, 0.18f, 0.08f);
                Segment(0.84f, 0.66f, 0.84f, 0.12f, 0.08f);
                Segment(0.4f, 0.2f, 0.84f, 0.12f, 0.12f);
                break;
            case Icon.Sound:
                using (var speaker = new SKPathBuilder())
                {
                    speaker.MoveTo(P(0.08f, 0.36f));
                    speaker.LineTo(P(0.28f, 0.36f));
                    speaker.LineTo(P(0.52f, 0.14f));
                    speaker.LineTo(P(0.52f, 0.86f));
                    speaker.LineTo(P(0.28f, 0.64f));
                    speaker.LineTo(P(0.08f, 0.64f));
                    speaker.Close();
                    FillPath(speaker);
                }
                using (var waves = new SKPathBuilder())
                {
                    // Both arcs run from 50 degrees above the right to 50 below. AddArc begins a
                    // new contour for each, so no line links the two waves when they are stroked
                    // in one go.
                    waves.AddArc(new SKRect(X(0.44f), Y(0.3f), X(0.76f), Y(0.7f)), -50f, 100f);
                    waves.AddArc(new SKRect(X(0.44f), Y(0.14f), X(0.94f), Y(0.86f)), -50f, 100f);
                    StrokePath(waves, 0.08f);
                }
                break;
            case Icon.Vibrate:
                using (var phone = new SKPathBuilder())
                {
                    phone.AddRoundRect(new SKRect(X(0.32f), Y(0.1f), X(0.68f), Y(0.9f)), 0.08f * s, 0.08f * s);
                    FillPath(phone);
                }
                // Three separate lines make each zigzag, and their round caps close the corners.
                // The right side mirrors the left, with u replaced by 1 − u.
                Segment(0.18f, 0.3f, 0.12f, 0.42f, 0.06f);
                Segment(0.12f, 0.42f, 0.18f, 0.56f, 0.06f);
                Segment(0.18f, 0.56f, 0.12f, 0.7f, 0.06f);
                Segment(0.82f, 0.3f, 0.88f, 0.42f, 0.06f);
                Segment(0.88f, 0.42f, 0.82f, 0.56f, 0.06f);
                Segment(0.82f, 0.56f, 0.88f, 0.7f, 0.06f);
                Cut(p => canvas.DrawRect(new SKRect(X(0.38f), Y(0.18f), X(0.62f), Y(0.74f)), p));
                break;
            case Icon.Cat:
                using (var cat = new SKPathBuilder())
                {
                    // This outline gives only the ears and the top of the head. Its flat lower
                    // edge at v = 0.5 lies inside the oval added next, so it does not show.
                    cat.MoveTo(P(0.14f, 0.5f));
                    cat.LineTo(P(0.16f, 0.08f));
                    cat.LineTo(P(0.42f, 0.28f));
                    cat.LineTo(P(0.58f, 0.28f));
                    cat.LineTo(P(0.84f, 0.08f));
                    cat.LineTo(P(0.86f, 0.5f));
                    cat.Close();
                    cat.AddOval(new SKRect(X(0.1f), Y(0.22f), X(0.9f), Y(0.9f)));
                    FillPath(cat);
                }
                Cut(p => FaceDots(canvas, X(0.5f), Y(0.58f), s, p));
                break;
            case Icon.Dog:
                using (var dog = new SKPathBuilder())
                {
                    dog.AddOval(new SKRect(X(0.18f), Y(0.16f), X(0.82f), Y(0.88f)));
                    dog.AddOval(new SKRect(X(0.02f), Y(0.14f), X(0.3f), Y(0.64f)));
                    dog.AddOval(new SKRect(X(0.7f), Y(0.14f), X(0.98f), Y(0.64f)));
                    FillPath(dog);
                }
                Cut(p => FaceDots(canvas, X(0.5f), Y(0.56f), s, p));
                break;
            case Icon.Bird:
                using (var bird = new SKPathBuilder())
                {
                    bird.AddOval(new SKRect(X(0.12f), Y(0.16f), X(0.84f), Y(0.88f)));
                    // The beak and the crest are listed clockwise like the body oval, so their
                    // overlap with it stays solid. The crest is left open because its missing edge
                    // is inside the body.
                    bird.MoveTo(P(0.8f, 0.42f));
                    bird.LineTo(P(0.98f, 0.52f));
                    bird.LineTo(P(0.8f, 0.6f));
                    bird.Close();
                    bird.MoveTo(P(0.4f, 0.2f));
                    bird.LineTo(P(0.46f, 0.04f));
                    bird.LineTo(P(0.56f, 0.18f));
                    FillPath(bird);
                }
                Cut(p =>
                {
                    canvas.DrawCircle(X(0.6f), Y(0.42f), 0.05f * s, p);
                    canvas.DrawOval(new SKRect(X(0.2f), Y(0.5f), X(0.56f), Y(0.74f)), p);
                });
                break;
            default:
                // An icon without a case fails in the first of the two passes, before anything is
                // drawn for it.
                throw new ArgumentOutOfRangeException(nameof(icon), icon, "no drawing for this icon");
        }
    }

    /// <summary>Eyes and nose of the tab heads.</summary>
    private static void FaceDots(SKCanvas canvas, float cx, float cy, float s, SKPaint p)
    {
        // Offsets are fractions of the whole icon width, not of the head. For Cat in a box 100
        // wide at the origin, the centre is (50, 58), so the eyes sit at (35, 54) and (65, 54) and
        // the nose spans 64 to 71 down.
        canvas.DrawCircle(cx - 0.15f * s, cy - 0.04f * s, 0.055f * s, p);
        canvas.DrawCircle(cx + 0.15f * s, cy - 0.04f * s, 0.055f * s, p);
        canvas.DrawOval(new SKRect(cx - 0.06f * s, cy + 0.06f * s, cx + 0.06f * s, cy + 0.13f * s), p);
    }

    /// <summary>A paw print (a pad and four toes) centred on (cx, cy).</summary>
    public static void DrawPaw(SKCanvas canvas, float cx, float cy, float size, SKPaint paint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // The size is a scale, not a radius or width: the print reaches 0.95 of it to each side
        // and upwards, but only 0.75 downwards. The five ovals do not overlap, so a translucent
        // paint, such as the one from Cut, gives an even tone.
        canvas.DrawOval(new SKRect(cx - size * 0.55f, cy - size * 0.05f, cx + size * 0.55f, cy + size * 0.75f), paint);
        canvas.DrawOval(new SKRect(cx - size * 0.95f, cy - size * 0.55f, cx - size * 0.55f, cy - size * 0.05f), paint);
        canvas.DrawOval(new SKRect(cx - size * 0.45f, cy - size * 0.95f, cx - size * 0.05f, cy - size * 0.35f), paint);
        canvas.DrawOval(new SKRect(cx + size * 0.05f, cy - size * 0.95f, cx + size * 0.45f, cy - size * 0.35f), paint);
        canvas.DrawOval(new SKRect(cx + size * 0.55f, cy - size * 0.55f, cx + size * 0.95f, cy - size * 0.05f), paint);
    }
}
