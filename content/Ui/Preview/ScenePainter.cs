/*
 * Paint builds one world-to-device matrix and hands it to PaintNode, which walks each tree depth
 * first: a node's own components are drawn first, then its children over them. PaintNode sends
 * images, texts and particles to their own Draw methods, with the canvas already set to the node's
 * local space. Those methods share two typefaces, loaded once by the constructor, and a cache of
 * bitmaps decoded from textures. Both belong to the painter and last until Dispose, so painting
 * must come before it, while the bitmap that Paint returns is left to the caller.
 */
using Content.Package;
using Engine.Assets;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using SkiaSharp;

namespace Content.Ui.Preview;

/// <summary>
/// An offline picture of a scene tree, close to what the desktop host draws: images (sprites, plain and
/// rounded rectangles, filled bars, drop shadows), texts with a CJK font, masks and particles, in child
/// order. World space is screen pixels y up; the painter flips once, here.
/// </summary>
public sealed class ScenePainter : IDisposable
{
    /// <summary>
    /// Decoded textures with the version they were decoded from. BitmapOf compares that version and
    /// replaces an outdated entry. The painter owns the bitmaps, so the drawing methods must not
    /// dispose what they get from here.
    /// </summary>
    private readonly Dictionary<Texture, (SKBitmap Bitmap, int Version)> _bitmaps = [];
    private readonly SKTypeface _regular;
    /// <summary>
    /// May be the very same object as _regular when FindFonts has no separate bold face, which is
    /// why Dispose compares the two.
    /// </summary>
    private readonly SKTypeface _bold;

    /// <summary>A painter using the font files found by <see cref="FindFonts"/>.</summary>
    public ScenePainter(string? fontFolder = null)
    {
        (_regular, _bold) = FindFonts(fontFolder);
    }

