/*
 * Draws the pictures that are looked up by string name and registers them through UiSprites. Write
 * is the entry point: it pairs each name with a fixed pixel size and a drawing callback, and hands
 * both to sprites.Get. The callbacks are the private painters here, which share two backgrounds'
 * worth of geometry (the card rectangle and RewardBack) and layer shapes from back to front, so
 * statement order is stacking order. Coordinates are absolute canvas pixels with y growing
 * downwards, many of them tuned to the size constants, so changing a constant means checking the
 * literals too. JigsawPiece is the one public shape helper.
 */
using Content.Art.Animals;
using Engine.Assets;
using SkiaSharp;

namespace Content.Ui;

/// <summary>
/// The single sprites the game loads by name: the home cards "ui13" to "ui16", the reward pictures
/// "ui88", "ui89", "ui91", "ui92", and the share dialog's pictures "ui96", "ui101", "ui66" to "ui97".
/// </summary>
public static class NamedSprites
{
    /// <summary>Size of the home cards.</summary>
    public const int CardWidth = 520;

    /// <summary>Height of the home cards.</summary>
    public const int CardHeight = 660;

    /// <summary>Size of the reward pictures (the offer dialog keeps its picture's size).</summary>
    public const int RewardWidth = 640;

    /// <summary>Height of the reward pictures.</summary>
    public const int RewardHeight = 400;

    /// <summary>Every name written by <see cref="Write"/>.</summary>
    public static readonly string[] Names =
    [
        "ui13", "ui14", "ui15", "ui16", "ui88", "ui89", "ui91", "ui92",
        "ui96", "ui101", "ui66", "ui67", "ui68", "ui69", "ui71", "ui73", "ui97",
    ];

    /// <summary>Draws and writes every named sprite; returns them by name.</summary>
    public static Dictionary<string, Sprite> Write(UiSprites sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        // The keys must stay in step with Names, which is a separate list of the same 17 strings.
        // The index initialiser lets a repeated key replace the earlier entry instead of throwing,
        // so a copied line with an unchanged key loses a sprite quietly. Where a size is written
        // twice, as in 900 and 420, the first pair sizes the sprite and the second lays out the
        // drawing, so both must change together.
        var all = new Dictionary<string, Sprite>(StringComparer.Ordinal)
        {
            ["ui13"] = sprites.Get("ui13", CardWidth, CardHeight, c => Card(c, UiPalette.Peach, k => Animal(k, AnimalKind.Cat, 21))),
            ["ui14"] = sprites.Get("ui14", CardWidth, CardHeight, c => Card(c, new SKColor(0xC9, 0xEE, 0xB8), k => Animal(k, AnimalKind.Dog, 9))),
            ["ui15"] = sprites.Get("ui15", CardWidth, CardHeight, c => Card(c, new SKColor(0xBF, 0xE6, 0xFF), k => Animal(k, AnimalKind.Bird, 11))),
            ["ui16"] = sprites.Get("ui16", CardWidth, CardHeight, EmptySlot),
            ["ui88"] = sprites.Get("ui88", RewardWidth, RewardHeight, HintOutline),
            ["ui89"] = sprites.Get("ui89", RewardWidth, RewardHeight, UprightHalves),
            ["ui91"] = sprites.Get("ui91", RewardWidth, RewardHeight, ThreeStamina),
            ["ui92"] = sprites.Get("ui92", RewardWidth, RewardHeight, SkipLevel),
            ["ui96"] = sprites.Get("ui96", 900, 420, c => SharePicture(c, 900, 420, happy: true)),
            ["ui101"] = sprites.Get("ui101", 560, 150, c => Banner(c, 560, 150, UiPalette.Orange, Icon.Stamina, "+1")),
            ["ui66"] = sprites.Get("ui66", 900, 420, c => SharePicture(c, 900, 420, happy: false)),
            ["ui67"] = sprites.Get("ui67", 560, 150, c => Banner(c, 560, 150, UiPalette.GreyDark, Icon.Lock, "")),
            ["ui68"] = sprites.Get("ui68", 900, 420, c => SharePicture(c, 900, 420, happy: true, friends: true)),
            ["ui69"] = sprites.Get("ui69", 560, 150, c => Banner(c, 560, 150, UiPalette.Blue, Icon.Stamina, "+1")),
            ["ui71"] = sprites.Get("ui71", 560, 150, c => Banner(c, 560, 150, UiPalette.Green, Icon.Hint, "+1")),
            ["ui73"] = sprites.Get("ui73", 560, 150, c => Banner(c, 560, 150, UiPalette.Pink, Icon.Stamina, "+1")),
            ["ui97"] = sprites.Get("ui97", 560, 150, c => Banner(c, 560, 150, UiPalette.Blue, Icon.Clock, "+60")),
        };
        return all;
    }

