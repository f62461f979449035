/*
 * Records an outline as a list of path commands and later turns it into polygons. Each building
 * step appends one command and returns the same object, so calls chain, and the factories are just
 * fixed chains of these steps. Nothing is computed until Bounds or Flatten walks the list from the
 * start. Flatten carries a current contour, a last point and a start point from command to
 * command, so the order of the steps decides what joins to what. The walk changes no command, so
 * one figure can be flattened again under another matrix.
 */
using System.Numerics;

namespace Vellicrust.Art;

/// <summary>
/// A vector outline: lines, quadratic and cubic curves and elliptic arcs, in canvas units.
/// Built with the fluent steps or with the shape factories; flattened to polygons when drawn.
/// </summary>
public sealed class Figure
{
    /// <summary>
    /// Grows in place: a step called on a figure that is already shared changes it for all its
    /// holders.
    /// </summary>
    private readonly List<PathCommand> commands = new();

    /// <summary>
    /// A live view of the list, not a copy, so later steps show up in it.
    /// </summary>
    public IReadOnlyList<PathCommand> Commands => commands;

    public Figure MoveTo(float x, float y) => Add(new(PathCommandKind.MoveTo, x, y));
    public Figure LineTo(float x, float y) => Add(new(PathCommandKind.LineTo, x, y));
    public Figure QuadTo(float cx, float cy, float x, float y) => Add(new(PathCommandKind.QuadTo, cx, cy, x, y));

