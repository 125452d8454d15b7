/*
 * Draws each picture scaled into a rounded cell of a grid, filled row by row with the caption
 * beneath, and returns the sheet as a new bitmap. Grid only reads its input pictures, so the
 * caller disposes both them and the sheet. SavePng then writes a finished bitmap to disk.
 */
using SkiaSharp;

namespace Content.Preview;

/// <summary>Lays pictures out in a grid on a soft background with small captions, for looking at the art.</summary>
public static class ContactSheet
{
    public static SKBitmap Grid(IReadOnlyList<(SKBitmap Image, string Caption)> cells, int columns, int cellSize, SKColor? background = null)
    {
        // Rounds up so that a partly filled last row still counts: 13 cells in 6 columns give 18 /
        // 6 = 3 rows. The column count must be at least 1.
        int rows = (cells.Count + columns - 1) / columns;
        const int Pad = 12, CaptionHeight = 18;
        int w = (columns * (cellSize + Pad)) + Pad;
        int h = (rows * (cellSize + Pad + CaptionHeight)) + Pad;
        var sheet = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(background ?? new SKColor(0xFB, 0xF6, 0xEE));
        using var cellPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0xC0) };
        using var textPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0x6A, 0x58, 0x60) };
        using var font = new SKFont(SKTypeface.Default, 13);
        using var sampling = new SKPaint { IsAntialias = true };
        for (int i = 0; i < cells.Count; i++)
        {
            int cx = Pad + ((i % columns) * (cellSize + Pad));
            int cy = Pad + ((i / columns) * (cellSize + Pad + CaptionHeight));
            var cell = new SKRect(cx, cy, cx + cellSize, cy + cellSize);
            canvas.DrawRoundRect(cell, 14, 14, cellPaint);
            SKBitmap img = cells[i].Image;
            // The smaller ratio fits the whole picture without distortion: 405 x 360 in a 300 cell
            // scales by 0.741 to about 300 x 267. Smaller pictures are enlarged.
            float scale = Math.Min((float)cellSize / img.Width, (float)cellSize / img.Height);
            float dw = img.Width * scale, dh = img.Height * scale;
            using SKImage image = SKImage.FromBitmap(img);
            canvas.DrawImage(image, new SKRect(cell.MidX - (dw / 2), cell.MidY - (dh / 2), cell.MidX + (dw / 2), cell.MidY + (dh / 2)), new SKSamplingOptions(SKCubicResampler.Mitchell), sampling);
            canvas.DrawText(cells[i].Caption, cell.MidX, cell.Bottom + 14, SKTextAlign.Center, font, textPaint);
        }
        canvas.Flush();
        return sheet;
    }

    /// <summary>
    /// Overwrites an existing file; the folder must already exist.
    /// </summary>
    public static void SavePng(SKBitmap bitmap, string path)
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
