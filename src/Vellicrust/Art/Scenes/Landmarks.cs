/*
 * Paints landmarks as cartoon silhouettes straight onto the canvas it is given, keeping nothing
 * between calls, so a scene may call the methods in whatever order it wants them stacked. Within a
 * method the parts go down back to front and a later fill hides what lies under it, so the order
 * of statements matters. Heights are subtracted from y because y grows downward. Sizes mix
 * fractions of the caller's s, w or h with fixed units, so scaling a landmark far up or down
 * changes its proportions. Clips and turns sit between Save and Restore so that they end with the
 * part they serve.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Scenes;

/// <summary>Famous shapes for the destination scenes, each standing on a base line.</summary>
public static class Landmarks
{
    /// <summary>
    /// Outline width for the large bodies, heavier than the 2 or 3 passed for many small details.
    /// </summary>
    private const float LINE = 4f;

    /// <summary>
    /// Stacks four tiers from the ground up, each 0.18s narrower than the one below. Tiers rise by
    /// 0.32s while a roof peaks 0.36s above its tier's foot, so the next wall, painted later, hides
    /// the top 0.04s of the roof and no gap shows.
    /// </summary>
    public static void Pagoda(ICanvas c, float x, float y, float s, Color roof)
    {
        for (int i = 0; i < 4; i++)
        {
            float w = s * (1 - i * 0.18f), ty = y - i * s * 0.32f;
            Shape(c, Figure.Rect(x - w * 0.35f, ty - s * 0.22f, w * 0.7f, s * 0.22f), Ink.Hex("F4E3C8"), 3, shadow: false, highlight: false);
            var r = new Figure().MoveTo(x - w * 0.6f, ty - s * 0.2f).QuadTo(x - w * 0.3f, ty - s * 0.26f, x, ty - s * 0.36f).QuadTo(x + w * 0.3f, ty - s * 0.26f, x + w * 0.6f, ty - s * 0.2f).Close();
            Flat(c, r, roof, 3);
        }
        // The top roof peaks at 0.96s + 0.36s = 1.32s. The mast spans 1.2s to 1.6s, so its foot is
        // sunk into the roof and 0.28s stands clear.
        Flat(c, Figure.Rect(x - 2, y - s * 1.6f, 4, s * 0.4f), roof, 2);
    }

    /// <summary>
    /// The sides bulge slightly: at 70% of the height the half width is 0.2w, where a straight
    /// taper would leave 0.15w (20 against 15 for w = 100).
    /// </summary>
    public static void Spire(ICanvas c, float x, float y, float w, float h, Color color)
    {
        var f = Figure.Polygon(new(x - w / 2, y), new(x - w * 0.2f, y - h * 0.7f), new(x, y - h), new(x + w * 0.2f, y - h * 0.7f), new(x + w / 2, y));
        Shape(c, f, color, LINE, shadow: false);
    }

    /// <summary>
    /// Only the height scales; the base stays 32 wide and the tip 4.
    /// </summary>
    public static void Needle(ICanvas c, float x, float y, float h, Color color)
    {
        var f = Figure.Polygon(new(x - 16, y), new(x - 6, y - h * 0.6f), new(x - 2, y - h), new(x + 2, y - h), new(x + 6, y - h * 0.6f), new(x + 16, y));
        Shape(c, f, color, LINE, shadow: false);
        // The bands are not clipped, so their lengths must follow the taper by hand. Their half
        // widths of 12, 10, 8 and 6 fit the body's 13.5, 11, 8.5 and 6 at the same heights;
        // changing the polygon means changing these too.
        for (int i = 1; i < 5; i++) c.Stroke(Figure.Line(x - 14 + i * 2, y - h * i * 0.15f, x + 14 - i * 2, y - h * i * 0.15f), color.Darker(0.3f), 2);
    }

    public static void TwinTowers(ICanvas c, float x, float y, float h, Color color)
    {
        // Each tower is 24 wide and centred 22 from x, which leaves a gap from x - 10 to x + 10.
        foreach (float dx in new[] { -22f, 22f })
        {
            var t = Figure.Polygon(new(x + dx - 12, y), new(x + dx - 12, y - h * 0.7f), new(x + dx - 7, y - h * 0.85f), new(x + dx, y - h), new(x + dx + 7, y - h * 0.85f), new(x + dx + 12, y - h * 0.7f), new(x + dx + 12, y));
            Shape(c, t, color, LINE, shadow: false);
        }
        // At 24 wide the bridge overlaps each tower by 2, and it is painted after them so that its
        // ends cover their outlines.
        Flat(c, Figure.Rect(x - 12, y - h * 0.5f, 24, 6), color.Darker(0.2f), 3);
    }

    public static void LatticeTower(ICanvas c, float x, float y, float h, Color color)
    {
        // One closed outline: up the left leg, across the 6-wide top, down the right leg, then
        // back under the arch. A quadratic curve reaches half the height of its control point
        // here, so the opening is 0.11h tall, not 0.22h.
        var legs = new Figure().MoveTo(x - h * 0.32f, y).QuadTo(x - h * 0.1f, y - h * 0.4f, x - 3, y - h).LineTo(x + 3, y - h)
            .QuadTo(x + h * 0.1f, y - h * 0.4f, x + h * 0.32f, y).LineTo(x + h * 0.16f, y).QuadTo(x, y - h * 0.22f, x - h * 0.16f, y).Close();
        Shape(c, legs, color, LINE, shadow: false);
        c.Save();
        c.Clip(legs);
        // Each slanted line drops 9 and the next starts 9 lower, so a line's right end is level
        // with the next one's left end. The lines are wider than the tower and rely on the clip to
        // trim them.
        for (float ly = y - h; ly < y; ly += 9) c.Stroke(Figure.Line(x - h * 0.4f, ly, x + h * 0.4f, ly + 9), color.Darker(0.35f), 1.5f);
        c.Restore();
        Flat(c, Figure.Rect(x - h * 0.13f, y - h * 0.42f, h * 0.26f, 5), color.Darker(0.2f), 3);
    }

    public static void LeaningTower(ICanvas c, float x, float y, float h)
    {
        c.Save();
        // Turns the canvas 0.14 radians, about 8 degrees, around the middle of the base. The rest
        // can then be laid out as if upright, and the base centre stays at x, y.
        c.Rotate(0.14f, x, y);
        var t = Figure.RoundRect(x - h * 0.16f, y - h, h * 0.32f, h, 6);
        Shape(c, t, Ink.Hex("FFF6E6"), LINE, shadow: false);
        for (int i = 1; i < 7; i++)
        {
            float ly = y - h * i / 7;
            c.Stroke(Figure.Line(x - h * 0.16f, ly, x + h * 0.16f, ly), Palette.OUTLINE, 2.5f);
            // Windows hang below each floor line with 4 units free above and beneath, so h must
            // exceed 56 for them to have any height. With h = 140 the floors are 20 apart and the
            // windows 12 tall. The top seventh gets none.
            for (int k = -1; k <= 1; k++) c.Fill(Figure.RoundRect(x + k * h * 0.09f - 2.5f, ly + 4, 5, h / 7 - 8, 2.5f), Ink.Hex("C9B89A"));
        }
        c.Restore();
    }

    public static void ClockTower(ICanvas c, float x, float y, float h)
    {
        Shape(c, Figure.Rect(x - 14, y - h * 0.8f, 28, h * 0.8f), Ink.Hex("E2B66B"), LINE, shadow: false, highlight: false);
        Flat(c, Figure.Polygon(new(x - 16, y - h * 0.8f), new(x, y - h), new(x + 16, y - h * 0.8f)), Ink.Hex("4A5A6A"), LINE);
        Shape(c, Figure.Circle(x, y - h * 0.68f, 10), Color.white, 3, shadow: false, highlight: false);
        // Both hands are one path that bends at the clock's centre, 7 up and then 5 across, so the
        // joint has no break.
        Line(c, new Figure().MoveTo(x, y - h * 0.68f - 7).LineTo(x, y - h * 0.68f).LineTo(x + 5, y - h * 0.68f + 2), 2);
        // Stopping at y - 6 keeps the last 6-high window above the ground, whatever the height.
        for (float ly = y - h * 0.55f; ly < y - 6; ly += 12) c.Fill(Figure.Rect(x - 6, ly, 12, 6), Ink.Hex("8A6A3A"));
    }

    /// <summary>
    /// Five towers stand 0.42s apart around x, the middle one taller. For s = 100 its h is 120,
    /// giving a wall 84 tall and an onion tip 155 above the ground.
    /// </summary>
    public static void Domes(ICanvas c, float x, float y, float s)
    {
        Color[] colors = [Palette.RED, Palette.GREEN, Palette.BLUE, Palette.LEMON, Palette.PINK];
        // The count must not exceed the length of colors, which is indexed directly by i.
        for (int i = 0; i < 5; i++)
        {
            float dx = x + (i - 2) * s * 0.42f, h = s * (i == 2 ? 1.2f : 0.8f);
            Shape(c, Figure.Rect(dx - s * 0.14f, y - h * 0.7f, s * 0.28f, h * 0.7f), Ink.Hex("F1E4D0"), 3, shadow: false, highlight: false);
            // Runs from the tip down the right side, across the foot and back up the left with
            // mirrored control points. Change both curves together or the onion turns lopsided.
            var onion = new Figure().MoveTo(dx, y - h - s * 0.35f).CubicTo(dx + s * 0.05f, y - h - s * 0.2f, dx + s * 0.28f, y - h * 0.85f, dx + s * 0.18f, y - h * 0.7f)
                .LineTo(dx - s * 0.18f, y - h * 0.7f).CubicTo(dx - s * 0.28f, y - h * 0.85f, dx - s * 0.05f, y - h - s * 0.2f, dx, y - h - s * 0.35f).Close();
            Shape(c, onion, colors[i], 3, shadow: false);
            c.Save();
            c.Clip(onion);
            // The stripes fan out from 6 to 9 units apart. Near the tip the onion is narrower than
            // their spread, so without the clip they would run into the sky.
            for (int k = -2; k <= 2; k++) c.Stroke(Figure.Line(dx + k * 6, y - h - s * 0.3f, dx + k * 9, y - h * 0.7f), Color.white.WithAlpha(0.5f), 2);
            c.Restore();
        }
    }

    public static void Dome(ICanvas c, float x, float y, float s, Color dome)
    {
        Shape(c, Figure.Rect(x - s, y - s * 0.6f, s * 2, s * 0.6f), Ink.Hex("6FB7E8"), LINE, shadow: false, highlight: false);
        for (int i = 0; i < 6; i++) c.Fill(Figure.RoundRect(x - s + 6 + i * s * 0.32f, y - s * 0.45f, 6, 14, 3), Ink.Hex("2B5F8A"));
        // Starting at pi and sweeping pi goes over the top from left to right, and Close draws the
        // flat foot. The dome peaks at 1.25s, so the mast painted next, which starts at 1.2s, is
        // rooted in it.
        Shape(c, new Figure().Arc(x, y - s * 0.6f, s * 0.7f, s * 0.65f, MathF.PI, MathF.PI).Close(), dome, LINE, shadow: false);
        Flat(c, Figure.Rect(x - 1.5f, y - s * 1.5f, 3, s * 0.3f), dome, 2);
    }

    public static void Arch(ICanvas c, float x, float y, float w, float h, Color color)
    {
        // The outline goes round the block and then back through the opening, so the gap is truly
        // empty and shows the scene behind. The negative sweep takes the arc over the top from
        // right to left. The opening reaches 0.5h + 0.26w: for w = 60 and h = 80 that is 55.6,
        // below the band at 68. A much wider arch would run into the band.
        var a = new Figure().MoveTo(x - w / 2, y).LineTo(x - w / 2, y - h).LineTo(x + w / 2, y - h).LineTo(x + w / 2, y).LineTo(x + w * 0.22f, y)
            .LineTo(x + w * 0.22f, y - h * 0.5f).Arc(x, y - h * 0.5f, w * 0.22f, w * 0.26f, 0, -MathF.PI).LineTo(x - w * 0.22f, y).Close();
        Shape(c, a, color, LINE, shadow: false);
        c.Stroke(Figure.Line(x - w / 2, y - h * 0.85f, x + w / 2, y - h * 0.85f), Palette.OUTLINE, 2.5f);
    }

    public static void Gate(ICanvas c, float x, float y, float w, float h, Color color)
    {
        Shape(c, Figure.Rect(x - w / 2, y - h, w, h * 0.18f), color, LINE, shadow: false, highlight: false);
        // Dividing w - 14 by 5 places six columns, each 6 wide, with 4 free at both ends. For w =
        // 114 they start at 4, 24 and so on to 104, and the last ends at 110.
        for (int i = 0; i < 6; i++) Shape(c, Figure.Rect(x - w / 2 + 4 + i * (w - 14) / 5, y - h * 0.82f, 6, h * 0.82f), color, 3, shadow: false, highlight: false);
        Flat(c, Figure.Polygon(new(x - 14, y - h), new(x + 14, y - h), new(x + 8, y - h - 14), new(x - 8, y - h - 14)), Ink.Hex("5FA56A"), 3);
    }

    public static void Windmill(ICanvas c, float x, float y, float h)
    {
        Shape(c, Shapes.Trapezoid(x, y - h, h * 0.26f, y, h * 0.44f), Ink.Hex("C8593A"), LINE, shadow: false);
        Flat(c, Figure.Polygon(new(x - h * 0.17f, y - h), new(x, y - h * 1.2f), new(x + h * 0.17f, y - h)), Ink.Hex("5A3A2A"), LINE);
        float hx = x, hy = y - h * 0.95f;
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            // Save and Restore are inside the loop so that each blade turns from the upright
            // canvas, a quarter turn after the last; otherwise the angles would add up. Blades
            // reach 0.75h from a hub at 0.95h, so they clear the ground by roughly 0.2h.
            c.Rotate(0.4f + i * MathF.PI / 2, hx, hy);
            Flat(c, Figure.Rect(hx - 5, hy - h * 0.75f, 10, h * 0.7f), Ink.Hex("F4EBD8"), 3);
            c.Restore();
        }
        c.Fill(Figure.Circle(hx, hy, 5), Palette.OUTLINE);
    }

    /// <summary>
    /// Here x is the left edge of the row, not its middle. Houses are 0.8s wide on a 0.9s pitch,
    /// and a count of zero draws nothing.
    /// </summary>
    public static void Houses(ICanvas c, float x, float y, int count, float s, int seed)
    {
        Color[] colors = [Ink.Hex("FF5A4E"), Ink.Hex("FFCB3D"), Ink.Hex("4FB0FF"), Ink.Hex("5BD16E"), Ink.Hex("FF8FC7")];
        var dice = new Dice(seed);
        for (int i = 0; i < count; i++)
        {
            float hx = x + i * s * 0.9f, hh = s * dice.Range(0.7f, 1.1f);
            // The seed also shifts the colours, so two rows with different seeds need not start
            // alike. It must be zero or more, because a negative remainder would fall outside the
            // array.
            Shape(c, Figure.Rect(hx, y - hh, s * 0.8f, hh), colors[(i + seed) % colors.Length], 3, shadow: false, highlight: false);
            Flat(c, Figure.Polygon(new(hx - 3, y - hh), new(hx + s * 0.4f, y - hh - s * 0.45f), new(hx + s * 0.83f, y - hh)), Ink.Hex("4A3A3A"), 3);
            c.Fill(Figure.Rect(hx + s * 0.25f, y - hh * 0.7f, s * 0.3f, s * 0.25f), Color.white);
        }
    }

    public static void Pyramid(ICanvas c, float x, float y, float s)
    {
        var p = Figure.Polygon(new(x - s, y), new(x, y - s * 0.8f), new(x + s, y));
        Shape(c, p, Ink.Hex("E8B65E"), LINE, shadow: false, highlight: false);
        c.Save();
        c.Clip(p);
        // The shaded face is a slice from the apex to the right corner and a point 0.2s right of
        // the middle. It paints over the inner half of the outline, which is why p is stroked
        // again below.
        c.Fill(Figure.Polygon(new(x, y - s * 0.8f), new(x + s, y), new(x + s * 0.2f, y)), Ink.Hex("C48F3E"));
        c.Restore();
        c.Stroke(p, Palette.OUTLINE, LINE);
    }

    /// <summary>
    /// The cliff is 2w wide and the carved front 0.9w. At the middle the cliff rises to about
    /// 1.36h, so for h = 100 it stands 136 tall behind a pediment that peaks at 114.
    /// </summary>
    public static void CarvedFacade(ICanvas c, float x, float y, float w, float h)
    {
        var cliff = new Figure().MoveTo(x - w, y).LineTo(x - w, y - h * 1.3f).QuadTo(x, y - h * 1.45f, x + w, y - h * 1.25f).LineTo(x + w, y).Close();
        Shape(c, cliff, Ink.Hex("D9825A"), LINE, shadow: false, highlight: false);
        float fw = w * 0.9f;
        Flat(c, Figure.Rect(x - fw / 2, y - h, fw, h), Ink.Hex("F0A577"), 3);
        for (int i = 0; i < 4; i++) Flat(c, Figure.Rect(x - fw / 2 + 6 + i * (fw - 16) / 3, y - h * 0.7f, 6, h * 0.7f), Ink.Hex("FFC29A"), 2.5f);
        Flat(c, Figure.RoundRect(x - 9, y - h * 0.45f, 18, h * 0.45f, 4), Ink.Hex("5A2A1A"), 2.5f);
        Flat(c, Figure.Polygon(new(x - fw / 2, y - h), new(x, y - h - 14), new(x + fw / 2, y - h)), Ink.Hex("F0A577"), 3);
    }

    /// <summary>
    /// Here x is the foot of the tallest, leftmost sail. Each later sail stands 0.35s further
    /// right, is 0.12s lower and overlaps the one before. The platform comes last to hide their
    /// feet.
    /// </summary>
    public static void Sails(ICanvas c, float x, float y, float s)
    {
        for (int i = 0; i < 4; i++)
        {
            float sx = x + i * s * 0.35f, sh = s * (0.9f - i * 0.12f);
            var sail = new Figure().MoveTo(sx, y).QuadTo(sx + s * 0.02f, y - sh * 0.9f, sx + s * 0.45f, y - sh).QuadTo(sx + s * 0.3f, y - sh * 0.4f, sx + s * 0.42f, y).Close();
            Shape(c, sail, Color.white, 3, shadow: false);
        }
        Flat(c, Figure.Rect(x - 10, y - 4, s * 1.7f, 10), Ink.Hex("E7C79A"), 3);
    }

    /// <summary>
    /// Only the water is w wide; the rock banks add a fixed 40 on each side.
    /// </summary>
    public static void Waterfall(ICanvas c, float x, float y, float w, float h)
    {
        Shape(c, Figure.Rect(x - w / 2 - 40, y - h, 40, h), Ink.Hex("7A5A3A"), LINE, shadow: false, highlight: false);
        Shape(c, Figure.Rect(x + w / 2, y - h, 40, h), Ink.Hex("7A5A3A"), LINE, shadow: false, highlight: false);
        var fall = Figure.Rect(x - w / 2, y - h, w, h);
        c.Fill(fall, LinearGradientBrush.Vertical(y - h, y, Ink.Hex("BFEFFF"), Ink.Hex("5FC4FF")));
        for (int i = 0; i < 6; i++) c.Stroke(Figure.Line(x - w / 2 + 6 + i * w / 6, y - h + 4, x - w / 2 + 6 + i * w / 6, y - 6), Color.white.WithAlpha(0.7f), 3);
        c.Stroke(fall, Palette.OUTLINE, LINE);
        // Foam is centred on the foot from the left edge to the right, and goes on after the
        // outline so that it softens the bottom line.
        for (int i = 0; i < 5; i++) c.Fill(Figure.Circle(x - w / 2 + i * w / 4, y, 10), Color.white.WithAlpha(0.9f));
    }

    public static void Statue(ICanvas c, float x, float y, float h, Color color)
    {
        var body = Figure.Polygon(new(x - 5, y), new(x - 4, y - h * 0.7f), new(x - h * 0.45f, y - h * 0.72f), new(x - h * 0.45f, y - h * 0.78f),
            new(x + h * 0.45f, y - h * 0.78f), new(x + h * 0.45f, y - h * 0.72f), new(x + 4, y - h * 0.7f), new(x + 5, y));
        Flat(c, body, color, 3);
        // The head spans 0.78h to 0.94h, so it rests exactly on the arms, and the whole figure is
        // a little shorter than h.
        Flat(c, Figure.Circle(x, y - h * 0.86f, h * 0.08f), color, 3);
    }

    /// <summary>
    /// Only the height can be chosen: the x values are fixed for a scene 320 wide, with 10 to spare
    /// at both sides.
    /// </summary>
    public static void Canyon(ICanvas c, float y)
    {
        Color[] bands = [Ink.Hex("D9683A"), Ink.Hex("E88A4A"), Ink.Hex("B84E2E")];
        var left = Figure.Polygon(new(-10, y - 90), new(90, y - 84), new(110, y - 40), new(130, y + 10), new(-10, y + 10));
        var right = Figure.Polygon(new(330, y - 96), new(210, y - 88), new(196, y - 50), new(170, y + 10), new(330, y + 10));
        foreach (var side in new[] { left, right })
        {
            c.Save();
            c.Clip(side);
            // Six bands of 18 run from y - 96 to y + 12 and so cover both walls completely. Both
            // sides use the same bands, which makes the layers line up across the gap.
            for (int i = 0; i < 6; i++) c.Fill(Figure.Rect(-10, y - 96 + i * 18, 340, 18), bands[i % 3]);
            c.Restore();
            c.Stroke(side, Palette.OUTLINE, LINE);
        }
        // The walls leave 130 to 170 free at the bottom; the water spans 120 to 180 and is painted
        // last to cover their feet.
        c.Fill(new Figure().MoveTo(120, y + 10).QuadTo(150, y - 30, 180, y + 10).Close(), Ink.Hex("4FB0E0"));
    }

    public static void Aurora(ICanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            var band = new Figure().MoveTo(-10, 70 + i * 14).CubicTo(80, 20 + i * 10, 200, 110 + i * 6, 330, 40 + i * 12);
            // The curves are left open and drawn only as wide translucent strokes of 26, 20 and
            // 14, each lower one thinner.
            c.Stroke(band, (i == 1 ? Ink.Hex("FF6BE0") : Ink.Hex("5BFFB0")).WithAlpha(0.45f), 26 - i * 6);
        }
    }

    public static void Baobab(ICanvas c, float x, float y, float h)
    {
        Shape(c, Shapes.Trapezoid(x, y - h, h * 0.16f, y, h * 0.26f), Ink.Hex("B07A52"), LINE, shadow: false);
        for (int i = -2; i <= 2; i++)
            Line(c, Figure.Line(x + i * 4, y - h, x + i * 12, y - h - 18 - MathF.Abs(i) * -4), 5);
        Shape(c, Figure.Ellipse(x, y - h - 18, h * 0.42f, 12), Ink.Hex("4FAE4A"), 3, shadow: false);
    }

    public static void Castle(ICanvas c, float x, float y, float s, Color color)
    {
        var keep = new Figure().MoveTo(x - s, y).LineTo(x - s, y - s * 0.8f);
        for (int i = 0; i < 5; i++)
        {
            float bx = x - s + i * s * 0.5f;
            // Each pass adds one raised block and one notch, both 0.25s wide, going left to right
            // so that the outline stays a single path. The returned value is dropped, so this
            // relies on LineTo adding to keep itself.
            keep.LineTo(bx, y - s * 0.95f).LineTo(bx + s * 0.25f, y - s * 0.95f).LineTo(bx + s * 0.25f, y - s * 0.8f).LineTo(bx + s * 0.5f, y - s * 0.8f);
        }
        keep.LineTo(x + s, y).Close();
        Shape(c, keep, color, LINE, shadow: false, highlight: false);
        Flat(c, new Figure().MoveTo(x - s * 0.2f, y).LineTo(x - s * 0.2f, y - s * 0.3f).Arc(x, y - s * 0.3f, s * 0.2f, s * 0.2f, MathF.PI, MathF.PI).LineTo(x + s * 0.2f, y).Close(), Ink.Hex("5A3A2A"), 3);
    }

    public static void Neon(ICanvas c, float x, float y, float s)
    {
        Shape(c, Figure.RoundRect(x - s, y - s * 0.6f, s * 2, s * 0.6f, 6), Ink.Hex("2A1A44"), LINE, shadow: false, highlight: false);
        Color[] lights = [Ink.Hex("FF4DD2"), Ink.Hex("FFE14D"), Ink.Hex("4DF0FF"), Ink.Hex("7CFF6B")];
        // Lamps sit 8 in from both ends with seven equal gaps: for s = 50 they are 12 apart, from
        // x - 42 to x + 42. The four colours run through twice.
        for (int i = 0; i < 8; i++) c.Fill(Figure.Circle(x - s + 8 + i * (s * 2 - 16) / 7, y - s * 0.3f, 4), lights[i % 4]);
        IconsStar(c, x, y - s * 0.95f, 16);
    }

    private static void IconsStar(ICanvas c, float x, float y, float r) => Icons.IconArt.StarShape(c, x, y, r, Palette.GOLD, 3);
}
