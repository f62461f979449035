/*
 * Paints wall decoration as layered shapes on a canvas the caller hands in. Coordinates are
 * absolute, y grows downward, and the hanging lamps and the hanging basket take y = 0 as the
 * ceiling, matching the room that RoomWalls lays out. The three windows share View for the scene
 * behind the glass and then draw bars over it, while FramedRecipe leaves its picture to Recipe.
 * Later strokes cover earlier ones, so the order of calls inside a method is part of the picture.
 * Nothing is kept between calls apart from two fixed sky colours.
 */
using System.Numerics;
using Vellicrust.Art.Recipes;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Scenes;

/// <summary>What hangs on a shop's walls: windows, lamps, plants, frames, boards and shelves, and the recipes on show.</summary>
public static class RoomDecor
{
    private static readonly Color GLASS_TOP = Ink.Hex("7FD3FF"), GLASS_BOTTOM = Ink.Hex("D8F4FF");

    /// <summary>A recipe picture scaled to <paramref name="size"/> with its top left at (x, y).</summary>
    public static void Recipe(ICanvas c, int recipe, float x, float y, float size)
    {
        // The transform must not leak into later drawing, hence the Save and Restore around it.
        c.Save();
        // Scaling comes first in the product, so x and y stay in the caller's units. With size at
        // half of SIZE the portrait is drawn at 0.5, yet its corner still lands exactly on (x, y).
        c.Transform(Matrix3x2.CreateScale(size / RecipePortrait.SIZE) * Matrix3x2.CreateTranslation(x, y));
        new RecipePortrait(recipe).Paint(c);
        c.Restore();
    }

    /// <summary>
    /// Paints sky, cloud, hill and glare for a window. The box x, y, w, h is the outer size of the
    /// window, not of the glass, so the clip to the glass is what keeps the scene off the frame.
    /// Callers draw their bars afterwards, or the scene would cover them.
    /// </summary>
    private static void View(ICanvas c, Figure glass, float x, float y, float w, float h)
    {
        c.Fill(glass, LinearGradientBrush.Vertical(y, y + h, GLASS_TOP, GLASS_BOTTOM));
        c.Save();
        c.Clip(glass);
        Landscape.Cloud(c, x + w * 0.35f, y + h * 0.35f, w * 0.22f);
        // The hill's centre lies below the window, at 1.05 of the height, so just its crown shows.
        // For h = 100 the top is at 105 - 28 = 77 units down.
        c.Fill(Figure.Ellipse(x + w * 0.5f, y + h * 1.05f, w * 0.8f, h * 0.28f), Ink.Hex("7FD87A"));
        // A pale slanted band across the upper left corner reads as light on the glass.
        c.Fill(Figure.Polygon(new(x + w * 0.1f, y), new(x + w * 0.3f, y), new(x, y + h * 0.4f), new(x, y + h * 0.2f)), Color.white.WithAlpha(0.35f));
        c.Restore();
    }

    public static void RoundWindow(ICanvas c, float cx, float cy, float r, Color frame)
    {
        // The frame is a full disc, and the glass laid over it with a radius 18 smaller leaves the
        // visible rim. So r has to be larger than 18.
        Shape(c, Figure.Circle(cx, cy, r), frame, 8);
        var glass = Figure.Circle(cx, cy, r - 18);
        View(c, glass, cx - r, cy - r, r * 2, r * 2);
        c.Stroke(Figure.Line(cx, cy - r + 18, cx, cy + r - 18), Palette.OUTLINE, 6);
        c.Stroke(Figure.Line(cx - r + 18, cy, cx + r - 18, cy), Palette.OUTLINE, 6);
        // The glass outline comes last to cover the ends of the two bars.
        c.Stroke(glass, Palette.OUTLINE, 6);
    }

    /// <summary>A tall window with a round top and a sill.</summary>
    public static void ArchedWindow(ICanvas c, float x, float y, float w, float h, Color frame)
    {
        // Builds a box whose top is a half circle of radius aw / 2. The curve starts at ay + aw /
        // 2, so ah should be at least half of aw or the sides would run upward.
        Figure Arch(float ax, float ay, float aw, float ah) =>
            new Figure().MoveTo(ax, ay + ah).LineTo(ax, ay + aw / 2).Arc(ax + aw / 2, ay + aw / 2, aw / 2, aw / 2, MathF.PI, MathF.PI).LineTo(ax + aw, ay + ah).Close();
        Shape(c, Arch(x, y, w, h), frame, 8);
        // Insetting by 16 on each side keeps both half circles on one centre. For w = 100 the
        // outer arc is centred 50 below y, the inner one 16 + 34 = 50 below it, so the rim has an
        // even width.
        var glass = Arch(x + 16, y + 16, w - 32, h - 32);
        View(c, glass, x, y, w, h);
        c.Stroke(Figure.Line(x + w / 2, y + 16, x + w / 2, y + h - 16), Palette.OUTLINE, 6);
        // The crossbar spans the full width of the glass, which fits where 0.55 of h lies below
        // the start of the arch. With w = 100 and h = 200 that is 110 against 50.
        c.Stroke(Figure.Line(x + 16, y + h * 0.55f, x + w - 16, y + h * 0.55f), Palette.OUTLINE, 6);
        c.Stroke(glass, Palette.OUTLINE, 6);
        // The sill is drawn last, 16 wider on both sides and starting 8 above the foot, so that it
        // hides the bottom edge of the frame.
        Shape(c, Figure.RoundRect(x - 16, y + h - 8, w + 32, 22, 6), frame.Darker(0.1f), 6, highlight: false);
    }

