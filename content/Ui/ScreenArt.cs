/*
 * Each picture method gives UiSprites a key, a pixel size and a callback that paints the picture
 * with Skia calls, or asks it for a ready-made bar fill. What varies a picture, such as size,
 * state, kind or step, is part of its key, so two variants don't share one. Painting runs back to
 * front in fixed pixel coordinates with y down, so the order of calls decides what covers what.
 * The tutorial pictures are put together from the private helpers at the end, which draw a puzzle
 * piece, half a cat, motion marks, a hand and a mouse.
 */
using Engine.Assets;
using SkiaSharp;

namespace Content.Ui;

/// <summary>Pictures particular to one screen: the publisher's logo, the age badge, marks, tabs, the tutorial panels.</summary>
public static class ScreenArt
{
    /// <summary>The publisher's badge: a berry-red heart with a white paw print and two leaves.</summary>
    public static Sprite Logo(UiSprites s) =>
        s.Get("kit_logo", 420, 420, c =>
        {
            UiDraw.Bubble(c, 210, 214, 190, UiPalette.Paper, UiPalette.Edge);
            // The leaves come before the heart so that it covers their lower ends: they reach down
            // to y 110, while the heart's box starts at 86.
            using (var leaf = UiDraw.Fill(UiPalette.GreenDark))
            {
                c.DrawOval(new SKRect(150, 60, 214, 110), leaf);
                c.DrawOval(new SKRect(206, 60, 270, 110), leaf);
            }
            using var heart = UiDraw.Heart(new SKRect(86, 86, 334, 334));
            using (var fill = UiDraw.Gradient(new SKRect(86, 86, 334, 334), new SKColor(0xFF, 0x6B, 0x7E), new SKColor(0xD8, 0x2E, 0x4B)))
            {
                c.DrawPath(heart, fill);
            }
            using (var seeds = UiDraw.Fill(new SKColor(0xFF, 0xE0, 0x8A)))
            {
                // Seed centres come in pairs mirrored about x 210, the middle of the badge: 140
                // and 280 are both 70 away. Each seed is 10 wide and 16 high.
                foreach (var (x, y) in new[] { (140f, 160f), (280f, 160f), (130f, 215f), (290f, 215f), (170f, 270f), (250f, 270f) })
                {
                    c.DrawOval(new SKRect(x - 5, y - 8, x + 5, y + 8), seeds);
                }
            }
            using var paw = UiDraw.Fill(SKColors.White);
            UiIcons.DrawPaw(c, 210, 210, 52, paw);
        });

    /// <summary>The age-rating badge: a green rounded square reading "8+".</summary>
    public static Sprite AgeBadge(UiSprites s, int size) =>
        s.Get($"kit_age8_{size}", size, size, c =>
        {
            // Measures are shares of the size so the badge keeps its look. At size 100 the face
            // spans 6 to 94 across and 5 to 90 down, which leaves more room below it than above.
            // The last three numbers given to SoftShadow don't scale.
            var r = new SKRect(size * 0.06f, size * 0.05f, size * 0.94f, size * 0.9f);
            UiDraw.SoftShadow(c, r, size * 0.16f, 6, 6, 90);
            using (var face = UiDraw.Gradient(r, new SKColor(0x5D, 0xC2, 0x5A), new SKColor(0x2E, 0x8B, 0x3A)))
            {
                c.DrawRoundRect(r, size * 0.16f, size * 0.16f, face);
            }
            using (var rim = UiDraw.Stroke(SKColors.White, size * 0.045f))
            {
                // The white line runs inside the face. At size 100 it is centred 5 pixels in and
                // 4.5 wide, so about 2.75 pixels of green stay visible around it. Its corner
                // radius is smaller because it sits further in.
                c.DrawRoundRect(SKRect.Inflate(r, -size * 0.05f, -size * 0.05f), size * 0.12f, size * 0.12f, rim);
            }
            // The text height 0.47 is close to the middle of the face, (0.05 + 0.9) / 2 = 0.475,
            // and not the middle of the square.
            StrokeGlyphs.Draw(c, "8+", size / 2f, size * 0.47f, size * 0.42f, SKColors.White, new SKColor(0x1F, 0x6B, 0x2A));
        });

