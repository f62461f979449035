/*
 * Draws city and resort landmarks from simple figures, placed and sized by the caller's
 * coordinates. For the buildings, x is the middle and y the ground, and parts rise by subtracting
 * fractions of the height or size; FloatPlane is placed around its body instead, and ChairLift
 * between two end points. The methods are independent and share only a line width. Inside each one
 * the order of painting stands in for depth, so parts drawn later hide the joints of earlier ones.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Scenes;

/// <summary>Landmarks of the big harbour and desert cities and of the ski resort, each standing on a base line.</summary>
public static class CityLandmarks
{
    private const float LINE = 4f;

    /// <summary>A broadcast tower on three splayed legs, strung with a big and a small sphere.</summary>
    public static void BeadTower(ICanvas c, float x, float y, float h, Color spheres)
    {
        var steel = Ink.Hex("D8DCE8");
        // Feet stand at 0, or 0.16 of the height to either side, and meet close to the axis at
        // 0.3. The middle leg is darker.
        foreach (float dx in new[] { -1f, 0f, 1f })
            Flat(c, Figure.Polygon(new(x + dx * h * 0.16f - 3, y), new(x + dx * h * 0.02f - 3, y - h * 0.3f), new(x + dx * h * 0.02f + 3, y - h * 0.3f), new(x + dx * h * 0.16f + 3, y)), steel.Darker(dx == 0 ? 0.1f : 0), 3);
        // The shaft runs from 0.22 to 0.82 of the height. The big sphere, drawn next, covers 0.18
        // to 0.42 and so hides both the shaft's foot and the tops of the legs.
        Flat(c, Figure.Rect(x - 5, y - h * 0.82f, 10, h * 0.6f), steel, 3);
        Shape(c, Figure.Circle(x, y - h * 0.3f, h * 0.12f), spheres, LINE, shadow: false);
        Shape(c, Figure.Circle(x, y - h * 0.66f, h * 0.08f), spheres, LINE, shadow: false);
        Shape(c, Figure.Circle(x, y - h * 0.84f, h * 0.035f), spheres, 3, shadow: false, highlight: false);
        Flat(c, Figure.Polygon(new(x - 2.5f, y - h * 0.86f), new(x, y - h), new(x + 2.5f, y - h * 0.86f)), steel, 2.5f);
    }

    /// <summary>A slim skyscraper narrowing to a flat top, with a trapezoid window cut through its crown.</summary>
    public static void OpenerTower(ICanvas c, float x, float y, float h, Color glass)
    {
        // Widths are fixed units, 36 at the base and 22 at the top, so only the height scales. The
        // second contour is the window, between 0.84 and 0.94 of the height, and its corners are
        // repeated in the stroke below.
        var body = new Figure().MoveTo(x - 18, y).LineTo(x - 11, y - h).LineTo(x + 11, y - h).LineTo(x + 18, y).Close()
            .MoveTo(x - 7, y - h * 0.94f).LineTo(x + 7, y - h * 0.94f).LineTo(x + 9, y - h * 0.84f).LineTo(x - 9, y - h * 0.84f).Close();
        Shape(c, body, glass, LINE, shadow: false);
        c.Stroke(Figure.Polygon(new(x - 7, y - h * 0.94f), new(x + 7, y - h * 0.94f), new(x + 9, y - h * 0.84f), new(x - 9, y - h * 0.84f)), Palette.OUTLINE, 3);
        // Seven floor lines climb a tenth of the height at a time and stop at 0.7, below the
        // window. Each is shortened as the walls close in: the last reaches 9.7 units from the
        // axis, where the wall is at 13.1.
        for (int i = 1; i < 8; i++) c.Stroke(Figure.Line(x - 16 + i * 0.9f, y - h * 0.1f * i, x + 16 - i * 0.9f, y - h * 0.1f * i), glass.Darker(0.25f), 1.5f);
    }

    /// <summary>A harbour sailing junk with ribbed, fan-shaped red sails.</summary>
    public static void Junk(ICanvas c, float x, float y, float s)
    {
        var sail = Ink.Hex("D8343A");
        for (int k = 0; k < 2; k++)
        {
            // The first mast stands 0.25 of the size left of centre and is 1.1 tall; the second
            // stands 0.3 to the right and is 0.85 tall.
            float mx = x - s * 0.25f + k * s * 0.55f, top = y - s * (1.1f - k * 0.25f);
            c.Stroke(Figure.Line(mx, y, mx, top - 4), Palette.OUTLINE, 3);
            var f = new Figure().MoveTo(mx + 2, top).QuadTo(mx + s * 0.5f, top + s * 0.05f, mx + s * 0.45f, y - s * 0.15f).LineTo(mx + 2, y - s * 0.12f).Close();
            Flat(c, f, sail, 3);
            for (int i = 1; i < 5; i++)
            {
                // Divides the sail into fifths and draws the four inner ribs. At size 100 the
                // first sail is split over 97 units, so its ribs lie 19.4 apart.
                float ry = top + (y - s * 0.13f - top) * i / 5;
                c.Stroke(Figure.Line(mx + 2, ry, mx + s * 0.47f, ry + s * 0.02f), sail.Darker(0.4f), 2);
            }
        }
        var hull = new Figure().MoveTo(x - s * 0.7f, y - s * 0.1f).LineTo(x + s * 0.7f, y - s * 0.12f).QuadTo(x + s * 0.5f, y + s * 0.18f, x + s * 0.3f, y + s * 0.18f)
            .LineTo(x - s * 0.45f, y + s * 0.18f).QuadTo(x - s * 0.6f, y + s * 0.1f, x - s * 0.7f, y - s * 0.1f).Close();
        // Painted last because the masts run down to y, below the deck line, and the hull has to
        // cover their feet.
        Flat(c, hull, Ink.Hex("7A4426"), 3);
    }

    /// <summary>A carved pole of stacked faces with outstretched wings on top.</summary>
    public static void TotemPole(ICanvas c, float x, float y, float h)
    {
        Color[] bands = [Ink.Hex("D8443A"), Ink.Hex("2F8FBF"), Ink.Hex("F2B233"), Ink.Hex("3FA85A")];
        // Four blocks share 0.72 of the height and leave 0.28 for the head. At height 100 each
        // block is 18 tall and 20 wide. The count of four also appears in the loop and in the list
        // of colours, so all three must change together.
        float w = h * 0.2f, seg = h * 0.72f / 4;
        for (int i = 0; i < 4; i++)
        {
            // Counts upwards from the ground, so the first colour is the lowest block.
            float top = y - (i + 1) * seg;
            Shape(c, Figure.RoundRect(x - w / 2, top, w, seg, 4), bands[i], 3, shadow: false, highlight: false);
            c.Fill(Figure.Ellipse(x - w * 0.2f, top + seg * 0.35f, w * 0.13f, seg * 0.12f), Color.white);
            c.Fill(Figure.Ellipse(x + w * 0.2f, top + seg * 0.35f, w * 0.13f, seg * 0.12f), Color.white);
            c.Fill(Figure.Circle(x - w * 0.2f, top + seg * 0.35f, w * 0.06f), Palette.OUTLINE);
            c.Fill(Figure.Circle(x + w * 0.2f, top + seg * 0.35f, w * 0.06f), Palette.OUTLINE);
            c.Fill(Figure.RoundRect(x - w * 0.25f, top + seg * 0.62f, w * 0.5f, seg * 0.16f, 2), Palette.OUTLINE);
        }
        float wingY = y - h * 0.72f;
        var wings = new Figure().MoveTo(x - w / 2, wingY - 2).QuadTo(x - w * 1.5f, wingY - h * 0.16f, x - w * 1.9f, wingY - h * 0.1f)
            .LineTo(x - w / 2, wingY + seg * 0.4f).LineTo(x + w / 2, wingY + seg * 0.4f).LineTo(x + w * 1.9f, wingY - h * 0.1f)
            .QuadTo(x + w * 1.5f, wingY - h * 0.16f, x + w / 2, wingY - 2).Close();
        Flat(c, wings, Ink.Hex("2C2A3A"), 3);
        // Starts at the top of the blocks and peaks at the full height. It follows the wings so
        // that it covers the place where they join, and its right side runs out to a point at 0.9
        // of the block width.
        var head = new Figure().MoveTo(x - w / 2, wingY).QuadTo(x - w / 2, y - h, x, y - h).QuadTo(x + w * 0.6f, y - h, x + w * 0.9f, wingY - h * 0.12f).LineTo(x + w / 2, wingY).Close();
        Shape(c, head, bands[0], 3, shadow: false, highlight: false);
        c.Fill(Figure.Circle(x, y - h * 0.9f, w * 0.08f), Palette.OUTLINE);
    }

    /// <summary>A small float plane crossing the sky, nose to the left.</summary>
    public static void FloatPlane(ICanvas c, float x, float y, float s)
    {
        var body = new Figure().MoveTo(x - s, y).QuadTo(x - s, y - s * 0.3f, x - s * 0.6f, y - s * 0.3f).LineTo(x + s * 0.7f, y - s * 0.15f)
            .LineTo(x + s, y - s * 0.55f).LineTo(x + s * 1.05f, y + s * 0.05f).LineTo(x - s * 0.7f, y + s * 0.15f).Close();
        // The float and its struts come before the body, whose underside then hides the upper ends
        // of the struts. The struts end at 0.36 of the size, just inside the float's top at 0.35.
        Flat(c, Figure.RoundRect(x - s * 0.8f, y + s * 0.35f, s * 1.2f, s * 0.14f, s * 0.07f), Color.white, 2.5f);
        c.Stroke(Figure.Line(x - s * 0.4f, y + s * 0.1f, x - s * 0.5f, y + s * 0.36f), Palette.OUTLINE, 2.5f);
        c.Stroke(Figure.Line(x + s * 0.1f, y + s * 0.1f, x + s * 0.05f, y + s * 0.36f), Palette.OUTLINE, 2.5f);
        Flat(c, body, Ink.Hex("FFD23F"), 3);
        Flat(c, Figure.RoundRect(x - s * 0.5f, y - s * 0.42f, s * 0.9f, s * 0.12f, s * 0.06f), Palette.RED, 2.5f);
        c.Fill(Figure.RoundRect(x - s * 0.7f, y - s * 0.22f, s * 0.25f, s * 0.12f, 2), Ink.Hex("7FD3FF"));
    }

    /// <summary>The world's tallest kind of tower: tiers that step in as they rise, then a long needle.</summary>
    public static void SteppedSpire(ICanvas c, float x, float y, float h, Color glass)
    {
        float[] widths = [44, 36, 30, 24, 18, 13, 9];
        // The tiers fill 0.62 of the height whatever their number, and the needle takes the rest.
        // At height 210 the seven tiers are 18.6 each, while their widths stay in fixed units.
        float tier = h * 0.62f / widths.Length;
        for (int i = 0; i < widths.Length; i++)
        {
            // Even tiers are cut down by 0.3 of a tier on the left and odd ones on the right. The
            // glass also darkens by 0.03 per step, reaching 0.18 on the last tier.
            float w = widths[i], top = y - (i + 1) * tier;
            // Each tier is taller on one side, giving the spiralling setbacks.
            var f = Figure.Polygon(new(x - w / 2, top + tier + 1), new(x - w / 2, top + (i % 2 == 0 ? tier * 0.3f : 0)), new(x + w / 2, top + (i % 2 == 0 ? 0 : tier * 0.3f)), new(x + w / 2, top + tier + 1));
            Shape(c, f, glass.Darker(i * 0.03f), 3, shadow: false, highlight: i == 0);
        }
        Flat(c, Figure.Polygon(new(x - 4, y - h * 0.62f), new(x, y - h), new(x + 4, y - h * 0.62f)), glass.Lighter(0.2f), 3);
    }

    /// <summary>A hotel shaped like a billowing sail, its mast rising behind it, on its own little island.</summary>
    public static void SailHotel(ICanvas c, float x, float y, float h)
    {
        Flat(c, Figure.Ellipse(x, y, h * 0.42f, h * 0.06f), Ink.Hex("F0D8A0"), 3);
        // The mast is stroked twice along one path, 8 wide in the outline colour and 4 wide in
        // steel, which leaves a 2-unit edge on each side. It tops out at 1.05 of the height, above
        // the sail's 0.98, and the sail is painted over it.
        c.Stroke(new Figure().MoveTo(x - h * 0.2f, y - 2).QuadTo(x - h * 0.24f, y - h * 0.6f, x - h * 0.1f, y - h * 1.05f), Palette.OUTLINE, 8);
        c.Stroke(new Figure().MoveTo(x - h * 0.2f, y - 2).QuadTo(x - h * 0.24f, y - h * 0.6f, x - h * 0.1f, y - h * 1.05f), Ink.Hex("D8DCE8"), 4);
        var sail = new Figure().MoveTo(x - h * 0.18f, y - 2).QuadTo(x - h * 0.2f, y - h * 0.6f, x - h * 0.1f, y - h * 0.98f)
            .QuadTo(x + h * 0.34f, y - h * 0.5f, x + h * 0.3f, y - 2).Close();
        Shape(c, sail, Ink.Hex("F4F8FF"), LINE, shadow: false);
        c.Save();
        c.Clip(sail);
        // Floor lines begin and end beyond the sail and rely on the clip to meet its curved edges.
        for (int i = 1; i < 6; i++) c.Stroke(new Figure().MoveTo(x - h * 0.2f, y - h * i * 0.16f).QuadTo(x + h * 0.1f, y - h * i * 0.16f + 6, x + h * 0.35f, y - h * i * 0.14f), Ink.Hex("B8C8E0"), 2);
        c.Restore();
        // Has to come after Restore: the disc spans 0.14 to 0.30 of the height right of x, while
        // the sail's edge at that level is only about 0.06 out, so the clip would remove it.
        Flat(c, Figure.Ellipse(x + h * 0.22f, y - h * 0.78f, h * 0.08f, h * 0.02f), Ink.Hex("D8DCE8"), 2.5f);
    }

    /// <summary>A chair lift climbing a snowy slope: pylons, a sagging cable and chairs hanging from it.</summary>
    public static void ChairLift(ICanvas c, float x0, float y0, float x1, float y1)
    {
        var steel = Ink.Hex("6A7080");
        for (int i = 0; i < 3; i++)
        {
            // Pylons stand at the start, middle and end of the straight line between the two
            // points, each reaching from 8 units above that line to 36 below it.
            float t = i / 2f, px = x0 + (x1 - x0) * t, py = y0 + (y1 - y0) * t;
            Flat(c, Figure.Rect(px - 3, py - 8, 6, 44), steel, 2.5f);
            Flat(c, Figure.Rect(px - 10, py - 10, 20, 5), steel, 2.5f);
        }
        var cable = new Figure().MoveTo(x0, y0 - 8).QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + 6, x1, y1 - 8);
        c.Stroke(cable, Palette.OUTLINE, 2.5f);
        Color[] chairs = [Palette.RED, Palette.BLUE, Palette.LEMON];
        for (int i = 0; i < 3; i++)
        {
            // Evaluates the cable's own quadratic curve at 0.2, 0.5 and 0.8, so the chairs hang
            // from it exactly; a change to the cable's end or control points must be repeated
            // here. x can stay linear because the control point lies midway. With both ends at y
            // 100, the curve runs from 92 by way of control 106, and the middle chair hangs from
            // 99.
            float t = 0.2f + i * 0.3f, cx = x0 + (x1 - x0) * t, cy = (1 - t) * (1 - t) * (y0 - 8) + 2 * (1 - t) * t * ((y0 + y1) / 2 + 6) + t * t * (y1 - 8);
            c.Stroke(Figure.Line(cx, cy, cx, cy + 14), Palette.OUTLINE, 2);
            Flat(c, new Figure().MoveTo(cx - 8, cy + 14).LineTo(cx + 6, cy + 14).LineTo(cx + 6, cy + 22).LineTo(cx - 8, cy + 22).Close(), chairs[i], 2);
        }
    }

    /// <summary>A timber lodge with a steep snow-laden roof and lit windows.</summary>
    public static void Chalet(ICanvas c, float x, float y, float s)
    {
        Shape(c, Figure.Rect(x - s * 0.5f, y - s * 0.55f, s, s * 0.55f), Ink.Hex("A0602F"), 3, shadow: false, highlight: false);
        for (int i = 1; i < 4; i++) c.Stroke(Figure.Line(x - s * 0.5f, y - s * 0.55f + i * s * 0.14f, x + s * 0.5f, y - s * 0.55f + i * s * 0.14f), Ink.Hex("7A4422"), 2);
        var roof = Figure.Polygon(new(x - s * 0.68f, y - s * 0.5f), new(x, y - s * 1.1f), new(x + s * 0.68f, y - s * 0.5f));
        Flat(c, roof, Ink.Hex("6A3A20"), 3);
        // The snow shares the roof's eaves and ridge, but its lower edge curves up to 0.95 of the
        // size, so it is 0.15 thick at the ridge, thins to nothing at the eaves and leaves dark
        // timber showing beneath.
        Flat(c, new Figure().MoveTo(x - s * 0.68f, y - s * 0.5f).LineTo(x, y - s * 1.1f).LineTo(x + s * 0.68f, y - s * 0.5f).QuadTo(x + s * 0.4f, y - s * 0.66f, x, y - s * 0.95f).QuadTo(x - s * 0.4f, y - s * 0.66f, x - s * 0.68f, y - s * 0.5f).Close(), Color.white, 2.5f);
        // Offsets are the windows' left edges as fractions of the size. They are painted after the
        // boards, whose lines would otherwise cross the glass.
        foreach (float dx in new[] { -0.27f, 0.12f }) Flat(c, Figure.Rect(x + dx * s, y - s * 0.42f, s * 0.16f, s * 0.16f), Ink.Hex("FFD86A"), 2);
        // The gable window lies between 0.58 and 0.70 of the size above the ground, inside the
        // roof, so it has to follow the roof.
        Flat(c, Figure.Rect(x - s * 0.06f, y - s * 0.7f, s * 0.12f, s * 0.12f), Ink.Hex("FFD86A"), 2);
    }
}
