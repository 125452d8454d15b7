/*
 * Turns a Text into glyph quads in the batch it shares with the scene renderer. Draw chooses a
 * pixel size, takes broken and measured lines from Layout, which caches them, and sets the matrix
 * from layout space to world. It then has FontStashSharp draw each line with this object as the
 * renderer, and the library calls back into DrawQuad, which maps the corners and adds them to the
 * batch. The matrix is shared state between Draw and that callback, so it must be set before the
 * first DrawLine.
 */
using System.Numerics;
using System.Text;
using Engine.UI;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Desktop.Rendering;

/// <summary>
/// Lays out and draws <see cref="Text"/> with FontStashSharp. Glyphs are rasterised at the size they
/// take on screen (font size times the world scale), laid out in that pixel space with y down from the
/// block's top, and each glyph quad is carried through the object's full matrix, so turned and
/// unevenly scaled texts stay exact.
/// </summary>
public sealed class TextDrawer : IFontStashRenderer2
{
    private const int MaxCachedLayouts = 2048;
    private readonly FontSystem _fonts;
    private readonly QuadBatch _batch;
    private readonly Dictionary<LayoutKey, Line[]> _layouts = [];
    private readonly float _sizePerEm;
    /// <summary>
    /// Set by Draw and read in the DrawQuad callback. Without an offset, a layout point (x, y) goes
    /// to local (x / k, (top - y) / k) and from there to world.
    /// </summary>
    private Matrix3x2 _layoutToWorld;

    public TextDrawer(GraphicsDevice device, FontSystem fonts, float sizePerEm, QuadBatch batch)
    {
        _sizePerEm = sizePerEm;
        GraphicsDevice = device;
        _fonts = fonts;
        _batch = batch;
    }

    /// <inheritdoc />
    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Draws the text in its object's rectangle; <paramref name="localOffset"/> shifts it (shadows).</summary>
    public void Draw(Text text, Matrix3x2 localToWorld, Vector2 localOffset, Engine.Color color, bool asShadow)
    {
        // The square root of the area scale is one size for uneven scaling: 2 by 8 gives 4, and
        // the matrix supplies the rest. The absolute value admits mirrored objects, whose
        // determinant is negative.
        var worldScale = MathF.Sqrt(MathF.Abs(localToWorld.GetDeterminant()));
        // Nothing to see: also spares laying out at a vanishing size while a pop starts from zero.
        if (string.IsNullOrEmpty(text.Content) || text.FontSize <= 0f || color.A <= 0f || worldScale < 1e-3f)
        {
            return;
        }
        // Glyphs one em tall on screen, rounded so the atlas keeps few sizes.
        var pixelSize = Math.Clamp(MathF.Round(text.FontSize * worldScale), 1f, 512f);
        // Layout units per local unit.
        var k = pixelSize / text.FontSize;
        // Font size 20 at world scale 1.53 gives 30.6, rounded to 31, so k = 1.55. Dividing by k
        // in the layout matrix undoes the rounding, and the text keeps its exact size on screen.
        var font = _fonts.GetFont(pixelSize * _sizePerEm);
        var rect = text.Transform.Rect;
        // The wrap width is converted to layout units to match the measured glyphs; -1 stands for
        // no wrapping.
        var lines = Layout(font, text.Content, pixelSize, text.Wrap ? rect.Width * k : -1f);
        var lineHeight = font.LineHeight * text.LineSpacing;
        var blockHeight = lineHeight * lines.Length;
        var rectTop = rect.YMax * k;
        var rectBottom = rect.Y * k;
        // Finds the y of the block's top edge, still with y up. In the middle case, a rectangle
        // from 0 to 100 and a block 40 high give 70, so the block spans 70 down to 30.
        var top = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rectTop,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rectBottom + blockHeight,
            _ => (rectTop + rectBottom + blockHeight) / 2f,
        };
        // Layout space (y down from the block's top-left, in glyph pixels) to local (y up) to world.
        _layoutToWorld =
            new Matrix3x2(1f / k, 0f, 0f, -1f / k, localOffset.X, top / k + localOffset.Y)
            * localToWorld;