    /// <summary>A bouncy yellow arrow pointing right, at the thing to press.</summary>
    public static Sprite Pointer(UiSprites s) =>
        s.Get("kit_pointer", 170, 120, c =>
        {
            using var arrow = new SKPathBuilder();
            // The outline is symmetrical about y 60, half the picture's height, with the tip at x
            // 160. The 10 pixels left before the right edge give the rim room.
            arrow.MoveTo(10, 40);
            arrow.LineTo(90, 40);
            arrow.LineTo(90, 10);
            arrow.LineTo(160, 60);
            arrow.LineTo(90, 110);
            arrow.LineTo(90, 80);
            arrow.LineTo(10, 80);
            arrow.Close();
            using var shape = arrow.Snapshot();
            using var rim = UiDraw.Stroke(UiPalette.OrangeDark, 12);
            // The rim goes under the face. Its inner half is covered, so about 6 of its 12 pixels
            // show around the arrow.
            c.DrawPath(shape, rim);
            using var face = UiDraw.Gradient(new SKRect(0, 10, 170, 110), UiPalette.Yellow.Lighter(0.3f), UiPalette.Yellow);
            c.DrawPath(shape, face);
        });

    /// <summary>A daily mark: lit (gold with a tick) or its empty socket.</summary>
    public static Sprite Mark(UiSprites s, bool lit) =>
        s.Get(lit ? "kit_mark_on" : "kit_mark_off", 150, 150, c =>
        {
            // Both states draw their disc with the same centre and radius, so switching between
            // the two sprites doesn't make the mark jump.
            if (lit)
            {
                UiDraw.Bubble(c, 75, 73, 64, UiPalette.Yellow, UiPalette.YellowDark);
                using var tick = UiDraw.Stroke(SKColors.White, 16);
                using var path = new SKPathBuilder();
                // The tick goes down to its corner at (67, 98) and then up to the right; y grows
                // downwards.
                path.MoveTo(45, 76);
                path.LineTo(67, 98);
                path.LineTo(106, 52);
                using var shape = path.Snapshot();
                c.DrawPath(shape, tick);
            }
            else
            {
                UiDraw.Bubble(c, 75, 73, 64, UiPalette.CreamDeep, UiPalette.Grey);
                UiIcons.DrawSticker(c, Icon.Video, new SKRect(40, 38, 110, 108), UiPalette.Grey);
            }
        });

    /// <summary>The connector between two marks.</summary>
    public static Sprite Connector(UiSprites s, bool lit) =>
        lit ? s.BarFill(UiPalette.Yellow, 170, 34) : s.BarFill(UiPalette.Grey, 170, 34);

    /// <summary>An album tab's face: a card with the kind's head.</summary>
    public static Sprite TabFace(UiSprites s, Icon kind) =>
        s.Get($"kit_tab_{kind.ToString().ToLowerInvariant()}", 240, 240, c =>
        {
            // The panel stops short of the picture's edges, with the larger gap of 20 pixels at
            // the bottom. TabSelected depends on these bounds.
            UiDraw.Panel(c, new SKRect(12, 8, 228, 220), 48, UiPalette.Paper, UiPalette.Edge, 10);
            UiIcons.DrawSticker(c, kind, new SKRect(48, 40, 192, 184));
        });

    /// <summary>The selected tab's marker: a glowing orange ring around the tab.</summary>
    public static Sprite TabSelected(UiSprites s) =>
        s.Get("kit_tab_selected", 280, 280, c =>
        {
            // The blurred glow is drawn first and the sharp ring over it. The middle stays
            // transparent so the tab can show through.
            using var glow = UiDraw.Stroke(UiPalette.Yellow.WithAlpha(150), 26);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawRoundRect(new SKRect(22, 20, 258, 252), 58, 58, glow);
            using var ring = UiDraw.Stroke(UiPalette.Orange, 12);
            // Sized to fit TabFace: the ring's inner edge runs from 30 to 250 across. The face's
            // panel, 12 to 228, lands on 32 to 248 when the 240 picture is centred in this 280 one
            // at the same scale. Change the two together.
            c.DrawRoundRect(new SKRect(24, 22, 256, 250), 56, 56, ring);
        });

