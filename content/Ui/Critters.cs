/*
 * Draws a cat, a dog and a bird from ovals, circles and short paths, with every measure a fraction
 * of the requested size, so the figures scale freely. The public methods paint from back to front
 * and rely on later shapes to hide the ends of earlier ones, so reordering calls changes the
 * picture. Shared helpers draw the body, head and facial features. Outlines are mostly made by
 * painting a larger dark shape and laying the coloured one over it, and the dark tone is derived
 * from the main colour.
 */
using SkiaSharp;

namespace Content.Ui;

/// <summary>Simple round cartoon animals in the kit's look, for the home cards and the reward pictures.</summary>
public static class Critters
{
    /// <summary>A sitting cat, <paramref name="size"/> tall, centred on (cx, cy).</summary>
    public static void Cat(SKCanvas c, float cx, float cy, float size, SKColor fur, SKColor patch)
    {
        // The figure spans from ear tips near cy - 0.37 size to the body's rim near cy + 0.5 size,
        // so it is slightly shorter than size.
        ArgumentNullException.ThrowIfNull(c);
        var s = size;
        var outline = fur.Darker(0.45f);
        // tail
        using (var tail = UiDraw.Stroke(outline, s * 0.11f))
        using (var tailIn = UiDraw.Stroke(fur, s * 0.07f))
        using (var path = new SKPathBuilder())
        {
            // The tail starts inside the body's oval, so the body drawn next hides its root.
            path.MoveTo(cx + s * 0.2f, cy + s * 0.38f);
            path.CubicTo(cx + s * 0.5f, cy + s * 0.4f, cx + s * 0.5f, cy + s * 0.05f, cx + s * 0.36f, cy - s * 0.02f);
            using var shape = path.Snapshot();
            // The same curve is stroked twice, 0.11 wide and then 0.07, which leaves a dark rim of
            // 0.02 size on each side.
            c.DrawPath(shape, tail);
            c.DrawPath(shape, tailIn);
        }
        Body(c, cx, cy + s * 0.24f, s * 0.3f, s * 0.24f, fur, outline);
        // ears
        Ear(c, cx - s * 0.2f, cy - s * 0.2f, s, -1, fur, outline);
        Ear(c, cx + s * 0.2f, cy - s * 0.2f, s, 1, fur, outline);
        // Drawn after the ears so that it covers their flat bases, and after the body so that it
        // overlaps the belly.
        Head(c, cx, cy - s * 0.08f, s * 0.3f, s * 0.25f, fur, outline);
        using (var p = UiDraw.Fill(patch))
        {
            // a patch over one eye, kept inside the head
            c.Save();
            // The corner radii are half the rectangle's sides, so this clip is exactly the head's
            // oval. Without it the patch would spill over the ear and past the head; if the head's
            // size or place changes, change this too.
            c.ClipRoundRect(new SKRoundRect(new SKRect(cx - s * 0.3f, cy - s * 0.33f, cx + s * 0.3f, cy + s * 0.17f), s * 0.3f, s * 0.25f));
            c.DrawCircle(cx - s * 0.2f, cy - s * 0.26f, s * 0.16f, p);
            c.Restore();
        }
        // Comes after the patch, and after the clip is lifted, so the features lie on top and the
        // whiskers are not cut.
        Face(c, cx, cy - s * 0.06f, s, outline, cat: true);
    }

    /// <summary>A sitting dog with floppy ears.</summary>
    public static void Dog(SKCanvas c, float cx, float cy, float size, SKColor fur, SKColor ears)
    {
        ArgumentNullException.ThrowIfNull(c);
        var s = size;
        var outline = fur.Darker(0.5f);
        Body(c, cx, cy + s * 0.24f, s * 0.3f, s * 0.24f, fur, outline);
        Head(c, cx, cy - s * 0.08f, s * 0.31f, s * 0.26f, fur, outline);
        // Unlike the cat's ears, these are drawn after the head because they hang over its sides.
        foreach (var side in new[] { -1f, 1f })
        {
            using var o = UiDraw.Fill(outline);
            using var e = UiDraw.Fill(ears);
            c.Save();
            // The turn is about a point near the ear's top, and its sign flips with the side, so
            // both lower ends swing in toward the cheeks.
            c.RotateDegrees(side * 18f, cx + side * s * 0.28f, cy - s * 0.2f);
            var r = new SKRect(cx + side * s * 0.28f - s * 0.09f, cy - s * 0.26f, cx + side * s * 0.28f + s * 0.09f, cy + s * 0.04f);
            c.DrawOval(SKRect.Inflate(r, s * 0.015f, s * 0.015f), o);
            c.DrawOval(r, e);
            c.Restore();
        }
        // Must lie between head and face: it covers the fur, and the nose and mouth are then drawn
        // on it.
        using (var muzzle = UiDraw.Fill(fur.Lighter(0.6f)))
        {
            c.DrawOval(new SKRect(cx - s * 0.13f, cy - s * 0.03f, cx + s * 0.13f, cy + s * 0.13f), muzzle);
        }
        Face(c, cx, cy - s * 0.06f, s, outline, cat: false);
    }

