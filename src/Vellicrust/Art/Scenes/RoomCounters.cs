/*
 * Draws shop furniture straight onto the canvas, with no state kept between calls. The long
 * counters share one build: a front inset by 16 that starts 30 below top, then decoration, then a
 * 36-high worktop painted last so that it hides the front's upper edge. Machines, stands and
 * baskets take the height of the surface they rest on, so the caller must draw the counter first
 * and pass a matching value. Goods come from callbacks that are run midway, which puts them behind
 * glass, basket fronts or shelf edges. Those callbacks should leave the canvas state as they found
 * it.
 */
using System.Numerics;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Scenes;

/// <summary>
/// The furniture a shop sells from, standing on the floor line behind the customers: counters, glass
/// cases, bars with stools, freezers, juice bars, cake stands and the machines on top of them.
/// </summary>
public static class RoomCounters
{
    /// <summary>
    /// Counters stand 20 below the floor line, which brings them nearer to the viewer than things
    /// that end on the line itself.
    /// </summary>
    private const float BASE = RoomWalls.FLOOR_Y + 20;

    /// <summary>A wooden counter with panelled front; returns the height of its top.</summary>
    public static float Wooden(ICanvas c, float x0, float x1, float top, Color wood)
    {
        var front = Figure.Rect(x0 + 16, top + 30, x1 - x0 - 32, BASE - top - 30);
        Shape(c, front, wood, 8, highlight: false);
        // Panels are 100 wide with gaps of 30, and none starts where it would pass x1. From 0 to
        // 500 there are three, at 36, 166 and 296.
        for (float x = x0 + 36; x < x1 - 100; x += 130)
            c.Stroke(Figure.RoundRect(x, top + 54, 100, BASE - top - 80, 8), wood.Darker(0.25f), 5);
        Shape(c, Figure.RoundRect(x0, top, x1 - x0, 36, 10), wood.Lighter(0.2f), 8);
        return top;
    }

    /// <summary>A counter front painted in vertical stripes, such as a candy shop's.</summary>
    public static void Striped(ICanvas c, float x0, float x1, float top, Color a, Color b, Color worktop)
    {
        var front = Figure.Rect(x0 + 16, top + 30, x1 - x0 - 32, BASE - top - 30);
        Shape(c, front, a, 8, highlight: false);
        c.Save();
        c.Clip(front);
        // Stripes of 30 on a pitch of 60 leave equal strips of the first colour showing. They are
        // far taller than the front, so the clip is what ends them at the floor; the outline is
        // then redrawn because they cover its inner half.
        for (float x = x0 + 16; x < x1; x += 60) c.Fill(Figure.Rect(x, top, 30, BASE), b);
        c.Restore();
        c.Stroke(front, Palette.OUTLINE, 8);
        Shape(c, Figure.RoundRect(x0, top, x1 - x0, 36, 10), worktop, 8);
    }

    /// <summary>A counter of white marble with grey veins and a gold kick plate.</summary>
    public static void Marble(ICanvas c, float x0, float x1, float top)
    {
        var front = Figure.Rect(x0 + 16, top + 30, x1 - x0 - 32, BASE - top - 30);
        Shape(c, front, Ink.Hex("F4F1EC"), 8, highlight: false);
        c.Save();
        c.Clip(front);
        // The fixed seed keeps the veins in the same places on each paint.
        var dice = new Dice(5);
        for (int i = 0; i < 7; i++)
        {
            float x = dice.Range(x0, x1);
            c.Stroke(new Figure().MoveTo(x, top + 30).QuadTo(x + 40, top + 90, x - 10, BASE), Ink.Hex("C9C3BD"), 3);
        }
        c.Restore();
        // The plate goes on after the veins and outside the clip, so it covers their lower ends
        // and keeps its full outline.
        Shape(c, Figure.Rect(x0 + 16, BASE - 24, x1 - x0 - 32, 24), Palette.GOLD, 6, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(x0, top, x1 - x0, 36, 10), Ink.Hex("FFFFFF"), 8);
    }

