/*
 * Draws sweet pastries in fixed coordinates on a 200-unit square, taking colours and topping from
 * a RecipeLook. Each method paints from back to front: plate or body first, then details clipped
 * to the body, then the outline, and in most cases the topping through Toppings.OnSurface. No
 * state is shared beyond two constant colours, but the order of calls matters, since later paint
 * hides earlier paint and each Save needs its Restore before anything is drawn outside the clip.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Recipes;

/// <summary>Jellies, croissants, donuts, cupcakes, tarts, cheesecakes and cakes.</summary>
public static class SweetForms
{
    private static readonly Color PLATE = Ink.Hex("F3F6FA");
    private static readonly Color CRUST = Ink.Hex("D9914A");

    /// <summary>A round white plate seen at a slant, centred across the portrait.</summary>
    internal static void Plate(ICanvas c, float cy, float rx)
    {
        // The height is 0.22 of the width, which gives the slant: a plate of radius 82 is about 18
        // deep on either side of its centre, so at 160 it covers y 142 to 178.
        Shape(c, Figure.Ellipse(100, cy, rx, rx * 0.22f), PLATE, OUTLINE_WIDTH, highlight: false);
        c.Stroke(Figure.Ellipse(100, cy - 1, rx * 0.7f, rx * 0.13f), Ink.Hex("C9D3DE"), 2.5f);
    }

    public static void Jelly(ICanvas c, RecipeLook look)
    {
        Plate(c, 160, 82);
        var body = new Figure().MoveTo(40, 158)
            .CubicTo(40, 140, 50, 120, 52, 100).CubicTo(54, 70, 62, 50, 100, 48)
            .CubicTo(138, 50, 146, 70, 148, 100).CubicTo(150, 120, 160, 140, 160, 158).Close();
        c.Shadow(body, Palette.SHADOW, 12, V(0, 5));
        c.Fill(body, new LinearGradientBrush(V(40, 60), V(160, 150), look.main.Lighter(0.25f), look.main.Darker(0.2f)));
        c.Save();
        c.Clip(body);
        for (int i = 0; i < 4; i++)
        {
            // The four streaks start at x 62, 88, 114 and 140 and end at 50, 84, 118 and 152,
            // fanning out as the jelly widens. They run down to 160, past the base at 158, and the
            // clip trims them.
            float x = 62 + i * 26;
            c.Stroke(new Figure().MoveTo(x, 56).QuadTo(x - 6 + i * 4, 110, x - 12 + i * 8, 160), look.main.Darker(0.25f).WithAlpha(0.6f), 3f);
        }
        c.Fill(Figure.Ellipse(70, 95, 9, 34), Color.white.WithAlpha(0.45f));
        c.Fill(Figure.Ellipse(74, 60, 12, 6), Color.white.WithAlpha(0.6f));
        c.Restore();
        // Stroked after Restore, because the clip would cut away the outer half of the outline.
        c.Stroke(body, Palette.OUTLINE, OUTLINE_WIDTH);
        Toppings.OnSurface(c, look, Figure.Ellipse(100, 46, 30, 8), 4);
    }

    /// <summary>A plump crescent of rolled layers, biggest in the middle, on a plate.</summary>
    public static void Croissant(ICanvas c, RecipeLook look)
    {
        Plate(c, 160, 84);
        float[] angles = [-2.75f, -2.2f, -1.57f, -0.94f, -0.39f];
        float[] sizes = [20, 30, 38, 30, 20];
        // Paints the tips first and the middle last, so each larger roll overlaps its smaller
        // neighbours. The numbers index both angles and sizes, so the three arrays must stay in
        // step.
        int[] order = [0, 4, 1, 3, 2];
        foreach (int i in order)
        {
            // Places the roll on an arc around (100, 158). The middle angle, -1.57, gives about
            // (100, 86), while -2.75 gives about (39, 131). The turn by a quarter circle more than
            // the angle points each roll's long axis outwards and leaves the middle one upright.
            float a = angles[i], cx = 100 + MathF.Cos(a) * 66, cy = 158 + MathF.Sin(a) * 72;
            c.Save();
            c.Rotate(a + MathF.PI / 2, cx, cy);
            var seg = Figure.Ellipse(cx, cy, sizes[i] * 0.85f, sizes[i] * 1.3f);
            Shape(c, seg, look.main);
            Line(c, new Figure().MoveTo(cx - sizes[i] * 0.65f, cy - sizes[i] * 0.45f).QuadTo(cx, cy - sizes[i] * 0.15f, cx + sizes[i] * 0.65f, cy - sizes[i] * 0.45f), 2.5f);
            Line(c, new Figure().MoveTo(cx - sizes[i] * 0.55f, cy + sizes[i] * 0.35f).QuadTo(cx, cy + sizes[i] * 0.62f, cx + sizes[i] * 0.55f, cy + sizes[i] * 0.35f), 2.5f);
            c.Restore();
        }
    }

    public static void Donut(ICanvas c, RecipeLook look)
    {
        var ring = Shapes.Ring(100, 104, 74, 66, 22, 18);
        Shape(c, ring, look.main);
        // The second contour, 29 by 24, is wider than the 22 by 18 hole stroked at the end, so the
        // glaze stops short of the hole's edge.
        var glaze = new Figure().Append(Shapes.Wavy(100, 100, 64, 56, 0.07f, 9)).Arc(100, 102, 29, 24, 0, -MathF.Tau).Close();
        c.Save();
        c.Clip(ring);
        Shape(c, glaze, look.accent, OUTLINE_WIDTH * 0.7f, shadow: false);
        c.Restore();
        Toppings.OnSurface(c, look, glaze, 9);
        // Comes after the toppings so that the rim of the hole stays on top of pieces that touch
        // it.
        c.Stroke(Figure.Ellipse(100, 104, 22, 18), Palette.OUTLINE, OUTLINE_WIDTH);
    }

    public static void FilledDonut(ICanvas c, RecipeLook look)
    {
        var bun = Figure.Ellipse(100, 108, 74, 60);
        Shape(c, bun, look.main);
        c.Save();
        c.Clip(bun);
        // The band is as wide as the bun, so half of its 10-unit stroke would spill over at the
        // sides without the clip.
        c.Stroke(Figure.Ellipse(100, 108, 74, 12), Ink.Hex("FFF1D6"), 10);
        c.Restore();
        Garnish.Scatter(c, Figure.Ellipse(100, 84, 56, 30), 30, 3, (px, py, i, d) => c.Fill(Figure.Circle(px, py, d.Range(1.5f, 3f)), Color.white.WithAlpha(0.9f)), 0.05f);
        var jam = new Figure().MoveTo(150, 90).QuadTo(180, 96, 174, 118).QuadTo(170, 130, 164, 120).QuadTo(160, 110, 146, 112).Close();
        Shape(c, jam, look.accent, 4, shadow: false);
        c.Stroke(bun, Palette.OUTLINE, OUTLINE_WIDTH);
    }

    public static void Cupcake(ICanvas c, RecipeLook look)
    {
        var wrapper = Shapes.Trapezoid(100, 108, 112, 168, 82);
        var wrapperColor = look.topping == Topping.Candles ? Palette.SKY : look.accent.Lighter(0.55f);
        Shape(c, wrapper, wrapperColor);
        c.Save();
        c.Clip(wrapper);
        // Pleats lean inwards with the paper: the outermost run from 48 units off centre at the
        // top to 34.5 at the bottom, inside wrapper edges at 56 and 41.
        for (int i = -3; i <= 3; i++) c.Stroke(Figure.Line(100 + i * 16, 108, 100 + i * 11.5f, 168), wrapperColor.Darker(0.3f), 3f);
        c.Restore();
        c.Stroke(wrapper, Palette.OUTLINE, OUTLINE_WIDTH);
        Shape(c, Figure.Ellipse(100, 106, 60, 12), look.main, OUTLINE_WIDTH, shadow: false, highlight: false);
        // Toppings draws shavings in the accent colour, so accent frosting would hide them; they
        // get plain icing instead.
        var frosting = look.topping == Topping.Shavings ? Palette.ICING : look.accent;
        Shape(c, Shapes.Wavy(100, 98, 64, 20, 0.05f, 8), frosting, OUTLINE_WIDTH, shadow: false);
        Shape(c, Figure.Ellipse(100, 78, 48, 18), frosting, OUTLINE_WIDTH, shadow: false);
        var tip = new Figure().MoveTo(70, 70).QuadTo(92, 22, 112, 36).QuadTo(128, 46, 130, 68).Close();
        Shape(c, tip, frosting, OUTLINE_WIDTH, shadow: false);
        Toppings.OnSurface(c, look, Figure.Ellipse(100, 62, 34, 16), 8);
    }

    private static Figure ScallopedRim(float cx, float cy, float rx, float ry, int bumps) => Shapes.Wavy(cx, cy, rx, ry, 0.035f, bumps);

    public static void Tart(ICanvas c, RecipeLook look)
    {
        // Outlines only the visible wall. The first arc sweeps backwards from the left through the
        // front of the upper ellipse, whose lowest point is y 140, and the second returns along
        // the front of the lower one, down to 162.
        var side = new Figure().Arc(100, 110, 76, 30, MathF.PI, -MathF.PI).LineTo(176, 132).Arc(100, 132, 76, 30, 0, MathF.PI).Close();
        Shape(c, side, CRUST);
        c.Save();
        c.Clip(side);
        for (int i = -6; i <= 6; i++) c.Stroke(Figure.Line(100 + i * 12, 118, 100 + i * 12, 170), CRUST.Darker(0.25f), 2.5f);
        c.Restore();
        c.Stroke(side, Palette.OUTLINE, OUTLINE_WIDTH);
        var rim = ScallopedRim(100, 108, 78, 32, 18);
        Shape(c, rim, CRUST.Lighter(0.15f), OUTLINE_WIDTH, shadow: false, highlight: false);
        var filling = Figure.Ellipse(100, 106, 64, 23);
        Shape(c, filling, look.main, OUTLINE_WIDTH * 0.7f, shadow: false);
        if (look.topping == Topping.None)
        {
            // Custard: pale in the middle, baked golden at the edge, dusted with spice.
            c.Fill(filling, new RadialGradientBrush(V(100, 104), 64, look.main.Lighter(0.35f), look.main.Darker(0.12f)));
            c.Stroke(filling, Palette.OUTLINE, OUTLINE_WIDTH * 0.7f);
            Garnish.Scatter(c, filling, 26, 13, (px, py, i, d) => c.Fill(Figure.Circle(px, py, d.Range(1f, 2f)), look.accent), 0.15f);
            Highlight(c, 80, 98, 18, 5);
        }
        else Toppings.OnSurface(c, look, filling, 13);
    }

    public static void Cheesecake(ICanvas c, RecipeLook look)
    {
        Plate(c, 158, 84);
        var top = Figure.Polygon(V(36, 92), V(132, 62), V(168, 92));
        var front = Figure.Polygon(V(36, 92), V(168, 92), V(168, 146), V(36, 146));
        // Joins the top and front faces into one silhouette, so the shadow and the heavy outline
        // ignore the edge they share at y 92.
        var whole = Figure.Polygon(V(36, 92), V(132, 62), V(168, 92), V(168, 146), V(36, 146));
        c.Shadow(whole, Palette.SHADOW, 12, V(0, 5));
        c.Fill(front, look.main);
        c.Fill(Figure.Rect(36, 128, 132, 18), Ink.Hex("C98A4A"));
        c.Fill(top, look.main.Lighter(0.4f));
        // Follows the top face exactly, then returns from right to left in uneven drips down the
        // front.
        var sauce = new Figure().MoveTo(36, 92).LineTo(132, 62).LineTo(168, 92).LineTo(168, 104)
            .QuadTo(160, 112, 152, 102).QuadTo(140, 96, 128, 110).QuadTo(118, 118, 110, 102).QuadTo(96, 96, 84, 108).QuadTo(70, 116, 62, 100).QuadTo(50, 94, 36, 104).Close();
        bool fruitLayer = look.topping is Topping.Cherry or Topping.Berries;
        if (fruitLayer) Flat(c, sauce, look.accent, 3);
        c.Fill(Figure.Rect(42, 104, 40, 8), Color.white.WithAlpha(0.35f));
        c.Stroke(Figure.Line(36, 128, 168, 128), Palette.OUTLINE, 3);
        c.Stroke(Figure.Line(36, 92, 168, 92), Palette.OUTLINE, 3);
        c.Stroke(whole, Palette.OUTLINE, OUTLINE_WIDTH);
        // The surface is inset from the top face's edges, which keeps the topping on the slice;
        // its centre is (110, 76).
        Toppings.OnSurface(c, look, Figure.Polygon(V(70, 86), V(132, 66), V(150, 86)), 21);
    }

    public static void Cake(ICanvas c, RecipeLook look)
    {
        // A cherry cake is taller. Its height of 92 gives three layers of about 30.7, against 26
        // each when the top is at 72.
        float top = look.topping == Topping.Cherry ? 58 : 72;
        var body = new Figure().Arc(100, top, 66, 20, MathF.PI, -MathF.PI).LineTo(166, 150).Arc(100, 150, 66, 20, 0, MathF.PI).Close();
        Plate(c, 158, 88);
        Shape(c, body, look.main);
        c.Save();
        c.Clip(body);
        float layer = (150 - top) / 3;
        for (int i = 1; i < 3; i++)
        {
            float y = top + layer * i;
            c.Stroke(new Figure().Arc(100, y, 66, 20, MathF.PI, -MathF.PI), Palette.CREAM, 7f);
        }
        var icing = look.topping == Topping.Cherry ? look.accent : Palette.ICING;
        var drip = new Figure().Arc(100, top, 66, 20, MathF.PI, -MathF.PI);
        for (int i = 0; i <= 10; i++)
        {
            // The arc above ends at the right edge, x 166, so the drips go from there back to x
            // 34. Even steps hang 16 or 24 units in turn, odd ones only 6: with the top at 72,
            // step 2 reaches about y 108 at x 140, and step 5 reaches 98 at x 100.
            float t = i / 10f, x = 166 - 132 * t;
            float baseY = top + MathF.Sin(MathF.PI * t) * 20;
            drip.LineTo(x, baseY + (i % 2 == 0 ? 16 + (i % 4) * 4 : 6));
        }
        drip.Close();
        Flat(c, drip, icing, 3);
        c.Restore();
        c.Stroke(body, Palette.OUTLINE, OUTLINE_WIDTH);
        var topFace = Figure.Ellipse(100, top, 66, 20);
        Shape(c, topFace, icing, OUTLINE_WIDTH, shadow: false);
        Toppings.OnSurface(c, look, Figure.Ellipse(100, top, 54, 14), 19);
    }

    public static System.Numerics.Vector2 V(float x, float y) => new(x, y);
}
