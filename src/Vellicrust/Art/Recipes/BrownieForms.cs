/*
 * Paints a brownie picture in one of five servings, picked from the look's topping by the public
 * entry point. Each serving builds on one shared block painter, which draws a box in slanted view,
 * and then lays its own icing, nuts or sauce on top, back to front, since later paint covers
 * earlier paint. Y grows downwards, so a top face recedes to the right and up by subtracting dy.
 * Clips and transforms are state on the canvas: each Save is paired with a Restore, and paint that
 * must escape a clip has to come after that Restore.
 */
using System.Numerics;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Recipes;

/// <summary>
/// Brownies, each served its own way by its topping: a stack with walnuts, one thick fudgy square
/// with a bite out, a sundae with a scoop on top, striped pops on sticks and a marbled slab.
/// </summary>
public static class BrownieForms
{
    private static readonly Color PAPER = Ink.Hex("F6ECD8");
    private static readonly Color VANILLA = Ink.Hex("FFF4D6");

    public static void Brownie(ICanvas c, RecipeLook look)
    {
        // Only the topping picks the serving; the look's form is not read. A topping without its
        // own case, such as None or Nuts, falls to the stack, which uses the main colour but not
        // the accent.
        switch (look.topping)
        {
            case Topping.Fudge: Bitten(c, look); break;
            case Topping.CrissCross: Sundae(c, look); break;
            case Topping.Stripes: Pops(c, look); break;
            case Topping.Marble: Slab(c, look); break;
            default: Stack(c, look); break;
        }
    }

    /// <summary>The outline of a block: front face from (x, y), w wide and h tall, its top receding by (dx, dy).</summary>
    private static Figure Silhouette(float x, float y, float w, float h, float dx, float dy) =>
        Figure.Polygon(V(x, y), V(x + dx, y - dy), V(x + w + dx, y - dy), V(x + w + dx, y - dy + h), V(x + w, y + h), V(x, y + h));

    /// <summary>
    /// The top face as a parallelogram, used both as a fill and as a clip for icing. Pass the same
    /// x, y, w, dx and dy as for the block beneath, or the icing no longer meets the block's edges.
    /// </summary>
    private static Figure TopFace(float x, float y, float w, float dx, float dy) =>
        Figure.Polygon(V(x, y), V(x + w, y), V(x + w + dx, y - dy), V(x + dx, y - dy));

    /// <summary>A brownie block: shaded faces, a crackled top, crumbs on the cut front, outlined.</summary>
    private static void Block(ICanvas c, RecipeLook look, float x, float y, float w, float h, float dx, float dy, bool shadow = true)
    {
        var whole = Silhouette(x, y, w, h, dx, dy);
        var top = TopFace(x, y, w, dx, dy);
        var side = Figure.Polygon(V(x + w, y), V(x + w + dx, y - dy), V(x + w + dx, y - dy + h), V(x + w, y + h));
        if (shadow) c.Shadow(whole, Palette.SHADOW, 12, V(0, 5));
        // The whole outline takes the main colour first and the side and top are painted over it,
        // so what is left showing in that colour is the front face.
        c.Fill(whole, look.main);
        c.Fill(side, look.main.Darker(0.3f));
        c.Fill(top, look.main.Lighter(0.14f));
        c.Save();
        c.Clip(Figure.Rect(x, y, w, h));
        // The seed comes from the position, so blocks side by side get different crumbs: the one
        // at (20, 130) has seed 390, the one at (96, 130) has 1378.
        var dice = new Dice((int)(x * 13 + y));
        // One crumb for each 110 square units of front, rounded down: 70 by 28 gives 17. The
        // ranges keep crumbs off the edges and need w above 8 and h above 9 to stay in order.
        for (int i = 0; i < (int)(w * h / 110); i++)
            c.Fill(Figure.Circle(x + dice.Range(4, w - 4), y + dice.Range(6, h - 3), dice.Range(1.4f, 2.6f)), look.main.Darker(0.35f));
        c.Restore();
        c.Save();
        c.Clip(top);
        for (int i = 0; i < 3; i++)
        {
            // The three cracks sit at depths of about 0.19, 0.5 and 0.81 of the top face, and each
            // start shifts by dx and dy together so that it follows the slant.
            float t = (i + 0.6f) / 3.2f, sx = x + dx * t + w * 0.15f, sy = y - dy * t;
            c.Stroke(new Figure().MoveTo(sx, sy).LineTo(sx + w * 0.18f, sy - 2).LineTo(sx + w * 0.3f, sy + 1), look.main.Lighter(0.35f), 1.8f);
        }
        Highlight(c, x + dx * 0.5f + w * 0.2f, y - dy * 0.5f, w * 0.12f, dy * 0.12f + 1);
        c.Restore();
        // The edges are stroked after the clips are lifted, as a clip would cut away half their
        // width. The full outline comes last and covers the ends of the thinner inner edges.
        c.Stroke(Figure.Polyline(V(x, y), V(x + w, y), V(x + w + dx, y - dy)), Palette.OUTLINE, 3.5f);
        c.Stroke(Figure.Line(x + w, y, x + w, y + h), Palette.OUTLINE, 3.5f);
        c.Stroke(whole, Palette.OUTLINE, OUTLINE_WIDTH);
    }

