using FontStashSharp;

namespace Desktop.Rendering;

/// <summary>The game's one font (Noto Sans SC Regular, SIL OFL 1.1; the licence sits beside it).</summary>
public static class GameFont
{
    /// <summary>Where the font is installed beside the executable.</summary>
    public static string FilePath { get; } = Path.Combine(AppContext.BaseDirectory, "Fonts", "NotoSansSC_400Regular.ttf");

    /// <summary>A font system over the game's font, with an atlas large enough for Chinese text.</summary>
    public static FontSystem Load()
    {
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true });
        fonts.AddFont(File.ReadAllBytes(FilePath));
        return fonts;
    }
}