    /// <summary>
    /// A display case with a curved glass front; <paramref name="inside"/> draws the goods on its
    /// two trays, given the tray tops.
    /// </summary>
    public static void GlassCase(ICanvas c, float x0, float x1, float top, Color frame, Action<float, float> inside)
    {
        // For a case 200 tall the trays are at 84 and 172, and the base begins at 180, so goods on
        // the lower tray stand just above it.
        float h = BASE - top, trayUpper = top + h * 0.42f, trayLower = top + h * 0.86f;
        var body = Figure.RoundRect(x0, top, x1 - x0, h, 18);
        Shape(c, Figure.Rect(x0 + 10, top + h * 0.9f, x1 - x0 - 20, h * 0.1f), frame, 7, highlight: false);
        c.Fill(body, Ink.Hex("E8F8FF").WithAlpha(0.45f));
        Shape(c, Figure.RoundRect(x0 + 10, trayUpper, x1 - x0 - 20, 10, 4), Color.white, 4, shadow: false, highlight: false);
        // Called once, after the upper tray and before the glare, so the goods look as if they are
        // behind the glass. The callback is required here; there is no null check.
        inside(trayUpper, trayLower);
        c.Save();
        c.Clip(body);
        for (float x = x0 + 40; x < x1; x += 220)
            c.Fill(Figure.Polygon(new(x, top), new(x + 50, top), new(x - 30, BASE), new(x - 80, BASE)), Color.white.WithAlpha(0.3f));
        c.Restore();
        c.Stroke(body, Palette.OUTLINE, 7);
        Shape(c, Figure.RoundRect(x0 - 8, top - 16, x1 - x0 + 16, 24, 10), frame, 7);
    }

    /// <summary>A bar counter at standing height; stools in front at the given places.</summary>
    public static void Bar(ICanvas c, float x0, float x1, float top, Color front, Color worktop, Color stool, params float[] stools)
    {
        var body = Figure.Rect(x0 + 16, top + 30, x1 - x0 - 32, BASE - top - 30);
        Shape(c, body, front, 8, highlight: false);
        c.Stroke(Figure.Line(x0 + 16, top + 70, x1 - 16, top + 70), front.Darker(0.3f), 6);
        c.Stroke(Figure.Line(x0 + 30, BASE - 40, x1 - 30, BASE - 40), Ink.Hex("C8CDD4"), 10);
        Shape(c, Figure.RoundRect(x0, top, x1 - x0, 36, 10), worktop, 8);
        // Stools come last because they stand in front of the bar. Their places are canvas x
        // positions, not offsets from x0, and with none given the bar stands alone.
        foreach (float x in stools) Stool(c, x, stool);
    }

    /// <summary>
    /// Measured up from BASE alone, so the seat stays at the same height however tall the bar is.
    /// The seat is painted last and hides the top 8 units of the pole.
    /// </summary>
    private static void Stool(ICanvas c, float x, Color seat)
    {
        var metal = Ink.Hex("C8CDD4");
        Shape(c, Figure.Rect(x - 7, BASE - 150, 14, 140), metal, 5, shadow: false, highlight: false);
        Shape(c, Figure.Ellipse(x, BASE - 8, 40, 10), metal, 5, shadow: false, highlight: false);
        // The foot ring is stroked 8 wide and then 4, which leaves a border of 2 on either side of
        // the metal.
        c.Stroke(Figure.Ellipse(x, BASE - 70, 26, 6), Palette.OUTLINE, 8);
        c.Stroke(Figure.Ellipse(x, BASE - 70, 26, 6), metal, 4);
        Shape(c, Figure.RoundRect(x - 46, BASE - 172, 92, 30, 15), seat, 6);
    }

