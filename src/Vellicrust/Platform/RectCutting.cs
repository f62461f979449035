namespace Vellicrust.Platform;

/// <summary>Cuts holes out of rectangles, leaving the rectangles that cover the rest without overlapping.</summary>
public static class RectCutting
{
    /// <summary>
    /// Cuts the hole out of the first <paramref name="count"/> pieces, in place; returns how many pieces are left.
    /// A piece stays whole when the room (the length of <paramref name="scratch"/>) would run out.
    /// </summary>
    public static int Cut(Span<Rect> pieces, int count, Rect hole, Span<Rect> scratch)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Rect piece = pieces[i];
            Rect c = hole.Intersect(piece);
            if (c.width <= 0f || c.height <= 0f || kept + 4 > scratch.Length || kept + 4 > pieces.Length)
            {
                scratch[kept++] = piece;
                continue;
            }
            if (c.yMin > piece.yMin) scratch[kept++] = Rect.MinMax(piece.xMin, piece.yMin, piece.xMax, c.yMin);
            if (c.yMax < piece.yMax) scratch[kept++] = Rect.MinMax(piece.xMin, c.yMax, piece.xMax, piece.yMax);
            if (c.xMin > piece.xMin) scratch[kept++] = Rect.MinMax(piece.xMin, c.yMin, c.xMin, c.yMax);
            if (c.xMax < piece.xMax) scratch[kept++] = Rect.MinMax(c.xMax, c.yMin, piece.xMax, c.yMax);
        }
        scratch[..kept].CopyTo(pieces);
        return kept;
    }
}
