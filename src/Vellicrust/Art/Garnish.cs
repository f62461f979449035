/*
 * Draws each detail straight onto the canvas in layers from back to front, so the order of calls
 * within a method decides what covers what. The class keeps no state, and sizes are mostly
 * fractions of the size passed in, with y growing downwards. Methods that turn or clip the canvas
 * wrap the work in Save and Restore, so the caller's canvas state comes back. Drizzle and Scatter
 * cover a whole figure instead: they lay out over its Bounds and clip to its outline, and Scatter
 * hands each spot to a callback that can draw any other detail.
 */
using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>Small edible details that sit on top of pastries, each at a point and a size.</summary>
public static class Garnish
{
    /// <summary>
    /// The usual outline width; some larger pieces add half a unit, and the smallest use less.
    /// </summary>
    private const float THIN = 2f;

    public static void Salt(ICanvas c, float x, float y, float s, float angle)
    {
        c.Save();
        // Turning about the detail's own centre lets the shape be written upright and stay at (x,
        // y).
        c.Rotate(angle, x, y);
        Toon.Flat(c, Figure.RoundRect(x - s / 2, y - s / 2, s, s, s * 0.25f), Color.white, 1.5f);
        c.Restore();
    }

    public static void Raisin(ICanvas c, float x, float y, float s, Color color)
    {
        // The whole number comes from the position, so raisins at different spots generally pass
        // different values, while a redraw passes the same one: x 10 and y 5 give 75.
        Toon.Flat(c, Shapes.Blob(x, y, s, s * 0.75f, 0.18f, (int)(x * 7 + y), 7), color, THIN);
        c.Fill(Figure.Circle(x - s * 0.3f, y - s * 0.25f, s * 0.22f), Color.white.WithAlpha(0.5f));
    }

    public static void Chip(ICanvas c, float x, float y, float s, Color color)
    {
        // Starts at the top tip. The side curves are pulled towards the middle and bend inwards,
        // while the base is pulled down and bulges to about 0.73 of s below the centre.
        var f = new Figure().MoveTo(x, y - s).QuadTo(x + s * 0.2f, y - s * 0.2f, x + s, y + s * 0.5f)
            .QuadTo(x, y + s * 0.95f, x - s, y + s * 0.5f).QuadTo(x - s * 0.2f, y - s * 0.2f, x, y - s).Close();
        Toon.Flat(c, f, color, THIN);
        c.Fill(Figure.Circle(x - s * 0.25f, y - s * 0.05f, s * 0.18f), Color.white.WithAlpha(0.4f));
    }

    public static void Sprinkle(ICanvas c, float x, float y, float s, float angle, Color color)
    {
        // The angle goes into the end points, so no canvas rotation is needed. These lie s to
        // either side, so s is half the distance between them.
        float dx = MathF.Cos(angle) * s, dy = MathF.Sin(angle) * s;
        var f = Shapes.Capsule(x - dx, y - dy, x + dx, y + dy, s * 0.32f);
        Toon.Flat(c, f, color, 1.4f);
    }

    public static void Nut(ICanvas c, float x, float y, float s, float angle, Color color)
    {
        c.Save();
        c.Rotate(angle, x, y);
        Toon.Flat(c, Figure.Ellipse(x, y, s, s * 0.62f), color, THIN);
        Toon.Line(c, new Figure().MoveTo(x - s * 0.7f, y).QuadTo(x, y - s * 0.25f, x + s * 0.7f, y), 1.6f);
        c.Fill(Figure.Ellipse(x - s * 0.3f, y - s * 0.3f, s * 0.25f, s * 0.12f), Color.white.WithAlpha(0.4f));
        c.Restore();
    }

