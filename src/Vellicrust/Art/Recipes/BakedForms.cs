/*
 * Paints pretzels, cookies and breads straight onto the canvas, with look.main for the dough and
 * look.accent mostly for what goes on it. The painters work from back to front: a base shape
 * first, then shading clipped to it, then the topping chosen by look.topping, where a topping
 * without a branch leaves the plain form. Where clipped shading has covered the inner half of an
 * outline, the outline is stroked again. The pretzel is built from one table of curves that
 * supplies both the strokes and the positions of its toppings. Nothing is returned or kept between
 * calls, and each Save is matched by a Restore.
 */
using System.Numerics;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Recipes;

/// <summary>Pretzels, cookies and breads, in the 200-unit portrait box. Each returns the surface for its topping.</summary>
public static class BakedForms
{
    /// <summary>
    /// Six cubic Bézier segments as start, two control points and end. Each segment starts where
    /// the one before it ends; PretzelLine moves only to the first start, so a break in that chain
    /// would bend the stroke and part it from the points PretzelPoint returns.
    /// </summary>
    private static readonly Vector2[][] PRETZEL =
    [
        [V(66, 154), V(86, 134), V(112, 112), V(134, 90)],
        [V(134, 90), V(166, 60), V(152, 30), V(122, 34)],
        [V(122, 34), V(102, 38), V(100, 58), V(100, 76)],
        [V(100, 76), V(100, 58), V(98, 38), V(78, 34)],
        [V(78, 34), V(48, 30), V(34, 60), V(66, 90)],
        [V(66, 90), V(88, 112), V(114, 134), V(134, 154)],
    ];

    /// <summary>
    /// Joins segments from (inclusive) to to (exclusive): (0, 5) is the rope up to the last leg and
    /// (5, 6) is that leg alone. from must be a valid index even when the range is empty.
    /// </summary>
    private static Figure PretzelLine(int from, int to)
    {
        var f = new Figure().MoveTo(PRETZEL[from][0].X, PRETZEL[from][0].Y);
        for (int i = from; i < to; i++)
        {
            var s = PRETZEL[i];
            f.CubicTo(s[1].X, s[1].Y, s[2].X, s[2].Y, s[3].X, s[3].Y);
        }
        return f;
    }

    /// <summary>
    /// Maps t from 0 to 1 onto the whole pretzel, giving each segment an equal share of t whatever
    /// its length. For t = 0.5 the product is 3, so i = 3 and u = 0, which is the start of the
    /// fourth segment, (100, 76).
    /// </summary>
    private static Vector2 PretzelPoint(float t)
    {
        // The cap below 1 keeps the index in range: 0.9999 * 6 = 5.9994 still selects segment 5,
        // whereas 1 would select a seventh.
        t = Math.Clamp(t, 0, 0.9999f) * PRETZEL.Length;
        int i = (int)t;
        float u = t - i, k = 1 - u;
        var s = PRETZEL[i];
        return k * k * k * s[0] + 3 * k * k * u * s[1] + 3 * k * u * u * s[2] + u * u * u * s[3];
    }

    /// <summary>
    /// Fakes a round rope from four strokes of one line. The first is 12 wider, leaving a 6-unit
    /// outline on each side; the narrower ones shift up and left, so the darker dough stays visible
    /// at the lower right. width has to exceed 8 for the third stroke to exist.
    /// </summary>
    private static void Rope(ICanvas c, Figure line, Color dough, float width)
    {
        c.Stroke(line, Palette.OUTLINE, width + 12);
        c.Stroke(line, dough.Darker(0.2f), width);
        c.Save();
        c.Translate(-2, -3);
        // The second Translate adds to the first, so the highlight ends up at (-4, -6) from the
        // base line.
        c.Stroke(line, dough, width - 8);
        c.Translate(-2, -3);
        c.Stroke(line, dough.Lighter(0.45f).WithAlpha(0.6f), 5);
        c.Restore();
    }

