using System.Runtime.CompilerServices;
using Engine.Assets;

namespace Tools;

/// <summary>
/// The runs of texels with alpha above 0.5 in each row of a sprite's rectangle, so overlap tests
/// intersect runs instead of reading every texel. Built once per sprite and texture version.
/// </summary>
internal sealed class OpaqueRuns
{
    private static readonly ConditionalWeakTable<Sprite, OpaqueRuns> Cache = [];

    private readonly int[] _rowStart;
    private readonly int[] _runs; // pairs of first and last column (texture texels), row by row

    private OpaqueRuns(Texture texture, int x0, int y0, int width, int height)
    {
        Version = texture.Version;
        X0 = x0;
        Y0 = y0;
        Width = width;
        Height = height;
        _rowStart = new int[height + 1];
        var runs = new List<int>();
        var rgba = texture.Rgba;
        for (var r = 0; r < height; r++)
        {
            _rowStart[r] = runs.Count;
            var rowBase = (texture.Height - 1 - (y0 + r)) * texture.Width;
            var start = -1;
            for (var c = x0; c < x0 + width; c++)
            {
                var opaque = rgba[(rowBase + c) * 4 + 3] > Texels.HalfAlpha;
                if (opaque && start < 0)
                {
                    start = c;
                }
                else if (!opaque && start >= 0)
                {
                    runs.Add(start);
                    runs.Add(c - 1);
                    start = -1;
                }
            }
            if (start >= 0)
            {
                runs.Add(start);
                runs.Add(x0 + width - 1);
            }
        }
        _rowStart[height] = runs.Count;
        _runs = [.. runs];
    }

    public int Version { get; }
    public int X0 { get; }
    public int Y0 { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The runs of a sprite, or null when its rectangle is not whole texels inside its texture.</summary>
    public static OpaqueRuns? Of(Sprite sprite)
    {
        var r = sprite.Rect;
        var t = sprite.Texture;
        if (r.X != MathF.Floor(r.X) || r.Y != MathF.Floor(r.Y) || r.Width != MathF.Floor(r.Width) || r.Height != MathF.Floor(r.Height)
            || r.X < 0 || r.Y < 0 || r.Width < 1 || r.Height < 1 || r.XMax > t.Width || r.YMax > t.Height)
        {
            return null;
        }
        if (Cache.TryGetValue(sprite, out var known) && known.Version == t.Version)
        {
            return known;
        }
        var runs = new OpaqueRuns(t, (int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        Cache.AddOrUpdate(sprite, runs);
        return runs;
    }

    /// <summary>True when the texel window (inclusive bounds) lies inside the sprite's rectangle.</summary>
    public bool Covers(int c0, int c1, int r0, int r1) =>
        c0 >= X0 && c1 < X0 + Width && r0 >= Y0 && r1 < Y0 + Height;

    /// <summary>The runs of texture row <paramref name="row"/> as (first, last) pairs.</summary>
    public ReadOnlySpan<int> Row(int row) =>
        _runs.AsSpan(_rowStart[row - Y0], _rowStart[row - Y0 + 1] - _rowStart[row - Y0]);
}