    /// <summary>Three brownies stacked two and one, walnut halves on every top.</summary>
    private static void Stack(ICanvas c, RecipeLook look)
    {
        c.Save();
        // Enlarges the whole stack about (94, 160), so that point stays put and the numbers below
        // remain in unscaled units.
        c.Transform(Matrix3x2.CreateScale(1.12f, 1.12f, V(94, 160)));
        Block(c, look, 20, 130, 70, 28, 18, 16);
        Block(c, look, 96, 130, 70, 28, 18, 16);
        Walnuts(c, 20, 130, 70, 18, 16, 1);
        Walnuts(c, 96, 130, 70, 18, 16, 2);
        // The upper block comes after the lower walnuts and hides those beneath it. Its front ends
        // at y 128, inside the band from 114 to 130 that the lower top faces take up, so it looks
        // set down on them.
        Block(c, look, 54, 98, 74, 30, 20, 18);
        Walnuts(c, 54, 98, 74, 20, 18, 3);
        c.Restore();
    }

    /// <summary>
    /// Spreads three walnut halves over a top face; the face's measures must match those of the
    /// block they lie on.
    /// </summary>
    private static void Walnuts(ICanvas c, float x, float y, float w, float dx, float dy, int seed)
    {
        var dice = new Dice(seed);
        for (int i = 0; i < 3; i++)
        {
            // t is 1/6, 1/2 and 5/6 of the width. The same depth shifts x and y, so a nut's centre
            // stays on the slanted face, 0.3 to 0.7 of the way back.
            float t = (i + 0.5f) / 3, depth = dice.Range(0.3f, 0.7f);
            Walnut(c, x + w * t + dx * depth, y - dy * depth, 7.5f, dice.Range(-0.5f, 0.5f), Ink.Hex("C98E52"));
        }
    }

    /// <summary>A walnut half: a round lobed kernel with a groove down the middle.</summary>
    private static void Walnut(ICanvas c, float x, float y, float s, float angle, Color color)
    {
        c.Save();
        // Turning the canvas about the nut's own centre lets the kernel, groove and gleam be laid
        // out as if upright and still tilt together.
        c.Rotate(angle, x, y);
        Flat(c, Shapes.Wavy(x, y, s, s * 0.72f, 0.1f, 6), color, 2f);
        Line(c, new Figure().MoveTo(x - s * 0.7f, y).QuadTo(x, y - s * 0.2f, x + s * 0.7f, y), 1.6f);
        c.Fill(Figure.Ellipse(x - s * 0.35f, y - s * 0.35f, s * 0.22f, s * 0.12f), Color.white.WithAlpha(0.5f));
        c.Restore();
    }