    public static void Pretzel(ICanvas c, RecipeLook look)
    {
        var whole = PretzelLine(0, 6);
        // One shadow is cast for the whole line before either rope. Rope casts none, so the
        // crossing leg puts no shadow on the dough beneath it.
        c.Shadow(whole, Palette.SHADOW, 14, V(0, 6));
        Rope(c, PretzelLine(0, 5), look.main, 30);
        // The second leg crosses over the first, so the knot reads as a twist.
        Rope(c, PretzelLine(5, 6), look.main, 30);
        var dice = new Dice(7);
        switch (look.topping)
        {
            case Topping.Salt:
                for (int i = 0; i < 26; i++)
                {
                    // t runs from 0.01 to about 0.97, and the random offset leans up and left,
                    // towards the side that Rope lights.
                    var p = PretzelPoint(i / 26f + 0.01f) + V(dice.Range(-7, 5), dice.Range(-8, 3));
                    Garnish.Salt(c, p.X, p.Y, 5.5f, dice.Range(0, 1.5f));
                }
                break;
            case Topping.Raisins:
                for (int i = 0; i < 14; i++)
                {
                    var p = PretzelPoint(i / 14f + 0.03f) + V(dice.Range(-5, 5), dice.Range(-6, 4));
                    Garnish.Raisin(c, p.X, p.Y, 5.5f, look.accent);
                }
                break;
            case Topping.ChocoDip:
                c.Save();
                // Limits the dip to y from 96 to 200, which gives the chocolate a straight upper
                // edge.
                c.Clip(Figure.Rect(0, 96, 200, 104));
                // 42 is Rope's outline for a width of 30. The last leg is then outlined and filled
                // again over the rest, so the twist survives in the chocolate.
                c.Stroke(PretzelLine(0, 6), Palette.OUTLINE, 42);
                c.Stroke(PretzelLine(0, 5), look.accent, 30);
                c.Stroke(PretzelLine(5, 6), Palette.OUTLINE, 42);
                c.Stroke(PretzelLine(5, 6), look.accent, 30);
                c.Translate(-3, -4);
                c.Stroke(PretzelLine(0, 6), look.accent.Lighter(0.35f).WithAlpha(0.6f), 6);
                c.Restore();
                for (int i = 0; i < 10; i++)
                {
                    var p = PretzelPoint(i / 10f + 0.02f);
                    // Sprinkles start below 102 because the offset can lift them by 5: they stay
                    // under y = 97 and so on the chocolate, which begins at 96.
                    if (p.Y > 102) Garnish.Sprinkle(c, p.X + dice.Range(-4, 4), p.Y + dice.Range(-5, 3), 4, dice.Range(0, 3), Palette.SPRINKLES[i % 6]);
                }
                break;
            case Topping.Icing:
                for (int i = 0; i < 22; i++)
                {
                    var p = PretzelPoint(i / 22f + 0.015f);
                    var q = PretzelPoint(i / 22f + 0.035f);
                    // Turns the short step from p to q by a quarter and sets its length to 11,
                    // giving a stripe across the rope. The largest t used is about 0.99, below the
                    // cap in PretzelPoint, so q never collapses onto p and Normalize has a
                    // direction to work with.
                    var d = Vector2.Normalize(new Vector2(-(q.Y - p.Y), q.X - p.X)) * 11;
                    var line = Figure.Line(p.X - d.X, p.Y - d.Y, p.X + d.X * 0.8f, p.Y + d.Y * 0.8f);
                    c.Stroke(line, Palette.OUTLINE.WithAlpha(0.35f), 7);
                    c.Stroke(line, look.accent, 4.5f);
                }
                break;
            case Topping.Bacon:
                for (int i = 0; i < 5; i++)
                {
                    var p = PretzelPoint(i / 5f + 0.08f);
                    Garnish.BaconStrip(c, p.X, p.Y, 30, dice.Range(-0.8f, 0.8f));
                }
                break;
        }
    }

    private static Figure CookieFace(float cx, float cy, float r, int seed) => Shapes.Blob(cx, cy, r, r * 0.96f, 0.05f, seed, 12);

    public static void Cookies(ICanvas c, RecipeLook look)
    {
        // The back cookie is finished, topping included, before the front one is painted, so the
        // front hides the chips or sprinkles it overlaps.
        var back = CookieFace(128, 78, 48, 3);
        var front = CookieFace(88, 116, 58, 5);
        Shape(c, back, look.main);
        ApplyCookieTopping(c, back, look, 11);
        Shape(c, front, look.main);
        ApplyCookieTopping(c, front, look, 23);
    }

