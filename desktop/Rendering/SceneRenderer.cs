/*
 * Walks the scene tree and turns each visible object into textured quads in one shared QuadBatch.
 * Draw resets the per-frame state (screen height, full-screen box, clip stack) and calls DrawTree
 * on the roots, which emits a node's own quads through DrawNode and then recurses into its
 * children. Images and particles end in AddClipped, and texts go through TextDrawer into the same
 * batch, so the order of submission is the order of painting. DrawToPixels and SavePng run that
 * same Draw into a render target kept between calls.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using EngineRect = Engine.Rect;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Desktop.Rendering;

/// <summary>
/// Draws a runtime's scene tree: top-level objects in order, each subtree depth first with children
/// over their parent and later siblings over earlier ones, only objects active in the hierarchy. Per
/// object: shadow, image, text, particles. A <see cref="RectMask"/> clips its descendants to the screen
/// box of its rectangle. World space is screen pixels with y up; <see cref="QuadBatch"/> flips it.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int CircleSize = 64;
    private readonly GraphicsDevice _device;
    /// <summary>
    /// The text drawer gets this same instance, so glyphs and images queue in one paint order; with
    /// separate batches one could overtake the other.
    /// </summary>
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly TextDrawer? _text;
    private readonly Texture2D _circle;
    private readonly Texture2D _dot;
    /// <summary>
    /// The top entry is the scissor rectangle in force, already intersected with those below it.
    /// Draw pushes the full screen as the base, so PopClip finds an entry to return to.
    /// </summary>
    private readonly Stack<XnaRectangle> _clips = new();
    /// <summary>
    /// Owned here and reused while the screen size stays the same; each offscreen draw overwrites
    /// its contents.
    /// </summary>
    private RenderTarget2D? _capture;
    private int _screenHeight;
    private EngineRect _fullScreen;

    /// <summary>A renderer on <paramref name="device"/>; without a font texts are skipped.</summary>
    public SceneRenderer(GraphicsDevice device, GameFont? font)
    {
        _device = device;
        _batch = new QuadBatch(device);
        _textures = new TextureCache(device);
        _text = font is null ? null : new TextDrawer(device, font.Fonts, font.SizePerEm, _batch);
        _circle = MakeRound(device, CircleSize, soft: false);
        _dot = MakeRound(device, CircleSize, soft: true);
    }

    /// <summary>The colour behind everything.</summary>
    public XnaColor ClearColor { get; set; } = XnaColor.Black;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Clears the device's current target and draws the scene over it.</summary>
    public void Draw(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var width = runtime.ScreenWidth;
        var height = runtime.ScreenHeight;
        _screenHeight = height;
        _fullScreen = new EngineRect(0, 0, width, height);
        _device.Viewport = new Viewport(0, 0, width, height);
        _device.Clear(ClearColor);
        _batch.Begin(width, height);
        // The base entry of the previous frame is still on the stack, since PopClip removes just
        // what PushClip added.
        _clips.Clear();
        _clips.Push(new XnaRectangle(0, 0, width, height));
        _device.ScissorRectangle = _clips.Peek();
        // Walking a copy keeps the loop valid if the list of roots changes while drawing.
        foreach (var root in runtime.Scene.Objects.ToArray())
        {
            DrawTree(root);
        }
        // Quads queued since the last texture or clip change reach the device here.
        _batch.Flush();
    }

    /// <summary>Draws the scene offscreen and returns its pixels: RGBA, top row first, opaque.</summary>
    public byte[] DrawToPixels(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var target = DrawToTarget(runtime);
        var pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        // Alpha is bytes 3, 7, 11 and so on. Forcing it to 255 keeps a translucent clear colour
        // from making the picture see-through.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }
        return pixels;
    }

    /// <summary>Draws the scene offscreen and writes it as a PNG file.</summary>
    public void SavePng(EngineRuntime runtime, string path)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var pixels = DrawToPixels(runtime);
        // The path is made absolute first, so a bare file name resolves to the current directory
        // instead of an empty folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        using var image = new Texture2D(_device, runtime.ScreenWidth, runtime.ScreenHeight, false, SurfaceFormat.Color);
        image.SetData(pixels);
        using var file = File.Create(path);
        image.SaveAsPng(file, runtime.ScreenWidth, runtime.ScreenHeight);
    }

    /// <summary>
    /// The returned target still belongs to the renderer: read it before the next offscreen draw,
    /// and don't dispose it.
    /// </summary>
    private RenderTarget2D DrawToTarget(EngineRuntime runtime)
    {
        if (_capture is null || _capture.Width != runtime.ScreenWidth || _capture.Height != runtime.ScreenHeight)
        {
            _capture?.Dispose();
            _capture = new RenderTarget2D(_device, runtime.ScreenWidth, runtime.ScreenHeight, false, SurfaceFormat.Color, DepthFormat.None);
        }
        _device.SetRenderTarget(_capture);
        // The target is unbound even when Draw throws, so later drawing doesn't land in the
        // capture by accident.
        try
        {
            Draw(runtime);
        }
        finally
        {
            _device.SetRenderTarget(null);
        }
        return _capture;
    }

    private void DrawTree(SceneObject node)
    {
        // Returning here skips the whole subtree, which is how testing each node's own flag adds
        // up to active in the hierarchy.
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var matrix = node.Transform.RenderLocalToWorld;
        DrawNode(node, matrix);
        // A leaf has nothing to clip, so leaving early spares it the two batch flushes a mask
        // costs.
        if (node.ChildCount == 0)
        {
            return;
        }
        // The node itself was drawn before the clip is pushed, so a mask doesn't cut its own
        // object's graphics.
        var mask = node.GetComponent<RectMask>();
        var clipped = mask is { Enabled: true };
        if (clipped)
        {
            PushClip(UiGeometry.ScreenBounds(node));
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            DrawTree(node.GetChild(i));
        }
        if (clipped)
        {
            PopClip();
        }
    }

    private void DrawNode(SceneObject node, Matrix3x2 matrix)
    {
        var image = node.GetComponent<Image>();
        var text = node.GetComponent<Text>();
        var shadow = node.GetComponent<Shadow>();
        // The shadow goes in first so that the graphic covers it. When image and text are both
        // enabled, the image is the one that casts it.
        if (shadow is { Enabled: true })
        {
            if (image is { Enabled: true })
            {
                // The shadow fades with its image: a shadow alpha of 0.5 under an image alpha of
                // 0.4 gives 0.2.
                var shade = shadow.EffectColor with { A = shadow.EffectColor.A * image.DrawColor.A };
                // The translation stands left of the matrix, so it applies in local space: an
                // offset of 2 under a world scale of 3 moves the shadow 6 pixels, and it turns
                // with the object.
                DrawImage(image, Matrix3x2.CreateTranslation(shadow.EffectDistance) * matrix, shade);
            }
            else if (text is { Enabled: true } && _text is not null)
            {
                var shade = shadow.EffectColor with { A = shadow.EffectColor.A * text.DrawColor.A };
                _text.Draw(text, matrix, shadow.EffectDistance, shade, asShadow: true);
            }
        }
        if (image is { Enabled: true })
        {
            DrawImage(image, matrix, image.DrawColor);
        }
        if (text is { Enabled: true } && _text is not null)
        {
            _text.Draw(text, matrix, Vector2.Zero, text.DrawColor, asShadow: false);
        }
        var emitter = node.GetComponent<ParticleEmitter>();
        if (emitter is { Enabled: true })
        {
            DrawParticles(emitter, matrix);
        }
    }

    private void DrawImage(Image image, Matrix3x2 matrix, Engine.Color color)
    {
        if (color.A <= 0f)
        {
            return;
        }
        var rect = image.Transform.Rect;
        // Only the kept area shrinks with the fill; texture coordinates still follow the full
        // rectangle, so a partly filled image is cut, not squeezed.
        var keep = image.Type == ImageType.Filled ? FillRect(rect, image) : rect;
        if (keep.Width <= 0f || keep.Height <= 0f)
        {
            return;
        }
        var tint = Premultiply(color);
        var sprite = image.Sprite;
        if (sprite is not null)
        {
            var texture = _textures.Get(sprite.Texture);
            float tw = sprite.Texture.Width;
            // For example, a sprite 16 texels high at y 0 in a texture 64 high gets v = (64 - 16)
            // / 64 = 0.75 and height 0.25, the bottom quarter of the rows.
            float th = sprite.Texture.Height;
            // Sprite rectangles are y up in texels; texture rows run top down.
            var uv = new EngineRect(sprite.Rect.X / tw, (th - sprite.Rect.YMax) / th, sprite.Rect.Width / tw, sprite.Rect.Height / th);
            AddClipped(texture, matrix, rect, uv, keep, tint);
            return;
        }
        // Capped at half the shorter side so that opposite corners can't overlap: radius 50 on a
        // 100 by 40 rectangle becomes 20, and the middle row of cells then has no height.
        var radius = Math.Min(image.CornerRadius, Math.Min(rect.Width, rect.Height) / 2f);
        if (radius <= 0f)
        {
            // The round texture's solid centre, so plain and rounded rectangles share one batch.
            AddClipped(_circle, matrix, rect, new EngineRect(0.5f, 0.5f, 0f, 0f), keep, tint);
            return;
        }
        // Nine cells: the corners take the quarters of a round texture, the rest its solid centre.
        Span<float> xs = [rect.X, rect.X + radius, rect.XMax - radius, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + radius, rect.YMax - radius, rect.YMax];
        // The middle pair is 0.5 to 0.5, a span of zero, so middle cells stretch the centre texel
        // along that axis. The bottom row (j = 0) gets v from 0.5 to 1, the lower half of the
        // disc.
        Span<float> us = [0f, 0.5f, 0.5f, 1f];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var cell = new EngineRect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                if (cell.Width <= 0f || cell.Height <= 0f)
                {
                    continue;
                }
                // v runs down the texture while j runs up the rectangle.
                var uv = new EngineRect(us[i], 1f - us[j + 1], us[i + 1] - us[i], us[j + 1] - us[j]);
                AddClipped(_circle, matrix, cell, uv, keep, tint);
            }
        }
    }

    /// <summary>
    /// Returns the part of the rectangle to keep. Origin 1 fills from the right or top, other
    /// values from the left or bottom: width 200 with amount 0.25 and origin 1 keeps the rightmost
    /// 50. The amount isn't clamped here; an excess is cut in AddClipped, and a result without area
    /// is skipped by DrawImage.
    /// </summary>
    private static EngineRect FillRect(EngineRect rect, Image image)
    {
        var amount = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            return image.FillOrigin == 1 ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
        }
        var h = rect.Height * amount;
        return image.FillOrigin == 1 ? rect with { Y = rect.YMax - h, Height = h } : rect with { Height = h };
    }

    /// <summary>
    /// Adds the part of local rectangle <paramref name="cell"/> inside <paramref name="keep"/>, with
    /// texture rectangle <paramref name="uv"/> (v down; uv.Y is the cell's top) cut to match.
    /// </summary>
    private void AddClipped(Texture2D texture, Matrix3x2 matrix, EngineRect cell, EngineRect uv, EngineRect keep, XnaColor tint)
    {
        var x0 = Math.Max(cell.X, keep.X);
        var x1 = Math.Min(cell.XMax, keep.XMax);
        var y0 = Math.Max(cell.Y, keep.Y);
        var y1 = Math.Min(cell.YMax, keep.YMax);
        // No overlap means no quad. A cell of zero size also leaves here, before U and V divide by
        // its width and height.
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        float U(float x) => uv.X + (x - cell.X) / cell.Width * uv.Width;
        // Measured from the cell's top because v runs down: for a cell from 0 to 40 with the full
        // texture, y = 10 gives 0.75.
        float V(float y) => uv.Y + (cell.YMax - y) / cell.Height * uv.Height;
        // Each corner is transformed on its own, so rotation and skew survive; the order runs
        // round the quad from the lower left, as the batch's indices expect.
        _batch.Add(
            texture,
            Vector2.Transform(new Vector2(x0, y0), matrix),
            Vector2.Transform(new Vector2(x1, y0), matrix),
            Vector2.Transform(new Vector2(x1, y1), matrix),
            Vector2.Transform(new Vector2(x0, y1), matrix),
            new Vector2(U(x0), V(y0)),
            new Vector2(U(x1), V(y0)),
            new Vector2(U(x1), V(y1)),
            new Vector2(U(x0), V(y1)),
            tint
        );
    }

    private void DrawParticles(ParticleEmitter emitter, Matrix3x2 matrix)
    {
        var particles = emitter.Particles;
        if (particles.Count == 0)
        {
            return;
        }
        var texture = _dot;
        var uv = new EngineRect(0, 0, 1, 1);
        if (emitter.Sprite is { } sprite)
        {
            texture = _textures.Get(sprite.Texture);
            float tw = sprite.Texture.Width;
            float th = sprite.Texture.Height;
            uv = new EngineRect(sprite.Rect.X / tw, (th - sprite.Rect.YMax) / th, sprite.Rect.Width / tw, sprite.Rect.Height / th);
        }
        // Centred on the origin, so that scale and rotation act about the particle's middle.
        var unit = new EngineRect(-0.5f, -0.5f, 1f, 1f);
        foreach (var p in particles)
        {
            if (p.Color.A <= 0f || p.Size <= 0f)
            {
                continue;
            }
            // Factors apply left to right: size, turn (degrees to radians), move to the particle's
            // position, then the emitter's matrix. Positions are therefore local to the emitter.
            var m =
                Matrix3x2.CreateScale(p.Size)
                * Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(p.Position)
                * matrix;
            AddClipped(texture, m, unit, uv, unit, Premultiply(p.Color));
        }
    }

    private void PushClip(EngineRect screenBox)
    {
        var box = Intersect(screenBox, _fullScreen);
        // Scissor rectangles count rows from the top.
        var x0 = (int)MathF.Round(box.X);
        // Edges are rounded rather than sizes, so two masks that touch share the same pixel
        // border.
        var x1 = (int)MathF.Round(box.XMax);
        // On a screen 600 high, a box from y 100 to 300 becomes rows 300 to 500.
        var top = (int)MathF.Round(_screenHeight - box.YMax);
        var bottom = (int)MathF.Round(_screenHeight - box.Y);
        // Intersecting with the enclosing clip means a nested mask can narrow the area but not
        // widen it.
        var rect = XnaRectangle.Intersect(new XnaRectangle(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top)), _clips.Peek());
        SetClip(rect);
        _clips.Push(rect);
    }

    private void PopClip()
    {
        _clips.Pop();
        SetClip(_clips.Peek());
    }

    /// <summary>
    /// The scissor acts when a draw call is issued, not when a quad is added, so the queue must be
    /// flushed under the old rectangle before the new one is set.
    /// </summary>
    private void SetClip(XnaRectangle rect)
    {
        _batch.Flush();
        _device.ScissorRectangle = rect;
    }

    /// <summary>
    /// Boxes that don't meet give a size of zero, not a negative one.
    /// </summary>
    private static EngineRect Intersect(EngineRect a, EngineRect b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.XMax, b.XMax);
        var y1 = Math.Min(a.YMax, b.YMax);
        return new EngineRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Matches the batch's premultiplied blending: pure red at alpha 0.5 becomes (0.5, 0, 0, 0.5).
    /// Channels are clamped first, so none can exceed alpha.
    /// </summary>
    private static XnaColor Premultiply(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>A white disc filling the texture: hard-edged (one texel of anti-aliasing) or soft.</summary>
    private static Texture2D MakeRound(GraphicsDevice device, int size, bool soft)
    {
        var data = new XnaColor[size * size];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                // Distances are taken at texel centres. With r = 32 the hard disc falls from 1 at
                // 31.5 to 0 at 32.5; the soft one is full up to 0.35 of the radius and eases to 0
                // at the rim.
                var a = soft ? 1f - SmoothStep(0.35f, 1f, d / r) : Math.Clamp(r - d + 0.5f, 0f, 1f);
                // White premultiplied by its alpha has four equal channels, so the vertex colour
                // alone decides the tint.
                data[y * size + x] = new XnaColor(a, a, a, a);
            }
        }
        var texture = new Texture2D(device, size, size);
        texture.SetData(data);
        return texture;
    }

    /// <summary>
    /// Eases from 0 to 1 with a flat slope at both ends; the midpoint gives 0.25 * 2 = 0.5. The
    /// bounds must differ, as their difference is the divisor.
    /// </summary>
    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Releases what the constructor and DrawToTarget created; the device and the font stay with
    /// the caller.
    /// </summary>
    public void Dispose()
    {
        _batch.Dispose();
        _circle.Dispose();
        _dot.Dispose();
        _capture?.Dispose();
    }
}