    /// <summary>One thick square under a glossy fudge layer that drips down its front, a bite out of its far corner.</summary>
    private static void Bitten(ICanvas c, RecipeLook look)
    {
        const float x = 30, y = 92, w = 104, h = 56, dx = 34, dy = 30;
        // The far top corner is at (168, 62), and the tooth marks are placed relative to it.
        var corner = V(x + w + dx, y - dy);
        var bite = new Figure();
        foreach (var (ox, oy, r) in BITE) bite.Append(Figure.Circle(corner.X + ox, corner.Y + oy, r));
        // In the clips below, the box and the circle run in opposite directions, which makes the
        // circle a hole. The clips hold until the last Restore of this picture, so the block, its
        // shadow and the glaze all lose the same bite.
        c.Save();
        // One clip per tooth mark: the intersection of their outsides is the brownie minus the bite.
        foreach (var (ox, oy, r) in BITE)
            c.Clip(new Figure().MoveTo(-20, -20).LineTo(220, -20).LineTo(220, 220).LineTo(-20, 220).Close()
                .Arc(corner.X + ox, corner.Y + oy, r, r, 0, -MathF.Tau).Close());
        Block(c, look, x, y, w, h, dx, dy);
        var fudge = look.accent.Darker(0.45f);
        var drips = new Figure().MoveTo(x, y).LineTo(x, y + 8);
        for (int i = 0; i < 5; i++)
        {
            // The falls are 14, 20, 26, 14 and 20 for the five drips, uneven but the same on each
            // drawing. The control points at fall - 4 and fall + 4 average out, so the lowest
            // point of a drip is exactly y + fall. Each drip starts and ends at y + 8, which keeps
            // the edge unbroken.
            float px = x + w * i / 5f, step = w / 5f, fall = 14 + (i * 7 % 3) * 6;
            drips.QuadTo(px + step * 0.25f, y + 6, px + step * 0.3f, y + fall - 4)
                .QuadTo(px + step * 0.5f, y + fall + 4, px + step * 0.7f, y + fall - 4)
                .QuadTo(px + step * 0.75f, y + 6, px + step, y + 8);
        }
        drips.LineTo(x + w, y).Close();
        // The glaze joins the top face, the drips and a strip down the side; the strip is 8 deep
        // at the front corner, where it meets the drips.
        var glaze = TopFace(x, y, w, dx, dy).Append(drips)
            .Append(Figure.Polygon(V(x + w, y), V(x + w + dx, y - dy), V(x + w + dx, y - dy + 10), V(x + w, y + 8)));
        Flat(c, glaze, fudge, 3f);
        c.Save();
        c.Clip(TopFace(x, y, w, dx, dy));
        Highlight(c, x + 46, y - 14, 26, 5, 0.5f);
        Highlight(c, x + 92, y - 20, 8, 3, 0.5f);
        c.Restore();
        // The glaze has covered the edges that the block drew, so they are stroked again.
        c.Stroke(Figure.Polyline(V(x, y), V(x + w, y), V(x + w + dx, y - dy)), Palette.OUTLINE, 3f);
        // Added to the bite clips without a Save of its own, this keeps the strokes below on the
        // brownie. Half of each stroke falls inside the bite and is cut off: of the 18 wide one, a
        // 9 wide rim of fresh crumb remains.
        c.Clip(Silhouette(x, y, w, h, dx, dy));
        c.Stroke(bite, look.main.Lighter(0.06f), 18);
        Garnish.Scatter(c, bite, 14, 52, (px, py, i, d) => c.Fill(Figure.Circle(px, py, d.Range(1.5f, 3f)), look.main.Darker(0.4f)), 0);
        c.Stroke(bite, Palette.OUTLINE, OUTLINE_WIDTH);
        c.Restore();
        // The loose crumbs lie at y 150 to 154, below the block's lower edge at 148, so they can
        // only be drawn once the clips are gone.
        for (int i = 0; i < 3; i++) Flat(c, Shapes.Blob(150 + i * 10, 154 - (i % 2) * 4, 3.5f - i * 0.6f, 2.8f, 0.25f, i + 9, 6), look.main, 1.5f);
    }