    /// <summary>A square window with panes, drawn curtains tied back and a box of flowers.</summary>
    public static void CurtainWindow(ICanvas c, float x, float y, float w, float h, Color frame, Color curtain, Color flower)
    {
        Shape(c, Figure.RoundRect(x, y, w, h, 10), frame, 8);
        var glass = Figure.Rect(x + 16, y + 16, w - 32, h - 32);
        View(c, glass, x, y, w, h);
        c.Stroke(Figure.Line(x + w / 2, y + 16, x + w / 2, y + h - 16), Palette.OUTLINE, 6);
        c.Stroke(Figure.Line(x + 16, y + h / 2, x + w - 16, y + h / 2), Palette.OUTLINE, 6);
        c.Stroke(glass, Palette.OUTLINE, 6);
        // One outline serves both curtains: side is -1 for the left and 1 for the right, and
        // mirrors the offsets.
        foreach (int side in new[] { -1, 1 })
        {
            // ex is the outer edge, 20 beyond the window, and ix the inner edge at the top, 30% of
            // the width in from that side.
            float ex = side < 0 ? x - 20 : x + w + 20, ix = side < 0 ? x + w * 0.3f : x + w * 0.7f;
            // The control point sits near the outer edge, which pulls the cloth in at half height
            // as if tied. With x = 0 and w = 200 the left curtain's inner edge runs from 60 in to
            // about 27 and out again to 70.
            var drape = new Figure().MoveTo(ex, y - 20).LineTo(ix, y - 20).QuadTo(ex + side * -10, y + h * 0.5f, ix - side * 10, y + h * 0.9f)
                .LineTo(ex, y + h + 10).Close();
            Shape(c, drape, curtain, 6, highlight: false);
        }
        // Rod and flower box follow the curtains because they cover the top edge and part of the
        // lower hems.
        Shape(c, Figure.RoundRect(x - 30, y - 34, w + 60, 20, 10), frame.Darker(0.25f), 6, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(x - 6, y + h - 4, w + 12, 36, 8), Ink.Hex("B8672E"), 6, highlight: false);
        for (int i = 0; i < 6; i++)
        {
            // Six plants spread evenly from 14 inside the left edge to 14 inside the right. For w
            // = 228 they stand 40 apart.
            float fx = x + 14 + i * (w - 28) / 5;
            Garnish.Leaf(c, fx, y + h, fx - 12, y + h - 22, 6, Palette.LIME);
            Flat(c, Figure.Star(fx, y + h - 14, 13, 7, 5), i % 2 == 0 ? flower : Color.white, 3);
            c.Fill(Figure.Circle(fx, y + h - 14, 4), Palette.LEMON);
        }
    }

    /// <summary>A lamp on a cord from the ceiling: a cone shade with a warm glow under it.</summary>
    public static void Pendant(ICanvas c, float x, float drop, Color shade)
    {
        c.Stroke(Figure.Line(x, 0, x, drop), Palette.OUTLINE, 4);
        // The glow goes down before the shade, which then hides its upper part and leaves light
        // showing below. It fades to zero alpha of the same colour, so no tint appears at the
        // edge.
        c.Fill(Figure.Ellipse(x, drop + 60, 70, 50), new RadialGradientBrush(new Vector2(x, drop + 40), 80, Ink.Hex("FFF3B0").WithAlpha(0.55f), Ink.Hex("FFF3B0").WithAlpha(0f)));
        Shape(c, Shapes.Trapezoid(x, drop, 22, drop + 40, 70), shade, 6, shadow: false);
        Flat(c, Figure.Ellipse(x, drop + 42, 14, 8), Ink.Hex("FFF3B0"), 3);
    }