    /// <summary>A freezer chest with a sloped glass lid over round tubs of ice cream.</summary>
    public static void Freezer(ICanvas c, float x0, float x1, float top, Color body, IReadOnlyList<Color> tubs)
    {
        var front = Figure.RoundRect(x0, top + 70, x1 - x0, BASE - top - 70, 14);
        Shape(c, front, body, 8, highlight: false);
        c.Stroke(Figure.Line(x0 + 30, top + 120, x1 - 30, top + 120), body.Darker(0.25f), 6);
        for (float x = x0 + 40; x < x1 - 40; x += 60) c.Fill(Figure.RoundRect(x, BASE - 60, 36, 10, 5), body.Darker(0.3f));
        var lid = Figure.Polygon(new(x0 + 10, top + 72), new(x0 + 50, top), new(x1 - 50, top), new(x1 - 10, top + 72));
        c.Fill(lid, Ink.Hex("DDF4FF").WithAlpha(0.6f));
        // Shares the width between the tubs: from 0 to 480, four tubs get 100 each, centred at 90,
        // 190, 290 and 390. An empty list makes step infinite, but the loop then never runs and
        // the lid is simply bare.
        float step = (x1 - x0 - 80) / tubs.Count;
        for (int i = 0; i < tubs.Count; i++)
        {
            float cx = x0 + 40 + step * (i + 0.5f);
            Shape(c, Figure.RoundRect(cx - step * 0.42f, top + 40, step * 0.84f, 32, 6), Ink.Hex("C8CDD4"), 4, shadow: false, highlight: false);
            var scoop = Shapes.Wavy(cx, top + 38, step * 0.38f, 22, 0.06f, 7);
            Shape(c, scoop, tubs[i], 4, shadow: false);
        }
        c.Save();
        c.Clip(lid);
        // The glare goes over the tubs to put them under glass, and the lid's outline follows so
        // that neither covers it.
        c.Fill(Figure.Polygon(new(x0 + 120, top), new(x0 + 170, top), new(x0 + 130, top + 72), new(x0 + 80, top + 72)), Color.white.WithAlpha(0.4f));
        c.Restore();
        c.Stroke(lid, Palette.OUTLINE, 6);
    }

    /// <summary>A round plate on a stem; what sits on it is drawn from its top centre by <paramref name="onTop"/>.</summary>
    public static void CakeStand(ICanvas c, float cx, float plateY, float r, float stem, Color color, Action<float, float>? onTop = null)
    {
        Shape(c, Figure.Ellipse(cx, plateY + stem + 6, r * 0.5f, 10), color, 5, shadow: false, highlight: false);
        Shape(c, Shapes.Trapezoid(cx, plateY + 6, 14, plateY + stem, 30), color.Darker(0.08f), 5, shadow: false, highlight: false);
        Shape(c, Figure.Ellipse(cx, plateY, r, 13), color, 6, shadow: false);
        onTop?.Invoke(cx, plateY - 4);
    }

    /// <summary>A glass dome over something on a stand, with its knob.</summary>
    public static void Cloche(ICanvas c, float cx, float baseY, float r)
    {
        var dome = new Figure().MoveTo(cx - r, baseY).Arc(cx, baseY, r, r * 1.1f, MathF.PI, MathF.PI).Close();
        c.Fill(dome, Ink.Hex("E8F8FF").WithAlpha(0.35f));
        c.Fill(Figure.Ellipse(cx - r * 0.45f, baseY - r * 0.6f, r * 0.12f, r * 0.3f), Color.white.WithAlpha(0.6f));
        c.Stroke(dome, Palette.OUTLINE, 5);
        Flat(c, Figure.Circle(cx, baseY - r * 1.1f - 8, 10), Palette.GOLD, 4);
    }

    /// <summary>An espresso machine with two cups.</summary>
    public static void Espresso(ICanvas c, float x, float bottom)
    {
        var chrome = Ink.Hex("C8CDD4");
        Shape(c, Figure.RoundRect(x, bottom - 130, 150, 130, 16), Ink.Hex("D9403A"), 7);
        Shape(c, Figure.RoundRect(x + 14, bottom - 86, 122, 40, 8), chrome, 5, shadow: false, highlight: false);
        // Spout and cup pairs sit at 40 and 110, equally far from the machine's middle at 75.
        foreach (float dx in new[] { 40f, 110f })
        {
            Flat(c, Figure.RoundRect(x + dx - 16, bottom - 50, 32, 14, 4), Palette.OUTLINE, 0);
            Shape(c, Figure.RoundRect(x + dx - 18, bottom - 32, 36, 30, 8), Color.white, 5, shadow: false, highlight: false);
        }
        Flat(c, Figure.Circle(x + 75, bottom - 108, 12), Ink.Hex("FFF3B0"), 4);
        Shape(c, Figure.RoundRect(x + 20, bottom - 150, 110, 22, 8), chrome, 5, shadow: false, highlight: false);
    }

