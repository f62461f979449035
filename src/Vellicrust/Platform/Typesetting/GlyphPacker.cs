namespace Vellicrust.Platform.Typesetting;

/// <summary>
/// Places rectangles on a sheet of a given width in shelves, tallest first, with an empty gap around each so
/// that filtering a rectangle's edge never reaches a neighbour. The sheet must be wider than the widest
/// rectangle and its two gaps.
/// </summary>
public static class GlyphPacker
{
    /// <summary>The upper-left corner of each rectangle, and the sheet height they need.</summary>
    public static (int x, int y)[] Pack(IReadOnlyList<(int width, int height)> sizes, int sheetWidth, int gap, out int sheetHeight)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].height != sizes[a].height ? sizes[b].height.CompareTo(sizes[a].height) : a.CompareTo(b));
        var places = new (int x, int y)[sizes.Count];
        int x = gap, y = gap, shelf = 0;
        foreach (int i in order)
        {
            (int width, int height) = sizes[i];
            if (x + width + gap > sheetWidth)
            {
                x = gap;
                y += shelf + gap;
                shelf = 0;
            }
            places[i] = (x, y);
            x += width + gap;
            shelf = Math.Max(shelf, height);
        }
        sheetHeight = y + shelf + gap;
        return places;
    }
}