    /// <summary>The tutorial pictures (560 x 400): how to drag, turn, snap and merge.</summary>
    public static Sprite Tutorial(UiSprites s, string step) =>
        s.Get("kit_tip_" + step, 560, 400, c =>
        {
            // The background is painted for each step. A step name that matches no case below
            // gives just this empty panel, stored under its own key.
            using (var back = UiDraw.Gradient(new SKRect(0, 0, 560, 400), UiPalette.SkyBottom, UiPalette.Cream))
            {
                c.DrawRoundRect(new SKRect(4, 4, 556, 396), 40, 40, back);
            }
            var piece = UiPalette.Orange.Lighter(0.2f);
            switch (step)
            {
                case "drag":
                    // The dashed piece marks where the drag starts and the solid one where it
                    // ends. The hand comes last, so it lies on top of the moved piece.
                    Piece(c, 200, 220, 150, piece.WithAlpha(90), dashed: true);
                    Motion(c, 215, 220, 330, 170);
                    Piece(c, 380, 160, 150, piece, dashed: false);
                    Hand(c, 390, 190);
                    break;
                case "turn":
                    c.Save();
                    // Negative angles turn counterclockwise here. The rotation is undone before
                    // the arrow, hand and mouse are drawn, so these stay upright.
                    c.RotateDegrees(-30, 280, 200);
                    Piece(c, 280, 200, 170, piece, dashed: false);
                    c.Restore();
                    Spin(c, 280, 200, 150);
                    Hand(c, 300, 220);
                    Mouse(c, 470, 300);
                    break;
                case "snap":
                    // The empty slot has the same centre and size as the piece and must come
                    // first, so that the piece lands over it.
                    Piece(c, 300, 210, 170, UiPalette.Grey.WithAlpha(120), dashed: true);
                    Piece(c, 300, 210, 170, piece, dashed: false);
                    UiDraw.Sparkles(c, new SKRect(170, 80, 440, 330), 10, UiPalette.Yellow, 4);
                    UiDraw.Bubble(c, 460, 100, 44, UiPalette.Green, UiPalette.GreenDark);
                    UiIcons.DrawGlyph(c, Icon.Next, new SKRect(432, 72, 488, 128));
                    break;
                case "half":
                    Half(c, 230, 200, left: true, tilt: 0);
                    Motion(c, 270, 250, 420, 200);
                    Hand(c, 250, 270);
                    break;
                case "halfturn":
                    Half(c, 260, 200, left: true, tilt: -35);
                    Spin(c, 260, 200, 160);
                    Hand(c, 250, 270);
                    Mouse(c, 470, 300);
                    break;
                case "merge":
                    // The centres are 80 apart because Half cuts 40 from its centre: the left half
                    // ends at 240 + 40 = 280 and the right one starts at 320 - 40 = 280. Both draw
                    // the cat around x 280, so the halves join without a gap.
                    Half(c, 240, 200, left: true, tilt: 0);
                    Half(c, 320, 200, left: false, tilt: 0);
                    UiDraw.Sparkles(c, new SKRect(120, 60, 440, 340), 12, UiPalette.Yellow, 8);
                    break;
            }
        });

    private static void Piece(SKCanvas c, float cx, float cy, float size, SKColor color, bool dashed)
    {
        // The path is made in final coordinates around (cx, cy), so the one path serves for
        // shadow, face and rim.
        using var path = NamedSprites.JigsawPiece(cx, cy, size);
        if (dashed)
        {
            // WithAlpha replaces the alpha that came with the color, so the ghost's outline and
            // fill have the same strength for each caller.
            using var dash = UiDraw.Stroke(color.WithAlpha(230), 8);
            dash.PathEffect = SKPathEffect.CreateDash([22, 14], 0);
            using var ghost = UiDraw.Fill(color.WithAlpha(50));
            c.DrawPath(path, ghost);
            c.DrawPath(path, dash);
            return;
        }
        using var shadow = UiDraw.Fill(new SKColor(0x5A, 0x32, 0x14, 70));
        c.Save();
        // Only the shadow is shifted, and the Restore brings the face back to its place. Under a
        // caller's rotation this offset turns along with the piece.
        c.Translate(8, 10);
        c.DrawPath(path, shadow);
        c.Restore();
        // The gradient follows the real bounds of the path, so it spans the tabs that stick out as
        // well.
        using var face = UiDraw.Gradient(path.Bounds, color.Lighter(0.3f), color);
        c.DrawPath(path, face);
        using var rim = UiDraw.Stroke(color.Darker(0.3f), 6);
        c.DrawPath(path, rim);
        using var paw = UiDraw.Fill(SKColors.White.WithAlpha(170));
        UiIcons.DrawPaw(c, cx, cy + 6, size * 0.16f, paw);
    }

    private static void Half(SKCanvas c, float cx, float cy, bool left, float tilt)
    {
        c.Save();
        // The turn comes before the clip, so the cut edge tilts with the cat. Swapped, the cut
        // would stay vertical while the cat turned behind it.
        c.RotateDegrees(tilt, cx, cy);
        // The cut lies at the x where the cat is centred, cx + 40 for the left half and cx - 40
        // for the right. Changing one 40 means changing the other three uses and the spacing of
        // the merge step.
        c.ClipRect(left ? new SKRect(cx - 240, cy - 240, cx + 40, cy + 240) : new SKRect(cx - 40, cy - 240, cx + 240, cy + 240));
        Critters.Cat(c, left ? cx + 40 : cx - 40, cy + 10, 320, UiPalette.Orange.Lighter(0.15f), UiPalette.Brown.Lighter(0.3f));
        c.Restore();
    }

