namespace Desktop.Tests;

/// <summary>A drawn frame's pixels, read the engine's way: points from the lower-left corner.</summary>
public sealed class Frame(int width, int height, byte[] rgbaTopDown)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The colour at screen point (x, y), y up.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = ((Height - 1 - y) * Width + x) * 4;
        return (rgbaTopDown[i], rgbaTopDown[i + 1], rgbaTopDown[i + 2]);
    }

    public bool IsRed(int x, int y) => At(x, y) is { R: > 200, G: < 60, B: < 60 };

    public bool IsBlue(int x, int y) => At(x, y) is { R: < 60, G: < 60, B: > 200 };

    public bool IsBlack(int x, int y) => At(x, y) is { R: < 20, G: < 20, B: < 20 };

    /// <summary>Pixels in the box [x0, x1) x [y0, y1) (y up) whose brightness passes the threshold.</summary>
    public int CountBright(int x0, int y0, int x1, int y1, int threshold = 128)
    {
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var (r, g, b) = At(x, y);
                if ((r + g + b) / 3 >= threshold)
                {
                    n++;
                }
            }
        }
        return n;
    }
}