    /// <summary>A blender jug of a bright drink on its base.</summary>
    public static void Blender(ICanvas c, float cx, float bottom, Color drink)
    {
        Shape(c, Figure.RoundRect(cx - 34, bottom - 36, 68, 36, 8), Ink.Hex("4A5260"), 6, highlight: false);
        var jug = Shapes.Trapezoid(cx, bottom - 140, 70, bottom - 36, 52);
        c.Fill(jug, Ink.Hex("E8F8FF").WithAlpha(0.5f));
        c.Save();
        c.Clip(jug);
        // The drink is a plain block wider than the jug and reaching below its foot; the clip
        // gives it the jug's slanted sides. Its surface lies 30 below the rim.
        c.Fill(Figure.Rect(cx - 50, bottom - 110, 100, 80), drink);
        c.Fill(Figure.Rect(cx - 30, bottom - 136, 10, 100), Color.white.WithAlpha(0.45f));
        c.Restore();
        c.Stroke(jug, Palette.OUTLINE, 6);
        Shape(c, Figure.RoundRect(cx - 40, bottom - 154, 80, 18, 8), Ink.Hex("4A5260"), 5, shadow: false, highlight: false);
    }

    /// <summary>A till with a green display.</summary>
    public static void Till(ICanvas c, float x, float bottom)
    {
        Shape(c, Figure.RoundRect(x, bottom - 74, 120, 74, 12), Ink.Hex("8FA3B8"), 7);
        Shape(c, Figure.RoundRect(x + 20, bottom - 60, 80, 26, 6), Palette.CASH, 4, shadow: false, highlight: false);
    }

    /// <summary>A wicker basket; the goods peeking out are drawn by <paramref name="goods"/> at its top centre.</summary>
    public static void Basket(ICanvas c, float cx, float bottom, float w, Action<float, float>? goods = null)
    {
        // Goods are drawn first, 4 below the rim, so that the basket front hides their lower
        // parts.
        goods?.Invoke(cx, bottom - 50);
        var basket = Shapes.Trapezoid(cx, bottom - 54, w, bottom, w * 0.8f);
        Shape(c, basket, Ink.Hex("D49A55"), 6, highlight: false);
        c.Save();
        c.Clip(basket);
        // The weave spans twice the basket's width so that slanted strands still reach both sides;
        // the clip trims it and the rim is stroked again afterwards.
        for (float y = bottom - 44; y < bottom; y += 14) c.Stroke(Figure.Line(cx - w, y, cx + w, y), Ink.Hex("A8733A"), 4);
        for (float x = cx - w; x < cx + w; x += 18) c.Stroke(Figure.Line(x, bottom - 54, x + 6, bottom), Ink.Hex("A8733A"), 3);
        c.Restore();
        c.Stroke(basket, Palette.OUTLINE, 6);
    }

    /// <summary>A tall wooden rack of slanted bread shelves from the floor up.</summary>
    public static void BreadRack(ICanvas c, float x, float top, float w, Color wood, Action<float, float> loaf)
    {
        // Unlike the counters this ends on the floor line itself, so it stands further back.
        float bottom = RoomWalls.FLOOR_Y;
        Shape(c, Figure.Rect(x, top, 18, bottom - top), wood, 6, highlight: false);
        Shape(c, Figure.Rect(x + w - 18, top, 18, bottom - top), wood, 6, highlight: false);
        // One shelf every 120, stopping 20 short of the floor: with top at 100 and the floor at
        // 500 they are at 190, 310 and 430. Bread is drawn before its shelf so that the board
        // covers the underside, and the callback runs once per shelf.
        for (float y = top + 90; y < bottom - 20; y += 120)
        {
            loaf(x + w / 2, y);
            Shape(c, Figure.Polygon(new(x + 10, y - 14), new(x + w - 10, y - 14), new(x + w - 10, y + 4), new(x + 10, y + 14)), wood.Lighter(0.15f), 6, shadow: false, highlight: false);
        }
        Shape(c, Figure.RoundRect(x - 10, top - 14, w + 20, 24, 8), wood.Darker(0.1f), 6, highlight: false);
        c.Shadow(Figure.Rect(x, bottom - 4, w, 8), Palette.SHADOW, 10, Vector2.Zero);
    }
}
