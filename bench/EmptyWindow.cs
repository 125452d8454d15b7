/*
 * Clears the window to black, and once the first frame has ended prints the line that the start-up
 * bench waits for on standard output, then asks the game to exit.
 */
using Microsoft.Xna.Framework;

namespace Bench;

/// <summary>A MonoGame window that draws nothing: the start-up baseline.</summary>
public sealed class EmptyWindow : Game
{
    private bool _reported;

    public EmptyWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call presents the frame, so it must come before the report.
        base.EndDraw();
        if (!_reported)
        {
            _reported = true;
            Console.Out.WriteLine("first frame drawn");
            Console.Out.Flush();
            Exit();
        }
    }
}