        var fill = Premultiply(color);
        // The outline fades together with the fill by taking on its alpha.
        var outline = text.OutlineWidth > 0f && !asShadow
            ? Premultiply(text.OutlineColor with { A = text.OutlineColor.A * color.A })
            : default;
        var outlinePixels = text.OutlineWidth * k;
        // Bold is a second copy shifted right, by 2 at pixel size 56 and by at least 1 at small
        // sizes.
        var boldOffset = text.Bold ? Math.Max(1f, pixelSize / 28f) : 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            var (line, measured) = lines[i];
            // A blank line draws nothing, but the index still advances, so it keeps its height.
            if (line.Length == 0)
            {
                continue;
            }
            // Includes the shifted bold copy, so right-aligned and centred lines account for it.
            var width = measured + boldOffset;
            var x = text.Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.X * k,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.XMax * k - width,
                _ => (rect.X + rect.XMax) * k / 2f - width / 2f,
            };
            var at = new XnaVector2(x, i * lineHeight);
            if (outlinePixels > 0f)
            {
                // Eight copies, 45 degrees apart, go in before the fill, which then covers their
                // inner part.
                for (var d = 0; d < 8; d++)
                {
                    var angle = d * MathF.PI / 4f;
                    var offset = new XnaVector2(MathF.Cos(angle), MathF.Sin(angle)) * outlinePixels;
                    DrawLine(font, line, at + offset, outline, boldOffset);
                }
            }
            DrawLine(font, line, at, fill, boldOffset);
        }
    }

    /// <inheritdoc />
    public void DrawQuad(
        Texture2D texture,
        ref VertexPositionColorTexture topLeft,
        ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft,
        ref VertexPositionColorTexture bottomRight
    )
    {
        // Reordered to run round the quad from the bottom left, because the batch splits each quad
        // along the diagonal from its first to its third corner.
        _batch.Add(texture, ToWorld(bottomLeft), ToWorld(bottomRight), ToWorld(topRight), ToWorld(topLeft));
    }

    private void DrawLine(SpriteFontBase font, string line, XnaVector2 at, XnaColor color, float boldOffset)
    {
        font.DrawText(this, line, at, color);
        if (boldOffset > 0f)
        {
            font.DrawText(this, line, at + new XnaVector2(boldOffset, 0f), color);
        }
    }

    /// <summary>
    /// The vertex arrives by value, so the library's own copy stays unchanged; colour and texture
    /// coordinates pass through.
    /// </summary>
    private VertexPositionColorTexture ToWorld(VertexPositionColorTexture v)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), _layoutToWorld);
        v.Position = new XnaVector3(p.X, p.Y, 0f);
        return v;
    }

    private Line[] Layout(SpriteFontBase font, string content, float pixelSize, float maxWidth)
    {
        // The key must hold whatever affects the result; the font follows from the pixel size.
        // Widths are rounded to one decimal, so tiny changes of the rectangle reuse an entry.
        var key = new LayoutKey(content, pixelSize, maxWidth < 0f ? -1f : MathF.Round(maxWidth, 1));
        if (_layouts.TryGetValue(key, out var cached))
        {
            return cached;
        }
        // A full cache is emptied at once, and texts still in use are laid out again on their next
        // draw.
        if (_layouts.Count >= MaxCachedLayouts)
        {
            _layouts.Clear();
        }
        var lines = new List<string>();
        foreach (var paragraph in content.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (maxWidth < 0f)
            {
                lines.Add(paragraph);
            }
            else
            {
                Wrap(font, paragraph, maxWidth, lines);
            }
        }
        var result = lines.Select(l => new Line(l, l.Length == 0 ? 0f : font.MeasureString(l).X)).ToArray();
        _layouts[key] = result;
        return result;
    }

    /// <summary>Greedy wrap: Latin words stay whole, CJK characters break anywhere, an over-long word breaks by character.</summary>
    private static void Wrap(SpriteFontBase font, string paragraph, float maxWidth, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var token in Tokens(paragraph))
        {
            // Measured without trailing spaces, so a space after the last word can't force a
            // break.
            var candidate = line.ToString() + token;
            if (line.Length == 0 || font.MeasureString(candidate.TrimEnd()).X <= maxWidth)
            {
                line.Append(token);
                continue;
            }
            lines.Add(line.ToString().TrimEnd());
            line.Clear();
            // Spaces at the break are dropped so that the new line starts flush.
            var rest = token.TrimStart();
            // A single word wider than the line breaks by character.
            while (rest.Length > 1 && font.MeasureString(rest).X > maxWidth)
            {
                // At least one character is taken each time, so the loop ends even when a single
                // glyph is wider than the line.
                var n = rest.Length - 1;
                while (n > 1 && font.MeasureString(rest[..n]).X > maxWidth)
                {
                    n--;
                }
                lines.Add(rest[..n]);
                rest = rest[n..];
            }
            line.Append(rest);
        }
        // Runs for an empty paragraph too, which yields one empty line and so keeps blank lines in
        // the text.
        lines.Add(line.ToString().TrimEnd());
    }

    /// <summary>
    /// Splits text into pieces that joined together give it back unchanged: "Hi  you" gives "Hi  "
    /// and "you", while two CJK characters in a row give two tokens.
    /// </summary>
    private static IEnumerable<string> Tokens(string text)
    {
        var i = 0;
        while (i < text.Length)
        {
            var start = i;
            if (char.IsWhiteSpace(text[i]))
            {
                while (i < text.Length && char.IsWhiteSpace(text[i]))
                {
                    i++;
                }
            }
            else if (BreaksAnywhere(text[i]))
            {
                // A surrogate pair is taken as two units, so a character outside the basic plane
                // stays in one token.
                i += char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
            }
            else
            {
                while (i < text.Length && !char.IsWhiteSpace(text[i]) && !BreaksAnywhere(text[i]))
                {
                    i++;
                }
            }
            // Trailing spaces ride with the word before them.
            while (i < text.Length && text[i] == ' ' && !char.IsWhiteSpace(text[start]))
            {
                i++;
            }
            yield return text[start..i];
        }
    }

    private static bool BreaksAnywhere(char c) => c >= '\u2E80' || char.IsSurrogate(c);

    private static XnaColor Premultiply(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private readonly record struct LayoutKey(string Content, float PixelSize, float MaxWidth);

    /// <summary>
    /// Width is the plain measured advance; Draw adds the bold offset, so bold and regular texts
    /// can share a cached layout.
    /// </summary>
    private readonly record struct Line(string Text, float Width);
}
