/*
 * Lays the painters out left to right, top to bottom on one bitmap, each scaled to fit its cell
 * with its name below.
 */
using System.Numerics;

namespace Vellicrust.Art;

/// <summary>One picture sheet of every painter, each in a labelled cell, for reviewing the art.</summary>
public static class GallerySheet
{
    public const int CELL = 232;
    private const int PICTURE = 184;
    private const int LABEL_HEIGHT = 30;

    public static PixelBuffer Render(IReadOnlyList<(string name, Painter painter)> pictures, int columns = 10)
    {
        // An empty list still gets one column and, below, one row, so the sheet is never
        // zero-sized.
        columns = Math.Max(1, Math.Min(columns, pictures.Count));
        int rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        var sheet = new PixelBuffer(columns * CELL, rows * (CELL + LABEL_HEIGHT));
        var canvas = new RasterCanvas(sheet);
        canvas.Fill(Figure.Rect(0, 0, sheet.width, sheet.height), Ink.Hex("3B2F3F"));
        for (int i = 0; i < pictures.Count; i++)
        {
            var (name, painter) = pictures[i];
            int cx = i % columns * CELL, cy = i / columns * (CELL + LABEL_HEIGHT);
            // Adding the row to the index makes a checkerboard when columns is even; an odd count
            // gives vertical stripes.
            canvas.Fill(Figure.RoundRect(cx + 6, cy + 6, CELL - 12, CELL + LABEL_HEIGHT - 12, 14), Ink.Hex((i / columns + i) % 2 == 0 ? "FFF3E4" : "F4E6FF"));
            float scale = PICTURE / MathF.Max(painter.Width, painter.Height);
            float w = painter.Width * scale, h = painter.Height * scale;
            canvas.Save();
            // The scale applies first, so the offset that centres the picture stays in sheet
            // pixels.
            canvas.Transform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(cx + (CELL - w) / 2, cy + 14 + (PICTURE - h) / 2));
            painter.Paint(canvas);
            canvas.Restore();
            // Shrinks in quarter steps until the name fits 216 pixels, stopping at 1.5 even if it
            // is still wider.
            float dot = 3;
            while (dot > 1.5f && LabelFont.Measure(name, dot) > CELL - 16) dot -= 0.25f;
            LabelFont.Draw(canvas, name, cx + (CELL - LabelFont.Measure(name, dot)) / 2, cy + CELL - 4, dot, Ink.Hex("2A1A22"));
        }
        return sheet;
    }
}