    /// <summary>A home card: a pastel face with a glow, the animal, and a cream strip at the bottom for the count.</summary>
    private static void Card(SKCanvas c, SKColor tone, Action<SKCanvas> animal)
    {
        var r = new SKRect(14, 10, CardWidth - 14, CardHeight - 24);
        UiDraw.Panel(c, r, 56, tone, SKColors.White, 14);
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // White fades from alpha 200 at the centre to 0 at radius 240, the same radius as the
            // circle drawn below, so the glow ends without a visible edge.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(CardWidth / 2f, 290), 240, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp);
            c.DrawCircle(CardWidth / 2f, 290, 240, glow);
        }
        UiDraw.Sparkles(c, new SKRect(50, 40, CardWidth - 50, 200), 5, SKColors.White.WithAlpha(200), tone.Red);
        using (var ground = UiDraw.Fill(tone.Darker(0.08f)))
        {
            // The ground oval spans y 455 to 500. The animal's box ends at 482, inside that span,
            // and the count strip starts at 510, just below it.
            c.DrawOval(new SKRect(120, 455, CardWidth - 120, 500), ground);
        }
        // The animal goes on after the glow and ground, so it stands in front of them, and before
        // the strip, which veils anything that reaches below y 510.
        animal(c);
        using var strip = UiDraw.Fill(SKColors.White.WithAlpha(200));
        c.DrawRoundRect(new SKRect(60, CardHeight - 150, CardWidth - 60, CardHeight - 60), 40, 40, strip);
    }

    /// <summary>One of the game's own animals, sitting on the card's ground above the count strip.</summary>
    private static void Animal(SKCanvas c, AnimalKind kind, int number) =>
        AnimalPainter.DrawInto(c, AnimalGenerator.Describe(kind, number), new SKRect(80, 80, CardWidth - 80, 482));

    /// <summary>
    /// Uses the same outer rectangle and corner radius as Card, so an empty slot lines up with the
    /// filled cards beside it.
    /// </summary>
    private static void EmptySlot(SKCanvas c)
    {
        var r = new SKRect(14, 10, CardWidth - 14, CardHeight - 24);
        UiDraw.Panel(c, r, 56, UiPalette.Grey.Lighter(0.3f), UiPalette.Grey.Lighter(0.6f), 14);
        using (var dash = UiDraw.Stroke(UiPalette.GreyDark.WithAlpha(170), 10))
        {
            // Dashes of 34 with gaps of 22 follow a rounded rectangle 40 inside the panel, from
            // (54, 50) to (466, 596).
            dash.PathEffect = SKPathEffect.CreateDash([34, 22], 0);
            c.DrawRoundRect(SKRect.Inflate(r, -40, -40), 40, 40, dash);
        }
        UiDraw.Bubble(c, CardWidth / 2f, 290, 120, UiPalette.Grey, UiPalette.GreyDark);
        StrokeGlyphs.Draw(c, "?", CardWidth / 2f + 4, 292, 130, SKColors.White, UiPalette.GreyDark.Darker(0.2f));
    }

    /// <summary>
    /// Shared backdrop of the four reward pictures: a panel in the given tone, a sunburst and
    /// sparkles. Callers draw it first, because it covers the canvas area they then paint on.
    /// </summary>
    private static void RewardBack(SKCanvas c, SKColor tone)
    {
        var r = new SKRect(10, 8, RewardWidth - 10, RewardHeight - 20);
        UiDraw.Panel(c, r, 48, tone, SKColors.White, 10);
        using var rays = UiDraw.Fill(SKColors.White.WithAlpha(70));
        for (var i = 0; i < 12; i++)
        {
            using var ray = new SKPathBuilder();
            // Rays start 30 degrees apart and are about 12.9 degrees wide (a turn divided by 28),
            // which leaves gaps of about 17 degrees. With i = 3 the ray starts at 90 degrees,
            // which points straight down.
            var a1 = i * MathF.Tau / 12f;
            var a2 = a1 + MathF.Tau / 28f;
            ray.MoveTo(RewardWidth / 2f, RewardHeight / 2f);
            // A length of 500 overshoots the corners, which lie about 377 from the centre of a 640
            // by 400 picture, so the clip and not the ray's end shapes the outer edge.
            ray.LineTo(RewardWidth / 2f + MathF.Cos(a1) * 500, RewardHeight / 2f + MathF.Sin(a1) * 500);
            ray.LineTo(RewardWidth / 2f + MathF.Cos(a2) * 500, RewardHeight / 2f + MathF.Sin(a2) * 500);
            ray.Close();
            using var shape = ray.Snapshot();
            c.Save();
            // Keeps the rays 10 inside the panel so its rim stays clear. The Restore after the
            // path lifts the clip again, so the sparkles below are not bound by it.
            c.ClipRoundRect(new SKRoundRect(SKRect.Inflate(r, -10, -10), 40));
            c.DrawPath(shape, rays);
            c.Restore();
        }
        UiDraw.Sparkles(c, SKRect.Inflate(r, -30, -30), 8, SKColors.White, tone.Green);
    }

    /// <summary>
    /// Layers a translucent piece, its dashed outline and a hint badge. The fill comes before the
    /// stroke because the dashes straddle the path and their inner half would otherwise be veiled.
    /// </summary>
    private static void HintOutline(SKCanvas c)
    {
        RewardBack(c, new SKColor(0xBF, 0xE6, 0xFF));
        // With size 250 the piece's body covers x 155 to 405 and y 67 to 317. Its knobs add 48, so
        // the top one peaks at y 19, still inside the panel that starts at 8.
        using var piece = JigsawPiece(RewardWidth / 2f - 40, RewardHeight / 2f - 8, 250);
        using (var ghost = UiDraw.Fill(SKColors.White.WithAlpha(150)))
        {
            c.DrawPath(piece, ghost);
        }
        using (var dash = UiDraw.Stroke(UiPalette.BlueDark, 12))
        {
            dash.PathEffect = SKPathEffect.CreateDash([30, 18], 0);
            c.DrawPath(piece, dash);
        }
        UiDraw.Bubble(c, RewardWidth - 150, 120, 78, UiPalette.Yellow, UiPalette.YellowDark);
        UiIcons.DrawGlyph(c, Icon.Hint, new SKRect(RewardWidth - 205, 62, RewardWidth - 95, 172));
    }

    private static void UprightHalves(SKCanvas c)
    {
        RewardBack(c, new SKColor(0xFF, 0xE2, 0xC2));
        var cx = RewardWidth / 2f;
        var cy = RewardHeight / 2f + 10;
        // the left half tilted, the right half upright: an arrow swings the tilted one back
        c.Save();
        // The rotation is set before the clip, so the clip rectangle turns with the cat and the
        // cut edge leans too. A negative angle turns anticlockwise here.
        c.RotateDegrees(-25, cx - 20, cy);
        c.ClipRect(new SKRect(cx - 200, cy - 200, cx - 12, cy + 200));
        Critters.Cat(c, cx - 10, cy + 10, 280, UiPalette.Orange.Lighter(0.15f), UiPalette.Brown.Lighter(0.3f));
        c.Restore();
        c.Save();
        // This clip starts 12 right of the middle and the left one ends 12 before it, giving a gap
        // of 24 between the halves before the tilt. The cats are likewise drawn 10 to either side
        // of the middle.
        c.ClipRect(new SKRect(cx + 12, cy - 200, cx + 200, cy + 200));
        Critters.Cat(c, cx + 10, cy + 10, 280, UiPalette.Orange.Lighter(0.15f), UiPalette.Brown.Lighter(0.3f));
        c.Restore();
        using var arrow = UiDraw.Stroke(UiPalette.GreenDark, 14);
        using var path = new SKPathBuilder();
        // Angles run clockwise from the right, so the arc starts at 200 degrees, on the left and
        // slightly up, and sweeps 70 degrees to the top of its oval.
        path.AddArc(new SKRect(cx - 250, cy - 150, cx - 30, cy + 90), 200, 70);
        using var shape = path.Snapshot();
        c.DrawPath(shape, arrow);
        UiDraw.Bubble(c, 120, 110, 60, UiPalette.Green, UiPalette.GreenDark);
        UiIcons.DrawGlyph(c, Icon.Restart, new SKRect(80, 70, 160, 150));
    }

    private static void ThreeStamina(SKCanvas c)
    {
        RewardBack(c, new SKColor(0xFF, 0xD6, 0xDC));
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at x 150, 290 and 430, with the middle one raised by 20. The boxes are
            // 170 wide on a step of 140, so neighbouring boxes overlap by 30 and later stickers
            // lie on top.
            var x = 150 + i * 140f;
            var y = 170 + (i == 1 ? -20 : 0);
            UiIcons.DrawSticker(c, Icon.Stamina, new SKRect(x - 85, y - 85, x + 85, y + 85));
        }
        StrokeGlyphs.Draw(c, "×3", RewardWidth / 2f, 315, 90, SKColors.White, UiPalette.PinkDark.Darker(0.3f));
    }

    /// <summary>
    /// The bubble has radius 130 around (320, 194), and the glyph's 170 square box sits almost
    /// centred in it, so the two must be moved together.
    /// </summary>
    private static void SkipLevel(SKCanvas c)
    {
        RewardBack(c, new SKColor(0xD2, 0xF2, 0xC4));
        UiDraw.Bubble(c, RewardWidth / 2f, RewardHeight / 2f - 6, 130, UiPalette.Green, UiPalette.GreenDark);
        UiIcons.DrawGlyph(c, Icon.Skip, new SKRect(RewardWidth / 2f - 85, RewardHeight / 2f - 90, RewardWidth / 2f + 85, RewardHeight / 2f + 80));
    }

    /// <summary>The share picture: a phone showing a cat card, with hearts flying out (or a grey, locked one).</summary>
    private static void SharePicture(SKCanvas c, int w, int h, bool happy, bool friends = false)
    {
        var r = new SKRect(10, 8, w - 10, h - 20);
        var tone = happy ? new SKColor(0xFF, 0xE4, 0xC4) : UiPalette.Grey.Lighter(0.4f);
        UiDraw.Panel(c, r, 48, tone, SKColors.White, 10);
        UiDraw.Sparkles(c, SKRect.Inflate(r, -30, -30), 9, SKColors.White, w + (happy ? 1 : 2));
        // For 900 by 420 the phone covers x 330 to 570 and y 40 to 370. The side figures below are
        // placed from the picture's edges or middle so that they flank it.
        var phone = new SKRect(w / 2f - 120, 40, w / 2f + 120, h - 50);
        UiDraw.Panel(c, phone, 36, UiPalette.Brown.Lighter(0.2f), UiPalette.Brown, 10);
        var screen = SKRect.Inflate(phone, -22, -34);
        using (var scr = UiDraw.Gradient(screen, UiPalette.SkyTop.Lighter(0.3f), UiPalette.SkyBottom))
        {
            c.DrawRoundRect(screen, 18, 18, scr);
        }
        if (happy)
        {
            Critters.Cat(c, screen.MidX, screen.MidY + 20, 200, UiPalette.Orange.Lighter(0.15f), UiPalette.Brown.Lighter(0.3f));
            // The friends flag matters only inside the happy branch; the locked picture ignores
            // it. The dog and bird stand 180 from the left and right edges and replace the
            // stickers and share badge.
            if (friends)
            {
                Critters.Dog(c, 180, h / 2f + 40, 190, new SKColor(0xF3, 0xD8, 0xB0), UiPalette.BrownSoft);
                Critters.Bird(c, w - 180, h / 2f + 40, 170, UiPalette.Yellow, new SKColor(0xFF, 0xF5, 0xD6));
            }
            else
            {
                for (var i = 0; i < 4; i++)
                {
                    // Sticker centres run 640, 680, 720, 760 while y alternates between 120 and
                    // 190, a zigzag that begins 34 right of the phone.
                    var x = w / 2f + 190 + i * 40f;
                    var y = 120 + (i % 2) * 70f;
                    UiIcons.DrawSticker(c, Icon.Stamina, new SKRect(x - 36, y - 36, x + 36, y + 36), UiPalette.Pink);
                }
                UiDraw.Bubble(c, 170, h / 2f, 80, UiPalette.Green, UiPalette.GreenDark);
                UiIcons.DrawGlyph(c, Icon.Share, new SKRect(120, h / 2f - 50, 220, h / 2f + 50));
            }
        }
        else
        {
            UiDraw.Bubble(c, screen.MidX, screen.MidY, 70, UiPalette.Grey, UiPalette.GreyDark);
            UiIcons.DrawGlyph(c, Icon.Lock, new SKRect(screen.MidX - 45, screen.MidY - 48, screen.MidX + 45, screen.MidY + 42));
        }
    }

    /// <summary>A reward banner: a coloured pill with an icon sticker and lettering ("+1").</summary>
    private static void Banner(SKCanvas c, int w, int h, SKColor color, Icon icon, string amount)
    {
        var r = new SKRect(6, 6, w - 6, h - 14);
        UiDraw.SoftShadow(c, r, r.Height / 2f, 6, 6, 80);
        using (var face = UiDraw.Gradient(r, color.Lighter(0.25f), color.Darker(0.05f)))
        {
            // Half the height as the corner radius gives fully round ends: at 560 by 150 the pill
            // is 130 high and the radius 65.
            c.DrawRoundRect(r, r.Height / 2f, r.Height / 2f, face);
        }
        using (var rim = UiDraw.Stroke(SKColors.White, 8))
        {
            // The inset takes 6 off each side, so the radius drops by 6 as well (65 to 59) and the
            // rim stays parallel to the pill's edge.
            c.DrawRoundRect(SKRect.Inflate(r, -6, -6), r.Height / 2f - 6, r.Height / 2f - 6, rim);
        }
        // An empty amount centres the icon and skips the lettering; otherwise the icon moves to
        // 30% of the width and the text is centred at 64%. At width 560 that is 168 and about 358.
        // The amount must not be null.
        var icx = amount.Length == 0 ? w / 2f : w * 0.3f;
        UiDraw.Bubble(c, icx, r.MidY, r.Height * 0.42f, SKColors.White, color.Darker(0.2f));
        var s = r.Height * 0.56f;
        UiIcons.DrawSticker(c, icon, new SKRect(icx - s / 2, r.MidY - s / 2, icx + s / 2, r.MidY + s / 2));
        if (amount.Length > 0)
        {
            StrokeGlyphs.Draw(c, amount, w * 0.64f, r.MidY, r.Height * 0.56f, SKColors.White, color.Darker(0.45f));
        }
    }

    /// <summary>A classic jigsaw piece outline (knobs right and top, sockets left and bottom) of size s.</summary>
    public static SKPath JigsawPiece(float cx, float cy, float s)
    {
        // The outline runs clockwise from the top left corner, with h as half the side and k as
        // half the neck's width. Each socket repeats the curve of the opposite knob, shifted by s,
        // so equal pieces placed s apart interlock.
        var h = s / 2f;
        var k = s * 0.16f;
        using var p = new SKPathBuilder();
        p.MoveTo(cx - h, cy - h);
        p.LineTo(cx - k, cy - h);
        // Both control points lie 1.6k outside the edge, and such a curve peaks at three quarters
        // of that, 1.2k. For s = 250, k is 40 and the knob rises 48, so bounds taken from s alone
        // are too small.
        p.CubicTo(cx - k * 1.4f, cy - h - k * 1.6f, cx + k * 1.4f, cy - h - k * 1.6f, cx + k, cy - h);
        p.LineTo(cx + h, cy - h);
        p.LineTo(cx + h, cy - k);
        p.CubicTo(cx + h + k * 1.6f, cy - k * 1.4f, cx + h + k * 1.6f, cy + k * 1.4f, cx + h, cy + k);
        p.LineTo(cx + h, cy + h);
        p.LineTo(cx + k, cy + h);
        // Going right to left along the bottom, the control points now lie inside the body, which
        // turns the same curve into a socket.
        p.CubicTo(cx + k * 1.4f, cy + h - k * 1.6f, cx - k * 1.4f, cy + h - k * 1.6f, cx - k, cy + h);
        p.LineTo(cx - h, cy + h);
        p.LineTo(cx - h, cy + k);
        p.CubicTo(cx - h + k * 1.6f, cy + k * 1.4f, cx - h + k * 1.6f, cy - k * 1.4f, cx - h, cy - k);
        p.Close();
        // The path passes to the caller, who must dispose it, as HintOutline does with its using.
        return p.Detach();
    }
}