    /// <summary>
    /// The CJK fonts for texts: a Noto Sans SC file in <paramref name="fontFolder"/> (the game's font)
    /// when there is one, else Noto Sans CJK SC from the system, else the default face.
    /// </summary>
    public static (SKTypeface Regular, SKTypeface Bold) FindFonts(string? fontFolder)
    {
        if (fontFolder is not null && Directory.Exists(fontFolder))
        {
            // Directory.GetFiles promises no order, so the ordinal sort makes the choice below the
            // same on each run and machine.
            var files = Directory.GetFiles(fontFolder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal).ToArray();
            // The first file without "Bold" in its name wins. With A-Bold.ttf and A-Regular.ttf,
            // regular is the second file and bold the first. A folder holding a single font uses
            // it for both faces, whatever its name.
            var regular = files.FirstOrDefault(f => !Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase)) ?? files.FirstOrDefault();
            var bold = files.FirstOrDefault(f => Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase)) ?? regular;
            // Null here means the folder has no .ttf or .otf file, and the search goes on with the
            // system fonts.
            if (regular is not null)
            {
                return (SKTypeface.FromFile(regular), SKTypeface.FromFile(bold!));
            }
        }
        var manager = SKFontManager.Default;
        // When the family is missing, asking for a font that has a common Chinese character still
        // gives a face that can show CJK text; the default face is the last resort and may lack
        // those glyphs.
        var r = manager.MatchFamily("Noto Sans CJK SC", SKFontStyle.Normal) ?? manager.MatchCharacter('猫') ?? SKTypeface.Default;
        var b = manager.MatchFamily("Noto Sans CJK SC", SKFontStyle.Bold) ?? r;
        return (r, b);
    }

    /// <summary>Whether the font found has glyphs for every character of <paramref name="text"/>.</summary>
    public bool CanDraw(string text)
    {
        // Only the regular face is asked, so the answer says nothing about glyphs in the bold one.
        using var font = new SKFont(_regular);
        return font.ContainsGlyphs(text);
    }

    /// <summary>Paints the active tree under <paramref name="root"/> over a w x h world, scaled by <paramref name="scale"/>.</summary>
    public SKBitmap Paint(SceneObject root, int worldWidth, int worldHeight, float scale, SKColor? clear = null) =>
        Paint([root], worldWidth, worldHeight, scale, clear);

    /// <summary>Paints several trees, the first at the bottom.</summary>
    public SKBitmap Paint(IReadOnlyList<SceneObject> roots, int worldWidth, int worldHeight, float scale, SKColor? clear = null)
    {
        ArgumentNullException.ThrowIfNull(roots);
        // The casts cut fractions off: a world 1000 wide at scale 0.3335 gives 333 pixels, not
        // 334. The bitmap is not disposed here because it is the return value.
        var bitmap = new SKBitmap((int)(worldWidth * scale), (int)(worldHeight * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(clear ?? new SKColor(0x30, 0x30, 0x30));
        // Scales and mirrors first, then moves down by the full height. With worldHeight 1000 and
        // scale 0.5, world y 0 lands on pixel row 500 and world y 1000 on row 0.
        var screen = SKMatrix.CreateScale(scale, -scale).PostConcat(SKMatrix.CreateTranslation(0, worldHeight * scale));
        foreach (var root in roots)
        {
            PaintNode(canvas, root, screen);
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// Recursive. It leaves the canvas state as it found it, since each Save is paired with a
    /// Restore; siblings rely on that for the right clip.
    /// </summary>
    private void PaintNode(SKCanvas canvas, SceneObject o, SKMatrix screen)
    {
        // Returning here also skips the children, so an inactive parent hides its whole subtree.
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        var t = o.Transform;
        var m = t.RenderLocalToWorld;
        // The engine matrix keeps its translation in M31 and M32, while SKMatrix takes its values
        // row by row with the translation third, so the terms are transposed here.
        var world = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        // Local y up becomes drawing y down, so texts stand upright.
        var local = screen.PreConcat(world).PreConcat(SKMatrix.CreateScale(1, -1));
        var r = t.Rect;
        // The rectangle is mirrored to match the flipped local space. A Rect at (0, 0) sized 100 x
        // 40 becomes left 0, top -40, right 100, bottom 0; top stays the smaller number, as Skia
        // expects.
        var box = new SKRect(r.X, -(r.Y + r.Height), r.X + r.Width, -r.Y);
        canvas.Save();
        // SetMatrix replaces the matrix instead of adding to it. That works because the transform
        // already gives the full local-to-world matrix, so nothing may be inherited from the
        // parent's drawing.
        canvas.SetMatrix(local);
        // Components are drawn in list order, so a later one covers an earlier one on the same
        // node.
        foreach (var c in o.Components)
        {
            if (!c.Enabled)
            {
                continue;
            }
            switch (c)
            {
                case Image image:
                    DrawImage(canvas, image, box, o.GetComponent<Shadow>());
                    break;
                case Text text:
                    DrawText(canvas, text, box);
                    break;
                case ParticleEmitter emitter:
                    DrawParticles(canvas, emitter);
                    break;
            }
        }
        canvas.Restore();
        // The mask clips only the children. The node's own components were drawn above, before the
        // clip existed.
        var masked = o.GetComponent<RectMask>() is { Enabled: true };
        if (masked)
        {
            // the clip stays in device space while the children set their own matrices
            canvas.Save();
            canvas.SetMatrix(local);
            canvas.ClipRect(box);
            canvas.ResetMatrix();
        }
        for (var i = 0; i < o.ChildCount; i++)
        {
            PaintNode(canvas, o.GetChild(i), screen);
        }
        if (masked)
        {
            // Drops the clip, so siblings drawn after this node are not cut. Nested masks
            // intersect, because each one adds its clip inside the Save of the one above.
            canvas.Restore();
        }
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest byte, and clamping keeps values outside 0
    /// to 1 from wrapping: 0.5 gives 128, while 1 gives 255.5, clamped to 255.
    /// </summary>
    private static SKColor ToSk(Engine.Color c) =>
        new((byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    private void DrawImage(SKCanvas canvas, Image image, SKRect box, Shadow? shadow)
    {
        var color = ToSk(image.DrawColor);
        // A fully transparent image draws nothing, its shadow included, and its texture is not
        // decoded.
        if (color.Alpha == 0)
        {
            return;
        }
        var sprite = image.Sprite;
        if (sprite is null)
        {
            using var paint = UiDraw.Fill(color);
            if (image.CornerRadius > 0)
            {
                canvas.DrawRoundRect(box, image.CornerRadius, image.CornerRadius, paint);
            }
            else
            {
                canvas.DrawRect(box, paint);
            }
            return;
        }
        var bitmap = BitmapOf(sprite.Texture);
        var sr = sprite.Rect;
        // Sprite rectangles count y from the texture's bottom edge, bitmaps from the top. In a
        // texture 256 high, a sprite at Y 0 with height 64 is read from rows 192 to 256.
        var src = new SKRect(sr.X, sprite.Texture.Height - (sr.Y + sr.Height), sr.X + sr.Width, sprite.Texture.Height - sr.Y);
        var dst = box;
        if (image.Type == ImageType.Filled)
        {
            // Source and destination are cut by the same share, so a partly filled bar reveals its
            // picture instead of squeezing it. At 0.25, a bar 200 wide shows its first 50 units
            // with origin 0, else its last 50.
            var f = image.FillAmount;
            if (image.FillMethod == FillMethod.Horizontal)
            {
                if (image.FillOrigin == 0)
                {
                    dst.Right = dst.Left + dst.Width * f;
                    src.Right = src.Left + src.Width * f;
                }
                else
                {
                    dst.Left = dst.Right - dst.Width * f;
                    src.Left = src.Right - src.Width * f;
                }
            }
            else if (image.FillOrigin == 0)
            {
                // Vertical with origin 0 keeps the bottom edge and grows upwards, because bottom
                // is the larger y in this space.
                dst.Top = dst.Bottom - dst.Height * f;
                src.Top = src.Bottom - src.Height * f;
            }
            else
            {
                dst.Bottom = dst.Top + dst.Height * f;
                src.Bottom = src.Top + src.Height * f;
            }
            if (f <= 0f)
            {
                return;
            }
        }
        using var image2 = SKImage.FromBitmap(bitmap);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        if (shadow is { Enabled: true })
        {
            var sc = ToSk(shadow.EffectColor);
            // The shadow fades with its image: effect alpha 128 on an image of alpha 128 gives 128
            // * 128 / 255 = 64.
            sc = sc.WithAlpha((byte)(sc.Alpha * color.Alpha / 255));
            // SrcIn keeps the sprite's alpha as a shape and replaces its colours with the shadow
            // colour.
            using var shadowPaint = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(sc, SKBlendMode.SrcIn) };
            var moved = dst;
            // The distance is given y up, so its y is negated here.
            moved.Offset(shadow.EffectDistance.X, -shadow.EffectDistance.Y);
            canvas.DrawImage(image2, src, moved, sampling, shadowPaint);
        }
        using var paint2 = new SKPaint { IsAntialias = true };
        // Multiplying by opaque white changes nothing, so the filter is left out. Translucent
        // white still needs it, since the comparison includes alpha.
        if (color != SKColors.White)
        {
            paint2.ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }
        canvas.DrawImage(image2, src, dst, sampling, paint2);
    }

    private void DrawText(SKCanvas canvas, Text text, SKRect box)
    {
        if (string.IsNullOrEmpty(text.Content))
        {
            return;
        }
        using var font = new SKFont(text.Bold ? _bold : _regular, text.FontSize);
        // Without wrapping, the huge width means that only "\n" breaks lines.
        var lines = Lines(text.Content, font, text.Wrap ? box.Width : float.MaxValue);
        var lineHeight = text.FontSize * 1.25f * text.LineSpacing;
        var blockHeight = lineHeight * lines.Count;
        // Relies on the alignment values running row by row from the top left: value 5 gives
        // column 2 and row 1, which is right-aligned at middle height. Reordering that enum would
        // move texts.
        var anchor = (int)text.Alignment;
        var column = anchor % 3;
        var row = anchor / 3;
        var top = row switch
        {
            0 => box.Top,
            1 => box.MidY - blockHeight / 2f,
            _ => box.Bottom - blockHeight,
        };
        using var fill = new SKPaint { IsAntialias = true, Color = ToSk(text.DrawColor) };
        // A stroke lies half inside the glyph edge, and the fill drawn afterwards covers that
        // half, so the width is doubled to leave OutlineWidth visible. The outline also takes on
        // the text's alpha and fades with it.
        using var outline = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = text.OutlineWidth * 2f,
            Color = ToSk(text.OutlineColor * new Engine.Color(1, 1, 1, text.DrawColor.A)),
        };
        for (var i = 0; i < lines.Count; i++)
        {
            var w = font.MeasureText(lines[i]);
            var x = column switch
            {
                0 => box.Left,
                1 => box.MidX - w / 2f,
                _ => box.Right - w,
            };
            // baseline: the em box centred in the line
            var y = top + i * lineHeight + lineHeight / 2f + text.FontSize * 0.36f;
            if (text.OutlineWidth > 0)
            {
                canvas.DrawText(lines[i], x, y, SKTextAlign.Left, font, outline);
            }
            canvas.DrawText(lines[i], x, y, SKTextAlign.Left, font, fill);
        }
    }

    /// <summary>Breaks at "\n", and between characters where a line gets too wide (at a blank when there is one).</summary>
    private static List<string> Lines(string content, SKFont font, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in content.Split('\n'))
        {
            var line = "";
            foreach (var ch in paragraph)
            {
                var next = line + ch;
                // The length check lets a line take at least one character, so a box narrower than
                // a glyph gives one character per line and no empty ones.
                if (line.Length > 0 && font.MeasureText(next) > width)
                {
                    // When "ab cd" overflows on 'e', the cut at index 2 emits "ab" and carries on
                    // with "cde". A blank at index 0 doesn't count, since cutting there would emit
                    // an empty line.
                    var cut = line.LastIndexOf(' ');
                    if (cut > 0 && ch != ' ')
                    {
                        lines.Add(line[..cut]);
                        line = line[(cut + 1)..] + ch;
                    }
                    else
                    {
                        lines.Add(line);
                        // A blank that causes the break is dropped, so the next line doesn't start
                        // indented.
                        line = ch == ' ' ? "" : ch.ToString();
                    }
                }
                else
                {
                    line = next;
                }
            }
            // Runs for an empty paragraph too, so a blank line in the text keeps its height.
            lines.Add(line);
        }
        return lines;
    }

    private void DrawParticles(SKCanvas canvas, ParticleEmitter emitter)
    {
        foreach (var p in emitter.Particles)
        {
            var c = ToSk(p.Color);
            using var paint = UiDraw.Fill(c);
            if (emitter.Sprite is { } sprite)
            {
                var bitmap = BitmapOf(sprite.Texture);
                using var img = SKImage.FromBitmap(bitmap);
                paint.ColorFilter = SKColorFilter.CreateBlendMode(c, SKBlendMode.Modulate);
                canvas.Save();
                // The origin moves to the particle's centre before turning, so the square drawn
                // around zero spins in place. Position y and rotation are negated for the flipped
                // space.
                canvas.Translate(p.Position.X, -p.Position.Y);
                canvas.RotateDegrees(-p.Rotation);
                canvas.DrawImage(img, new SKRect(-p.Size / 2, -p.Size / 2, p.Size / 2, p.Size / 2), new SKSamplingOptions(SKFilterMode.Linear), paint);
                canvas.Restore();
            }
            else
            {
                canvas.DrawCircle(p.Position.X, -p.Position.Y, p.Size / 2f, paint);
            }
        }
    }

    private SKBitmap BitmapOf(Texture texture)
    {
        if (_bitmaps.TryGetValue(texture, out var known) && known.Version == texture.Version)
        {
            return known.Bitmap;
        }
        // After a failed lookup known is the default tuple with a null bitmap, so only an outdated
        // bitmap is freed here.
        known.Bitmap?.Dispose();
        var bitmap = SkiaTextures.ToBitmap(texture);
        _bitmaps[texture] = (bitmap, texture.Version);
        return bitmap;
    }

    /// <summary>Frees the cached bitmaps and fonts.</summary>
    public void Dispose()
    {
        foreach (var (bitmap, _) in _bitmaps.Values)
        {
            bitmap.Dispose();
        }
        _bitmaps.Clear();
        _regular.Dispose();
        // FindFonts can return one typeface for both faces; the check keeps it from being disposed
        // twice.
        if (!ReferenceEquals(_bold, _regular))
        {
            _bold.Dispose();
        }
    }

    /// <summary>Writes a bitmap as PNG.</summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        // Replaces an existing file; the folder must already exist. The bitmap stays with the
        // caller.
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