    private static void Motion(SKCanvas c, float x1, float y1, float x2, float y2)
    {
        using var trail = UiDraw.Stroke(UiPalette.BlueDark.WithAlpha(200), 10);
        // Dashes of 18 with gaps of 14. The line has no arrowhead, so the pictures show the
        // direction by where the pieces and the hand stand.
        trail.PathEffect = SKPathEffect.CreateDash([18, 14], 0);
        c.DrawLine(x1, y1, x2, y2, trail);
    }

    private static void Spin(SKCanvas c, float cx, float cy, float r)
    {
        using var arc = UiDraw.Stroke(UiPalette.GreenDark, 12);
        using var path = new SKPathBuilder();
        // Angles start at the right and grow clockwise. The arc begins at the upper left, passes
        // the top at -90 and ends at the upper right.
        path.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), -150, 110);
        using var shape = path.Snapshot();
        c.DrawPath(shape, arc);
        // Has to equal the end of the arc, -150 + 110 = -40 degrees, or the head comes loose from
        // the line. For centre (280, 200) and radius 150 the tip is near (395, 104).
        var a = -40f * MathF.PI / 180f;
        var tip = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        using var head = new SKPathBuilder();
        // The head is a triangle of fixed pixel offsets. It neither grows with r nor turns with
        // the angle, so another end angle needs other offsets.
        head.MoveTo(tip.X - 26, tip.Y - 20);
        head.LineTo(tip.X + 20, tip.Y + 6);
        head.LineTo(tip.X - 16, tip.Y + 30);
        head.Close();
        using var headShape = head.Snapshot();
        using var fill = UiDraw.Fill(UiPalette.GreenDark);
        c.DrawPath(headShape, fill);
    }

    /// <summary>A pointing hand, fingertip at (x, y).</summary>
    private static void Hand(SKCanvas c, float x, float y)
    {
        // Two rings around the fingertip mark the press. They are drawn first, so the hand covers
        // their lower part.
        using var ripple = UiDraw.Stroke(SKColors.White.WithAlpha(220), 6);
        c.DrawCircle(x, y, 26, ripple);
        c.DrawCircle(x, y, 44, ripple);
        using var rim = UiDraw.Fill(UiPalette.Brown);
        using var skin = UiDraw.Fill(new SKColor(0xFF, 0xE3, 0xC8));
        // Finger and palm overlap between y + 50 and y + 80 to read as one shape. With its rim the
        // hand reaches down to y + 146, which matters when placing it in a picture.
        var finger = new SKRect(x - 16, y - 4, x + 16, y + 80);
        var palm = new SKRect(x - 30, y + 50, x + 54, y + 140);
        // Both rims are drawn before either skin shape, so the skin hides the brown edges where
        // finger and palm meet.
        c.DrawRoundRect(SKRect.Inflate(finger, 6, 6), 22, 22, rim);
        c.DrawRoundRect(SKRect.Inflate(palm, 6, 6), 32, 32, rim);
        c.DrawRoundRect(finger, 16, 16, skin);
        c.DrawRoundRect(palm, 28, 28, skin);
        c.DrawRoundRect(new SKRect(x - 10, y + 2, x + 10, y + 60), 10, 10, skin);
    }

    /// <summary>A mouse with its right button lit: the other way to turn.</summary>
    private static void Mouse(SKCanvas c, float x, float y)
    {
        var body = new SKRect(x - 44, y - 64, x + 44, y + 64);
        using var rim = UiDraw.Fill(UiPalette.Brown);
        c.DrawRoundRect(SKRect.Inflate(body, 6, 6), 46, 46, rim);
        using var face = UiDraw.Fill(SKColors.White);
        c.DrawRoundRect(body, 44, 44, face);
        using var lit = UiDraw.Fill(UiPalette.Pink);
        c.Save();
        // The button is a plain rectangle; clipping to the body rounds its outer corner.
        c.ClipRoundRect(new SKRoundRect(body, 44));
        c.DrawRect(new SKRect(x + 3, y - 64, x + 44, y - 6), lit);
        c.Restore();
        using var line = UiDraw.Stroke(UiPalette.Brown, 5);
        // The dividing lines come after the clip is lifted and cover the lower edge of the lit
        // button. The upright one is 5 wide and ends at x + 2.5, just short of the button at x +
        // 3.
        c.DrawLine(x, y - 64, x, y - 6, line);
        c.DrawLine(x - 44, y - 6, x + 44, y - 6, line);
    }
}