    /// <summary>A small chandelier of candle lights.</summary>
    public static void Chandelier(ICanvas c, float x, float y)
    {
        c.Stroke(Figure.Line(x, 0, x, y), Palette.OUTLINE, 4);
        c.Fill(Figure.Circle(x, y + 20, 90), new RadialGradientBrush(new Vector2(x, y + 20), 90, Ink.Hex("FFF3B0").WithAlpha(0.45f), Ink.Hex("FFF3B0").WithAlpha(0f)));
        var arms = new Figure().MoveTo(x - 70, y).QuadTo(x, y + 50, x + 70, y);
        c.Stroke(arms, Palette.OUTLINE, 10);
        // The same curve stroked 5 wide over 10 leaves a dark edge of 2.5 along both sides of the
        // gold.
        c.Stroke(arms, Palette.GOLD, 5);
        foreach (float dx in new[] { -70f, -35f, 0f, 35f, 70f })
        {
            // These heights follow the arm, whose curve reaches half the depth of its control
            // point. At the middle that is 25 below y, at 35 to either side 18.75, and at the ends
            // 0, so changing the arm's sag means changing these too.
            float cy = dx is 0 ? y + 24 : MathF.Abs(dx) < 50 ? y + 18 : y;
            Garnish.Candle(c, x + dx, cy, 28, Color.white);
        }
        Flat(c, Figure.Circle(x, y + 30, 9), Palette.GOLD, 4);
    }

    /// <summary>Coloured bulbs on a sagging wire.</summary>
    public static void StringLights(ICanvas c, float x0, float x1, float y, IReadOnlyList<Color> colors)
    {
        var wire = new Figure().MoveTo(x0, y).QuadTo((x0 + x1) / 2, y + 70, x1, y);
        c.Stroke(wire, Palette.OUTLINE, 4);
        // Nine gaps make ten bulbs, one at each end of the wire. The colours repeat in order, and
        // the list needs at least one entry for the remainder below.
        int n = 9;
        for (int i = 0; i <= n; i++)
        {
            // This is the wire's own curve worked out at t, so the bulbs hang on it. Bulb 3 has t
            // = 1/3 and sits 70 * 2 * 2/9, about 31, below y. The factor 70 must match the control
            // point of the wire.
            float t = i / (float)n, bx = x0 + (x1 - x0) * t, by = y + 70 * 2 * t * (1 - t);
            var bulb = colors[i % colors.Count];
            c.Fill(Figure.Circle(bx, by + 16, 22), bulb.WithAlpha(0.25f));
            Flat(c, Figure.Ellipse(bx, by + 14, 9, 13), bulb, 3);
        }
    }

    public static void PottedPlant(ICanvas c, float x, float baseY, float size, Color pot)
    {
        var leaf = Ink.Hex("3FB65A");
        for (int i = 0; i < 7; i++)
        {
            // The leaves fan out around straight up, which is -PI / 2 with y growing downward.
            // Leaf 3 is upright, and leaves 0 and 6 lean 1.14 radians, about 65 degrees, to either
            // side.
            float a = -MathF.PI / 2 + (i - 3) * 0.38f;
            Garnish.Leaf(c, x, baseY - size * 0.55f, x + MathF.Cos(a) * size * 0.8f, baseY - size * 0.55f + MathF.Sin(a) * size, size * 0.18f, i % 2 == 0 ? leaf : leaf.Lighter(0.25f));
        }
        // The leaves start at 0.55 of size above the base and the pot reaches 0.6, so drawing the
        // pot afterwards hides where they spring from.
        Shape(c, Shapes.Trapezoid(x, baseY - size * 0.6f, size * 0.7f, baseY, size * 0.5f), pot, 6);
        Shape(c, Figure.RoundRect(x - size * 0.4f, baseY - size * 0.66f, size * 0.8f, size * 0.14f, 5), pot.Darker(0.12f), 5, shadow: false, highlight: false);
    }

    /// <summary>A basket of trailing leaves hanging from the ceiling.</summary>
    public static void HangingPlant(ICanvas c, float x, float y)
    {
        c.Stroke(Figure.Line(x - 30, y, x, 0), Palette.OUTLINE, 3);
        c.Stroke(Figure.Line(x + 30, y, x, 0), Palette.OUTLINE, 3);
        var leaf = Ink.Hex("3FB65A");
        foreach (float dx in new[] { -34f, -12f, 12f, 34f })
        {
            for (int k = 0; k < 4; k++)
                Garnish.Leaf(c, x + dx, y + 20 + k * 26, x + dx + (k % 2 == 0 ? -18 : 18), y + 34 + k * 26, 7, k % 2 == 0 ? leaf : leaf.Lighter(0.3f));
        }
        // The basket comes after the leaves so that its front covers the start of the inner
        // strands.
        Shape(c, new Figure().MoveTo(x - 40, y).LineTo(x + 40, y).QuadTo(x + 36, y + 34, x, y + 36).QuadTo(x - 36, y + 34, x - 40, y).Close(), Ink.Hex("C98B4F"), 6, highlight: false);
    }

