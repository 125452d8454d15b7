using Microsoft.Xna.Framework;

namespace Desktop.Rendering;

/// <summary>
/// A graphics device with no game loop, for drawing scenes offscreen (rendering tests, benches). Its
/// window stays hidden under the offscreen video driver. Use it from the thread that created it.
/// </summary>
public sealed class OffscreenGraphics : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameFont _font;

    public OffscreenGraphics(int width, int height)
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        // One frame brings the device up; nothing else of the loop ever runs.
        RunOneFrame();
        _font = GameFont.Load();
        Renderer = new SceneRenderer(GraphicsDevice, _font);
    }

    /// <summary>The scene renderer on this device, with the game's font.</summary>
    public SceneRenderer Renderer { get; }

    /// <inheritdoc />
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Renderer.Dispose();
            _font.Dispose();
        }
        base.Dispose(disposing);
    }
}