    public static void Berry(ICanvas c, float x, float y, float r, Color color)
    {
        Toon.Flat(c, Figure.Circle(x, y, r), color, THIN);
        // The shade's centre is about 0.35 r away and its radius 0.6 r, so it reaches 0.95 r and
        // stays within the berry without a clip.
        c.Fill(Figure.Circle(x + r * 0.25f, y + r * 0.25f, r * 0.6f), color.Darker(0.18f).WithAlpha(0.6f));
        c.Fill(Figure.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.28f), Color.white.WithAlpha(0.65f));
        c.Fill(Figure.Star(x + r * 0.1f, y - r * 0.55f, r * 0.32f, r * 0.12f, 5), color.Darker(0.5f));
    }

    public static void Seed(ICanvas c, float x, float y, float s, float angle, Color color)
    {
        c.Save();
        c.Rotate(angle, x, y);
        c.Fill(Figure.Ellipse(x, y, s, s * 0.5f), color);
        c.Restore();
    }

    public static void Cherry(ICanvas c, float x, float y, float r)
    {
        Toon.Line(c, new Figure().MoveTo(x, y - r * 0.6f).QuadTo(x + r * 0.2f, y - r * 1.6f, x + r * 0.9f, y - r * 2.1f), 3f);
        // Retraces the stalk at half the width, leaving 0.75 of the wider line on either side. The
        // fruit comes last and hides the stalk's foot, which starts inside it.
        c.Stroke(new Figure().MoveTo(x, y - r * 0.6f).QuadTo(x + r * 0.2f, y - r * 1.6f, x + r * 0.9f, y - r * 2.1f), Ink.Hex("5A8A2E"), 1.5f);
        Toon.Shape(c, Figure.Circle(x, y, r), Palette.CHERRY, THIN + 0.5f, shadow: false);
    }

    public static void CitrusSlice(ICanvas c, float x, float y, float r, Color color)
    {
        Toon.Flat(c, Figure.Circle(x, y, r), color, THIN);
        c.Fill(Figure.Circle(x, y, r * 0.8f), color.Lighter(0.55f));
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8;
            // Each wedge gives up 0.07 radians at both sides of its 45 degrees, so the pale disc
            // beneath shows as a 0.14 radian gap between neighbours.
            c.Fill(Figure.Pie(x, y, r * 0.7f, a + 0.07f, MathF.Tau / 8 - 0.14f), color.Lighter(0.1f));
        }
    }

    public static void Leaf(ICanvas c, float x0, float y0, float x1, float y1, float w, Color color)
    {
        Toon.Flat(c, Shapes.Leaf(x0, y0, x1, y1, w), color, THIN);
        // The vein stops at four fifths of the way, short of the tip.
        c.Stroke(Figure.Line(x0, y0, x0 + (x1 - x0) * 0.8f, y0 + (y1 - y0) * 0.8f), color.Darker(0.35f), 1.5f);
    }

    /// <summary>
    /// The point is the middle of the candle's foot; the flame reaches 14 above the height given,
    /// so the whole stands h + 14 tall.
    /// </summary>
    public static void Candle(ICanvas c, float x, float y, float h, Color color)
    {
        Toon.Flat(c, Figure.RoundRect(x - 4, y - h, 8, h, 2), color, THIN);
        // Stripes start 4 below the top and repeat every 7, so a taller candle gets more of them:
        // a height of 30 gets four.
        for (float sy = y - h + 4; sy < y - 2; sy += 7)
            c.Stroke(Figure.Line(x - 4, sy + 3, x + 4, sy), Color.white.WithAlpha(0.8f), 2f);
        var flame = new Figure().MoveTo(x, y - h - 14).QuadTo(x + 6, y - h - 5, x, y - h - 2).QuadTo(x - 6, y - h - 5, x, y - h - 14).Close();
        Toon.Flat(c, flame, Palette.LEMON, 1.5f);
        c.Fill(Figure.Ellipse(x, y - h - 5, 1.8f, 3f), Palette.ORANGE);
    }

    public static void Gem(ICanvas c, float x, float y, float s, Color color)
    {
        var outline = Figure.Polygon(new(x - s, y - s * 0.3f), new(x - s * 0.5f, y - s * 0.8f), new(x + s * 0.5f, y - s * 0.8f),
            new(x + s, y - s * 0.3f), new(x, y + s));
        // The base colour stays visible wherever no facet is laid over it, as on the left side.
        // The outline is stroked last because the facets reach its edge.
        c.Fill(outline, color);
        c.Fill(Figure.Polygon(new(x - s * 0.5f, y - s * 0.8f), new(x + s * 0.5f, y - s * 0.8f), new(x + s * 0.3f, y - s * 0.3f), new(x - s * 0.3f, y - s * 0.3f)), color.Lighter(0.45f));
        c.Fill(Figure.Polygon(new(x + s * 0.3f, y - s * 0.3f), new(x + s, y - s * 0.3f), new(x, y + s)), color.Darker(0.25f));
        c.Fill(Figure.Polygon(new(x - s * 0.3f, y - s * 0.3f), new(x + s * 0.3f, y - s * 0.3f), new(x, y + s)), color.Lighter(0.15f));
        c.Stroke(outline, Palette.OUTLINE, THIN + 0.5f);
    }

    public static void BaconStrip(ICanvas c, float x, float y, float length, float angle)
    {
        c.Save();
        c.Rotate(angle, x, y);
        var strip = new Figure();
        float h = length * 0.22f;
        int waves = 3;
        for (int i = 0; i <= 24; i++)
        {
            // The top edge runs left to right and the bottom edge back again, so the outline
            // doesn't cross itself. Both add the same one and a half waves, which keeps the strip
            // equally thick: length 100 gives a thickness of 22 and a swing of 7.7 either way.
            float t = i / 24f, px = x - length / 2 + length * t, py = y - h / 2 + MathF.Sin(t * MathF.Tau * waves / 2) * h * 0.35f;
            if (i == 0) strip.MoveTo(px, py); else strip.LineTo(px, py);
        }
        for (int i = 24; i >= 0; i--)
        {
            float t = i / 24f, px = x - length / 2 + length * t, py = y + h / 2 + MathF.Sin(t * MathF.Tau * waves / 2) * h * 0.35f;
            strip.LineTo(px, py);
        }
        strip.Close();
        c.Fill(strip, Ink.Hex("C8413B"));
        // The clip gets its own Save, so it holds the fat inside the strip but is gone before the
        // outline, whose outer half would otherwise be cut off.
        c.Save();
        c.Clip(strip);
        var fat = new Figure();
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f, px = x - length / 2 + length * t, py = y + MathF.Sin(t * MathF.Tau * waves / 2) * h * 0.35f;
            if (i == 0) fat.MoveTo(px, py); else fat.LineTo(px, py);
        }
        c.Stroke(fat, Ink.Hex("FFD3C4"), h * 0.28f);
        c.Restore();
        c.Stroke(strip, Palette.OUTLINE, THIN);
        c.Restore();
    }

    public static void Bubble(ICanvas c, float x, float y, float r)
    {
        c.Fill(Figure.Circle(x, y, r), Color.white.WithAlpha(0.3f));
        c.Stroke(Figure.Circle(x, y, r), Color.white.WithAlpha(0.9f), 2f);
        c.Fill(Figure.Ellipse(x - r * 0.35f, y - r * 0.4f, r * 0.3f, r * 0.18f), Color.white.WithAlpha(0.9f));
    }

    public static void BananaSlice(ICanvas c, float x, float y, float r)
    {
        Toon.Flat(c, Figure.Circle(x, y, r), Ink.Hex("FFF3B0"), THIN);
        c.Stroke(Figure.Circle(x, y, r * 0.45f), Ink.Hex("E8D27A"), 1.5f);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5;
            // The pips keep a radius of 1.2 whatever the slice's size; only their distance from
            // the centre scales.
            c.Fill(Figure.Circle(x + MathF.Cos(a) * r * 0.22f, y + MathF.Sin(a) * r * 0.22f, 1.2f), Ink.Hex("8A6A2A"));
        }
    }

    public static void KiwiSlice(ICanvas c, float x, float y, float r)
    {
        Toon.Flat(c, Figure.Circle(x, y, r), Ink.Hex("7A5A2A"), THIN);
        c.Fill(Figure.Circle(x, y, r * 0.86f), Palette.KIWI);
        c.Fill(Figure.Circle(x, y, r * 0.35f), Ink.Hex("F2F5C8"));
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.Tau * i / 10;
            // Passing the ring angle as the seed's own angle points its long axis outwards. At
            // 0.52 r the ring lies between the pale core and the edge of the flesh.
            Seed(c, x + MathF.Cos(a) * r * 0.52f, y + MathF.Sin(a) * r * 0.52f, 2.2f, a, Ink.Hex("1E1A14"));
        }
    }

    public static void CoffeeBean(ICanvas c, float x, float y, float s, float angle)
    {
        c.Save();
        c.Rotate(angle, x, y);
        Toon.Flat(c, Figure.Ellipse(x, y, s, s * 0.7f), Ink.Hex("4A2A16"), THIN);
        // One control point lies above the middle and the other below, which bends the crease into
        // an S.
        c.Stroke(new Figure().MoveTo(x - s * 0.7f, y + s * 0.1f).CubicTo(x - s * 0.2f, y - s * 0.4f, x + s * 0.2f, y + s * 0.4f, x + s * 0.7f, y - s * 0.1f), Ink.Hex("22120A"), 2f);
        c.Restore();
    }

    public static void Cloud(ICanvas c, float x, float y, float s)
    {
        // Three puffs drawn left, middle, right; Arc joins each to the one before, and Close draws
        // the nearly flat base from the right puff's bottom to the left one's.
        var f = new Figure()
            .Arc(x - s * 0.55f, y + s * 0.05f, s * 0.42f, s * 0.38f, MathF.PI * 0.5f, MathF.PI)
            .Arc(x - s * 0.1f, y - s * 0.2f, s * 0.5f, s * 0.48f, MathF.PI, MathF.PI)
            .Arc(x + s * 0.55f, y + s * 0.02f, s * 0.4f, s * 0.36f, MathF.PI * 1.3f, MathF.PI * 1.2f)
            .Close();
        Toon.Flat(c, f, Color.white, THIN);
    }

    public static void AppleSlice(ICanvas c, float x, float y, float r, Color peel)
    {
        // With y downwards, a sweep from 0 to half a turn is the lower half, and Close makes the
        // flat cut on top.
        var slice = new Figure().Arc(x, y, r, r * 0.8f, 0, MathF.PI).Close();
        Toon.Flat(c, slice, Ink.Hex("FFF5D6"), THIN);
        // Inset by half its width of 4, so the peel runs from the edge inwards; r must exceed 2.5
        // for the shorter radius to stay positive. The peel covers the outline, which is why the
        // slice is stroked again at the end.
        c.Stroke(new Figure().Arc(x, y, r - 2, r * 0.8f - 2, 0.05f, MathF.PI - 0.1f), peel, 4f);
        Seed(c, x - r * 0.2f, y + r * 0.25f, 2.5f, 0.6f, Ink.Hex("4A2A16"));
        Seed(c, x + r * 0.2f, y + r * 0.25f, 2.5f, -0.6f, Ink.Hex("4A2A16"));
        c.Stroke(slice, Palette.OUTLINE, THIN);
    }

    /// <summary>A swirl of whipped cream.</summary>
    public static void Dollop(ICanvas c, float x, float y, float s, Color color)
    {
        Toon.Shape(c, Figure.Ellipse(x, y, s, s * 0.45f), color, THIN + 0.5f, shadow: false, highlight: false);
        Toon.Shape(c, Figure.Ellipse(x, y - s * 0.35f, s * 0.7f, s * 0.35f), color, THIN + 0.5f, shadow: false, highlight: false);
        var tip = new Figure().MoveTo(x - s * 0.35f, y - s * 0.55f).QuadTo(x, y - s * 1.25f, x + s * 0.2f, y - s * 0.95f).QuadTo(x + s * 0.35f, y - s * 0.7f, x + s * 0.35f, y - s * 0.55f).Close();
        Toon.Flat(c, tip, color, THIN + 0.5f);
    }

    /// <summary>A little heart drawn in latte foam.</summary>
    public static void Heart(ICanvas c, float x, float y) => c.Fill(Shapes.Heart(x, y, 12), Color.white.WithAlpha(0.9f));

    /// <summary>A zigzag of sauce or icing across a box, limited to a figure.</summary>
    public static void Drizzle(ICanvas c, Figure area, Color color, float width, int zigs = 5)
    {
        // The box can be larger than the area, since Bounds counts control points and whole
        // ellipses; the clip trims the excess.
        var (x, y, w, h) = area.Bounds();
        var line = new Figure();
        for (int i = 0; i <= zigs; i++)
        {
            // The line swings between 15 and 85 percent of the height. In a box 100 wide, five
            // zigs put points 20 apart. At least one zig is needed, because the position divides
            // by the count.
            float px = x + w * (i / (float)zigs), py = i % 2 == 0 ? y + h * 0.15f : y + h * 0.85f;
            if (i == 0) line.MoveTo(px, py);
            else line.QuadTo(px - w / zigs / 2, (py + y + h / 2) / 2 + (i % 2 == 0 ? -h * 0.1f : h * 0.1f), px, py);
        }
        c.Save();
        c.Clip(area);
        // The dark line is 3 wider and goes first, leaving a rim of 1.5 on both sides of the
        // sauce.
        c.Stroke(line, Palette.OUTLINE.WithAlpha(0.6f), width + 3);
        c.Stroke(line, color, width);
        c.Restore();
    }

    /// <summary>Runs <paramref name="place"/> at scattered points inside a figure, keeping what spills over inside it.</summary>
    public static void Scatter(ICanvas c, Figure area, int count, int seed, Action<float, float, int, Dice> place, float inset = 0.12f)
    {
        var (x, y, w, h) = area.Bounds();
        var dice = new Dice(seed);
        c.Save();
        c.Clip(area);
        // Picks a grid with roughly square cells: 12 details in 200 by 100 give 5 columns and 3
        // rows, the last row only partly used. The lower limits cover a flat box and a count of 0,
        // which places nothing.
        int cols = Math.Max(1, (int)MathF.Round(MathF.Sqrt(count * w / MathF.Max(1, h))));
        int rows = Math.Max(1, (int)MathF.Ceiling(count / (float)cols));
        int placed = 0;
        for (int r = 0; r < rows && placed < count; r++)
        {
            for (int q = 0; q < cols && placed < count; q++)
            {
                // Shifts each spot by up to 0.35 of a cell from the middle, so spots in
                // neighbouring columns stay at least 0.3 of a cell apart. They fill the box, not
                // the figure, so a detail outside the outline is clipped away yet still counts.
                float px = x + w * (inset + (1 - 2 * inset) * (q + 0.5f + dice.Range(-0.35f, 0.35f)) / cols);
                float py = y + h * (inset + (1 - 2 * inset) * (r + 0.5f + dice.Range(-0.35f, 0.35f)) / rows);
                // The callback shares the dice, so the numbers it draws shift all later spots for
                // the same seed. It runs inside the clip and must balance its own Save and Restore
                // calls.
                place(px, py, placed, dice);
                placed++;
            }
        }
        c.Restore();
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