    /// <summary>
    /// The slots hold both control points first and the end point last; the start is whatever point
    /// the walk has reached.
    /// </summary>
    public Figure CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) =>
        Add(new(PathCommandKind.CubicTo, c1x, c1y, c2x, c2y, x, y));

    /// <summary>An elliptic arc around (cx, cy); joins the current point with a line when one is open.</summary>
    public Figure Arc(float cx, float cy, float rx, float ry, float startAngle, float sweep) =>
        Add(new(PathCommandKind.Arc, cx, cy, rx, ry, startAngle, sweep));

    /// <summary>
    /// Ends the current contour; the next drawing step without a MoveTo starts a new one at the
    /// closed contour's first point.
    /// </summary>
    public Figure Close() => Add(new(PathCommandKind.Close));

    /// <summary>Appends every step of another path.</summary>
    public Figure Append(Figure other)
    {
        commands.AddRange(other.commands);
        return this;
    }

    private Figure Add(PathCommand command)
    {
        commands.Add(command);
        return this;
    }

    public static Figure Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static Figure Ellipse(float cx, float cy, float rx, float ry) =>
        new Figure().Arc(cx, cy, rx, ry, 0, MathF.Tau).Close();

    public static Figure Rect(float x, float y, float w, float h) =>
        new Figure().MoveTo(x, y).LineTo(x + w, y).LineTo(x + w, y + h).LineTo(x, y + h).Close();

    public static Figure RoundRect(float x, float y, float w, float h, float r)
    {
        // Limits the radius to half the shorter side, so opposite corners cannot overlap: a 100 by
        // 20 box asked for 30 gets 10 and ends in half circles. A negative radius becomes 0 and
        // takes the plain rectangle below.
        r = MathF.Max(0, MathF.Min(r, MathF.Min(w, h) / 2));
        if (r <= 0) return Rect(x, y, w, h);
        const float q = MathF.PI / 2;
        // The corners run top right, bottom right, bottom left, top left, with y growing
        // downwards. No side is drawn explicitly: each arc after the first is joined to the one
        // before by a line, and Close adds the top edge.
        return new Figure()
            .Arc(x + w - r, y + r, r, r, -q, q)
            .Arc(x + w - r, y + h - r, r, r, 0, q)
            .Arc(x + r, y + h - r, r, r, q, q)
            .Arc(x + r, y + r, r, r, 2 * q, q)
            .Close();
    }

    /// <summary>
    /// With no points only a Close is recorded, which flattens to nothing.
    /// </summary>
    public static Figure Polygon(params Vector2[] points)
    {
        var path = new Figure();
        for (int i = 0; i < points.Length; i++)
        {
            if (i == 0) path.MoveTo(points[i].X, points[i].Y);
            else path.LineTo(points[i].X, points[i].Y);
        }
        return path.Close();
    }

    /// <summary>
    /// Same walk as Polygon but without the Close, so the contour stays open and its ends are not
    /// joined.
    /// </summary>
    public static Figure Polyline(params Vector2[] points)
    {
        var path = new Figure();
        for (int i = 0; i < points.Length; i++)
        {
            if (i == 0) path.MoveTo(points[i].X, points[i].Y);
            else path.LineTo(points[i].X, points[i].Y);
        }
        return path;
    }

    public static Figure Line(float x0, float y0, float x1, float y1) => new Figure().MoveTo(x0, y0).LineTo(x1, y1);

    /// <summary>A star of <paramref name="points"/> tips; the first tip points straight up.</summary>
    public static Figure Star(float cx, float cy, float outer, float inner, int points)
    {
        var path = new Figure();
        for (int i = 0; i < points * 2; i++)
        {
            // Tips and notches alternate, half a tip's spacing apart: five tips give ten points 36
            // degrees apart, even ones on the outer radius and odd ones on the inner.
            float angle = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            float x = cx + r * MathF.Cos(angle), y = cy + r * MathF.Sin(angle);
            if (i == 0) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        return path.Close();
    }

    /// <summary>A pie slice from the centre, <paramref name="sweep"/> radians from <paramref name="start"/>.</summary>
    public static Figure Pie(float cx, float cy, float r, float start, float sweep) =>
        new Figure().MoveTo(cx, cy).Arc(cx, cy, r, r, start, sweep).Close();

    /// <summary>The box around every point and control point, in path units.</summary>
    public (float x, float y, float w, float h) Bounds()
    {
        // The limits start inverted, so a path with no points leaves minX above maxX and is
        // reported as an all-zero box.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        void Take(float x, float y)
        {
            minX = MathF.Min(minX, x); minY = MathF.Min(minY, y);
            maxX = MathF.Max(maxX, x); maxY = MathF.Max(maxY, y);
        }
        foreach (var c in commands)
        {
            switch (c.kind)
            {
                case PathCommandKind.MoveTo:
                case PathCommandKind.LineTo:
                    Take(c.x0, c.y0);
                    break;
                case PathCommandKind.QuadTo:
                    // A curve lies within the hull of its points, so this box may be too large:
                    // from (0, 0) by (5, 10) to (10, 0) the curve only reaches y 5, yet the height
                    // is 10.
                    Take(c.x0, c.y0); Take(c.x1, c.y1);
                    break;
                case PathCommandKind.CubicTo:
                    Take(c.x0, c.y0); Take(c.x1, c.y1); Take(c.x2, c.y2);
                    break;
                case PathCommandKind.Arc:
                    // Takes the whole ellipse whatever the sweep, so a half disc reports the
                    // height of the full one. Garnish.Drizzle and Garnish.Scatter lay out their
                    // details over this box.
                    Take(c.x0 - c.x1, c.y0 - c.y1); Take(c.x0 + c.x1, c.y0 + c.y1);
                    break;
            }
        }
        return minX > maxX ? (0, 0, 0, 0) : (minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Turns the path into polygons in pixel space under <paramref name="m"/>, with curves split
    /// finely enough that no chord strays more than <paramref name="tolerance"/> pixels.
    /// </summary>
    public List<Contour> Flatten(Matrix3x2 m, float tolerance = 0.15f)
    {
        var result = new List<Contour>();
        Contour? current = null;
        Vector2 last = Vector2.Zero, start = Vector2.Zero;
        // The square root of the area factor is one average scale for both axes: 2 across and 8
        // down gives 4. It only sets how finely curves are split. A matrix that squashes
        // everything flat gives 0 and no contours.
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        if (scale <= 0) return result;

        // The start and last points stay in path units, and only the stored points are
        // transformed; curves are therefore evaluated before the matrix is applied.
        void Begin(Vector2 p)
        {
            current = new Contour();
            result.Add(current);
            current.points.Add(Vector2.Transform(p, m));
            start = last = p;
        }
        void Emit(Vector2 p)
        {
            // No contour is open at the very start or after a Close. Drawing then begins at the
            // last point, which is (0, 0) or the closed contour's start.
            if (current == null) Begin(last);
            current!.points.Add(Vector2.Transform(p, m));
            last = p;
        }

        foreach (var c in commands)
        {
            switch (c.kind)
            {
                case PathCommandKind.MoveTo:
                    Begin(new(c.x0, c.y0));
                    break;
                case PathCommandKind.LineTo:
                    Emit(new(c.x0, c.y0));
                    break;
                case PathCommandKind.QuadTo:
                {
                    // The start must be copied before the loop, because Emit moves the last point
                    // at each step.
                    Vector2 p0 = last, p1 = new(c.x0, c.y0), p2 = new(c.x1, c.y1);
                    int n = CurveSteps((Vector2.Distance(p0, p1) + Vector2.Distance(p1, p2)) * scale, tolerance);
                    // Starts at 1, since the start point is already in the contour or is added by
                    // Emit; t reaches 1 at the end, landing on the end point.
                    for (int i = 1; i <= n; i++)
                    {
                        float t = i / (float)n, u = 1 - t;
                        Emit(u * u * p0 + 2 * u * t * p1 + t * t * p2);
                    }
                    break;
                }
                case PathCommandKind.CubicTo:
                {
                    Vector2 p0 = last, p1 = new(c.x0, c.y0), p2 = new(c.x1, c.y1), p3 = new(c.x2, c.y2);
                    float len = Vector2.Distance(p0, p1) + Vector2.Distance(p1, p2) + Vector2.Distance(p2, p3);
                    int n = CurveSteps(len * scale, tolerance);
                    for (int i = 1; i <= n; i++)
                    {
                        float t = i / (float)n, u = 1 - t;
                        Emit(u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3);
                    }
                    break;
                }
                case PathCommandKind.Arc:
                {
                    float rDev = MathF.Max(c.x1, c.y1) * scale;
                    // A chord spanning an angle strays r * (1 - cos(angle / 2)) from its circle,
                    // solved here for the angle. Radius 10 at tolerance 0.15 gives about 0.347
                    // radians, so 19 chords for a full turn. Tiny radii skip the formula, as Acos
                    // has no result below -1.
                    float step = rDev > tolerance ? 2 * MathF.Acos(1 - tolerance / rDev) : MathF.PI / 2;
                    int n = Math.Clamp((int)MathF.Ceiling(MathF.Abs(c.y2) / step), 4, 2048);
                    // Chords cut inside the curve; pushing the points out a little keeps the area true.
                    float angle = MathF.Abs(c.y2) / n;
                    // A chord's triangle has sin(angle) / angle of its sector's area, so the
                    // radius grows by the root of the inverse. With 19 chords that is about 1.009.
                    // The test avoids dividing 0 by 0 on an empty sweep.
                    float grow = angle > 1e-4f ? MathF.Sqrt(angle / MathF.Sin(angle)) : 1f;
                    bool full = MathF.Abs(c.y2) >= MathF.Tau - 1e-3f;
                    for (int i = 0; i <= n; i++)
                    {
                        float a = c.x2 + c.y2 * i / n;
                        // The ends of a partial arc stay on the true ellipse so they meet the
                        // neighbouring lines exactly; a full turn has no such ends, so all its
                        // points are pushed out.
                        bool end = !full && (i == 0 || i == n);
                        float rx = end ? c.x1 : c.x1 * grow, ry = end ? c.y1 : c.y1 * grow;
                        var p = new Vector2(c.x0 + rx * MathF.Cos(a), c.y0 + ry * MathF.Sin(a));
                        // Without an open contour the arc starts at its own first point; Emit
                        // would add a stray line from the last point.
                        if (i == 0 && current == null) Begin(p);
                        else Emit(p);
                    }
                    break;
                }
                case PathCommandKind.Close:
                    if (current != null)
                    {
                        // The first point is not repeated at the end; the flag alone tells that
                        // the outline is closed.
                        current.closed = true;
                        current = null;
                        last = start;
                    }
                    break;
            }
        }
        return result;
    }

    /// <summary>
    /// Steps grow with the root of the length: 60 pixels at 0.15 gives sqrt(400) / 2 = 10, and four
    /// times the length only doubles that. A zero length still gets 2 steps.
    /// </summary>
    private static int CurveSteps(float lengthInPixels, float tolerance) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(lengthInPixels / tolerance) * 0.5f), 2, 256);
}
