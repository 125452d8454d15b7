/*
 * Checks that the game's font has glyphs for a list of texts and that its licence lies beside it.
 * The font is loaded through the StbTrueTypeSharp loader and asked for glyph ids, where null means
 * no glyph.
 */
using System.Text;
using Desktop.Rendering;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Desktop.Tests;

public sealed class FontCoverageTests
{
    /// <summary>
    /// Static, so the file is read and parsed once for all the cases.
    /// </summary>
    private static readonly FontStashSharp.Interfaces.IFontSource Font = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(
        File.ReadAllBytes(GameFont.FilePath)
    );

    [Theory]
    [InlineData("获得3点体力")]
    [InlineData("获得无限体力")]
    [InlineData("获得线框提示")]
    [InlineData("碎片角度已回正")]
    [InlineData("获得无限时间")]
    [InlineData("请输入正确兑换码")]
    [InlineData("taptap登录失败")]
    [InlineData("网络错误")]
    [InlineData("登录数据异常")]
    [InlineData("领取成功")]
    [InlineData("login taptap callback：")]
    [InlineData("0123456789")]
    [InlineData(" !\"#$%&'()*+,-./:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~")]
    public void Every_character_the_game_shows_has_a_glyph(string text)
    {
        // Runes rather than chars keep a surrogate pair together as one code point. Spaces are
        // skipped because they need no visible glyph, and the missing characters themselves appear
        // in the failure message.
        var missing = text.EnumerateRunes().Where(r => r.Value != ' ' && Font.GetGlyphId(r.Value) is null).Select(r => r.ToString());
        Assert.Empty(missing);
    }

    [Fact]
    public void The_check_notices_a_character_the_font_lacks()
    {
        // A private-use code point: no font ships a glyph there.
        Assert.Null(Font.GetGlyphId(new Rune(0xE000).Value));
    }

    [Fact]
    public void The_font_ships_with_its_licence()
    {
        var licence = File.ReadAllText(Path.Combine(Path.GetDirectoryName(GameFont.FilePath)!, "OFL.txt"));
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence, StringComparison.Ordinal);
    }
}