    /// <summary>
    /// Adds the rim and topping to a face already painted by Shape. The seed differs per cookie so
    /// that the two do not carry the same scatter.
    /// </summary>
    private static void ApplyCookieTopping(ICanvas c, Figure face, RecipeLook look, int seed)
    {
        // A baked rim, lighter in the middle.
        var (x, y, w, h) = face.Bounds();
        c.Save();
        // With the clip, only the inner 5 units of the 10-wide rim show. The rim also covers the
        // inner half of the outline, hence the stroke after Restore.
        c.Clip(face);
        c.Stroke(face, look.main.Darker(0.12f), 10);
        c.Restore();
        c.Stroke(face, Palette.OUTLINE, OUTLINE_WIDTH);
        switch (look.topping)
        {
            case Topping.ChocoChips:
                Garnish.Scatter(c, face, 7, seed, (px, py, i, d) => Garnish.Chip(c, px, py, 6.5f, look.accent));
                break;
            case Topping.Oats:
                Garnish.Scatter(c, face, 9, seed, (px, py, i, d) =>
                {
                    // Every third piece is a raisin: indexes 0, 3 and 6 out of 0 to 8, the rest
                    // being nuts.
                    if (i % 3 == 0) Garnish.Raisin(c, px, py, 5, look.accent);
                    else Garnish.Nut(c, px, py, 6, d.Range(0, 3), Ink.Hex("F0D9A8"));
                });
                break;
            case Topping.Sprinkles:
                Garnish.Scatter(c, face, 16, seed, (px, py, i, d) => Garnish.Sprinkle(c, px, py, 5, d.Range(0, 3.1f), Palette.SPRINKLES[i % 6]));
                break;
            case Topping.Caramel:
                // The drizzle area is an ellipse centred in the face's bounds and 84% of their
                // size, which keeps it clear of the rim.
                Garnish.Drizzle(c, Figure.Ellipse(x + w / 2, y + h / 2, w * 0.42f, h * 0.42f), look.accent, 6, 5);
                break;
        }
    }

    public static void CookieSandwich(ICanvas c, RecipeLook look)
    {
        var bottom = Figure.RoundRect(34, 110, 132, 44, 22);
        var top = Figure.RoundRect(34, 62, 132, 44, 22);
        Shape(c, bottom, look.main);
        // The filling spans about y 96 to 122, overlapping both biscuits. Painted between them, it
        // covers the top of the lower one and is covered by the upper one.
        Shape(c, Shapes.Wavy(100, 109, 62, 13, 0.06f, 9), look.accent, OUTLINE_WIDTH, shadow: false);
        Shape(c, top, look.main);
        for (int i = 0; i < 5; i++)
        {
            // Holes at x = 52, 76, 100, 124 and 148, on the centre lines of the two biscuits, y =
            // 84 and 132.
            float px = 52 + i * 24;
            c.Fill(Figure.Circle(px, 84, 3.5f), look.main.Darker(0.35f));
            c.Fill(Figure.Circle(px, 132, 3.5f), look.main.Darker(0.35f));
        }
        Line(c, new Figure().MoveTo(60, 74).QuadTo(100, 70, 140, 74), 3f);
    }

    public static void Baguette(ICanvas c, RecipeLook look)
    {
        c.Save();
        // The loaf and its cuts are laid out horizontally and turned together by 0.6 radians,
        // about 34 degrees, around the centre of the box.
        c.Rotate(-0.6f, 100, 100);
        var body = Shapes.Capsule(30, 100, 170, 100, 26);
        Shape(c, body, look.main);
        for (int i = 0; i < 5; i++)
        {
            float x = 52 + i * 24;
            var cut = new Figure().MoveTo(x - 8, 110).QuadTo(x, 84, x + 10, 88).QuadTo(x + 2, 96, x - 8, 110).Close();
            Flat(c, cut, look.accent, 2.5f);
        }
        c.Restore();
    }