    /// <summary>A round little bird.</summary>
    public static void Bird(SKCanvas c, float cx, float cy, float size, SKColor feathers, SKColor belly)
    {
        ArgumentNullException.ThrowIfNull(c);
        var s = size;
        var outline = feathers.Darker(0.45f);
        // The legs start just inside the body's oval, which then hides their upper ends.
        using (var legs = UiDraw.Stroke(UiPalette.OrangeDark, s * 0.025f))
        {
            c.DrawLine(cx - s * 0.08f, cy + s * 0.3f, cx - s * 0.1f, cy + s * 0.4f, legs);
            c.DrawLine(cx + s * 0.08f, cy + s * 0.3f, cx + s * 0.1f, cy + s * 0.4f, legs);
        }
        // One large oval from Head serves as both head and body, so the bird needs no call to
        // Body.
        Head(c, cx, cy, s * 0.34f, s * 0.32f, feathers, outline);
        using (var b = UiDraw.Fill(belly))
        {
            c.DrawOval(new SKRect(cx - s * 0.2f, cy + s * 0.0f, cx + s * 0.2f, cy + s * 0.3f), b);
        }
        using (var wing = UiDraw.Fill(feathers.Darker(0.15f)))
        {
            c.DrawOval(new SKRect(cx + s * 0.14f, cy - s * 0.02f, cx + s * 0.36f, cy + s * 0.2f), wing);
            c.DrawOval(new SKRect(cx - s * 0.36f, cy - s * 0.02f, cx - s * 0.14f, cy + s * 0.2f), wing);
        }
        using (var tuft = UiDraw.Fill(feathers))
        using (var tuftRim = UiDraw.Fill(outline))
        {
            // The rim oval is 0.015 size larger on each side than the tuft that follows, which
            // leaves an even outline.
            c.DrawOval(new SKRect(cx - s * 0.05f, cy - s * 0.42f, cx + s * 0.05f, cy - s * 0.26f), tuftRim);
            c.DrawOval(new SKRect(cx - s * 0.035f, cy - s * 0.405f, cx + s * 0.035f, cy - s * 0.275f), tuft);
        }
        // The bird calls Eyes and Blush directly because Face would add a nose and mouth where the
        // beak goes.
        Eyes(c, cx, cy - s * 0.1f, s, outline);
        using (var beak = UiDraw.Fill(UiPalette.Orange))
        using (var path = new SKPathBuilder())
        {
            path.MoveTo(cx - s * 0.06f, cy - s * 0.03f);
            path.LineTo(cx + s * 0.06f, cy - s * 0.03f);
            path.LineTo(cx, cy + s * 0.06f);
            path.Close();
            using var shape = path.Snapshot();
            c.DrawPath(shape, beak);
        }
        Blush(c, cx, cy - s * 0.02f, s);
    }

    /// <summary>
    /// Draws the outlined torso and a paler belly. The belly runs from 0.6 ry above the centre to
    /// 0.8 ry below, so it sits low, and the head may cover its top.
    /// </summary>
    private static void Body(SKCanvas c, float cx, float cy, float rx, float ry, SKColor fur, SKColor outline)
    {
        using var o = UiDraw.Fill(outline);
        using var f = UiDraw.Fill(fur);
        var r = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        // Both directions grow by a share of rx, so the rim is equally thick at the sides and at
        // the top: 0.018 size for rx = 0.3 size.
        c.DrawOval(SKRect.Inflate(r, rx * 0.06f, rx * 0.06f), o);
        c.DrawOval(r, f);
        using var belly = UiDraw.Fill(fur.Lighter(0.55f));
        c.DrawOval(new SKRect(cx - rx * 0.5f, cy - ry * 0.6f, cx + rx * 0.5f, cy + ry * 0.8f), belly);
    }

    /// <summary>
    /// Draws an outlined oval with no features, so callers add theirs afterwards or they would be
    /// painted over.
    /// </summary>
    private static void Head(SKCanvas c, float cx, float cy, float rx, float ry, SKColor fur, SKColor outline)
    {
        using var o = UiDraw.Fill(outline);
        using var f = UiDraw.Fill(fur);
        var r = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        c.DrawOval(SKRect.Inflate(r, rx * 0.05f, rx * 0.05f), o);
        c.DrawOval(r, f);
    }