    /// <summary>
    /// Tooth marks as offsets from the far top corner, with a radius. Both the clips and the
    /// stroked rim read this list, which keeps hole and outline together.
    /// </summary>
    private static readonly (float x, float y, float r)[] BITE = [(-6, 6, 15), (-26, 0, 12), (2, 26, 12)];

    /// <summary>A brownie on a plate under a scoop of vanilla, criss-crossed with icing and topped with a cherry.</summary>
    private static void Sundae(ICanvas c, RecipeLook look)
    {
        SweetForms.Plate(c, 150, 86);
        const float x = 38, y = 118, w = 100, dx = 26, dy = 24;
        Block(c, look, x, y, w, 34, dx, dy);
        var top = TopFace(x, y, w, dx, dy);
        c.Save();
        c.Clip(top);
        // Starts 20 left of the block so that the mirrored line of the first pair still crosses
        // the front left corner. The clip trims whatever runs past the face.
        for (float sx = x - 20; sx < x + w + dx; sx += 20)
        {
            // Each icing line is a dark stroke of 5.5 under a coloured one of 3.5, which leaves an
            // edge of 1 on both sides.
            c.Stroke(Figure.Line(sx, y, sx + dx + 14, y - dy), Palette.OUTLINE.WithAlpha(0.5f), 5.5f);
            c.Stroke(Figure.Line(sx, y, sx + dx + 14, y - dy), look.accent, 3.5f);
            c.Stroke(Figure.Line(sx + dx + 14, y, sx, y - dy), Palette.OUTLINE.WithAlpha(0.5f), 5.5f);
            c.Stroke(Figure.Line(sx + dx + 14, y, sx, y - dy), look.accent, 3.5f);
        }
        c.Restore();
        var scoop = new Figure().MoveTo(62, 108)
            .CubicTo(52, 70, 82, 50, 102, 52).CubicTo(130, 54, 146, 78, 136, 106)
            .QuadTo(126, 114, 118, 106).QuadTo(108, 116, 98, 108).QuadTo(88, 116, 80, 108).QuadTo(70, 116, 62, 108).Close();
        Shape(c, scoop, VANILLA, OUTLINE_WIDTH);
        // Remainders scatter the vanilla specks without dice: i = 1 gives (117, 93) and i = 2
        // gives (104, 86). The sauce is painted later and covers those beneath it.
        for (int i = 0; i < 8; i++) c.Fill(Figure.Circle(80 + (i * 37 % 50), 70 + (i * 23 % 30), 1.2f), Ink.Hex("3A2218").WithAlpha(0.6f));
        var sauce = new Figure().MoveTo(72, 66).CubicTo(86, 48, 120, 48, 132, 70).LineTo(130, 82).QuadTo(126, 92, 122, 80)
            .QuadTo(112, 74, 104, 80).QuadTo(100, 96, 95, 82).QuadTo(86, 74, 76, 82).QuadTo(70, 86, 72, 66).Close();
        Shape(c, sauce, Palette.CHOCOLATE, 3f, shadow: false);
        Garnish.Cherry(c, 104, 50, 10);
    }

    /// <summary>Two brownie pops on sticks with icing stripes and a ribbon on each stick.</summary>
    private static void Pops(ICanvas c, RecipeLook look)
    {
        Pop(c, look, 68, 84, -0.22f, Palette.STRAWBERRY, 4);
        Pop(c, look, 132, 78, 0.2f, Palette.BLUE, 5);
    }

