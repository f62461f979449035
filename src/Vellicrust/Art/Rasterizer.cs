/*
 * Turns closed contours into a mask of per-pixel coverage values from 0 to 1. Fill first converts
 * the contours to directed, non-horizontal edges and a pixel box clipped to the canvas, then
 * sweeps that box downwards with a list of the edges that cross the current sub-scanline. On each
 * sub-scanline the sorted crossings and a running winding number give the inside spans, and
 * AddSpan banks them in two row buffers. Once a row's sub-scanlines are done, one pass from left
 * to right adds the buffers up into the mask. The working data is local to a call, so calls share
 * no state.
 */
using System.Numerics;

namespace Vellicrust.Art;

/// <summary>
/// Scanline polygon filler with the non-zero rule: sixteen sub-scanlines per pixel row, and on
/// each of them the exact horizontal coverage of every span, so edges are smooth at any size.
/// </summary>
public static class Rasterizer
{
    /// <summary>
    /// Vertical samples per pixel row. A fully covered pixel collects 1/16 from each sub-scanline,
    /// so a higher value smooths near-horizontal edges at a proportional cost in time.
    /// </summary>
    public const int SUB_SCANLINES = 16;

    /// <summary>
    /// A non-horizontal side stored top to bottom, so y0 &lt; y1. x0 is the crossing at y0 and dxdy
    /// the change in x per unit of y; dir keeps the direction lost by that reordering, 1 for
    /// increasing y and -1 for decreasing.
    /// </summary>
    private struct Edge
    {
        public float y0, y1, x0, dxdy;
        public int dir;
    }

    /// <summary>Coverage of the polygons inside the box (0, 0, width, height) of the canvas.</summary>
    public static CoverageMask Fill(List<Contour> contours, int width, int height)
    {
        var edges = new List<Edge>();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var contour in contours)
        {
            var pts = contour.points;
            int n = pts.Count;
            if (n < 2) continue;
            for (int i = 0; i < n; i++)
            {
                // The modulo joins the last point back to the first, so open contours are filled
                // as if closed.
                Vector2 a = pts[i], b = pts[(i + 1) % n];
                if (!float.IsFinite(a.X) || !float.IsFinite(a.Y) || !float.IsFinite(b.X) || !float.IsFinite(b.Y)) continue;
                minX = MathF.Min(minX, a.X); maxX = MathF.Max(maxX, a.X);
                minY = MathF.Min(minY, a.Y); maxY = MathF.Max(maxY, a.Y);
                // A horizontal side never crosses a sub-scanline and would divide by zero in dxdy.
                // It is dropped only after its point has widened the bounds.
                if (a.Y == b.Y) continue;
                int dir = b.Y > a.Y ? 1 : -1;
                if (dir < 0) (a, b) = (b, a);
                edges.Add(new Edge { y0 = a.Y, y1 = b.Y, x0 = a.X, dxdy = (b.X - a.X) / (b.Y - a.Y), dir = dir });
            }
        }
        int bx0 = Math.Max(0, (int)MathF.Floor(minX)), by0 = Math.Max(0, (int)MathF.Floor(minY));
        int bx1 = Math.Min(width, (int)MathF.Ceiling(maxX) + 1), by1 = Math.Min(height, (int)MathF.Ceiling(maxY) + 1);
        if (edges.Count == 0 || bx1 <= bx0 || by1 <= by0) return new CoverageMask(0, 0, 0, 0);

        var mask = new CoverageMask(bx0, by0, bx1 - bx0, by1 - by0);
        // Sorting by top lets the single cursor next admit each edge once as sy grows; unsorted, a
        // late edge could hold back the ones behind it.
        edges.Sort((p, q) => p.y0.CompareTo(q.y0));
        int w = mask.width;
        var partial = new float[w + 2];
        var delta = new float[w + 2];
        var active = new List<int>();
        var crossX = new List<float>();
        var crossDir = new List<int>();
        int next = 0;
        const float weight = 1f / SUB_SCANLINES;

        for (int py = by0; py < by1; py++)
        {
            Array.Clear(partial);
            Array.Clear(delta);
            bool any = false;
            for (int s = 0; s < SUB_SCANLINES; s++)
            {
                // Samples sit at sub-scanline centres: for py = 10, s = 0 gives 10.03125 and s =
                // 15 gives 10.96875.
                float sy = py + (s + 0.5f) * weight;
                while (next < edges.Count && edges[next].y0 <= sy) active.Add(next++);
                crossX.Clear();
                crossDir.Clear();
                // Runs backwards so that RemoveAt leaves the indexes still to be visited
                // unchanged.
                for (int i = active.Count - 1; i >= 0; i--)
                {
                    var e = edges[active[i]];
                    // An edge counts from y0 inclusive to y1 exclusive, so a vertex where one side
                    // ends and the next begins is crossed once, not twice.
                    if (e.y1 <= sy) { active.RemoveAt(i); continue; }
                    if (e.y0 > sy) continue;
                    float x = e.x0 + (sy - e.y0) * e.dxdy;
                    int k = crossX.Count;
                    crossX.Add(x);
                    crossDir.Add(e.dir);
                    // Insertion sort keeps crossX ascending, with crossDir moved in step; the
                    // winding sum below relies on that order.
                    while (k > 0 && crossX[k - 1] > x)
                    {
                        crossX[k] = crossX[k - 1]; crossDir[k] = crossDir[k - 1];
                        k--;
                    }
                    crossX[k] = x; crossDir[k] = e.dir;
                }
                int winding = 0;
                for (int i = 0; i + 1 < crossX.Count; i++)
                {
                    winding += crossDir[i];
                    // Zero means outside. Crossings with directions 1, 1, -1, -1 give 1, 2, 1, 0,
                    // so overlapping contours of the same direction merge, while opposite ones cut
                    // a hole.
                    if (winding == 0) continue;
                    float xa = Math.Clamp(crossX[i] - bx0, 0, w), xb = Math.Clamp(crossX[i + 1] - bx0, 0, w);
                    if (xb <= xa) continue;
                    AddSpan(partial, delta, xa, xb, weight, w);
                    any = true;
                }
            }
            if (!any) continue;
            float run = 0;
            int row = (py - by0) * w;
            for (int x = 0; x < w; x++)
            {
                // run is the prefix sum of delta, the weight of spans covering this pixel
                // completely; partial adds the span ends. The cap absorbs rounding in the sum.
                run += delta[x];
                mask.values[row + x] = MathF.Min(1f, run + partial[x]);
            }
        }
        return mask;
    }

    /// <summary>
    /// Adds one span in constant time, whatever its length. With xa = 1.25 and xb = 4.5, pixel 1
    /// gets 0.75 of the weight and pixel 4 gets 0.5, while delta rises at 2 and falls at 4 so
    /// pixels 2 and 3 get it whole. Needs 0 &lt;= xa &lt; xb &lt;= w.
    /// </summary>
    private static void AddSpan(float[] partial, float[] delta, float xa, float xb, float weight, int w)
    {
        int ia = (int)xa, ib = (int)xb;
        // A span reaching the right border has xb == w, one past the last pixel; stepping back
        // makes partial[w - 1] receive the full weight.
        if (ib >= w) { ib = w - 1; }
        if (ia == ib)
        {
            partial[ia] += weight * (xb - xa);
            return;
        }
        partial[ia] += weight * (ia + 1 - xa);
        delta[ia + 1] += weight;
        delta[ib] -= weight;
        partial[ib] += weight * (xb - ib);
    }
}