    /// <summary>
    /// Draws one pointed ear around (x, y). The side is -1 for left and 1 for right, and moves the
    /// tip slightly outward.
    /// </summary>
    private static void Ear(SKCanvas c, float x, float y, float s, int side, SKColor fur, SKColor outline)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x - s * 0.1f, y + s * 0.04f);
        path.LineTo(x + side * s * 0.02f, y - s * 0.17f);
        path.LineTo(x + s * 0.1f, y + s * 0.04f);
        path.Close();
        using var shape = path.Snapshot();
        using var o = UiDraw.Stroke(outline, s * 0.04f);
        // The stroke is centred on the edge, and the fill below covers its inner half, leaving
        // 0.02 size outside.
        c.DrawPath(shape, o);
        using var f = UiDraw.Fill(fur);
        c.DrawPath(shape, f);
        using var inner = UiDraw.Fill(UiPalette.Rose);
        c.DrawCircle(x + side * s * 0.01f, y - s * 0.02f, s * 0.04f, inner);
    }

    /// <summary>
    /// Adds the features shared by cat and dog, on top of a finished head. Callers pass cy - 0.06
    /// size and the eyes sit 0.02 higher, which puts them level with the head's centre.
    /// </summary>
    private static void Face(SKCanvas c, float cx, float cy, float s, SKColor outline, bool cat)
    {
        Eyes(c, cx, cy - s * 0.02f, s, outline);
        Blush(c, cx, cy + s * 0.06f, s);
        using (var nose = UiDraw.Fill(cat ? UiPalette.Pink : outline))
        {
            c.DrawOval(new SKRect(cx - s * 0.035f, cy + s * 0.02f, cx + s * 0.035f, cy + s * 0.065f), nose);
        }
        using var mouth = UiDraw.Stroke(outline, s * 0.016f);
        using var path = new SKPathBuilder();
        path.MoveTo(cx - s * 0.06f, cy + s * 0.08f);
        // Two curves that both sag and meet at a raised middle point give a soft "w" under the
        // nose.
        path.QuadTo(cx - s * 0.03f, cy + s * 0.11f, cx, cy + s * 0.07f);
        path.QuadTo(cx + s * 0.03f, cy + s * 0.11f, cx + s * 0.06f, cy + s * 0.08f);
        using var shape = path.Snapshot();
        c.DrawPath(shape, mouth);
        if (cat)
        {
            using var whisker = UiDraw.Stroke(outline.WithAlpha(160), s * 0.01f);
            foreach (var side in new[] { -1f, 1f })
            {
                // The upper whisker rises outward and the lower one falls, so each pair fans out.
                c.DrawLine(cx + side * s * 0.14f, cy + s * 0.04f, cx + side * s * 0.3f, cy + s * 0.01f, whisker);
                c.DrawLine(cx + side * s * 0.14f, cy + s * 0.07f, cx + side * s * 0.3f, cy + s * 0.08f, whisker);
            }
        }
    }

    /// <summary>
    /// Places the eyes 0.11 s either side of cx; at s = 200 that is 22 units. They are darker than
    /// the outline, so they stand out from it.
    /// </summary>
    private static void Eyes(SKCanvas c, float cx, float cy, float s, SKColor outline)
    {
        using var eye = UiDraw.Fill(outline.Darker(0.4f));
        using var shine = UiDraw.Fill(SKColors.White);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = cx + side * s * 0.11f;
            c.DrawOval(new SKRect(x - s * 0.04f, cy - s * 0.055f, x + s * 0.04f, cy + s * 0.045f), eye);
            // The shine is offset to the right in both eyes, not mirrored, so the light seems to
            // come from one side.
            c.DrawCircle(x + s * 0.012f, cy - s * 0.022f, s * 0.015f, shine);
        }
    }

    /// <summary>
    /// The cheeks are translucent, so the fur or feathers show through; draw them after the head.
    /// </summary>
    private static void Blush(SKCanvas c, float cx, float cy, float s)
    {
        using var blush = UiDraw.Fill(UiPalette.Pink.WithAlpha(110));
        c.DrawOval(new SKRect(cx - s * 0.22f, cy - s * 0.01f, cx - s * 0.13f, cy + s * 0.04f), blush);
        c.DrawOval(new SKRect(cx + s * 0.13f, cy - s * 0.01f, cx + s * 0.22f, cy + s * 0.04f), blush);
    }
}