    public static void Loaf(ICanvas c, RecipeLook look)
    {
        var loaf = new Figure().MoveTo(36, 150).LineTo(36, 96).CubicTo(36, 40, 164, 40, 164, 96).LineTo(164, 150)
            .QuadTo(164, 162, 152, 162).LineTo(48, 162).QuadTo(36, 162, 36, 150).Close();
        Shape(c, loaf, look.main);
        // Never painted: it only marks out the crown where seeds may be scattered.
        var top = new Figure().MoveTo(40, 100).CubicTo(40, 48, 160, 48, 160, 100).Close();
        c.Save();
        // The shaded band is wider and deeper than the loaf, so without the clip it would spill
        // past the sides and base.
        c.Clip(loaf);
        c.Fill(Figure.Rect(30, 108, 140, 60), look.main.Darker(0.1f).WithAlpha(0.5f));
        c.Restore();
        for (int i = 0; i < 3; i++)
        {
            float x = 68 + i * 32;
            Line(c, new Figure().MoveTo(x - 10, 78).QuadTo(x, 64, x + 10, 60), 4f);
        }
        if (look.topping == Topping.Seeds)
            Garnish.Scatter(c, top, 14, 31, (px, py, i, d) => Garnish.Seed(c, px, py, 3.2f, d.Range(0, 3), look.accent), 0.1f);
        if (look.topping == Topping.Wheat) WheatEar(c, 150, 160, look.accent);
    }

    /// <summary>
    /// Paints the stem from (x, y) up to (x + 20, y - 80), then pairs of leaves along it and one at
    /// the tip. The stem is stroked at 5 and again at 2.5, leaving a rim of 1.25 on each side.
    /// </summary>
    private static void WheatEar(ICanvas c, float x, float y, Color color)
    {
        Line(c, new Figure().MoveTo(x, y).QuadTo(x + 8, y - 40, x + 20, y - 80), 5f);
        c.Stroke(new Figure().MoveTo(x, y).QuadTo(x + 8, y - 40, x + 20, y - 80), color.Darker(0.2f), 2.5f);
        for (int i = 0; i < 5; i++)
        {
            // t runs from 0.35 to 0.91, putting the pairs 28 to about 73 units above the base and
            // leaving the lower third bare. sy is the exact height of the stem curve at t.
            float t = 0.35f + i * 0.14f, sx = x + 20 * t * t + 8 * t, sy = y - 80 * t;
            Flat(c, Shapes.Leaf(sx, sy, sx - 12, sy - 10, 5), color, 2f);
            Flat(c, Shapes.Leaf(sx, sy, sx + 10, sy - 13, 5), color, 2f);
        }
        Flat(c, Shapes.Leaf(x + 20, y - 80, x + 22, y - 96, 5), color, 2f);
    }

    public static void Bagel(ICanvas c, RecipeLook look)
    {
        var ring = Shapes.Ring(100, 108, 72, 58, 22, 15);
        Shape(c, ring, look.main);
        c.Save();
        c.Clip(ring);
        // This ellipse has the radii given for the hole, so inside the clip only the outer half of
        // the stroke lands on the dough and darkens the edge of the hole.
        c.Stroke(Figure.Ellipse(100, 108, 22, 15), look.main.Darker(0.3f), 10);
        c.Restore();
        c.Stroke(ring, Palette.OUTLINE, OUTLINE_WIDTH);
        if (look.topping == Topping.Seeds)
            Garnish.Scatter(c, ring, 30, 17, (px, py, i, d) => Garnish.Seed(c, px, py, 3f, d.Range(0, 3), i % 4 == 0 ? Ink.Hex("3A2A1A") : Ink.Hex("FFF3D6")), 0.06f);
    }

    public static void Boule(ICanvas c, RecipeLook look)
    {
        var dome = new Figure().MoveTo(28, 140).CubicTo(24, 50, 176, 50, 172, 140).QuadTo(170, 160, 150, 160).LineTo(50, 160).QuadTo(30, 160, 28, 140).Close();
        Shape(c, dome, look.main);
        var score = new Figure().MoveTo(70, 90).QuadTo(100, 78, 130, 90);
        // Each score is a 9-wide line with a 4-wide pale one on top, leaving 2.5 of edge on either
        // side. The upright cut comes second and so runs over the level one.
        Line(c, score, 9);
        c.Stroke(score, look.main.Lighter(0.5f), 4);
        var score2 = new Figure().MoveTo(100, 66).QuadTo(94, 96, 100, 126);
        Line(c, score2, 9);
        c.Stroke(score2, look.main.Lighter(0.5f), 4);
        Garnish.Scatter(c, dome, 22, 5, (px, py, i, d) => c.Fill(Figure.Circle(px, py, d.Range(1.5f, 3.5f)), Color.white.WithAlpha(0.7f)));
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