    /// <summary>
    /// Draws one pop upright and tilts it as a whole about (x, y + 40). The seed places the
    /// sprinkles and shifts their colours.
    /// </summary>
    private static void Pop(ICanvas c, RecipeLook look, float x, float y, float tilt, Color ribbon, int seed)
    {
        c.Save();
        c.Rotate(tilt, x, y + 40);
        // The stick goes first, so the block hides its upper part, from y + 20 down to the block's
        // lower edge at y + 34.
        var stick = Figure.RoundRect(x - 4, y + 20, 8, 78, 4);
        Shape(c, stick, Ink.Hex("F3E2C0"), 3.5f, highlight: false);
        Block(c, look, x - 30, y - 10, 50, 44, 12, 10);
        var front = Figure.Rect(x - 30, y - 10, 50, 44);
        c.Save();
        c.Clip(Silhouette(x - 30, y - 10, 50, 44, 12, 10));
        for (int i = -1; i < 5; i++)
        {
            float sy = y - 18 + i * 14;
            var band = new Figure().MoveTo(x - 36, sy + 10).LineTo(x + 30, sy - 8);
            c.Stroke(band, Palette.OUTLINE.WithAlpha(0.55f), 8f);
            c.Stroke(band, look.accent, 5.5f);
        }
        // The colour index wraps at 6, so the sprinkle palette needs at least six entries and the
        // seed must not be negative.
        Garnish.Scatter(c, front, 6, seed, (px, py, i, d) => Garnish.Sprinkle(c, px, py, 3.2f, d.Range(0, 3.1f), Palette.SPRINKLES[(i + seed) % 6]));
        c.Restore();
        // The stripes have painted over the inner half of the outline, so it is drawn again
        // outside the clip.
        c.Stroke(Silhouette(x - 30, y - 10, 50, 44, 12, 10), Palette.OUTLINE, OUTLINE_WIDTH);
        var bow = new Figure().MoveTo(x, y + 50).LineTo(x - 14, y + 42).LineTo(x - 14, y + 58).Close()
            .MoveTo(x, y + 50).LineTo(x + 14, y + 42).LineTo(x + 14, y + 58).Close();
        Flat(c, bow, ribbon, 2.5f);
        Flat(c, Figure.Circle(x, y + 50, 4), ribbon.Darker(0.15f), 2.5f);
        c.Restore();
    }

    /// <summary>A wide slab on baking paper with cream swirled through its top, scored into four squares.</summary>
    private static void Slab(ICanvas c, RecipeLook look)
    {
        var paper = Figure.Polygon(V(6, 164), V(42, 70), V(196, 70), V(184, 164));
        Shape(c, paper, PAPER, 4f, highlight: false);
        const float x = 22, y = 124, w = 124, h = 30, dx = 30, dy = 44;
        // The paper already casts a shadow, so the block goes without one.
        Block(c, look, x, y, w, h, dx, dy, shadow: false);
        var top = TopFace(x, y, w, dx, dy);
        c.Save();
        c.Clip(top);
        for (int i = 0; i < 3; i++)
        {
            // The swirls run 6 past the face at both ends, and the clip cuts them flush with its
            // edges.
            float t = (i + 0.5f) / 3, bx = x + dx * t, by = y - dy * t;
            var swirl = new Figure().MoveTo(bx - 6, by)
                .CubicTo(bx + w * 0.2f, by - 14, bx + w * 0.3f, by + 12, bx + w * 0.5f, by)
                .CubicTo(bx + w * 0.7f, by - 12, bx + w * 0.85f, by + 10, bx + w + 6, by - 2);
            c.Stroke(swirl, Palette.OUTLINE.WithAlpha(0.35f), 9f);
            c.Stroke(swirl, look.accent, 6.5f);
            // This thin line has the same shade as the block's top face, so the cream looks parted
            // by brownie.
            c.Stroke(swirl, look.main.Lighter(0.14f), 1.8f);
        }
        // The cuts cross at half the width and half the depth. They are clipped on the top face,
        // then carried down the front at x 84 and down the side at x 161, outside the clip; move a
        // cut and its continuation must move too.
        float mx = x + w / 2;
        c.Stroke(Figure.Line(mx, y, mx + dx, y - dy), Palette.OUTLINE, 3f);
        c.Stroke(Figure.Line(x + dx / 2, y - dy / 2, x + w + dx / 2, y - dy / 2), Palette.OUTLINE, 3f);
        c.Restore();
        c.Stroke(Figure.Line(mx, y, mx, y + h), Palette.OUTLINE, 3f);
        c.Stroke(Figure.Line(x + w + dx / 2, y - dy / 2, x + w + dx / 2, y - dy / 2 + h), Palette.OUTLINE, 3f);
    }
}
