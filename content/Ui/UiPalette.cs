/*
 * Holds the fixed colours the kit's sprites are painted with and the helpers that derive shades
 * from them. A colour and its Dark partner often serve as the face and depth of one button or
 * bubble, so change the two together. Lighter and Darker shift each channel toward white or black
 * and keep the alpha; they do not clamp, so the amount must stay within 0..1. ToEngine converts a
 * colour when a node is tinted.
 */
using SkiaSharp;

namespace Content.Ui;

/// <summary>The kit's one palette: warm creams and browns, with bright candy colours for buttons.</summary>
public static class UiPalette
{
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly SKColor CreamDeep = new(0xFB, 0xE6, 0xC2);
    public static readonly SKColor Paper = new(0xFF, 0xFC, 0xF5);
    /// <summary>
    /// Doubles as the depth colour of Paper in the fallback button style.
    /// </summary>
    public static readonly SKColor Edge = new(0xE3, 0xAE, 0x6A);
    public static readonly SKColor EdgeDark = new(0xB9, 0x7E, 0x45);
    /// <summary>
    /// Opaque here; callers thin it with WithAlpha, and a pill's sprite name includes that alpha,
    /// so two opacities bake as two pictures.
    /// </summary>
    public static readonly SKColor Brown = new(0x7A, 0x4A, 0x28);
    public static readonly SKColor BrownSoft = new(0xA9, 0x77, 0x4B);
    public static readonly SKColor Orange = new(0xFF, 0xA7, 0x3B);
    public static readonly SKColor OrangeDark = new(0xE3, 0x7A, 0x12);
    public static readonly SKColor Green = new(0x78, 0xD0, 0x5E);
    public static readonly SKColor GreenDark = new(0x43, 0x9E, 0x33);
    public static readonly SKColor Blue = new(0x5C, 0xB8, 0xF5);
    public static readonly SKColor BlueDark = new(0x2E, 0x86, 0xCC);
    public static readonly SKColor Pink = new(0xFF, 0x86, 0x9A);
    public static readonly SKColor PinkDark = new(0xDA, 0x4F, 0x6B);
    public static readonly SKColor Yellow = new(0xFF, 0xD4, 0x47);
    public static readonly SKColor YellowDark = new(0xE2, 0x9E, 0x12);
    public static readonly SKColor Grey = new(0xC9, 0xC1, 0xB6);
    public static readonly SKColor GreyDark = new(0x94, 0x8B, 0x80);
    /// <summary>
    /// Red.Darker(0.3f), the red dot's depth, comes out as 178, 52, 52: 255 * 0.7 is 178.5 and the
    /// byte cast drops the half.
    /// </summary>
    public static readonly SKColor Red = new(0xFF, 0x4B, 0x4B);
    public static readonly SKColor SkyTop = new(0x86, 0xD3, 0xFF);
    public static readonly SKColor SkyBottom = new(0xE2, 0xF6, 0xFF);
    public static readonly SKColor Grass = new(0x9B, 0xDB, 0x6F);
    public static readonly SKColor GrassDark = new(0x6F, 0xBE, 0x4E);
    public static readonly SKColor Peach = new(0xFF, 0xD9, 0xB8);
    public static readonly SKColor Rose = new(0xFF, 0xB8, 0xC0);

    /// <summary>The colour as an engine colour.</summary>
    public static Engine.Color ToEngine(this SKColor c) => Engine.Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);

    /// <summary>The colour blended toward white by <paramref name="t"/> (0..1).</summary>
    public static SKColor Lighter(this SKColor c, float t) =>
        new((byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);

    /// <summary>The colour blended toward black by <paramref name="t"/> (0..1).</summary>
    public static SKColor Darker(this SKColor c, float t) =>
        new((byte)(c.Red * (1 - t)), (byte)(c.Green * (1 - t)), (byte)(c.Blue * (1 - t)), c.Alpha);
}
