using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Desktop.Rendering;

/// <summary>
/// Collects textured quads given by their four world corners (screen pixels, y up) and draws them in
/// as few calls as the texture changes allow. Colours are premultiplied, blending is premultiplied alpha.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 4096;
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D? _texture;
    private int _quads;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (var i = 0; i < MaxQuads; i++)
        {
            var v = (short)(i * 4);
            var k = i * 6;
            _indices[k] = v;
            _indices[k + 1] = (short)(v + 1);
            _indices[k + 2] = (short)(v + 2);
            _indices[k + 3] = v;
            _indices[k + 4] = (short)(v + 2);
            _indices[k + 5] = (short)(v + 3);
        }
    }

    /// <summary>Draw calls issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a pass over a target showing a screen of the given size.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        // The one place drawing flips y: world is y up from the lower-left, the projection puts y = height at the top.
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, screenWidth, 0, screenHeight, -1, 1);
        _effect.View = XnaMatrix.Identity;
        _effect.World = XnaMatrix.Identity;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        DrawCalls = 0;
        _quads = 0;
        _texture = null;
    }

    /// <summary>
    /// Adds a quad: corners in world space (lower-left, lower-right, upper-right, upper-left of the source)
    /// with texture coordinates (u right, v down the texture's rows).
    /// </summary>
    public void Add(
        Texture2D texture,
        System.Numerics.Vector2 p0,
        System.Numerics.Vector2 p1,
        System.Numerics.Vector2 p2,
        System.Numerics.Vector2 p3,
        System.Numerics.Vector2 uv0,
        System.Numerics.Vector2 uv1,
        System.Numerics.Vector2 uv2,
        System.Numerics.Vector2 uv3,
        XnaColor color
    )
    {
        if (!ReferenceEquals(texture, _texture) || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
        var i = _quads * 4;
        _vertices[i] = new VertexPositionColorTexture(new XnaVector3(p0.X, p0.Y, 0), color, new XnaVector2(uv0.X, uv0.Y));
        _vertices[i + 1] = new VertexPositionColorTexture(new XnaVector3(p1.X, p1.Y, 0), color, new XnaVector2(uv1.X, uv1.Y));
        _vertices[i + 2] = new VertexPositionColorTexture(new XnaVector3(p2.X, p2.Y, 0), color, new XnaVector2(uv2.X, uv2.Y));
        _vertices[i + 3] = new VertexPositionColorTexture(new XnaVector3(p3.X, p3.Y, 0), color, new XnaVector2(uv3.X, uv3.Y));
        _quads++;
    }

    /// <summary>Adds a quad whose vertices are already in world space (glyph quads).</summary>
    public void Add(
        Texture2D texture,
        in VertexPositionColorTexture v0,
        in VertexPositionColorTexture v1,
        in VertexPositionColorTexture v2,
        in VertexPositionColorTexture v3
    )
    {
        if (!ReferenceEquals(texture, _texture) || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
        var i = _quads * 4;
        _vertices[i] = v0;
        _vertices[i + 1] = v1;
        _vertices[i + 2] = v2;
        _vertices[i + 3] = v3;
        _quads++;
    }

    /// <summary>Draws what was added so far (before a scissor change and at the end of a pass).</summary>
    public void Flush()
    {
        if (_quads == 0 || _texture is null)
        {
            _quads = 0;
            return;
        }
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        DrawCalls++;
        _quads = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}
