/*
 * Outline cleans each centre line with Deduplicate, then covers its segments and afterwards its
 * joins and ends with overlapping contours. Removing repeated points first matters, because
 * directions come from normalised differences and a zero-length one would give NaN. Oriented and
 * Disc both produce contours of positive signed area, which the union under a non-zero fill relies
 * on.
 */
using System.Numerics;

namespace Vellicrust.Art;

/// <summary>
/// Turns flattened centre lines into polygons that cover a stroke of a given width: one quad per
/// segment, a wedge or a disc at every join and discs as round caps. All pieces wind the same way,
/// so the non-zero fill unites them without seams.
/// </summary>
public static class StrokeOutliner
{
    /// <summary>Joins that turn less than this are filled with a wedge; sharper ones get a disc.</summary>
    private const float WEDGE_LIMIT = 0.5f;

    public static List<Contour> Outline(List<Contour> lines, float width, float tolerance = 0.15f)
    {
        var result = new List<Contour>();
        float h = width / 2;
        if (h <= 0) return result;
        foreach (var line in lines)
        {
            var pts = Deduplicate(line.points);
            int n = pts.Count;
            if (n == 0) continue;
            if (n == 1)
            {
                // A line reduced to a single point still shows, as a round dot.
                result.Add(Disc(pts[0], h, tolerance));
                continue;
            }
            // Two points cannot enclose anything, so such a line is treated as open and gets a cap
            // at both ends.
            bool closed = line.closed && n > 2;
            int segments = closed ? n : n - 1;
            for (int i = 0; i < segments; i++)
            {
                Vector2 a = pts[i], b = pts[(i + 1) % n];
                Vector2 normal = Perp(Vector2.Normalize(b - a)) * h;
                result.Add(Oriented(a + normal, b + normal, b - normal, a - normal));
            }
            for (int i = 0; i < n; i++)
            {
                bool end = !closed && (i == 0 || i == n - 1);
                if (end)
                {
                    result.Add(Disc(pts[i], h, tolerance));
                    continue;
                }
                Vector2 prev = pts[(i - 1 + n) % n], here = pts[i], nextPoint = pts[(i + 1) % n];
                Vector2 d0 = Vector2.Normalize(here - prev), d1 = Vector2.Normalize(nextPoint - here);
                // Rounding can push the dot product slightly past 1, where Acos returns NaN, hence
                // the clamp.
                float turn = MathF.Acos(Math.Clamp(Vector2.Dot(d0, d1), -1f, 1f));
                if (turn < 1e-4f) continue;
                if (turn < WEDGE_LIMIT)
                {
                    // Picks the outer side of the bend, where the two quads leave a gap. With d0 =
                    // (1, 0) and a bend towards +y the cross product is positive, Perp(d0) is (0,
                    // 1), and -1 selects the -y side.
                    float side = Cross(d0, d1) > 0 ? -1 : 1;
                    Vector2 p0 = here + Perp(d0) * h * side, p1 = here + Perp(d1) * h * side;
                    Vector2 mid = Vector2.Normalize(Perp(d0) + Perp(d1)) * h * side;
                    result.Add(Oriented(here, p0, here + mid, p1));
                }
                else
                {
                    result.Add(Disc(here, h, tolerance));
                }
            }
        }
        return result;
    }

    private static List<Vector2> Deduplicate(List<Vector2> points)
    {
        var list = new List<Vector2>(points.Count);
        foreach (var p in points)
        {
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], p) > 1e-6f) list.Add(p);
        }
        // Without this, a closed line that repeats its first point would end in a zero-length
        // segment.
        if (list.Count > 1 && Vector2.DistanceSquared(list[0], list[^1]) <= 1e-6f) list.RemoveAt(list.Count - 1);
        return list;
    }

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Contour Oriented(params Vector2[] points)
    {
        float area = 0;
        for (int i = 0; i < points.Length; i++) area += Cross(points[i], points[(i + 1) % points.Length]);
        var contour = new Contour { closed = true };
        if (area >= 0) contour.points.AddRange(points);
        else for (int i = points.Length - 1; i >= 0; i--) contour.points.Add(points[i]);
        return contour;
    }

    private static Contour Disc(Vector2 center, float r, float tolerance)
    {
        // Solves r * (1 - cos(step / 2)) = tolerance, so chords stray from the circle by at most
        // the tolerance. For r = 3 and 0.15 the step is about 0.635, giving 10 points. Radii
        // within the tolerance skip the formula and end up with the minimum of 8.
        float step = r > tolerance ? 2 * MathF.Acos(1 - tolerance / r) : MathF.PI / 2;
        int n = Math.Clamp((int)MathF.Ceiling(MathF.Tau / step), 8, 512);
        var contour = new Contour { closed = true };
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            contour.points.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return contour;
    }
}
