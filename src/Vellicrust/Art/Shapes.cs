using System.Numerics;

namespace Vellicrust.Art;

/// <summary>Figure factories beyond the basic ones: blobs, capsules, rings and wavy edges.</summary>
public static class Shapes
{
    /// <summary>A smooth closed curve through points given around a centre.</summary>
    public static Figure Smooth(IReadOnlyList<Vector2> points)
    {
        var f = new Figure();
        int n = points.Count;
        Vector2 Mid(int i) => (points[i % n] + points[(i + 1) % n]) / 2;
        var start = Mid(n - 1);
        f.MoveTo(start.X, start.Y);
        for (int i = 0; i < n; i++)
        {
            var m = Mid(i);
            f.QuadTo(points[i].X, points[i].Y, m.X, m.Y);
        }
        return f.Close();
    }

    /// <summary>A round lump with a slightly uneven edge.</summary>
    public static Figure Blob(float cx, float cy, float rx, float ry, float wobble, int seed, int points = 10)
    {
        var dice = new Dice(seed);
        var list = new List<Vector2>();
        for (int i = 0; i < points; i++)
        {
            float a = MathF.Tau * i / points;
            float k = 1 + dice.Range(-wobble, wobble);
            list.Add(new Vector2(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k));
        }
        return Smooth(list);
    }

    /// <summary>A circle whose edge waves in and out, like a glaze or a cloud.</summary>
    public static Figure Wavy(float cx, float cy, float rx, float ry, float depth, int waves)
    {
        var f = new Figure();
        int steps = waves * 12;
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.Tau * i / steps;
            float k = 1 + depth * MathF.Sin(a * waves);
            float x = cx + MathF.Cos(a) * rx * k, y = cy + MathF.Sin(a) * ry * k;
            if (i == 0) f.MoveTo(x, y);
            else f.LineTo(x, y);
        }
        return f.Close();
    }

    /// <summary>A ring: the outer ellipse with the inner one cut out.</summary>
    public static Figure Ring(float cx, float cy, float outerX, float outerY, float innerX, float innerY) =>
        new Figure().Arc(cx, cy, outerX, outerY, 0, MathF.Tau).Close()
            .Arc(cx, cy, innerX, innerY, 0, -MathF.Tau).Close();

    /// <summary>A stadium shape between two points.</summary>
    public static Figure Capsule(float x0, float y0, float x1, float y1, float r)
    {
        float a = MathF.Atan2(y1 - y0, x1 - x0);
        return new Figure()
            .Arc(x1, y1, r, r, a - MathF.PI / 2, MathF.PI)
            .Arc(x0, y0, r, r, a + MathF.PI / 2, MathF.PI)
            .Close();
    }

    /// <summary>A trapezoid, wide at the bottom when <paramref name="bottomWidth"/> is the larger.</summary>
    public static Figure Trapezoid(float cx, float top, float topWidth, float bottom, float bottomWidth) =>
        Figure.Polygon(new(cx - topWidth / 2, top), new(cx + topWidth / 2, top),
            new(cx + bottomWidth / 2, bottom), new(cx - bottomWidth / 2, bottom));

    /// <summary>A five-point leaf, pointed at both ends, from base to tip.</summary>
    public static Figure Leaf(float x0, float y0, float x1, float y1, float width)
    {
        var d = new Vector2(x1 - x0, y1 - y0);
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * width;
        var m = new Vector2(x0, y0) + d / 2;
        return new Figure().MoveTo(x0, y0)
            .QuadTo(m.X + n.X, m.Y + n.Y, x1, y1)
            .QuadTo(m.X - n.X, m.Y - n.Y, x0, y0).Close();
    }

    /// <summary>A heart with its point at the bottom.</summary>
    public static Figure Heart(float cx, float cy, float size)
    {
        float s = size / 2;
        return new Figure().MoveTo(cx, cy + s)
            .CubicTo(cx - s * 1.6f, cy - s * 0.1f, cx - s * 0.9f, cy - s * 1.3f, cx, cy - s * 0.55f)
            .CubicTo(cx + s * 0.9f, cy - s * 1.3f, cx + s * 1.6f, cy - s * 0.1f, cx, cy + s)
            .Close();
    }
}
