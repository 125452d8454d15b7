namespace Content.Package;

/// <summary>
/// Shelf packing without rotation or trimming. Every picture keeps <see cref="Padding"/> transparent
/// texels to its neighbours and to the sheet's edges, so edge-clamped samples never reach another
/// picture. The result only depends on the sizes and their order.
/// </summary>
public sealed class SheetPacker
{
    /// <summary>Transparent texels kept between pictures and at the sheet's edges.</summary>
    public int Padding { get; init; } = 50;

    /// <summary>The widest sheet the packer makes, in texels.</summary>
    public int MaxWidth { get; init; } = 8192;

    /// <summary>
    /// Places the sizes; returns one rectangle per size, in the given order, and the sheet's size.
    /// Throws <see cref="ArgumentException"/> when one picture is wider than <see cref="MaxWidth"/> allows.
    /// </summary>
    public (PackedRect[] Rects, int Width, int Height) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var rects = new PackedRect[sizes.Count];
        if (sizes.Count == 0)
        {
            return (rects, 2 * Padding + 1, 2 * Padding + 1);
        }
        long area = 0;
        var widest = 0;
        foreach (var (w, h) in sizes)
        {
            if (w <= 0 || h <= 0)
            {
                throw new ArgumentException($"a sheet picture needs a positive size, not {w} x {h}", nameof(sizes));
            }
            area += (long)(w + Padding) * (h + Padding);
            widest = Math.Max(widest, w);
        }
        if (widest + 2 * Padding > MaxWidth)
        {
            throw new ArgumentException($"a picture {widest} texels wide does not fit a sheet of {MaxWidth}", nameof(sizes));
        }
        // Aim for a roughly square sheet; tall pictures first keeps the shelves tight.
        var width = (int)Math.Clamp(Math.Ceiling(Math.Sqrt(area) * 1.1) + Padding, widest + 2 * Padding, MaxWidth);
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i).ToArray();
        var x = Padding;
        var y = Padding;
        var shelf = 0;
        var usedWidth = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (x + w + Padding > width)
            {
                y += shelf + Padding;
                x = Padding;
                shelf = 0;
            }
            rects[i] = new PackedRect(x, y, w, h);
            x += w + Padding;
            usedWidth = Math.Max(usedWidth, x);
            shelf = Math.Max(shelf, h);
        }
        return (rects, usedWidth, y + shelf + Padding);
    }
}
