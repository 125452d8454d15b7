using Content.Package;
using Engine.Assets;
using SkiaSharp;

namespace Content.Ui;

/// <summary>
/// The kit's pictures, drawn on first use and written once to the package as single sprites named
/// "kit_..." by what they are and their size. Since images are never sliced, a panel or button is drawn
/// at the exact size it is shown, one texel per design unit.
/// </summary>
public sealed class UiSprites
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>Sprites go to <paramref name="package"/>.</summary>
    public UiSprites(PackageWriter package)
    {
        ArgumentNullException.ThrowIfNull(package);
        Package = package;
    }

    /// <summary>Where the sprites are written.</summary>
    public PackageWriter Package { get; }

    /// <summary>The sprite <paramref name="name"/>, drawn by <paramref name="paint"/> into a w x h bitmap the first time.</summary>
    public Sprite Get(string name, int width, int height, Action<SKCanvas> paint)
    {
        if (_sprites.TryGetValue(name, out var known))
        {
            return known;
        }
        using var bitmap = UiDraw.Bitmap(width, height, paint);
        var sprite = Package.AddSprite(name, bitmap);
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>A panel of the style at the size (the shadow is drawn inside the size).</summary>
    public Sprite Panel(PanelStyle style, int width, int height) =>
        Get($"kit_panel_{style.ToString().ToLowerInvariant()}_{width}x{height}", width, height, c =>
        {
            var m = style is PanelStyle.Inset or PanelStyle.Dark ? 2f : 18f;
            var r = new SKRect(m, m * 0.6f, width - m, height - m * 1.4f);
            switch (style)
            {
                case PanelStyle.Dialog:
                    UiDraw.Panel(c, r, 64f, UiPalette.Cream, UiPalette.Edge, 14f);
                    break;
                case PanelStyle.Card:
                    UiDraw.Panel(c, r, 44f, UiPalette.Paper, UiPalette.CreamDeep.Darker(0.05f), 8f);
                    break;
                case PanelStyle.Inset:
                    using (var p = UiDraw.Fill(UiPalette.CreamDeep))
                    {
                        c.DrawRoundRect(r, 36f, 36f, p);
                    }
                    using (var rim = UiDraw.Stroke(UiPalette.Edge.WithAlpha(120), 4f))
                    {
                        c.DrawRoundRect(SKRect.Inflate(r, -2f, -2f), 34f, 34f, rim);
                    }
                    break;
                case PanelStyle.Dark:
                    using (var p = UiDraw.Fill(UiPalette.Brown.WithAlpha(215)))
                    {
                        var rr = Math.Min(r.Height / 2f, 60f);
                        c.DrawRoundRect(r, rr, rr, p);
                    }
                    break;
            }
        });

    /// <summary>A candy button face of the style; round ones are circles of the height.</summary>
    public Sprite Button(ButtonStyle style, int width, int height, bool round = false)
    {
        var (face, dark) = Colors(style);
        return Get($"kit_button_{style.ToString().ToLowerInvariant()}_{(round ? "round_" : "")}{width}x{height}", width, height, c =>
            UiDraw.ButtonFace(c, new SKRect(6, 4, width - 6, height - 10), face, dark, round)
        );
    }

    /// <summary>The face and depth colours of a button style.</summary>
    public static (SKColor Face, SKColor Dark) Colors(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Primary => (UiPalette.Orange, UiPalette.OrangeDark),
            ButtonStyle.Confirm => (UiPalette.Green, UiPalette.GreenDark),
            ButtonStyle.Secondary => (UiPalette.Blue, UiPalette.BlueDark),
            ButtonStyle.Danger => (UiPalette.Pink, UiPalette.PinkDark),
            ButtonStyle.Reward => (UiPalette.Yellow, UiPalette.YellowDark),
            _ => (UiPalette.Paper, UiPalette.Edge),
        };

    /// <summary>A white icon glyph with a soft shadow (for buttons).</summary>
    public Sprite Glyph(Icon icon, int size) =>
        Get($"kit_glyph_{icon.ToString().ToLowerInvariant()}_{size}", size, size, c =>
            UiIcons.DrawGlyph(c, icon, new SKRect(size * 0.06f, size * 0.04f, size * 0.94f, size * 0.92f))
        );

    /// <summary>A coloured icon with a dark rim (on its own).</summary>
    public Sprite Sticker(Icon icon, int size) =>
        Get($"kit_icon_{icon.ToString().ToLowerInvariant()}_{size}", size, size, c =>
            UiIcons.DrawSticker(c, icon, new SKRect(size * 0.08f, size * 0.08f, size * 0.92f, size * 0.92f))
        );

    /// <summary>A round green play button face with a white triangle: a level ready to be played.</summary>
    public Sprite PlayBadge(int size) =>
        Get($"kit_play_{size}", size, size, c =>
        {
            var r = size * 0.44f;
            UiDraw.Bubble(c, size / 2f, size * 0.48f, r, UiPalette.Green, UiPalette.GreenDark);
            var g = r * 1.05f;
            UiIcons.DrawGlyph(c, Icon.Play, new SKRect(size / 2f - g / 2f, size * 0.48f - g / 2f, size / 2f + g / 2f, size * 0.48f + g / 2f), UiPalette.GreenDark.Darker(0.2f).WithAlpha(150));
        });

    /// <summary>The red dot of something new to see.</summary>
    public Sprite RedDot() => Get("kit_reddot", 64, 64, c => UiDraw.Bubble(c, 32, 31, 26, UiPalette.Red, UiPalette.Red.Darker(0.3f)));

    /// <summary>The "NEW" badge: a red burst with white lettering.</summary>
    public Sprite NewBadge() =>
        Get("kit_new", 190, 120, c =>
        {
            using (var shadow = UiDraw.Fill(new SKColor(0x5A, 0x32, 0x14, 70)))
            {
                c.DrawRoundRect(new SKRect(10, 18, 180, 112), 40, 40, shadow);
            }
            using (var face = UiDraw.Gradient(new SKRect(8, 8, 182, 104), UiPalette.Red.Lighter(0.25f), UiPalette.Red.Darker(0.1f)))
            {
                c.DrawRoundRect(new SKRect(8, 8, 182, 104), 44, 44, face);
            }
            using (var rim = UiDraw.Stroke(SKColors.White, 7))
            {
                c.DrawRoundRect(new SKRect(12, 12, 178, 100), 40, 40, rim);
            }
            StrokeGlyphs.Draw(c, "NEW", 95, 56, 50, SKColors.White, UiPalette.Red.Darker(0.4f));
        });

    /// <summary>The play-video marker: a pink film badge with a white play sign.</summary>
    public Sprite VideoMarker() =>
        Get("kit_video", 110, 84, c =>
        {
            using (var shadow = UiDraw.Fill(new SKColor(0x5A, 0x32, 0x14, 80)))
            {
                c.DrawRoundRect(new SKRect(6, 10, 104, 80), 22, 22, shadow);
            }
            using (var face = UiDraw.Gradient(new SKRect(4, 4, 106, 74), UiPalette.Pink.Lighter(0.2f), UiPalette.PinkDark))
            {
                c.DrawRoundRect(new SKRect(4, 4, 106, 74), 22, 22, face);
            }
            using (var rim = UiDraw.Stroke(SKColors.White, 6))
            {
                c.DrawRoundRect(new SKRect(8, 8, 102, 70), 18, 18, rim);
            }
            using var play = new SKPathBuilder();
            play.MoveTo(44, 22);
            play.LineTo(72, 39);
            play.LineTo(44, 56);
            play.Close();
            using var shape = play.Snapshot();
            using var white = UiDraw.Fill(SKColors.White);
            c.DrawPath(shape, white);
        });

    /// <summary>A pill of a colour (counters, page indicators, captions).</summary>
    public Sprite Pill(SKColor color, int width, int height) =>
        Get($"kit_pill_{color.ToString().TrimStart('#').ToLowerInvariant()}_{width}x{height}", width, height, c =>
        {
            var r = new SKRect(4, 4, width - 4, height - 8);
            var rr = r.Height / 2f;
            using (var shadow = UiDraw.Fill(new SKColor(0x5A, 0x32, 0x14, 60)))
            {
                var s = r;
                s.Offset(0, 5);
                c.DrawRoundRect(s, rr, rr, shadow);
            }
            using (var face = UiDraw.Fill(color))
            {
                c.DrawRoundRect(r, rr, rr, face);
            }
            using var rim = UiDraw.Stroke(SKColors.White.WithAlpha(200), 5);
            c.DrawRoundRect(SKRect.Inflate(r, -3, -3), rr - 3, rr - 3, rim);
        });

    /// <summary>The frame of a progress bar: a dark inset rail with a white rim.</summary>
    public Sprite BarFrame(int width, int height) =>
        Get($"kit_bar_frame_{width}x{height}", width, height, c =>
        {
            var r = new SKRect(3, 3, width - 3, height - 3);
            var rr = r.Height / 2f;
            using (var rim = UiDraw.Fill(SKColors.White))
            {
                c.DrawRoundRect(r, rr, rr, rim);
            }
            var inner = SKRect.Inflate(r, -height * 0.14f, -height * 0.14f);
            using var rail = UiDraw.Gradient(inner, UiPalette.Brown.Darker(0.2f).WithAlpha(200), UiPalette.BrownSoft.WithAlpha(200));
            c.DrawRoundRect(inner, inner.Height / 2f, inner.Height / 2f, rail);
        });

    /// <summary>The fill of a progress bar or slider, a glossy rounded bar of a colour.</summary>
    public Sprite BarFill(SKColor color, int width, int height) =>
        Get($"kit_bar_fill_{color.ToString().TrimStart('#').ToLowerInvariant()}_{width}x{height}", width, height, c =>
        {
            var r = new SKRect(0, 0, width, height);
            var rr = height / 2f;
            using (var face = UiDraw.Gradient(r, color.Lighter(0.35f), color.Darker(0.08f)))
            {
                c.DrawRoundRect(r, rr, rr, face);
            }
            using var gloss = UiDraw.Fill(SKColors.White.WithAlpha(110));
            c.DrawRoundRect(new SKRect(rr * 0.6f, height * 0.14f, width - rr * 0.6f, height * 0.42f), height * 0.14f, height * 0.14f, gloss);
        });

    /// <summary>A slider's round knob.</summary>
    public Sprite Knob(int size) =>
        Get($"kit_knob_{size}", size, size, c => UiDraw.Bubble(c, size / 2f, size / 2f - 2, size / 2f - 6, UiPalette.Paper, UiPalette.Edge));

    /// <summary>The two faces of a switch: off (grey, knob left) and on (green, knob right).</summary>
    public Sprite Switch(bool on, int width, int height) =>
        Get($"kit_switch_{(on ? "on" : "off")}_{width}x{height}", width, height, c =>
        {
            var r = new SKRect(4, 4, width - 4, height - 8);
            var rr = r.Height / 2f;
            var face = on ? UiPalette.Green : UiPalette.Grey;
            using (var shadow = UiDraw.Fill(new SKColor(0x5A, 0x32, 0x14, 60)))
            {
                var s = r;
                s.Offset(0, 5);
                c.DrawRoundRect(s, rr, rr, shadow);
            }
            using (var paint = UiDraw.Gradient(r, face.Darker(0.12f), face.Lighter(0.15f)))
            {
                c.DrawRoundRect(r, rr, rr, paint);
            }
            var knobX = on ? r.Right - rr : r.Left + rr;
            UiDraw.Bubble(c, knobX, r.MidY, rr - 8, UiPalette.Paper, UiPalette.Edge.Lighter(0.3f));
        });

    /// <summary>The ribbon a dialog's title sits on.</summary>
    public Sprite Ribbon(int width, int height) =>
        Get($"kit_ribbon_{width}x{height}", width, height, c =>
        {
            var tail = height * 0.45f;
            using (var back = UiDraw.Fill(UiPalette.OrangeDark.Darker(0.1f)))
            {
                using var left = new SKPathBuilder();
                left.MoveTo(4, height * 0.3f);
                left.LineTo(tail * 1.6f, height * 0.3f);
                left.LineTo(tail * 1.6f, height - 8);
                left.LineTo(4, height - 8);
                left.LineTo(tail * 0.7f, height * 0.64f);
                left.Close();
                left.MoveTo(width - 4, height * 0.3f);
                left.LineTo(width - tail * 1.6f, height * 0.3f);
                left.LineTo(width - tail * 1.6f, height - 8);
                left.LineTo(width - 4, height - 8);
                left.LineTo(width - tail * 0.7f, height * 0.64f);
                left.Close();
                using var shape = left.Snapshot();
                c.DrawPath(shape, back);
            }
            var body = new SKRect(tail, 6, width - tail, height - 24);
            UiDraw.SoftShadow(c, body, 30, 8, 8, 90);
            using (var face = UiDraw.Gradient(body, UiPalette.Orange.Lighter(0.2f), UiPalette.OrangeDark))
            {
                c.DrawRoundRect(body, 30, 30, face);
            }
            using var rim = UiDraw.Stroke(SKColors.White.WithAlpha(210), 6);
            c.DrawRoundRect(SKRect.Inflate(body, -8, -8), 24, 24, rim);
        });

    /// <summary>A full-screen background, drawn at half resolution and shown at 3400 x 1900 design units.</summary>
    public Sprite Background(Backdrop backdrop) =>
        Get($"kit_bg_{backdrop.ToString().ToLowerInvariant()}", 1700, 950, c => Backdrops.Draw(c, backdrop, 1700, 950));
}
