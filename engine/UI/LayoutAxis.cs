namespace Engine.UI;

/// <summary>Alignment arithmetic shared by the row and column layouts.</summary>
internal static class LayoutAxis
{
    /// <summary>
    /// Offset of the first child along the main axis, given the free space: 0 at the start, half at the
    /// centre, all of it at the end (never negative, so overflowing children still start at the edge).
    /// </summary>
    internal static float Lead(TextAnchor alignment, float free, bool horizontal)
    {
        if (free <= 0)
        {
            return 0f;
        }
        var column = (int)alignment % 3; // 0 left, 1 centre, 2 right
        var row = (int)alignment / 3; // 0 upper, 1 middle, 2 lower
        var step = horizontal ? column : row;
        return free * step / 2f;
    }

    /// <summary>Centre of a child on the cross axis between <paramref name="min"/> and <paramref name="max"/>.</summary>
    internal static float Cross(TextAnchor alignment, float min, float max, float size, bool horizontal)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        return horizontal
            ? row switch
            {
                0 => max - size / 2f,
                2 => min + size / 2f,
                _ => (min + max) / 2f,
            }
            : column switch
            {
                0 => min + size / 2f,
                2 => max - size / 2f,
                _ => (min + max) / 2f,
            };
    }
}