    /// <summary>A framed picture of a recipe, as in a gallery.</summary>
    public static void FramedRecipe(ICanvas c, int recipe, float x, float y, float size, Color frame, Color mat)
    {
        // x, y and size describe the picture alone. The frame reaches 16 beyond it, so a picture
        // of 100 takes 132 of wall, and the mat shows as a 4 unit border.
        Shape(c, Figure.RoundRect(x - 16, y - 16, size + 32, size + 32, 6), frame, 7);
        c.Fill(Figure.Rect(x - 4, y - 4, size + 8, size + 8), mat);
        c.Stroke(Figure.Rect(x - 4, y - 4, size + 8, size + 8), frame.Darker(0.35f), 4);
        Recipe(c, recipe, x, y, size);
    }

    /// <summary>A chalk board with lines of "writing" and a doodle of a cup or cone.</summary>
    public static void MenuBoard(ICanvas c, float x, float y, float w, float h, Color frame, int seed)
    {
        Shape(c, Figure.RoundRect(x, y, w, h, 10), frame, 8, highlight: false);
        var board = Figure.RoundRect(x + 14, y + 14, w - 28, h - 28, 6);
        c.Fill(board, Ink.Hex("2F3B34"));
        var chalk = Color.white.WithAlpha(0.8f);
        var dice = new Dice(seed);
        c.Stroke(Figure.Line(x + w * 0.25f, y + 44, x + w * 0.75f, y + 44), Palette.LEMON, 8);
        // Rows of chalk run every 30 units from 80 below the top and stop 30 short of the bottom.
        // For h = 200 they fall at 80, 110 and 140, and a board of 110 or less gets none.
        for (float ly = y + 80; ly < y + h - 30; ly += 30)
        {
            // A line of writing takes up to 0.55 of the width and the short dash starts 74 from
            // the right edge, so boards 240 wide or more keep the two apart.
            float len = dice.Range(0.35f, 0.55f) * w;
            c.Stroke(Figure.Line(x + 34, ly, x + 34 + len, ly), chalk, 5);
            c.Stroke(Figure.Line(x + w - 74, ly, x + w - 36, ly), Palette.CASH, 5);
        }
        c.Stroke(board, Palette.OUTLINE, 4);
    }

    /// <summary>A plain shelf on two brackets.</summary>
    public static void Shelf(ICanvas c, float x, float y, float w, Color wood)
    {
        Shape(c, Figure.RoundRect(x, y, w, 22, 6), wood, 6, highlight: false);
        // The brackets mirror each other and reach 56 below y, while y itself is the top surface
        // for things to stand on. They meet at w = 116, so shelves should be longer.
        Flat(c, Figure.Polygon(new(x + 30, y + 22), new(x + 58, y + 22), new(x + 30, y + 56)), wood.Darker(0.25f), 4);
        Flat(c, Figure.Polygon(new(x + w - 30, y + 22), new(x + w - 58, y + 22), new(x + w - 30, y + 56)), wood.Darker(0.25f), 4);
    }

    /// <summary>A round sign glowing in one colour, hung by two chains.</summary>
    public static void NeonRing(ICanvas c, float cx, float cy, float r, Color glow)
    {
        c.Fill(Figure.Circle(cx, cy, r + 40), new RadialGradientBrush(new Vector2(cx, cy), r + 40, glow.WithAlpha(0.35f), glow.WithAlpha(0f)));
        var ring = Shapes.Ring(cx, cy, r, r, r * 0.45f, r * 0.45f);
        // Three strokes along one path, each narrower and brighter than the last, make the lit
        // tube: dark rim, colour, white core.
        c.Stroke(ring, glow.Darker(0.3f), 18);
        c.Stroke(ring, glow, 10);
        c.Stroke(ring, Color.white.WithAlpha(0.8f), 3);
    }

    /// <summary>A plaque sign of rounded wood with a painted symbol drawn by <paramref name="symbol"/>.</summary>
    public static void Plaque(ICanvas c, float cx, float cy, float w, float h, Color board, Action<ICanvas, float, float> symbol)
    {
        c.Stroke(Figure.Line(cx - w * 0.3f, cy - h / 2, cx, cy - h / 2 - 40), Palette.OUTLINE, 4);
        c.Stroke(Figure.Line(cx + w * 0.3f, cy - h / 2, cx, cy - h / 2 - 40), Palette.OUTLINE, 4);
        Shape(c, Figure.RoundRect(cx - w / 2, cy - h / 2, w, h, h / 2), board, 7);
        // The symbol is painted last, over the board, and is given the centre of the plaque. The
        // call has no Save or Restore around it, so the callback must put back canvas state it
        // changes.
        symbol(c, cx, cy);
    }
}
