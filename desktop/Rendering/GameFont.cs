using FontStashSharp;

namespace Desktop.Rendering;

/// <summary>The game's one font (Noto Sans SC Regular, SIL OFL 1.1; the licence sits beside it).</summary>
public sealed class GameFont : IDisposable
{
    private GameFont(FontSystem fonts, float sizePerEm)
    {
        Fonts = fonts;
        SizePerEm = sizePerEm;
    }

    /// <summary>The glyph source, any size.</summary>
    public FontSystem Fonts { get; }

    /// <summary>
    /// The font system's size for glyphs one em tall: it sizes fonts by ascent to descent, while a text's
    /// font size is its em, as in the UI toolkit the game was made for.
    /// </summary>
    public float SizePerEm { get; }

    /// <summary>Where the font is installed beside the executable.</summary>
    public static string FilePath { get; } = Path.Combine(AppContext.BaseDirectory, "Fonts", "NotoSansSC_400Regular.ttf");

    /// <summary>Loads the font, with a glyph atlas large enough for Chinese text.</summary>
    public static GameFont Load()
    {
        var bytes = File.ReadAllBytes(FilePath);
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true });
        fonts.AddFont(bytes);
        return new GameFont(fonts, ReadSizePerEm(bytes));
    }

    public void Dispose() => Fonts.Dispose();

    /// <summary>(ascent - descent) / units per em from a TrueType file's hhea and head tables; 1 if unreadable.</summary>
    private static float ReadSizePerEm(ReadOnlySpan<byte> font)
    {
        var tables = ReadUInt16(font, 4);
        var unitsPerEm = 0;
        var ascent = 0;
        var descent = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(font.Slice(record, 4));
            var offset = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag == "head")
            {
                unitsPerEm = ReadUInt16(font, offset + 18);
            }
            else if (tag == "hhea")
            {
                ascent = (short)ReadUInt16(font, offset + 4);
                descent = (short)ReadUInt16(font, offset + 6);
            }
        }
        return unitsPerEm > 0 && ascent - descent > 0 ? (ascent - descent) / (float)unitsPerEm : 1f;
    }

    private static int ReadUInt16(ReadOnlySpan<byte> data, int at) =>
        System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
}
